namespace Game.Script.GameData;

/// <summary>
/// The saved category state: the selected built-in pack ids of each mode in selection order,
/// and the custom packs in creation order. Lists absent from the stored text stay null until
/// the record is repaired on load.
/// </summary>
public sealed class CategoryData
{
    public List<int>? listDefaultWordModeSelection;
    public List<int>? listDefaultQuestionModeSelection;
    public List<CategoryCustomData>? categoryCustomDatas;
}

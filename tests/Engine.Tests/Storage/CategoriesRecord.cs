namespace Engine.Tests.Storage;

/// <summary>A record shaped like the game's saved pack selections, with their defaults.</summary>
public sealed class CategoriesRecord
{
    public List<int> listDefaultWordModeSelection = [0, 1, 2, 3];
    public List<int> listDefaultQuestionModeSelection = [0, 1];
    public List<PackRecord> categoryCustomDatas = [];
}

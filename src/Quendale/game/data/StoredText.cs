namespace Game.Script.GameData;

/// <summary>
/// Length limits of the texts players type and the game stores: a stored text longer than its
/// field allows (written by an older build or by hand) is cut on load the way the field cuts
/// typing, so a name never floods a card.
/// </summary>
internal static class StoredText
{
    /// <summary>
    /// The longest start of <paramref name="text"/> of at most <paramref name="limit"/> UTF-16
    /// units that ends between two whole characters (an emoji or an accented letter is never split).
    /// </summary>
    public static string Cut(string text, int limit) => Engine.UI.Controls.InputField.Fit(text, limit);
}

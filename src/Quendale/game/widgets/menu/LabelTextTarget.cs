using Engine.Core;
using Engine.Localization;
using Engine.UI;

namespace Game.Script;

/// <summary>
/// Hands the text a localized binding renders to the label on the same object, for labels that
/// do not take it themselves.
/// </summary>
public sealed class LabelTextTarget : Component, ITextTarget
{
    public string Text
    {
        set
        {
            if (GetComponent<Label>() is { } label)
            {
                label.Text = value;
            }
        }
    }
}

using Engine.Core;
using Engine.Localization;
using Engine.UI;

namespace Game.Script;

/// <summary>Lets a localized label's text reach the label beside it: forwards each rendered text to that label.</summary>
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

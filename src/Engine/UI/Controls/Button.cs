using Engine.Core;
using Engine.Input;

namespace Engine.UI.Controls;

/// <summary>A control that raises <see cref="OnClick"/> on a click while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners, run in order, each in a guard.</summary>
    public UiEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnClick = new UiEvent();
    }
}

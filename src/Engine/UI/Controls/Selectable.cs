using Engine.Core;
using Engine.Input;

namespace Engine.UI.Controls;

/// <summary>
/// Base of the controls: interactable or not (also through the canvas groups above it), and a
/// press state — normal, highlighted (pointer over it), pressed, disabled — that is raised as
/// <see cref="StateChanged"/> and, when <see cref="TargetGraphic"/> is set, shown as a tint on it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private ESelectionState _state = ESelectionState.Normal;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            RefreshState();
        }
    }

    /// <summary>The graphic tinted by the press state, if any.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    public Color HighlightedColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True while the pointer that went down on this control is held.</summary>
    public bool IsPressed { get; private set; }

    public bool IsHovered { get; private set; }

    public ESelectionState State => _state;

    /// <summary>Raised with the new state whenever it changes (press feedback hooks here).</summary>
    public UiEvent<ESelectionState> StateChanged { get; private set; } = new();

    /// <summary>Interactable, enabled and active, and every canvas group above it interactable.</summary>
    public bool IsInteractable()
    {
        if (!_interactable || !IsActiveAndEnabled)
        {
            return false;
        }

        for (var o = SceneObject; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c] is CanvasGroup { Enabled: true, Interactable: false })
                {
                    return false;
                }
            }
        }

        return true;
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        if (!IsInteractable())
        {
            return;
        }

        IsPressed = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        IsPressed = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEvent e)
    {
        IsHovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent e)
    {
        IsHovered = false;
        RefreshState();
    }

    protected internal override void OnEnable() => RefreshState();

    /// <summary>Follows changes that raise no event of their own (a canvas group above turned off).</summary>
    protected internal override void Update() => RefreshState();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        RefreshState();
    }

    protected internal override void OnCloned(Component original) => StateChanged = new UiEvent<ESelectionState>();

    /// <summary>Recomputes the state from the flags and shows it.</summary>
    protected void RefreshState()
    {
        var state = !IsInteractable() ? ESelectionState.Disabled
            : IsPressed ? ESelectionState.Pressed
            : IsHovered ? ESelectionState.Highlighted
            : ESelectionState.Normal;
        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = state switch
            {
                ESelectionState.Disabled => DisabledColor,
                ESelectionState.Pressed => PressedColor,
                ESelectionState.Highlighted => HighlightedColor,
                _ => NormalColor,
            };
        }

        if (state != _state)
        {
            _state = state;
            StateChanged.Invoke(state);
        }
    }
}

using Engine.Core;
using Engine.Input;

namespace Engine.UI.Controls;

/// <summary>An on/off control: a click flips it; <see cref="Graphic"/> (the check mark) is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    /// <summary>The mark shown while on; hidden (its object deactivated) while off.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>Raised with the new value whenever it changes, also from code (see <see cref="SetIsOnWithoutNotify"/>).</summary>
    public UiEvent<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
            {
                return;
            }

            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowMark();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable())
        {
            IsOn = !IsOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowMark();
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = new UiEvent<bool>();
    }

    private void ShowMark()
    {
        if (Graphic is { IsAlive: true } mark && mark.SceneObject != SceneObject)
        {
            mark.SceneObject.SetActive(_isOn);
        }
    }
}

/*
 * Takes a name for a custom pack, registers the pack with the category controller and hands the
 * same object to the pack editor. Each opening clears and focuses the field; typing only recolours
 * the Create label, and both the button and Enter end in OnClickCreate. Creation then adds the
 * pack, opens the editor, reloads the selection grid and closes the dialog, in that order.
 */
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Modules.SettingService;
using Modules.Share;

namespace Game.Script.Panel;

/// <summary>
/// The new-pack dialog over the pack selection: asks for a name, creates an empty custom pack
/// and opens the editor on it.
/// </summary>
public sealed class CateroryCreateNewPackPanel : PanelBase
{
    internal Button? _buttonCancel;
    internal Button? _buttonCreate;
    internal Label? _textCreate;
    internal Color _colorUnCreate = Color.Grey;

    /// <summary>The Create label's colour once a name is typed.</summary>
    internal Color _colorCreate = Color.White;
    internal InputField? _inputNamePack;

    public override void Show()
    {
        base.Show();
        if (_inputNamePack == null)
        {
            return;
        }

        _inputNamePack.Text = "";
        _inputNamePack.Select();
        _inputNamePack.ActivateInputField();
        // Called directly so the label matches the empty field even if setting the text raised no
        // change event.
        OnNameChanged(_inputNamePack.Text);
        _inputNamePack.ResetScroll();
    }

    protected override void Awake()
    {
        _buttonCancel?.OnClick.AddListener(OnClickCancel);
        _buttonCreate?.OnClick.AddListener(OnClickCreate);
        _inputNamePack?.OnValueChanged.AddListener(OnNameChanged);
        _inputNamePack?.OnSubmit.AddListener(_ => OnClickCreate());
    }

    protected override void OnEnable() =>
        ListenPanelKeys(GameKeyEvent.Panel.SHOW_CREATE_NEW_CUSTOM_CATEGORIES, GameKeyEvent.Panel.HIDE_CREATE_NEW_CUSTOM_CATEGORIES);

    protected override void OnDisable() =>
        StopPanelKeys(GameKeyEvent.Panel.SHOW_CREATE_NEW_CUSTOM_CATEGORIES, GameKeyEvent.Panel.HIDE_CREATE_NEW_CUSTOM_CATEGORIES);

    private void OnNameChanged(string text)
    {
        if (_textCreate != null)
        {
            // Only the colour changes: the button stays clickable, so OnClickCreate has to reject
            // an empty name itself. A single space has length 1 and counts as a name.
            _textCreate.Color = text.Length == 0 ? _colorUnCreate : _colorCreate;
        }
    }

    private void OnClickCancel()
    {
        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        Hide();
    }

    /// <summary>Creates the pack under the typed name, exactly as typed; an empty name does nothing.</summary>
    private void OnClickCreate()
    {
        var name = _inputNamePack?.Text ?? "";
        if (name.Length == 0 || CategoryController.Instance is not { } controller)
        {
            return;
        }

        AudioService.Instance?.PlaySfx(SoundSfx.Click, 1f);
        // The id doubles as the pack's index in the controller's list, which is how the editor
        // looks it up: with 3 packs stored, the new one gets id 3.
        var pack = new CategoryCustomData
        {
            id = controller.PlayerCategoryCustomDatas.Count,
            namePack = name,
            isSelected = false,
            words = [],
        };
        // Must come before the editor opens, whose lookup finds nothing while the id equals the
        // list's count.
        controller.AddMoreCategoryCustom(pack);
        MessageSystem.TriggerEvent(GameKeyEvent.Panel.SHOW_CUSTOM_CATEGORIES, pack, EPanelAnimation.MoveLeft);
        MessageSystem.TriggerEvent(GameKeyEvent.Category.RELOAD_UI_CATEGORY_SELECTION);
        Hide();
    }
}

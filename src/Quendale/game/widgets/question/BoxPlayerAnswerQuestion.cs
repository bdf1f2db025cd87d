using System.Globalization;
using Engine.Core;
using Engine.Platform;
using Engine.Threading;
using Engine.UI;
using Engine.UI.Layout;

namespace Game.Script.QuestionMode;

/// <summary>
/// One player's row in the discussion: number, name and answer. Once the imposters are found,
/// an imposter's row turns red, wears the imposter tag and shows, under the answer, the
/// question the imposters really had, so the group can hold one against the other. The row
/// grows with its texts.
/// </summary>
public sealed class BoxPlayerAnswerQuestion : Component
{
    internal Label? _textStt;
    internal Label? _textName;
    internal Label? _textAnswer;
    internal Image? _panel;
    internal Image? _sttPanel;

    /// <summary>Element 0 for a normal row, 1 for a revealed imposter's row.</summary>
    internal Color[] _panelAvailables = [];
    internal Color[] _sttPanelAvailables = [];
    internal Color[] _colorNameAvailables = [];

    internal SceneObject? _imposterTag;
    internal SceneObject? _imposterQuestionBox;
    internal Label? _textImposterQuestion;

    private int _index;

    /// <summary>The player position the row shows.</summary>
    public int Index => _index;

    /// <summary>Fills the row for player <paramref name="index"/> in its normal look; hides it past the end of the player list.</summary>
    public void Load(int index)
    {
        var players = GameSettingController.Instance?.Players ?? [];
        var question = QuestionModeController.Instance;
        if (index < 0 || index >= players.Count || question == null)
        {
            SceneObject.SetActive(false);
            return;
        }

        _index = index;
        SceneObject.SetActive(true);
        SetText(_textStt, (index + 1).ToString(CultureInfo.InvariantCulture));
        SetText(_textName, players[index]);
        SetText(_textAnswer, question.PlayerAnswer(index));
        SetText(_textImposterQuestion, question.ImposterQuestion);
        RefreshUI(false);
    }

    /// <summary>Shows the row as an imposter's when <paramref name="isFindImposter"/> is set and its player is one.</summary>
    public void RefreshUI(bool isFindImposter)
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        var reveal = isFindImposter && QuestionModeController.Instance is { } question && !question.IsHuman(_index);
        _imposterTag?.SetActive(reveal);
        _imposterQuestionBox?.SetActive(reveal);
        var k = reveal ? 1 : 0;
        if (_sttPanel != null && k < _sttPanelAvailables.Length)
        {
            _sttPanel.Color = _sttPanelAvailables[k];
        }

        if (_panel != null && k < _panelAvailables.Length)
        {
            _panel.Color = _panelAvailables[k];
        }

        if (_textName != null && k < _colorNameAvailables.Length)
        {
            _textName.Color = _colorNameAvailables[k];
        }

        DelayRebuildLayout();
    }

    /// <summary>Lays the row out again one frame later, once its texts have their sizes.</summary>
    public async void DelayRebuildLayout()
    {
        try
        {
            await Tasks.NextFrame();
            if (IsAlive)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(Rect);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(DelayRebuildLayout));
        }
    }

    private static void SetText(Label? label, string? text)
    {
        if (label != null)
        {
            label.Text = text ?? "";
        }
    }
}

using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Threading;
using Engine.UI;
using Engine.UI.Controls;
using Engine.UI.Layout;
using Modules.Share;

namespace Game.Script.QuestionMode;

/// <summary>
/// The discussion's answer list: one row per player under the scene's layout. Rows are fetched
/// from the pool as the player count grows and kept for later rounds; rows past the current
/// player count stay hidden. After the reveal the list scrolls to the first imposter's row, so
/// the group sees it whole without hunting for it.
/// </summary>
public sealed class PlayerAnswersQuestionScroller : Component
{
    internal BoxPlayerAnswerQuestion? _boxPlayerAnswer;
    internal RectTransform? _content;

    private readonly List<BoxPlayerAnswerQuestion> _boxPlayerAnswerQuestions = [];

    /// <summary>The row the last jump asked for; the jump is made again once the rows have their new sizes.</summary>
    private int _jumpIndex;

    /// <summary>The rows made so far, in player order.</summary>
    public IReadOnlyList<BoxPlayerAnswerQuestion> Rows => _boxPlayerAnswerQuestions;

    /// <summary>
    /// Makes sure there is a row per player and fills them; goes back to the top, or after the
    /// reveal to the first imposter's row.
    /// </summary>
    public void LoadData(bool isFindImposter)
    {
        var players = GameSettingController.Instance?.Players.Count ?? 0;
        while (_boxPlayerAnswerQuestions.Count < players && _boxPlayerAnswer != null && _content != null)
        {
            var row = ObjectPoolingManager.Instance?.Get(_boxPlayerAnswer, _content.Owner, false);
            if (row == null)
            {
                break;
            }

            row.Rect.LocalScale = Vector3.One;
            row.SceneObject.SetActive(false);
            _boxPlayerAnswerQuestions.Add(row);
        }

        ReloadData(isFindImposter);
        JumpToDataIndex(isFindImposter ? FirstImposterRow() : 0);
    }

    /// <summary>Refills every row, or with <paramref name="isFindImposter"/> only turns the imposters' rows.</summary>
    public void ReloadData(bool isFindImposter)
    {
        for (var i = 0; i < _boxPlayerAnswerQuestions.Count; i++)
        {
            if (isFindImposter)
            {
                _boxPlayerAnswerQuestions[i].RefreshUI(true);
            }
            else
            {
                _boxPlayerAnswerQuestions[i].Load(i);
            }
        }

        DelayRebuildLayout();
    }

    /// <summary>
    /// Scrolls from the top just far enough for the row of <paramref name="index"/> to be whole
    /// in view (its top at the list's top when it is taller than the list); 0 is the top. Made
    /// again after the next delayed rebuild, since rows that were just refilled only take their
    /// sizes then.
    /// </summary>
    public void JumpToDataIndex(int index)
    {
        _jumpIndex = index;
        ScrollToRow(index);
    }

    /// <summary>Lays the list out again one frame later, once the rows have their sizes.</summary>
    public async void DelayRebuildLayout()
    {
        try
        {
            await Tasks.NextFrame();
            if (IsAlive && _content is { } content)
            {
                LayoutRebuilder.ForceRebuildLayoutImmediate(content);
                ScrollToRow(_jumpIndex);
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(DelayRebuildLayout));
        }
    }

    private int FirstImposterRow()
    {
        var question = QuestionModeController.Instance;
        for (var i = 0; i < _boxPlayerAnswerQuestions.Count && question != null; i++)
        {
            if (_boxPlayerAnswerQuestions[i].SceneObject.ActiveSelf && !question.IsHuman(i))
            {
                return i;
            }
        }

        return 0;
    }

    private void ScrollToRow(int index)
    {
        if (_content == null)
        {
            return;
        }

        var view = SceneObject.GetComponent<ScrollView>();
        view?.StopMovement();
        var offset = 0f;
        if (index > 0 && index < _boxPlayerAnswerQuestions.Count && _boxPlayerAnswerQuestions[index].SceneObject.ActiveSelf)
        {
            // The row's edges below the content's top, in the content's own units; from the top,
            // scroll just far enough for the row to be whole, keeping as much above it as fits.
            var content = UiTransform.ScreenRect(_content.Owner);
            var row = UiTransform.ScreenRect(_boxPlayerAnswerQuestions[index].SceneObject);
            var scale = _content.Size.Y > 0 ? content.Height / _content.Size.Y : 0;
            if (scale > 0)
            {
                var top = (row.Top - content.Top) / scale;
                var bottom = (row.Bottom - content.Top) / scale;
                var viewport = view?.ViewportSize.Y ?? _content.ParentSize.Y;
                offset = Math.Min(top, Math.Max(0, bottom - viewport));
            }
        }

        if (view != null)
        {
            view.ContentPosition = new Vector2(0, offset);
        }
        else
        {
            _content.AnchoredPosition = new Vector2(0, offset);
        }
    }
}

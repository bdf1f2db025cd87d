using System.Numerics;
using Engine.Core;
using Engine.Platform;
using Engine.Threading;
using Engine.UI.Layout;
using Modules.Share;

namespace Game.Script.QuestionMode;

/// <summary>
/// The discussion's answer list: one row per player under the scene's layout. Rows are fetched
/// from the pool as the player count grows and kept for later rounds; rows past the current
/// player count stay hidden.
/// </summary>
public sealed class PlayerAnswersQuestionScroller : Component
{
    internal BoxPlayerAnswerQuestion? _boxPlayerAnswer;
    internal RectTransform? _content;

    private readonly List<BoxPlayerAnswerQuestion> _boxPlayerAnswerQuestions = [];

    /// <summary>The rows made so far, in player order.</summary>
    public IReadOnlyList<BoxPlayerAnswerQuestion> Rows => _boxPlayerAnswerQuestions;

    /// <summary>Makes sure there is a row per player, fills them and goes back to the top.</summary>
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
        JumpToDataIndex(0);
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

    /// <summary>Scrolls back to the top of the list.</summary>
    public void JumpToDataIndex(int index)
    {
        _ = index;
        if (_content != null)
        {
            _content.AnchoredPosition = Vector2.Zero;
        }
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
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, nameof(DelayRebuildLayout));
        }
    }
}

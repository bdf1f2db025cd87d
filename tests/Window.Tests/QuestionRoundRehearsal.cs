using System.Numerics;
using RectangleF = System.Drawing.RectangleF;
using Engine.UI.Controls;
using Game.Script.QuestionMode;

namespace Window.Tests;

/// <summary>
/// A Question round rehearsed headless (<see cref="HeadlessRehearsal"/>): where every control the
/// window test clicks sits, and where the first answer's last glyph is drawn in the discussion.
/// </summary>
public sealed class QuestionRoundRehearsal
{
    public const string NEW_GAME = "HomeUIPanel/Root/NewGame";
    public const string QUESTION_MODE = "GameSettingPanel/Root/Content/Modes/Question";
    public const string START = "GameSettingPanel/Root/Start";
    public const string REVEAL = "QuestionForPlayerPanel/Root/Card/TapToReveal";
    public const string ANSWER = "QuestionForPlayerPanel/Root/Card/Answer/AnswerInput";
    public const string SUBMIT = "QuestionForPlayerPanel/Root/Card/Answer/Submit";
    public const string START_DISCUSSION = "EveryOneAnswersPanel/Root/StartRound";
    public const string FIND_IMPOSTER = "DiscussionPhasePanel/Root/Body/FindImposter";

    private const string GRID = "Canvas/Screens/RevealQuestionRoomPanel/Root/Grid";
    private const string ANSWER_LIST = "Canvas/Screens/DiscussionPhasePanel/Root/Body/Answers";

    private readonly HeadlessRehearsal _rehearsal;
    private readonly List<Vector2> _tiles = [];

    private QuestionRoundRehearsal(HeadlessRehearsal rehearsal) => _rehearsal = rehearsal;

    /// <summary>The centre of a control, by its path under the screens, in window pixels.</summary>
    public Vector2 At(string path) => _rehearsal.At(path);

    /// <summary>The centre of each player's tile in the reveal room, in seat order.</summary>
    public IReadOnlyList<Vector2> Tiles => _tiles;

    /// <summary>The box of the first answer's last glyph as the discussion draws it, in window pixels.</summary>
    public RectangleF LastGlyphOfFirstAnswer { get; private set; }

    /// <summary>Plays the round with the given answers, one per player of the default list.</summary>
    public static QuestionRoundRehearsal Play(int seed, IReadOnlyList<string> answers, IEnumerable<(string File, string Text)> standIns) =>
        HeadlessRehearsal.Run(seed, standIns, rehearsal =>
        {
            var round = new QuestionRoundRehearsal(rehearsal);
            round.Run(answers);
            return round;
        });

    private void Run(IReadOnlyList<string> answers)
    {
        var ui = _rehearsal.Ui;
        _rehearsal.Tap(NEW_GAME);
        _rehearsal.Tap(QUESTION_MODE);
        _rehearsal.Tap(START);
        var grid = ui.Get<RecycledList>(GRID);
        for (var player = 0; player < answers.Count; player++)
        {
            var row = grid.GetActiveCell(player / 2)!.SceneObject;
            var tile = row.Children.First(c => c.Name == (player % 2 == 0 ? "Left" : "Right"));
            _tiles.Add(ui.ScreenCentre(tile));
            ui.Tap(tile);
            _rehearsal.Settle();
            _rehearsal.Tap(REVEAL);
            _rehearsal.Tap(ANSWER);
            ui.Type(answers[player]);
            ui.Frames(2);
            _rehearsal.Tap(SUBMIT);
        }

        _rehearsal.Tap(START_DISCUSSION);
        var first = ui.Get<PlayerAnswersQuestionScroller>(ANSWER_LIST).Rows[0].SceneObject.Children.First(c => c.Name == "Answer");
        var list = ui.Ui.DrawList;
        var drawn = list.Commands.Last(c => c.Source == first && c.GlyphCount > 0);
        var glyph = list.Glyphs[drawn.GlyphStart + drawn.GlyphCount - 1];
        LastGlyphOfFirstAnswer = RectangleF.FromLTRB(glyph.TopLeft.X, glyph.TopLeft.Y, glyph.BottomRight.X, glyph.BottomRight.Y);
        _rehearsal.Tap(FIND_IMPOSTER);
    }
}

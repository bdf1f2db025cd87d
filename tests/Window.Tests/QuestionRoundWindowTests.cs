using System.Numerics;

namespace Window.Tests;

/// <summary>
/// One Question round clicked and typed through in the real window: three players reveal their
/// question, type an answer (one with an accented letter and an emoji) and submit; the group
/// opens the discussion, where the emoji must be drawn from a font that has it, and finds the
/// imposter.
/// </summary>
public sealed class QuestionRoundWindowTests
{
    private const int SEED = 4242;

    private static readonly TimeSpan _wait = TimeSpan.FromSeconds(30);

    private static readonly string[] _answers = ["Crème brûlée 😀", "Pizza", "Tea"];

    /// <summary>No consent form and no ads on this launch, so every click lands where the headless layout puts it.</summary>
    private static readonly (string, string)[] _standIns =
    [
        ("stand-ins.json", """{ "consent": { "scenario": "noFormNeeded" }, "ads": { "appOpen": { "fillRate": 0 }, "interstitial": { "fillRate": 0 }, "banner": { "fillRate": 0 } } }"""),
    ];

    [WindowFact]
    public void ARoundIsPlayedWithRealClicksAndTypingAndTheEmojiIsNoBox()
    {
        var at = QuestionRoundRehearsal.Play(SEED, _answers, _standIns);
        using var game = new GameProcess(_standIns, "--seed", SEED.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", "14400");
        game.WaitForLine("first frame drawn", _wait);
        var window = XDoTool.FindWindow("Quendale", game.ProcessId, _wait);
        void Click(Vector2 point, double settle = 0.9)
        {
            XDoTool.Click(window + point);
            Thread.Sleep(TimeSpan.FromSeconds(settle));
        }

        Click(at.At(QuestionRoundRehearsal.NEW_GAME));
        Click(at.At(QuestionRoundRehearsal.QUESTION_MODE));
        Click(at.At(QuestionRoundRehearsal.START));
        game.WaitForLine("\"level_start\"", _wait);
        for (var player = 0; player < _answers.Length; player++)
        {
            Click(at.Tiles[player]);
            Click(at.At(QuestionRoundRehearsal.REVEAL));
            Click(at.At(QuestionRoundRehearsal.ANSWER), 0.3);
            XDoTool.Type(_answers[player]);
            Thread.Sleep(500);
            Click(at.At(QuestionRoundRehearsal.SUBMIT));
        }

        Click(at.At(QuestionRoundRehearsal.START_DISCUSSION), 1.5);
        var glyph = at.LastGlyphOfFirstAnswer;
        var emoji = XScreen.Grab((int)(window.X + glyph.X) - 2, (int)(window.Y + glyph.Y) - 2, (int)glyph.Width + 4, (int)glyph.Height + 4);

        Click(at.At(QuestionRoundRehearsal.FIND_IMPOSTER));
        game.WaitForLine("\"level_end\"", _wait);

        // The one check that waits on the emoji fallback font: until the text system draws from it,
        // the emoji is Lato's box glyph and this fails while the round above still passes.
        var ink = Ink.Of(emoji);
        Assert.True(ink.Count > 20, $"nothing was drawn where the emoji belongs ({ink.Count} inked pixels)");
        Assert.False(ink.IsBox, $"the emoji was drawn as the box glyph:\n{ink}");
    }
}

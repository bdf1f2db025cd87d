/*
 * Builds the static tree of the result screen under the given parent and wires it to its panel.
 * Rows sit at fixed offsets from the top instead of in a shared column, so changing one height
 * moves nothing else. The word and the names get no text here; their controls go to
 * WordModeResultPanel in the last call, which therefore has to follow the creation of every
 * control it receives.
 */
using System.Numerics;
using Engine.Core;
using Game.Script.Panel;
using Game.Script.UIAnimation;

namespace Quendale.Scene.Screens;

/// <summary>The Word result: Close top-left, the secret word on the crew's colour, the imposters on theirs, Play again.</summary>
internal static class WordResultLayout
{
    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "WordModeResultPanel", out var root);

        var (close, _) = ScreenBuild.Header(root, "WordResult.Title", "Close", ScreenBuild.CLOSE_GLYPH);

        UiBuild.Text(root, "WordIntro", "WordResult.WordIntro", Theme.TYPE_BODY, Theme.TEXT_MUTED).SceneObject
            .TopBand(90, top: 250, sideMargin: Theme.MARGIN);
        // The bands are spaced by hand: the intro covers 250 to 340, this plate 350 to 710, the
        // next intro 770 to 860 and the imposters' plate 870 to 1430. A taller band needs the
        // later tops moved too.
        var wordPlate = UiBuild.Plate(root, "WordPlate", Theme.CREW, Theme.RADIUS_CARD).SceneObject
            .TopBand(360, top: 350, sideMargin: Theme.MARGIN);
        var word = UiBuild.PlainText(wordPlate, "Word", Theme.TYPE_WORD, bold: true);
        word.SceneObject.Fill(40, 40, 30, 30);
        word.AutoSize = true;
        word.AutoSizeMax = Theme.TYPE_WORD;
        // Long words may shrink to 40% of the full size to fit the plate inside its margins.
        word.AutoSizeMin = Theme.TYPE_WORD * 0.4f;

        var impostersIntro = UiBuild.Text(root, "ImpostersIntro", null, Theme.TYPE_BODY, Theme.TEXT_MUTED);
        impostersIntro.SceneObject.TopBand(90, top: 770, sideMargin: Theme.MARGIN);
        var textImpostersIntro = UiBuild.ArgumentsText(impostersIntro, "WordResult.ImpostersIntro", 1);
        var impostersPlate = UiBuild.Plate(root, "ImpostersPlate", Theme.IMPOSTER, Theme.RADIUS_CARD).SceneObject
            .TopBand(560, top: 870, sideMargin: Theme.MARGIN);
        var names = UiBuild.PlainText(impostersPlate, "Names", Theme.TYPE_HEADING, bold: true);
        names.SceneObject.Fill(40, 40, 30, 30);
        names.AutoSize = true;
        names.AutoSizeMax = Theme.TYPE_HEADING;
        names.AutoSizeMin = Theme.TYPE_SMALL * 0.8f;
        // The animation targets the same text the panel receives as _textImposterInfo, so both
        // must keep pointing at one control.
        var typing = names.SceneObject.AddComponent(new TextTweenAnimation { target = names, duration = Theme.RESULT_TYPING_SECONDS });

        var playAgain = UiBuild.Button(root, "PlayAgain", "WordResult.PlayAgain", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(playAgain);
        playAgain.SceneObject.BottomBand(Theme.BUTTON_HEIGHT, bottom: 120, sideMargin: Theme.MARGIN);

        ScreenBuild.AddScreen(screen, new WordModeResultPanel
        {
            _textImposterInfo = names,
            _textWord = word,
            _tweenAnimation = (TextTweenAnimation)typing,
            _buttonPlayAgain = playAgain,
            _buttonClose = close,
            _textImpostersIntro = textImpostersIntro,
        });
    }
}

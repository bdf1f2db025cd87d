using System.Numerics;
using Engine.Core;
using Engine.Text;
using Engine.UI;
using Game.Script.Panel;

namespace Quendale.Scene.Screens;

/// <summary>
/// The vote screen: Back top-left, then one column: who starts the talk, how many imposters
/// there are (when shown), three step hints, and at the foot, in a band of its own, either
/// Reveal or the countdown. The column gives way to the foot, so the steps always end above it,
/// and a hidden row leaves no gap.
/// </summary>
internal static class VoteLayout
{
    private const float STARTER_HEIGHT = 220;
    private const float IMPOSTER_ROW_HEIGHT = 130;
    private const float STEP_HEIGHT = 170;

    // How far the pieces may shrink on a short screen (a banner below, a wide window).
    private const float STARTER_MIN = 150;
    private const float IMPOSTER_ROW_MIN = 100;
    private const float STEP_MIN = 112;

    private static readonly string[] _stepKeys = ["Vote.Step1", "Vote.Step2", "Vote.Step3"];

    internal static void Build(SceneObject screens)
    {
        var screen = ScreenBuild.Screen(screens, "VotePhasePanel", out var root);

        var (back, _) = ScreenBuild.Header(root, "Vote.Title", "Back", ScreenBuild.BACK_GLYPH);
        UiBuild.RoundColumn(root);

        var starterPlate = UiBuild.Plate(root, "Starter", Theme.SURFACE, Theme.RADIUS_CARD).SceneObject
            .Shrinkable(STARTER_HEIGHT, STARTER_MIN);
        var starter = UiBuild.Text(starterPlate, "Text", null, Theme.TYPE_HEADING, bold: true);
        starter.SceneObject.Fill(left: 40, right: 40, top: 20, bottom: 20);
        starter.AutoSize = true;
        starter.AutoSizeMax = Theme.TYPE_HEADING;
        starter.AutoSizeMin = Theme.TYPE_SMALL;
        var textStarter = UiBuild.ArgumentsText(starter, "Vote.Starter", "");

        var imposterRow = UiBuild.Plate(root, "ImposterCount", Theme.IMPOSTER_DEEP, Theme.RADIUS_SMALL).SceneObject
            .Shrinkable(IMPOSTER_ROW_HEIGHT, IMPOSTER_ROW_MIN);
        var count = UiBuild.Text(imposterRow, "Text", null, Theme.TYPE_LABEL, bold: true);
        count.SceneObject.Fill(left: 32, right: 32);
        count.AutoSize = true;
        count.AutoSizeMax = Theme.TYPE_LABEL;
        count.AutoSizeMin = Theme.TYPE_SMALL * 0.8f;
        var textCount = UiBuild.ArgumentsText(count, "Vote.ImposterCount", 1);

        var steps = UiBuild.Node(root, "Steps");
        UiBuild.Column(steps, Theme.GAP_SMALL);
        var stepInfos = new SceneObject[_stepKeys.Length];
        for (var i = 0; i < _stepKeys.Length; i++)
        {
            // Each step grows inside a fixed slot, so the column never shifts while they appear.
            var slot = UiBuild.Node(steps, $"Slot{i + 1}").Shrinkable(STEP_HEIGHT, STEP_MIN);
            var step = UiBuild.Plate(slot, "Step", Theme.SURFACE_RAISED, Theme.RADIUS_SMALL).SceneObject.Fill();
            var number = UiBuild.Plate(step, "Number", Theme.ACCENT, 48).SceneObject
                .Place(new Vector2(0, 0.5f), new Vector2(32, 0), new Vector2(96, 96));
            UiBuild.Text(number, "Digit", null, Theme.TYPE_LABEL, Theme.TEXT_ON_ACCENT, bold: true).Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            number.Children[0].Fill();
            var text = UiBuild.Text(step, "Text", _stepKeys[i], Theme.TYPE_LABEL, alignment: EHorizontalAlignment.Left);
            text.SceneObject.Fill(left: 160, right: 32, top: 10, bottom: 10);
            text.AutoSize = true;
            text.AutoSizeMax = Theme.TYPE_LABEL;
            text.AutoSizeMin = Theme.TYPE_SMALL * 0.7f;
            stepInfos[i] = step;
        }

        UiBuild.Spacer(root);
        var reveal = UiBuild.Button(root, "Reveal", "Vote.Reveal", EButtonStyle.Primary, Theme.TYPE_BODY);
        Engine.UI.Controls.KeyShortcut.Submit(reveal);
        reveal.SceneObject.FootBand(Theme.BUTTON_HEIGHT);
        var countdown = UiBuild.Countdown(root);
        countdown.SceneObject.FootBand(Theme.COUNTDOWN_HEIGHT);
        countdown.SceneObject.SetActive(false);

        ScreenBuild.AddScreen(screen, new VotePhasePanel
        {
            _buttonBack = back,
            _textPlayerNameStartRound = textStarter,
            _imposterParent = imposterRow,
            _textImposterCount = textCount,
            _buttonRevealResult = reveal,
            _timeLimitControl = countdown,
            _stepInfos = stepInfos,
        });
    }
}

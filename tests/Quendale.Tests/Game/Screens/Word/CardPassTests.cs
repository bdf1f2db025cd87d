/*
 * Checks what the role card gives away as it is handed round: which rows each side reads, whether
 * the two faces can be told apart from a distance, and how the card reacts to taps while it turns
 * or shows its hint. The face tests set players and switches first, start a round, and make their
 * checks in the callback of PassCardRound, which hands over a seat and the texts seen. The
 * tap-hint tests step single frames instead and poll the flash object after each one.
 */
using Engine.UI;
using Quendale.Scene;

namespace Quendale.Tests.Game.Screens.Word;

public sealed class CardPassTests : WordScreenTest
{
    private const string FLASH = "Canvas/Screens/DragCardPanel/Root/Card/Front/TapHint/Flash";

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheImposterFaceShowsTheCategoryAndHintRowsOnlyAsTheSwitchesSay(bool showCategory, bool showHint)
    {
        SetPlayers(4);
        Settings.IsShowCategory = showCategory;
        Settings.IsShowHintToImposter = showHint;
        StartRound();

        PassCardRound((seat, seen) =>
        {
            // Each check compares two booleans, so a row that appears where it should not fails as
            // surely as a missing one. With the category switch on, for instance, a crew face that
            // names the category breaks the test.
            var crew = Round.IsHuman(seat);
            Assert.Equal(Theme.CARD_FACE, Ui.Get<Image>("Canvas/Screens/DragCardPanel/Root/Card/Back").Color);
            Assert.Equal(!crew && showCategory, seen.Contains($"Category: {Round.CategoryName}"));
            Assert.Equal(!crew && showHint, seen.Contains(Round.ImposterKeyWord));
            Assert.Equal(crew, seen.Contains(Round.HumanKeyWord));
        });
    }

    /// <summary>
    /// All four switch combinations matter here: a row that is switched off must not change the
    /// imposter card's outline, or the table could tell the roles apart by shape.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void FromAcrossTheTableACrewCardAndAnImposterCardLookAlike(bool showCategory, bool showHint)
    {
        SetPlayers(4);
        Settings.IsShowCategory = showCategory;
        Settings.IsShowHintToImposter = showHint;
        StartRound();
        var looks = new Dictionary<bool, List<string>>();
        var wordLines = new Dictionary<bool, int>();
        PassCardRound((seat, _) =>
        {
            // Keyed by side, true for crew. TryAdd keeps the first face met of each side, and the
            // comparison after the pass needs both keys, so the round must deal at least one card
            // to each.
            looks.TryAdd(Round.IsHuman(seat), Silhouette());

            // The biggest text on the face, the one line a watcher could make out as a shape: the
            // crew's word, the imposter's hint, or what stands in for a hint that is not given.
            var side = Round.IsHuman(seat) ? "Crew" : "Imposter";
            // Counts the active, non-empty labels drawn larger than body text. The size is the
            // rendered one, so a label shrunk to fit is judged by what is on the screen.
            wordLines.TryAdd(Round.IsHuman(seat), Ui.Find($"Canvas/Screens/DragCardPanel/Root/Card/Back/Role/{side}/Panel").GetComponentsInChildren<Label>()
                .Count(l => l.SceneObject.ActiveInHierarchy && l.PlainText.Length > 0 && l.RenderedFontSize > Theme.TYPE_BODY));
        });

        // The large shapes (the face, its frame, the panels) share colour, place and size.
        Assert.Equal(looks[true], looks[false]);
        // Exactly one large line on each side: none on the imposter's face would be as telling as
        // two.
        Assert.Equal((1, 1), (wordLines[true], wordLines[false]));
        Assert.Equal(Card._backgroundAvailables[0], Card._backgroundAvailables[1]);
    }

    [Fact]
    public void TheRoleIsReadUpCloseFromASmallLineNearTheTopOfTheFace()
    {
        SetPlayers(4);
        StartRound();
        PassCardRound((seat, seen) =>
        {
            var crew = Round.IsHuman(seat);
            var role = Ui.Find($"Canvas/Screens/DragCardPanel/Root/Card/Back/Role/{(crew ? "Crew" : "Imposter")}/RoleLine");
            var label = role.Child("Role").GetComponent<Label>()!;
            Assert.Contains(crew ? "CREW" : "IMPOSTER", seen);
            Assert.True(label.RenderedFontSize <= Theme.TYPE_LABEL);
            // Screen coordinates grow downwards, so a panel top at or beyond the line's bottom
            // means the role line sits wholly above the panel.
            Assert.True(Ui.ScreenRect($"Canvas/Screens/DragCardPanel/Root/Card/Back/Role/{(crew ? "Crew" : "Imposter")}/Panel").Top >= UiTransform.ScreenRect(role).Bottom);

            // No text on the face is large enough to be read from across the table.
            var back = Ui.Find("Canvas/Screens/DragCardPanel/Root/Card/Back");
            foreach (var shown in back.GetComponentsInChildren<Label>().Where(l => l.SceneObject.ActiveInHierarchy))
            {
                Assert.True(shown.RenderedFontSize <= Theme.TYPE_CARD_WORD, $"'{shown.PlainText}' is drawn at {shown.RenderedFontSize}");
            }
        });
    }

    [Fact]
    public void TheCardIgnoresTapsWhileItTurnsBackForTheNextPlayer()
    {
        SetPlayers("Ann", "Bo", "Cy");
        StartRound();
        FlipCard();
        // No time is run between this tap and the next one, so the second tap lands while the card
        // is still turning. Running the animation first would make the test pass without testing
        // anything.
        Ui.Tap("Canvas/Screens/DragCardPanel/Root/Card/Back/Role/GotIt");
        Assert.True(Card.IsTurning);
        Ui.TapAt(Ui.ScreenCentre(Ui.Find("Canvas/Screens/DragCardPanel/Root/Card")));
        Runtime.Run(0.6, 0.1);

        var seen = Texts();
        Assert.Contains("Bo", seen);
        Assert.Contains("Tap the card to see your role", seen);
        Assert.DoesNotContain("Got it", seen);
        // Player ids count from 0, so 1 is Bo. Had the early tap been taken, the card would have
        // flipped and "Got it" would be among the texts.
        Assert.Equal(1, Card.CurrentPlayerID);
    }

    public enum EInterruption
    {
        TapOnTheCard,
        Close,
        LeavingTheScreen,
    }

    /// <summary>
    /// Three ways out of the hint, each taken before the flash has first lit. What is tested is
    /// that the delayed start dies with the hint and does not light the flash later on.
    /// </summary>
    [Theory]
    [InlineData(EInterruption.TapOnTheCard)]
    [InlineData(EInterruption.Close)]
    [InlineData(EInterruption.LeavingTheScreen)]
    public void WhatEndsTheTapHintAlsoCancelsItsPendingStart(EInterruption interruption)
    {
        SetPlayers(3);
        // Starts the round directly and runs a single frame, so the hint is running but the card
        // screen is still sliding in.
        Assert.True(Round.PlayRandomPack());
        Ui.Frames(1);
        Assert.True(Card.IsTapHintRunning);
        switch (interruption)
        {
            case EInterruption.TapOnTheCard:
                Ui.Tap("Canvas/Screens/DragCardPanel/Root/Card");
                break;
            case EInterruption.Close:
                // The screen is still sliding in: a pointer would not stay on the moving button.
                Ui.Get<Engine.UI.Controls.Button>("Canvas/Screens/DragCardPanel/Root/Header/Close").OnClick.Invoke();
                break;
            case EInterruption.LeavingTheScreen:
                // Switches off the screen's first child, its visible root, without going through
                // any button or panel event.
                ScreenObject(CARD).Children[0].SetActive(false);
                break;
        }

        var flashed = false;
        // Looks after every frame and remembers any sighting, since a flash that lit and went out
        // again would be missed by one check at the end.
        for (var i = 0; i < 30; i++)
        {
            Ui.Frames(1);
            flashed |= Ui.Find(FLASH).ActiveSelf;
        }

        Assert.False(flashed);
        Assert.False(Card.IsTapHintRunning);
    }

    [Fact]
    public void TheTapHintSwingsAndFlashesUntilTheCardIsTapped()
    {
        SetPlayers(3);
        StartRound();
        var hand = Ui.Find("Canvas/Screens/DragCardPanel/Root/Card/Front/TapHint/Hand").Rect;
        var angles = new List<float>();
        var blinks = 0;
        var lit = false;
        for (var i = 0; i < 40; i++)
        {
            Ui.Frames(1);
            angles.Add(hand.LocalEulerAngles.Z);
            // Counts changes of state, both on and off, starting from unlit: on, off, on makes
            // three.
            blinks += Ui.Find(FLASH).ActiveSelf != lit ? 1 : 0;
            lit = Ui.Find(FLASH).ActiveSelf;
        }

        // The hand swings between -30 and 15 degrees. Angles are sampled once a frame, so the low
        // end may be missed by up to 10 degrees, while the high end must be met almost exactly;
        // the extra 0.01 absorbs float rounding.
        Assert.InRange(angles.Min(), -30.01f, -20f);
        Assert.InRange(angles.Max(), 14.9f, 15.01f);
        Assert.True(blinks >= 3, $"the flash changed {blinks} times");

        FlipCard();
        Assert.False(Ui.Find(FLASH).ActiveSelf);
        Assert.False(Card.IsTapHintRunning);
    }

    /// <summary>The card's large shapes as drawn: every plate of at least a twentieth of the card, by colour and box.</summary>
    private List<string> Silhouette()
    {
        var card = Ui.Find("Canvas/Screens/DragCardPanel/Root/Card");
        // The "is var" pattern always matches and only names the rectangle for the product; the 0
        // is never taken.
        var area = UiTransform.ScreenRect(card) is var r ? r.Width * r.Height : 0;
        // Each plate becomes its colour and its box rounded to whole pixels, so sub-pixel
        // differences do not count. The list keeps drawing order, which makes a change in stacking
        // a difference too. Text is left out, as the words themselves are bound to differ.
        return [.. Ui.Ui.DrawList.Commands
            .Where(c => c.Kind is Engine.Rendering.EDrawKind.Rect or Engine.Rendering.EDrawKind.RoundedRect && IsUnder(c.Source, card)
                && c.Bounds.Width * c.Bounds.Height >= area / 20)
            .Select(c => $"{c.Color} {System.Drawing.Rectangle.Round(c.Bounds)}")];
    }
}

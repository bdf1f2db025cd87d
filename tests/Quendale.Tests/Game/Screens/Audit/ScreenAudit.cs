using System.Numerics;
using Engine.Core;
using Engine.UI;
using Engine.UI.Controls;
using Game.Enum;
using Game.Script;
using Game.Script.Panel;
using Modules.Share;
using Sdk.Ads;
using RectangleF = System.Drawing.RectangleF;

namespace Quendale.Tests.Game.Screens.Audit;

/// <summary>
/// The whole scene in one language, taken from screen to screen by their show keys (one screen
/// at a time, popups over the screen that opens them), with every look at a screen repeated at
/// each window size, with the banner shown and not. What each look finds is kept, named by the
/// state, the size and the banner, for the test to compare with the faults it expects.
/// </summary>
public abstract partial class ScreenAudit : SceneTest
{
    /// <summary>The window sizes: the default phone window, the reference itself, a wide desktop window.</summary>
    public static readonly Vector2[] SIZES = [new(540, 960), new(1080, 1920), new(1280, 720)];

    /// <summary>The nine languages the string tables have.</summary>
    public static readonly string[] LANGUAGES = ["en", "it", "fr", "de", "es", "af", "id", "tr", "fil"];

    /// <summary>
    /// Ornaments, which carry nothing to read and may lie under other things: the card's big
    /// "?" is a watermark in the card's own deep shade, and the tap hint's hand moves over it.
    /// </summary>
    public static readonly string[] DECORATIONS = ["DragCardPanel/Root/Card/Front/Mark"];

    private string _onTop = "HomeUIPanel";

    private readonly BannerAd _banner = new("audit-banner", new BannerConfig(EBannerSize.Banner, EBannerPosition.BottomCenter, false, false, null));

    /// <summary>The window sizes each look is taken at.</summary>
    protected virtual IReadOnlyList<Vector2> Sizes => SIZES;

    /// <summary>Whether each look is taken without the banner, with it, or both.</summary>
    protected virtual IReadOnlyList<bool> BannerStates => [false, true];

    /// <summary>Every look so far: the state, the size and banner, and what it found.</summary>
    protected List<(string State, string Where, LayoutFault Fault)> Found { get; } = [];

    /// <summary>The states looked at so far, in order.</summary>
    protected List<string> Looked { get; } = [];

    /// <summary>The draw lists' texts and the shapes under them, gathered over every look, for the contrast check.</summary>
    protected List<ContrastPair> Pairs { get; } = [];

    protected static GameSettingController Settings => GameSettingController.Instance!;

    protected void UseLanguage(string code)
    {
        LocalizationController.Instance!.SetLocalLanguage(code);
        Ui.Frames(1);
    }

    /// <summary>Hides every screen, then shows <paramref name="screen"/> through its key as the game does, and lets it settle.</summary>
    protected void Open(string screen, Action raise, double settle = 1.0)
    {
        foreach (var panel in Panels())
        {
            panel.Hide();
        }

        raise();
        Runtime.Run(settle, 0.1);
        Expect(screen);
    }

    /// <summary>Shows the popup <paramref name="screen"/> over whatever shows now.</summary>
    protected void Over(string screen, Action raise, double settle = 1.0)
    {
        raise();
        Runtime.Run(settle, 0.1);
        Expect(screen);
    }

    /// <summary>From now on the looks are at <paramref name="screen"/>, which must be showing.</summary>
    protected void Expect(string screen)
    {
        Assert.True(IsShowing(screen), $"{screen} did not show");
        _onTop = screen;
    }

    protected static void Raise(string showKey) => MessageSystem.TriggerEvent(showKey, EPanelAnimation.None);

    protected SceneObject Part(string screen, string path) => Ui.Find($"Canvas/Screens/{screen}/Root/{path}");

    /// <summary>Taps a control of a screen and lets what it starts finish.</summary>
    protected void Press(string screen, string path, double settle = 1.0)
    {
        Ui.Tap(Part(screen, path));
        Runtime.Run(settle, 0.1);
    }

    /// <summary>
    /// Looks at the screen as it is now at every size, with the banner off and on.
    /// <paramref name="arrange"/> runs after each change of size or banner (to scroll a list to
    /// its end, say); <paramref name="whole"/> names the elements that must be wholly in view.
    /// </summary>
    protected void Look(string state, Action? arrange = null, Func<IEnumerable<(SceneObject Element, SceneObject Viewport)>>? whole = null)
    {
        Looked.Add(state);
        foreach (var size in Sizes)
        {
            Ui.ScreenSize = size;
            foreach (var banner in BannerStates)
            {
                SetBanner(banner);
                Ui.Frames(2);
                if (arrange != null)
                {
                    arrange();
                    Ui.Frames(2);
                }

                var where = FormattableString.Invariant($"{size.X}×{size.Y}{(banner ? " banner" : "")}");
                var strip = banner ? Ui.ScreenRect("StandInOverlays/Banner/Strip") : (RectangleF?)null;
                var screens = Ui.ScreenRect("Canvas/Screens");
                var shown = LayoutCheck.Seen(Ui.Ui, Canvas.SceneObject, screens).FirstOrDefault(e => e.IsText && e.Text.Trim().Length > 0);
                Assert.True(shown != null && DrawnElement.PathOf(shown.Source).StartsWith(_onTop + "/", StringComparison.Ordinal), $"{state}, {where}: {_onTop} is not the screen on top");
                foreach (var fault in LayoutCheck.Run(Ui.Ui, Canvas.SceneObject, screens, strip, whole?.Invoke(), IsDecoration))
                {
                    Found.Add((state, where, fault));
                }

                Pairs.AddRange(ContrastCheck.Pairs(Ui.Ui, Canvas.SceneObject, screens, IsDecoration).Select(p => p with { State = state }));
            }
        }

        Ui.ScreenSize = new Vector2(1080, 1920);
        SetBanner(false);
        Ui.Frames(2);
    }

    /// <summary>Scrolls every scroll view of a screen to its end.</summary>
    protected Action ToEnd(string screen) => () =>
    {
        foreach (var view in ScreenObject(screen).GetComponentsInChildren<ScrollView>())
        {
            if (view.SceneObject.ActiveInHierarchy)
            {
                view.StopMovement();
                view.VerticalNormalizedPosition = 0;
            }
        }
    };

    /// <summary>Seats <paramref name="count"/> players under the names the game gives by default.</summary>
    protected void SetPlayers(int count)
    {
        Settings.Players.Clear();
        Settings.Players.AddRange(Enumerable.Range(1, count).Select(i => $"Player {i}"));
        MessageSystem.TriggerEvent(GameKeyEvent.GameSetting.REFRESH_UI_HOW_MANY_PLAYER);
    }

    private static bool IsDecoration(SceneObject o) => DECORATIONS.Contains(DrawnElement.PathOf(o));

    private void SetBanner(bool shown)
    {
        if (shown)
        {
            AdScreen.ShowBanner(_banner);
        }
        else
        {
            AdScreen.HideBanner(_banner);
        }
    }

    private IEnumerable<PanelBase> Panels() =>
        Ui.Find("Canvas/Screens").Children.Select(s => s.GetComponent<PanelBase>()).OfType<PanelBase>().ToList();
}

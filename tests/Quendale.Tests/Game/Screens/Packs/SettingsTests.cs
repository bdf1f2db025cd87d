/*
 * Drives the settings panel through taps and checks what leaves it: stored preferences, music
 * playback, the close callback, opened addresses and the composed support mail. The constructor
 * swaps the static Application.UrlOpener for one that records addresses in _opened, and disposal
 * puts the saved opener back. Tests call Open, which raises the show event and runs the runtime
 * forward, before they tap rows by their path under the panel. Persistence is checked by Rebuilt,
 * a second screen fixture built on the same preference store.
 */
using System.Numerics;
using Engine.Platform;
using Engine.Rendering;
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Game.Script.Panel;
using Modules.MasterControl;
using Modules.SettingService;
using Modules.Share;
using Sdk.RemoteConfig;

namespace Quendale.Tests.Game.Screens.Packs;

public sealed class SettingsTests : PackScreenTest, IDisposable
{
    private const string SETTINGS = "SettingsPanel";
    /// <summary>
    /// Field initializers run before the base constructor and the constructor body, so this holds
    /// the opener that was in place before the recording one is assigned.
    /// </summary>
    private readonly Func<string, bool> _savedOpener = Application.UrlOpener;
    private readonly List<string> _opened = [];

    /// <summary>
    /// xUnit creates the class through this public constructor; passing null leaves the choice of
    /// store to the base class.
    /// </summary>
    public SettingsTests()
        : this(null)
    {
    }

    private SettingsTests(IPreferenceStore? store)
        : base(store)
    {
        // Returning true reports each address as opened, so the panel takes its success path while
        // no browser or mail program starts.
        Application.UrlOpener = url =>
        {
            _opened.Add(url);
            return true;
        };
    }

    /// <summary>
    /// Counts runs of the callback that Open hands to the panel with the show event.
    /// </summary>
    private int Closes { get; set; }

    private SettingsPanel Panel => ScreenObject(SETTINGS).GetComponent<SettingsPanel>()!;

    /// <summary>
    /// The run of 0.6 in steps of 0.1 gives the opening slide time to finish, so later taps and
    /// text checks meet a settled panel.
    /// </summary>
    private void Open()
    {
        MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_SETTINGS, () => Closes++, EPanelAnimation.MoveLeft);
        Runtime.Run(0.6, 0.1);
    }

    [Theory]
    [InlineData("Music", AudioService.PLAYER_BGM_DATA)]
    [InlineData("Effects", AudioService.PLAYER_SFX_DATA)]
    [InlineData("Vibration", VibrationService.PLAYER_VIBRATION_DATA)]
    public void EachSwitchStoresItsSettingAndShowsItAfterARestart(string row, string key)
    {
        Open();
        Assert.True(Switch(row).IsOn);

        Tap(SETTINGS, $"Sound/{row}/Switch");
        // The fallback given to GetInt is the opposite of the expected value, here 1 against 0, so
        // a key that was not written fails the check instead of passing by default.
        Assert.Equal(0, Store.GetInt(key, 1));
        Tap(SETTINGS, $"Sound/{row}/Switch");
        Assert.Equal(1, Store.GetInt(key, 0));
        // The third tap leaves the setting off. A fresh panel starts switched on, so an off switch
        // after the rebuild can come from the store alone.
        Tap(SETTINGS, $"Sound/{row}/Switch");

        using var again = new Rebuilt(Store);
        Assert.False(again.SwitchIsOn(row));
        // Read once more because opening the second panel must not write a default back over the
        // stored 0.
        Assert.Equal(0, Store.GetInt(key, 1));
    }

    [Fact]
    public void MusicStopsAndStartsWithItsSwitch()
    {
        var music = Ui.FindByName("BGM Music").GetComponent<Engine.Audio.AudioSource>()!;
        // Music has to be playing before the first tap, or the check that it stopped would pass
        // without the switch doing anything.
        AudioService.Instance!.PlayBGM();
        Open();
        Tap(SETTINGS, "Sound/Music/Switch");
        Assert.False(music.IsPlaying);
        Tap(SETTINGS, "Sound/Music/Switch");
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void CloseRunsTheOpenersCallbackAlsoAfterAVisitToTheLanguageList()
    {
        Open();
        AssertTextsLaidOut(SETTINGS);
        Assert.True(Ui.IsTextVisible("English"));

        Tap(SETTINGS, "LanguageBlock/Language");
        Assert.True(IsShowing("LanguageSelectionPanel"));
        Assert.False(IsShowing(SETTINGS));
        Tap("LanguageSelectionPanel", "ListArea/Languages/Content/Language_fr");
        Tap("LanguageSelectionPanel", "Header/Back");

        Assert.True(IsShowing(SETTINGS));
        Assert.True(Ui.IsTextVisible("Français"));
        Assert.True(Ui.IsTextVisible("Paramètres"));
        // Going to the language list hides the settings panel too, but that must not count as
        // closing: the callback is kept through the visit and runs at the Close tap.
        Assert.Equal(0, Closes);
        AssertTextsLaidOut(SETTINGS);

        Tap(SETTINGS, "Header/Close");
        Assert.Equal(1, Closes);
        Assert.False(IsShowing(SETTINGS));
    }

    [Theory]
    [InlineData("Help/Terms", "https://quendale.example/terms")]
    [InlineData("Help/Privacy", "https://quendale.example/privacy")]
    public void TheTermsAndPrivacyRowsOpenTheirConfiguredPages(string row, string url)
    {
        Open();
        Tap(SETTINGS, row);
        // Comparing the whole list also fails when one tap opens the page twice or opens another
        // one as well.
        Assert.Equal([url], _opened);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("")]
    public void ALinkThatIsNotAWebPageIsRefused(string url)
    {
        Open();
        // Both addresses are replaced on the opened panel, so each of the two rows has to refuse
        // the same bad value when tapped.
        Panel._termsUrl = url;
        Panel._privacyUrl = url;
        Tap(SETTINGS, "Help/Terms");
        Tap(SETTINGS, "Help/Privacy");
        Assert.Empty(_opened);
        Assert.Contains(Logs.Messages(ELogLevel.Warning), m => m.Contains("is not a web address", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("terms", "https://quendale.example/terms")]
    [InlineData("privacy", "https://quendale.example/privacy")]
    public void TheLinksOfTheLegalLineOpenTheirPages(string link, string url)
    {
        Open();
        // The links are stretches of one text and not objects with a path, so the tap goes to a
        // computed screen point.
        Ui.TapAt(LinkPoint(link));
        Assert.Equal([url], _opened);
    }

    [Fact]
    public void SupportComposesTheMailWithEveryValueEscaped()
    {
        Open();
        Tap(SETTINGS, "Help/Support");

        var mail = Assert.Single(_opened);
        Assert.StartsWith("mailto:support@example.com?subject=%20Quendale&body=Device%20Name%3A%20", mail, StringComparison.Ordinal);
        // The 6 is the length of "&body=", so the slice starts at the first character of the body,
        // which is then decoded for a comparison in plain text.
        var body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(
            $"Device Name: {Application.DeviceName}.\n Device Model: {Application.DeviceModel}.\n Problem: (Describe below, screenshot is recommended).\n Step to reproduce: (Describe below).",
            body);
        // Checked on the raw address, since decoding would give the same body even if spaces or
        // line breaks had been left unescaped.
        Assert.DoesNotContain(' ', mail);
        Assert.DoesNotContain('\n', mail);
    }

    [Theory]
    [InlineData("help@example.com?cc=everyone@example.com")]
    [InlineData("help@example.com&body=free")]
    [InlineData("Help Desk <help@example.com>")]
    [InlineData("nobody")]
    public void ASupportAddressThatIsNotOnePlainAddressIsRefused(string address)
    {
        RemoteConfigSdk.SetServerValues(new Dictionary<string, string> { ["email_contact"] = address });
        // The new address arrives by a fetch, so the test steps until the fetch has succeeded and
        // the value is visible, within a limit of 5000. The assertion below makes a wait that ran
        // out fail here and not at the mail check.
        Scope.StepUntil(() => RemoteConfigSdk.LastFetchStatus == ELastFetchStatus.Success && FireBaseManager.GetConfigValue(ConfigName.email_contact)!.StringValue == address, 5000);
        Assert.Equal(address, FireBaseManager.GetConfigValue(ConfigName.email_contact)!.StringValue);
        Open();
        Tap(SETTINGS, "Help/Support");
        Assert.Empty(_opened);
        Assert.Contains(Errors, m => m.StartsWith("CONTACT ERROR: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// Naming IDisposable again on the class makes a call through the interface land here. The
    /// opener is restored first, then the plain Dispose() call reaches the inherited method, as an
    /// explicit implementation cannot be called by its simple name.
    /// </summary>
    void IDisposable.Dispose()
    {
        Application.UrlOpener = _savedOpener;
        Dispose();
    }

    private ButtonSwitcher Switch(string row) => Ui.Get<ButtonSwitcher>($"Canvas/Screens/{SETTINGS}/Root/Sound/{row}/Switch");

    /// <summary>The screen point of the first glyph of a link in the legal line, found by its colour.</summary>
    private Vector2 LinkPoint(string link)
    {
        var legal = Ui.Find($"Canvas/Screens/{SETTINGS}/Root/Legal");
        var list = Ui.Ui.DrawList;
        var command = list.Commands.First(c => c.Kind == EDrawKind.Glyphs && c.Source == legal);
        // The command names a run in the shared glyph list by start and count. Link glyphs are
        // told from the rest by a blue part under 0.5, so a change to the legal line's colours can
        // break this filter.
        var linkGlyphs = Enumerable.Range(command.GlyphStart, command.GlyphCount)
            .Select(i => list.Glyphs[i])
            .Where(g => g.Color.B < 0.5f)
            .ToList();
        // This relies on the terms link standing before the privacy link: the first coloured glyph
        // belongs to terms, the last one to privacy.
        var glyph = link == "terms" ? linkGlyphs.First() : linkGlyphs.Last();
        // The middle of the glyph's box: corners (10, 20) and (18, 32) give (14, 26).
        return (glyph.TopLeft + glyph.BottomRight) / 2;
    }

    /// <summary>
    /// Stands for the app after a restart: all is built anew except the store, which the caller
    /// passes in. SwitchIsOn has to show the panel before it reads the switch, and its close
    /// callback does nothing.
    /// </summary>
    private sealed class Rebuilt(IPreferenceStore store) : PackScreenTest(store)
    {
        public bool SwitchIsOn(string row)
        {
            MessageSystem.TriggerEvent<Action, EPanelAnimation>(GameKeyEvent.Panel.SHOW_SETTINGS, () => { }, EPanelAnimation.MoveLeft);
            Runtime.Run(0.6, 0.1);
            return Ui.Get<ButtonSwitcher>($"Canvas/Screens/{SETTINGS}/Root/Sound/{row}/Switch").IsOn;
        }
    }
}

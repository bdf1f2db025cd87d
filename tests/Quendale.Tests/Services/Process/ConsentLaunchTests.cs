/*
 * Runs the built program several times on one data folder to check that consent and the first-open
 * report carry over between launches. Settings writes the program's configuration and must come
 * before Run, which returns only when the child process has ended. The results are then read from
 * the log, the event file and the requests kept by a local attribution server. A frame is 1/60 s
 * of game time, so 600 frames are 10 s.
 */
using Quendale.Tests.Services.Attribution;

namespace Quendale.Tests.Services.Process;

/// <summary>
/// Consent and the first-open report over three launches of the real program on one data
/// folder, the consent form answering itself through the stand-in's settings.
/// </summary>
public sealed class ConsentLaunchTests : IDisposable
{
    private const string FORM_SHOWN = "Consent: Form ready to show";
    /// <summary>
    /// Neither of these two texts contains the other, so a search for one does not count lines of
    /// the other.
    /// </summary>
    private const string ADS_WITH_CONSENT = "gdpr: consent";
    private const string ADS_WITHOUT_CONSENT = "gdpr: not consent";
    private const string REPORT = "/appopen?";

    private readonly HeadlessLaunch _launch = new();

    [Theory]
    [InlineData("android", false)]
    [InlineData("ios", true)]
    public void An_answer_is_asked_for_once_and_kept_by_the_next_two_launches(string platform, bool accept)
    {
        Settings(platform, answerSeconds: 1, accept);

        // Each launch lasts 5 s of game time and the form answers itself after 1 s. The log is
        // read after all three, so one form line but three ads lines show that the later launches
        // used the kept answer.
        for (var launch = 0; launch < 3; launch++)
        {
            _launch.Run(frames: 300);
        }

        Assert.Equal(1, _launch.LogLines(FORM_SHOWN));
        Assert.Equal(accept ? 3 : 0, _launch.LogLines(ADS_WITH_CONSENT));
        Assert.Equal(accept ? 0 : 3, _launch.LogLines(ADS_WITHOUT_CONSENT));
        Assert.Single(_launch.EventNames(), name => name == "GDPR_SHOW");
    }

    [Fact]
    public void A_form_answered_after_fifteen_seconds_still_sends_the_advertising_id_once()
    {
        using var server = new LocalAttributionServer();
        Settings("android", answerSeconds: 15, accept: true, server);

        // These 100 s of game time leave ample room after the answer at 15 s for the report to go
        // out. The two short launches after it would reveal a repeat.
        _launch.Run(frames: 6_000);
        var report = Assert.Single(server.Requests);
        _launch.Run(frames: 600);
        _launch.Run(frames: 600);

        Assert.Single(server.Requests);
        Assert.StartsWith(REPORT, report, StringComparison.Ordinal);
        Assert.Contains("&platform=android&", report, StringComparison.Ordinal);
        Assert.Contains("&advertising_id=" + Uri.EscapeDataString(_launch.Read("stand-in-advertising-id").Trim()) + "&", report, StringComparison.Ordinal);
    }

    [Fact]
    public void A_launch_closed_before_the_answer_reports_at_the_next_one()
    {
        using var server = new LocalAttributionServer();
        // With no automatic answer the form stays open for the whole 20 s launch. Neither a report
        // nor a start of the ads may happen while the decision is missing.
        Settings("android", answerSeconds: null, accept: true, server);
        _launch.Run(frames: 1_200);
        Assert.Empty(server.Requests);
        Assert.Equal(0, _launch.LogLines(ADS_WITH_CONSENT) + _launch.LogLines(ADS_WITHOUT_CONSENT));

        Settings("android", answerSeconds: 1, accept: true, server);
        _launch.Run(frames: 6_000);
        _launch.Run(frames: 600);

        var report = Assert.Single(server.Requests);
        Assert.Contains("&advertising_id=" + Uri.EscapeDataString(_launch.Read("stand-in-advertising-id").Trim()) + "&", report, StringComparison.Ordinal);
        // The form was shown in the unanswered launch and again in the next one; the third launch
        // found the answer and did not ask.
        Assert.Equal(2, _launch.LogLines(FORM_SHOWN));
    }

    public void Dispose() => _launch.Dispose();

    private void Settings(string platform, double? answerSeconds, bool accept, LocalAttributionServer? server = null)
    {
        // The invariant culture keeps a decimal point in the number, which JSON requires; a comma
        // from the local culture would break the file. No answer time is written as a bare null.
        var answer = answerSeconds is { } seconds ? seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) : "null";
        var address = server?.BaseAddress.ToString() ?? "";
        _launch.Write("stand-ins.json", $$"""
            {
              "platform": "{{platform}}",
              "consent": { "scenario": "formRequired", "autoAnswerSeconds": {{answer}}, "autoAnswerAccept": {{(accept ? "true" : "false")}} },
              "ads": { "autoCloseSeconds": 0.5 },
              "services": { "attributionTestAddress": "{{address}}" }
            }
            """);
    }
}

using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Platform;
using Engine.Text;
using Engine.Timing;
using Engine.UI;
using Sdk.DebugConsole;

namespace Sdk.Overlays;

/// <summary>
/// The debug console's in-window log: once the remote switch has started the console, a small
/// tab in the top-left corner opens and closes a panel with the newest log lines. The panel lets
/// taps through to the game, so a tester can keep playing with it open.
/// </summary>
internal sealed class DebugConsoleOverlay : Component
{
    /// <summary>Lines kept in the panel; the oldest run off its top edge.</summary>
    private const int SHOWN_LINES = 40;

    private const double REFRESH_SECONDS = 0.25;

    private readonly StringBuilder _text = new();
    private double _refreshedAt = double.NegativeInfinity;
    private bool _wasOpen;

    internal required SceneObject Tab { get; init; }

    internal required SceneObject Panel { get; init; }

    internal required Label Lines { get; init; }

    protected override void Awake()
    {
        Tab.SetActive(false);
        Panel.SetActive(false);
    }

    protected override void Update()
    {
        Tab.SetActive(DebugConsoleSdk.IsEnabled);
        var open = DebugConsoleSdk.IsOpen;
        Panel.SetActive(open);
        if (!open)
        {
            _wasOpen = false;
            return;
        }

        // The log is copied out under a lock: a few times a second is enough to read it by.
        var now = Time.RealTime;
        if (_wasOpen && now - _refreshedAt < REFRESH_SECONDS)
        {
            return;
        }

        _wasOpen = true;
        _refreshedAt = now;
        Lines.Text = Format(DebugConsoleSdk.Lines);
    }

    /// <summary>The newest lines, oldest first, one per row; warnings and errors coloured, messages shown exactly as logged.</summary>
    private string Format(IReadOnlyList<LogEntry> lines)
    {
        _text.Clear();
        for (var i = Math.Max(0, lines.Count - SHOWN_LINES); i < lines.Count; i++)
        {
            var line = lines[i];
            if (_text.Length > 0)
            {
                _text.Append('\n');
            }

            var color = line.Level switch
            {
                ELogLevel.Warning => OverlayLook.CONSOLE_WARNING,
                ELogLevel.Error => OverlayLook.CONSOLE_ERROR,
                _ => null,
            };
            if (color != null)
            {
                _text.Append("<color=").Append(color).Append('>');
            }

            _text.Append(line.TimeUtc.ToLocalTime().ToString("HH:mm:ss", CultureInfo.InvariantCulture))
                .Append(' ')
                .Append(line.Level switch { ELogLevel.Warning => 'W', ELogLevel.Error => 'E', _ => 'I' })
                .Append("  ")
                .Append(RichText.Escape(line.Message));
            if (color != null)
            {
                _text.Append("</color>");
            }
        }

        return _text.ToString();
    }
}

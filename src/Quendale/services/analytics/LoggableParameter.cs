/*
 * Builds an SDK parameter and its log text from the same name and value, so that
 * FireBaseManager.LogParam can log the one and send the other.
 */
using System.Globalization;
using Sdk.Analytics;

namespace Modules.MasterControl;

/// <summary>One analytics parameter with its log text ("name = value").</summary>
public sealed class LoggableParameter
{
    public readonly string log;
    public readonly AnalyticsParameter parameter;

    public LoggableParameter(string name, string value)
    {
        log = name + " = " + value;
        parameter = new AnalyticsParameter(name, value);
    }

    public LoggableParameter(string name, long value)
    {
        log = string.Format(CultureInfo.InvariantCulture, "{0} = {1}", name, value);
        parameter = new AnalyticsParameter(name, value);
    }

    public LoggableParameter(string name, double value)
    {
        // The invariant culture keeps the point as decimal separator: 0.5 under "x" logs as "x =
        // 0.5" on every device.
        log = string.Format(CultureInfo.InvariantCulture, "{0} = {1}", name, value);
        parameter = new AnalyticsParameter(name, value);
    }
}

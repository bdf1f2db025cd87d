using System.Globalization;

namespace Sdk.Analytics;

/// <summary>One named, typed parameter of an analytics event: a string, a 64-bit integer or a double.</summary>
public sealed class AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Type = EParameterType.String;
        StringValue = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Type = EParameterType.Long;
        LongValue = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Type = EParameterType.Double;
        DoubleValue = value;
    }

    public string Name { get; }

    public EParameterType Type { get; }

    public string? StringValue { get; }

    public long LongValue { get; }

    public double DoubleValue { get; }

    /// <summary>The value as invariant text, for logs and comparisons.</summary>
    public string ValueText => Type switch
    {
        EParameterType.String => StringValue ?? "",
        EParameterType.Long => LongValue.ToString(CultureInfo.InvariantCulture),
        _ => DoubleValue.ToString("R", CultureInfo.InvariantCulture),
    };

    public override string ToString() => $"{Name}:{Type}={ValueText}";
}

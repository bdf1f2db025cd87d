namespace Sdk.Analytics;

/// <summary>The value kinds an analytics parameter can carry.</summary>
public enum EParameterType
{
    String = 0,
    Long = 1,
    Double = 2,
}

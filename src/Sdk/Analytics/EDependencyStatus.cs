namespace Sdk.Analytics;

/// <summary>What the analytics dependency check reports.</summary>
public enum EDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableMissing = 2,
    UnavailableOther = 3,
}

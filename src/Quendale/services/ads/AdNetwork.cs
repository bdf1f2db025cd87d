namespace Modules.MasterControl;

#pragma warning disable IDE1006 // The ad-network choice keeps the name its editor data uses.

/// <summary>Which ad adapter the policy's object carries.</summary>
public enum AdNetwork
{
    None = 0,
    MaxMediation = 1,
    Ironsource = 2,
}
#pragma warning restore IDE1006

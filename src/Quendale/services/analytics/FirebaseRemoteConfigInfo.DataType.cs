namespace Modules.MasterControl;

public sealed partial class FirebaseRemoteConfigInfo
{
    // The name of the value kinds is the system's own; the stored key lists refer to it.
#pragma warning disable IDE1006
    /// <summary>How a remote text is parsed.</summary>
    public enum DataType
#pragma warning restore IDE1006
    {
        Boolean = 0,
        Integer = 1,
        Vector2Int = 2,
        Vector3Int = 3,
        ListInt = 4,
        ListFloat = 5,
        String = 6,
        DictIntInt = 7,
        ListIntInt = 8,
    }
}

namespace Game.SDK;

/// <summary>The SDK id configuration asset.</summary>
public sealed class Config
{
    public string version = "";

    public IDs ids = new();
}

using Xunit;

namespace Engine.Tests.Storage;

/// <summary>A fact that needs Unix signals and file semantics; skipped on Windows.</summary>
public sealed class UnixFactAttribute : FactAttribute
{
    public UnixFactAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "needs Unix process signals";
        }
    }
}

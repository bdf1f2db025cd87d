using System.Text;
using Engine.Platform;
using Engine.Storage;

namespace Sdk.Device;

/// <summary>
/// Ids the stand-ins make once per install: a random value kept in a small file in the data
/// folder, never derived from the hardware. A file that cannot be written gives a fresh id for
/// this run only.
/// </summary>
public static class InstallIds
{
    public const string VENDOR_ID_FILE = "stand-in-vendor-id";
    public const string ADVERTISING_ID_FILE = "stand-in-advertising-id";

    private static readonly Lock _gate = new();

    /// <summary>The vendor id of this install: one app maker's id for the device, made once.</summary>
    public static string VendorId => ReadOrMake(VENDOR_ID_FILE);

    /// <summary>The id kept in <paramref name="fileName"/>, made (a GUID in <paramref name="format"/>) when there is none or it is damaged.</summary>
    internal static string ReadOrMake(string fileName, string format = "D")
    {
        var path = Path.Combine(Application.DataPath, fileName);
        lock (_gate)
        {
            try
            {
                if (File.Exists(path))
                {
                    var text = File.ReadAllText(path).Trim();
                    if (Guid.TryParseExact(text, format, out _))
                    {
                        return text;
                    }
                }

                var made = Guid.NewGuid().ToString(format);
                AtomicFile.Write(path, Encoding.ASCII.GetBytes(made));
                return made;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Stand-in ids: {fileName} could not be kept ({e.GetType().Name})");
                return Guid.NewGuid().ToString(format);
            }
        }
    }
}

using System.Globalization;
using Engine.Platform;

namespace Modules.MasterControl;

/// <summary>
/// One remote value, parsed by its key's data type from the fetched or cached text, or else
/// from the key's default. Only the property of that type is filled. Numbers are read with the
/// invariant culture.
/// </summary>
public sealed class FirebaseRemoteConfigValue
{
    public const string RECEIVED_WRONG_FORMAT = "Data received having wrong format! Applying default setting...";
    public const string DEFAULT_WRONG_FORMAT = "Default data having wrong format!!!";

    /// <summary>An empty value: every property at its empty state.</summary>
    public FirebaseRemoteConfigValue()
    {
    }

    /// <summary>Parses <paramref name="data"/>, or when it is empty or malformed, <paramref name="defaultData"/>.</summary>
    public FirebaseRemoteConfigValue(FirebaseRemoteConfigInfo.DataType dataType, string? data, string? defaultData)
    {
        if (!string.IsNullOrEmpty(data))
        {
            try
            {
                SetData(dataType, data);
                return;
            }
            catch (Exception e)
            {
                Log.Warning($"{e.GetType().Name}: {e.Message}");
                Log.Warning(RECEIVED_WRONG_FORMAT);
            }
        }

        try
        {
            SetData(dataType, defaultData ?? "");
        }
        catch (Exception)
        {
            Log.Error(DEFAULT_WRONG_FORMAT);
        }
    }

    public bool BooleanValue { get; set; }

    public int IntegerValue { get; set; }

    public Vector2Int Vector2IntValue { get; set; }

    public Vector3Int Vector3IntValue { get; set; }

    public List<int>? ListIntValue { get; set; }

    public List<(int Key, int Value)>? ListIntIntValue { get; set; }

    public Dictionary<int, int>? DictIntIntValue { get; set; }

    public List<float>? ListFloatValue { get; set; }

    public string StringValue { get; set; } = "";

    /// <summary>Parses the text into the property of the data type; throws on a malformed text. A property is set only after its whole text parsed.</summary>
    public void SetData(FirebaseRemoteConfigInfo.DataType dataType, string data)
    {
        switch (dataType)
        {
            case FirebaseRemoteConfigInfo.DataType.Boolean:
                BooleanValue = GetBooleanValue(data);
                break;
            case FirebaseRemoteConfigInfo.DataType.Integer:
                IntegerValue = GetIntegerValue(data);
                break;
            case FirebaseRemoteConfigInfo.DataType.Vector2Int:
                Vector2IntValue = GetVector2IntValue(data);
                break;
            case FirebaseRemoteConfigInfo.DataType.Vector3Int:
                Vector3IntValue = GetVector3IntValue(data);
                break;
            case FirebaseRemoteConfigInfo.DataType.ListInt:
                ListIntValue = GetListIntValue(data);
                break;
            case FirebaseRemoteConfigInfo.DataType.ListFloat:
                ListFloatValue = GetListFloatValue(data);
                break;
            case FirebaseRemoteConfigInfo.DataType.String:
                StringValue = GetStringValue(data);
                break;
            case FirebaseRemoteConfigInfo.DataType.DictIntInt:
                DictIntIntValue = GetDictIntIntValue(data);
                break;
            case FirebaseRemoteConfigInfo.DataType.ListIntInt:
                ListIntIntValue = GetListIntIntValue(data);
                break;
        }
    }

    /// <summary>True for the integer 1, false for any other integer.</summary>
    public static bool GetBooleanValue(string data) => GetIntegerValue(data) == 1;

    /// <summary>A 32-bit decimal integer with an optional sign; white space around it is allowed.</summary>
    public static int GetIntegerValue(string data) => int.Parse(data, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static Vector2Int GetVector2IntValue(string data)
    {
        var pieces = Pieces(data, 2);
        return new Vector2Int(GetIntegerValue(pieces[0]), GetIntegerValue(pieces[1]));
    }

    public static Vector3Int GetVector3IntValue(string data)
    {
        var pieces = Pieces(data, 3);
        return new Vector3Int(GetIntegerValue(pieces[0]), GetIntegerValue(pieces[1]), GetIntegerValue(pieces[2]));
    }

    public static List<int> GetListIntValue(string data) => [.. data.Split(',').Select(GetIntegerValue)];

    public static List<float> GetListFloatValue(string data) => [.. data.Split(',').Select(GetFloatValue)];

    public static string GetStringValue(string data) => data;

    /// <summary>Pairs "key-value" separated by ','; a repeated key is an error.</summary>
    public static Dictionary<int, int> GetDictIntIntValue(string data)
    {
        var map = new Dictionary<int, int>();
        foreach (var (key, value) in GetListIntIntValue(data))
        {
            if (!map.TryAdd(key, value))
            {
                throw new FormatException($"The key {key} repeats.");
            }
        }

        return map;
    }

    /// <summary>Pairs "key-value" separated by ','; parts after the second of a pair are ignored.</summary>
    public static List<(int Key, int Value)> GetListIntIntValue(string data) =>
        [.. data.Split(',').Select(piece => Pieces(piece, 2, '-')).Select(parts => (GetIntegerValue(parts[0]), GetIntegerValue(parts[1])))];

    private static float GetFloatValue(string data)
    {
        var value = float.Parse(data, NumberStyles.Float, CultureInfo.InvariantCulture);
        return float.IsFinite(value) ? value : throw new FormatException($"'{data}' is not a finite number.");
    }

    private static string[] Pieces(string data, int least, char separator = ',')
    {
        var pieces = data.Split(separator);
        return pieces.Length >= least ? pieces : throw new FormatException($"'{data}' holds fewer than {least} parts.");
    }
}

/*
 * Checks how a remote config text turns into a typed value, which source a key's text is taken
 * from, and how the key list lines up with ConfigName. The two theories build
 * FirebaseRemoteConfigValue directly and compare the text form made by Show, so a single expected
 * string serves every data type. The provider tests stage stored preferences and server values,
 * then read keys through FirebaseRemoteConfigProvider. The inherited Warnings and Errors are
 * asserted too, because a fallback that goes unreported counts as a failure here.
 */
using System.Globalization;
using Engine.Platform;
using Engine.Storage;
using Modules.MasterControl;
using Quendale.Tests.Game;
using Quendale.Tests.Sdk;
using Sdk.RemoteConfig;
using Type = Modules.MasterControl.FirebaseRemoteConfigInfo.DataType;

namespace Quendale.Tests.Services;

public sealed class RemoteConfigValueTests : GameTest
{
    /// <summary>
    /// The odd rows fix what is tolerated: the number 2 reads as False, Vector2Int ignores a third
    /// number, and the pair "1-6-9" keeps only 1:6. ListIntInt also keeps the repeated key 1, which
    /// DictIntInt refuses in the next theory.
    /// </summary>
    [Theory]
    [InlineData(Type.Boolean, "1", "True")]
    [InlineData(Type.Boolean, " 2 ", "False")]
    [InlineData(Type.Integer, " -7 ", "-7")]
    [InlineData(Type.Vector2Int, "3,4,9", "(3,4)")]
    [InlineData(Type.Vector3Int, "3, 4 ,-5", "(3,4,-5)")]
    [InlineData(Type.ListInt, "1, 2 ,3", "1|2|3")]
    [InlineData(Type.ListFloat, "0.5,2,-1.25", "0.5|2|-1.25")]
    [InlineData(Type.String, " any, text ", " any, text ")]
    [InlineData(Type.DictIntInt, "1-5,2-7", "1:5|2:7")]
    [InlineData(Type.ListIntInt, "1-5,1-6-9", "1:5|1:6")]
    public void ATextIsParsedByItsKeysDataType(Type type, string text, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        // French writes decimals with a comma, so parsing "0.5" by the current culture would fail
        // here. The finally block restores the culture so that it can't leak into other tests.
        CultureInfo.CurrentCulture = new CultureInfo("fr-FR");
        try
        {
            Assert.Equal(expected, Show(type, new FirebaseRemoteConfigValue(type, text, "")));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }

        // The tolerated oddities above, such as a surplus third number, must pass without a
        // warning.
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Expected values are those of the default, never of the received text: "true" gives False
    /// because only numbers are accepted and the default is 0. "NaN" is refused although .NET can
    /// parse it as a float, and "-1-5" is refused because the hyphen separates key from value.
    /// </summary>
    [Theory]
    [InlineData(Type.Boolean, "yes", "1", "True")]
    [InlineData(Type.Boolean, "true", "0", "False")]
    [InlineData(Type.Integer, "1.5", "4", "4")]
    [InlineData(Type.Vector3Int, "1,2", "7,8,9", "(7,8,9)")]
    [InlineData(Type.ListInt, "1,,3", "4,5", "4|5")]
    [InlineData(Type.ListFloat, "0,5x", "1.5", "1.5")]
    [InlineData(Type.ListFloat, "NaN", "2", "2")]
    [InlineData(Type.DictIntInt, "1-5,1-6", "3-4", "3:4")]
    [InlineData(Type.ListIntInt, "-1-5", "2-3", "2:3")]
    public void AMalformedTextFallsBackToTheDefaultWithTwoWarnings(Type type, string text, string defaultText, string expected)
    {
        Assert.Equal(expected, Show(type, new FirebaseRemoteConfigValue(type, text, defaultText)));
        Assert.Equal(2, Warnings.Count());
        // Only the last warning is pinned by its text; the first one is merely counted.
        Assert.Equal(FirebaseRemoteConfigValue.RECEIVED_WRONG_FORMAT, Warnings.Last());
    }

    [Fact]
    public void AMalformedDefaultGivesAnEmptyValueAndAnError()
    {
        // Once the default itself fails at "x" there is nothing left to fall back on, so the typed
        // list stays null rather than empty and the fault is logged as an error.
        var value = new FirebaseRemoteConfigValue(Type.ListInt, "", "1,x");

        Assert.Null(value.ListIntValue);
        Assert.Equal("", value.StringValue);
        Assert.Equal([FirebaseRemoteConfigValue.DEFAULT_WRONG_FORMAT], Errors);
        Assert.Empty(Warnings);
    }

    [Fact]
    public void ValuesComeFromTheFetchElseTheCacheElseTheDefault()
    {
        // The entries are spread into a new list, so replacing one below leaves the loaded list as
        // it was.
        var data = new FirebaseRemoteConfigData
        {
            infos = [.. FirebaseRemoteConfigData.Load().infos],
        };
        // Index 6 is the place of email_contact in the key order. With isOverride set, the default
        // has to win over the server's text, and nothing may be cached for the key.
        data.infos[6] = new FirebaseRemoteConfigInfo { name = "email_contact", dataType = Type.String, defaultValue = "help@example.com", isOverride = true };
        var provider = new FirebaseRemoteConfigProvider(data);
        // These are stored after the provider was built and still show up in its first read, so
        // the cache is not read in the constructor.
        Preferences.SetString("ConfigName_Ad_Setting_Level", "2,5,9");
        Preferences.SetString("ConfigName_Ad_Setting_Time", "30,20,10");

        Assert.Equal("2,5,9", provider.GetConfigValue(ConfigName.Ad_Setting_Level).StringValue);
        Assert.Equal("3,2,1", provider.GetConfigValue(ConfigName.Ad_Setting_Play).StringValue);

        RemoteConfigSdk.SetServerValues(new Dictionary<string, string>
        {
            ["Ad_Setting_Level"] = "5,15,30",
            ["SRDebug"] = "oops",
            ["email_contact"] = "someone@example.org",
        });
        // The order counts: the fetch is stepped to its end, then activated, then loaded. The
        // provider has already handed out "2,5,9" for the level key and needs the load to replace
        // it.
        var fetch = RemoteConfigSdk.FetchAsync(TimeSpan.Zero);
        Scope.StepUntil(() => fetch.IsCompleted);
        StandInScope.Wait(RemoteConfigSdk.ActivateAsync());
        provider.LoadConfigValues();

        Assert.Equal("5,15,30", provider.GetConfigValue(ConfigName.Ad_Setting_Level).StringValue);
        // This key was not fetched and is first read after the load. It gives its default, while
        // the older "30,20,10" stays in the preferences, as checked below.
        Assert.Equal("120,90,60", provider.GetConfigValue(ConfigName.Ad_Setting_Time).StringValue);
        // "oops" is no integer, so the key falls back to its default of 0.
        Assert.Equal(0, provider.GetConfigValue(ConfigName.SRDebug).IntegerValue);
        Assert.Equal("help@example.com", provider.GetConfigValue(ConfigName.email_contact).StringValue);
        // Repeated reads must return one kept object, not parse the text again.
        Assert.Same(provider.GetConfigValue(ConfigName.OpenAd), provider.GetConfigValue(ConfigName.OpenAd));
        Assert.Equal("5,15,30", Preferences.GetString("ConfigName_Ad_Setting_Level", ""));
        Assert.Equal("30,20,10", Preferences.GetString("ConfigName_Ad_Setting_Time", ""));
        Assert.False(Preferences.HasKey("ConfigName_email_contact"));

        // A second load must replace the values by key: the count stays at the seven keys.
        provider.LoadConfigValues();
        Assert.Equal(7, provider.ConfigValues.Count);
    }

    [Fact]
    public void KeysThatDoNotMatchTheirNamesReadAsEmptyWithAnError()
    {
        var infos = FirebaseRemoteConfigData.Load().infos;
        (infos[1], infos[2]) = (infos[2], infos[1]);
        // With the last entry gone, email_contact has no entry at its position, while the swap
        // above puts two keys at each other's positions. OpenAd at index 0 is untouched and still
        // reads normally.
        infos.RemoveAt(6);
        var provider = new FirebaseRemoteConfigProvider(new FirebaseRemoteConfigData { infos = infos });

        Assert.Equal("", provider.GetConfigValue(ConfigName.Ad_Setting_Level).StringValue);
        Assert.Equal("", provider.GetConfigValue(ConfigName.email_contact).StringValue);
        Assert.Equal("1,2", provider.GetConfigValue(ConfigName.OpenAd).StringValue);
        // The sum fits three keys out of place (two swapped, one missing) plus the two reads of
        // such keys above.
        Assert.Equal(3 + 2, Errors.Count());
    }

    [Fact]
    public void TheShippedKeyListHoldsEveryKeyInOrderWithItsDefault()
    {
        var infos = FirebaseRemoteConfigData.Load().infos;

        // GetNames sorts by enum value, so this ties each entry's position to its ConfigName
        // member. A key added or moved on one side alone fails here.
        Assert.Equal(System.Enum.GetNames<ConfigName>(), infos.Select(i => i.name));
        Assert.Equal(
            ["OpenAd String 1,2", "Ad_Setting_Level String 3,10,20", "Ad_Setting_Play String 3,2,1", "Ad_Setting_Time String 120,90,60",
             "Appsflyer Integer 1", "SRDebug Integer 0", "email_contact String support@example.com"],
            infos.Select(i => $"{i.name} {i.dataType} {i.defaultValue}"));
        Assert.DoesNotContain(infos, i => i.isOverride);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Gives each type one culture-independent form for floats and integers. A null list or
    /// dictionary throws in its arm, so a failed parse can't pass as an empty text.
    /// </summary>
    private static string Show(Type type, FirebaseRemoteConfigValue value) => type switch
    {
        Type.Boolean => value.BooleanValue.ToString(),
        Type.Integer => value.IntegerValue.ToString(CultureInfo.InvariantCulture),
        Type.Vector2Int => $"({value.Vector2IntValue.X},{value.Vector2IntValue.Y})",
        Type.Vector3Int => $"({value.Vector3IntValue.X},{value.Vector3IntValue.Y},{value.Vector3IntValue.Z})",
        Type.ListInt => string.Join("|", value.ListIntValue!),
        Type.ListFloat => string.Join("|", value.ListFloatValue!.Select(f => f.ToString(CultureInfo.InvariantCulture))),
        Type.DictIntInt => string.Join("|", value.DictIntIntValue!.Select(p => $"{p.Key}:{p.Value}")),
        Type.ListIntInt => string.Join("|", value.ListIntIntValue!.Select(p => $"{p.Key}:{p.Value}")),
        _ => value.StringValue,
    };
}

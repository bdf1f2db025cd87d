/*
 * Pins the JSON text of each stored record. StoredTexts pairs a record name with its expected
 * text, and the single theory builds the object of that name, serializes it and compares the two
 * strings. Game data goes through Json.ToJson, while the notification ledger and native
 * preferences go through System.Text.Json with their own source-generated contexts, so the two
 * groups differ in escaping and layout. A renamed, reordered or added field shows up here as a
 * changed text.
 */
using System.Text.Json;
using Engine.Storage;
using Game.Enum;
using Game.Script;
using Game.Script.GameData;
using Modules.MasterControl;
using Sdk.Notifications;
using Xunit;

namespace Quendale.Tests.Game;

/// <summary>
/// The stored form of every record the game and the stand-ins write, held to the exact text the
/// earlier reflection-based serializer gave, so files saved before and after read the same.
/// </summary>
public sealed class StoredFormTests
{
    public static TheoryData<string, string> StoredTexts => new()
    {
        { "settings", """{"listPlayers":["Zoë","Ça \"ğ\"\\","字\n😀\t\u0001"],"imposterCount":2,"isShowImposterCount":true,"isRandomImposterNumber":false,"timeLimit":2.5,"isUseTimeLimit":true,"mode":1,"isShowCategoryName":true,"isShowHintToImposter":true}""" },
        { "empty settings", """{"listPlayers":null,"imposterCount":0,"isShowImposterCount":false,"isRandomImposterNumber":false,"timeLimit":0.0,"isUseTimeLimit":false,"mode":0,"isShowCategoryName":false,"isShowHintToImposter":false}""" },
        { "categories", """{"listDefaultWordModeSelection":[3,0],"listDefaultQuestionModeSelection":[],"categoryCustomDatas":[{"id":4,"isSelected":true,"namePack":"Mine","words":["a (b)","c"]},{"id":0,"isSelected":false,"namePack":null,"words":[]}]}""" },
        { "notification list", """{"notifications":[{"Id":1,"Type":2,"SpecificTime":20,"Countdown":0,"TitleKey":"t","ContentKey":"c"}]}""" },
        { "remote-config keys", """{"infos":[{"name":"n","dataType":5,"defaultValue":"[1.5]","isOverride":true}],"_constructFolder":"Modules/firebase/remote-config/Runtime"}""" },
        {
            "notification ledger",
            """
            {
              "Channels": [
                {
                  "Id": "c",
                  "Name": "Chan \u00E9",
                  "Description": "D",
                  "Importance": 3
                }
              ],
              "Scheduled": [
                {
                  "Id": 2,
                  "ChannelId": "c",
                  "Title": "T",
                  "Text": "X \u0022q\u0022",
                  "SmallIcon": null,
                  "LargeIcon": "l",
                  "FireTimeUtc": "2026-03-04T05:06:07Z"
                }
              ],
              "NextId": 3
            }
            """
        },
        { "native preferences", """{"a":"\u00E9 \u0022x\u0022 \u003Cb\u003E","k2":""}""" },
    };

    [Theory]
    [MemberData(nameof(StoredTexts))]
    public void EveryStoredRecordKeepsItsTextByteForByte(string record, string expected)
    {
        // Fields left unset are part of the check. A new GameSettingData writes listPlayers as
        // null, whereas a new CategoryCustomData writes words as an empty list and namePack as
        // null. The _constructFolder text is not set here either, so it comes from the type's own
        // default. A new record needs both a row in StoredTexts and an arm here, since an unknown
        // name throws.
        var text = record switch
        {
            "settings" => Json.ToJson(new GameSettingData
            {
                listPlayers = ["Zoë", "Ça \"ğ\"\\", "字\n😀\t\u0001"],
                imposterCount = 2,
                isShowImposterCount = true,
                timeLimit = 2.5f,
                isUseTimeLimit = true,
                mode = EGameMode.QuestionGame,
                isShowCategoryName = true,
                isShowHintToImposter = true,
            }),
            "empty settings" => Json.ToJson(new GameSettingData()),
            "categories" => Json.ToJson(new CategoryData
            {
                listDefaultWordModeSelection = [3, 0],
                listDefaultQuestionModeSelection = [],
                categoryCustomDatas = [new CategoryCustomData { id = 4, isSelected = true, namePack = "Mine", words = ["a (b)", "c"] }, new CategoryCustomData()],
            }),
            "notification list" => Json.ToJson(new NotificationList
            {
                notifications = [new NotificationData { Id = 1, Type = 2, SpecificTime = 20, Countdown = 0, TitleKey = "t", ContentKey = "c" }],
            }),
            "remote-config keys" => Json.ToJson(new FirebaseRemoteConfigData
            {
                infos = [new FirebaseRemoteConfigInfo { name = "n", dataType = FirebaseRemoteConfigInfo.DataType.ListFloat, defaultValue = "[1.5]", isOverride = true }],
            }),
            "notification ledger" => JsonSerializer.Serialize(
                new NotificationLedger
                {
                    Channels = [new NotificationChannel("c", "Chan é", "D", 3)],
                    Scheduled = [new ScheduledNotification(2, "c", "T", "X \"q\"", null, "l", new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc))],
                    NextId = 3,
                },
                NotificationLedgerJsonContext.Default.NotificationLedger),
            "native preferences" => JsonSerializer.Serialize(
                new Dictionary<string, string> { ["a"] = "é \"x\" <b>", ["k2"] = "" },
                global::Sdk.SdkJsonContext.Default.DictionaryStringString),
            _ => throw new ArgumentOutOfRangeException(nameof(record)),
        };

        // Both sides are brought to the same line endings because the indented ledger text spans
        // lines, and those may differ by platform or checkout. Escaped breaks inside a JSON string
        // are ordinary characters and are not touched.
        Assert.Equal(expected.ReplaceLineEndings("\n"), text.ReplaceLineEndings("\n"));
    }
}

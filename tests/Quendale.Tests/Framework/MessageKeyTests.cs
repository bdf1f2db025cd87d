/*
 * Holds the message key constants to a fixed list by reading their holder classes through
 * reflection. Holders gives, for each class, the group text and the key names in order; the theory
 * compares a class with its row, and the last test looks for equal values across the classes.
 * Adding, renaming or moving a key therefore needs the same change in its row here.
 */
using System.Reflection;
using Modules.Share;

namespace Quendale.Tests.Framework;

public sealed class MessageKeyTests
{
    /// <summary>
    /// The group is not always the class name: keys in Panel start with "GameKeyEvent", so
    /// SHOW_SETTINGS has the value "GameKeyEvent.SHOW_SETTINGS", while the other classes use their
    /// own name.
    /// </summary>
    public static TheoryData<Type, string, string[]> Holders => new()
    {
        {
            typeof(GameKeyEvent.Panel), "GameKeyEvent",
            [
                "SHOW_BLOCK_CAST", "HIDE_BLOCK_CAST", "SHOW_HOME_PANEL", "HIDE_HOME_PANEL", "SHOW_GAME_SETTING", "HIDE_GAME_SETTING",
                "SHOW_DRAG_CARD", "HIDE_DRAG_CARD", "SHOW_VOTE_PHASE", "HIDE_VOTE_PHASE", "SHOW_WORD_MODE_RESULT", "HIDE_WORD_MODE_RESULT",
                "SHOW_PLAYER_SETTING_ROOM", "HIDE_PLAYER_SETTING_ROOM", "SHOW_SELECT_TIME", "HIDE_SELECT_TIME", "SHOW_SELECT_IMPOSTER",
                "HIDE_SELECT_IMPOSTER", "SHOW_REVEAL_QUESTION", "HIDE_REVEAL_QUESTION", "SHOW_QUESTION_FOR_PLAYER", "HIDE_QUESTION_FOR_PLAYER",
                "SHOW_EVERYONE_ANSWER", "HIDE_EVERYONE_ANSWER", "SHOW_DISCUSSION_PHASE", "HIDE_DISCUSSION_PHASE", "SHOW_CATEGORY_SELECTION",
                "HIDE_CATEGORY_SELECTION", "SHOW_RATE_US", "HIDE_RATE_US", "SHOW_HOW_TO_PLAY", "HIDE_HOW_TO_PLAY", "SHOW_SETTINGS",
                "HIDE_SETTINGS", "SHOW_LANGUAGE_SELECTION", "HIDE_LANGUAGE_SELECTION", "SHOW_CUSTOM_CATEGORIES", "HIDE_CUSTOM_CATEGORIES",
                "SHOW_CREATE_NEW_CUSTOM_CATEGORIES", "HIDE_CREATE_NEW_CUSTOM_CATEGORIES", "SHOW_MESSAGE", "HIDE_MESSAGE",
            ]
        },
        { typeof(GameKeyEvent.GameSetting), "GameSetting", ["REFRESH_UI_HOW_MANY_PLAYER", "REFRESH_UI_HOW_MANY_IMPOSTER", "REFRESH_UI_TIME_LIMIT"] },
        {
            typeof(GameKeyEvent.Category), "Category",
            ["REFRESH_UI_CATEGORY_SELECTION", "REFRESH_UI_GAME_SETIING_CATEGORY_MODE", "UPDATE_TOTAL_WORD_CATEGORY_CUSTOM", "RELOAD_UI_CATEGORY_SELECTION"]
        },
        { typeof(MessageKey.ADS), "ADS", ["SHOW_OPEN_AD", "HIDE_OPEN_AD", "SHOW_NATIVE_AD", "HIDE_NATIVE_AD", "NO_INTERNET", "NO_AVAILABLE"] },
    };

    [Theory]
    [MemberData(nameof(Holders))]
    public void Every_holder_declares_exactly_its_keys_in_order_with_the_value_group_dot_name(Type holder, string group, string[] names)
    {
        // IsLiteral keeps the const fields only. GetFields promises no order, so the metadata
        // token, which follows the order of declaration, makes the comparison with the listed
        // names stable.
        var constants = holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .OrderBy(f => f.MetadataToken)
            .ToList();

        Assert.Equal(names, constants.Select(f => f.Name));
        Assert.All(constants, f => Assert.Equal(group + "." + f.Name, f.GetRawConstantValue()));
    }

    [Fact]
    public void No_two_keys_share_a_value()
    {
        // This list is separate from Holders, so a new holder class has to be added in both
        // places. There is no IsLiteral filter here: a public static field that is not const would
        // make GetRawConstantValue throw.
        var values = new[] { typeof(GameKeyEvent.Panel), typeof(GameKeyEvent.GameSetting), typeof(GameKeyEvent.Category), typeof(MessageKey.ADS) }
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToList();

        // Two keys with one value would be the same event name on the message bus, and listeners
        // of one could hear the other.
        Assert.Equal(values.Count, values.Distinct(StringComparer.Ordinal).Count());
    }
}

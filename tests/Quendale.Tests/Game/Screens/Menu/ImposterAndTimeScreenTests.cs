/*
 * Covers the two popups that slide over the setting screen, one for the number of imposters and
 * one for the time limit. The tests tap inside a popup and then check its own labels, the stored
 * settings and the matching row of the screen beneath, which must all agree. Player counts and
 * minutes are set on the controller before the popup opens, so that it opens with them.
 */
namespace Quendale.Tests.Game.Screens.Menu;

public sealed class ImposterAndTimeScreenTests : MenuTest
{
    private const string IMPOSTERS = "SelectImposterPanel";
    private const string TIME = "SelectTimeLimitPanel";

    /// <summary>
    /// Starting from 1, two taps on plus give 2 and 2, and two on minus give 1 and 1. The taps that
    /// change nothing still sound, hence four clicks.
    /// </summary>
    [Fact]
    public void With_three_players_the_count_stays_between_one_and_two_and_each_tap_still_clicks()
    {
        OpenImposters();

        var clicks = Effects;
        TapOn(IMPOSTERS, "Sheet/Fixed/Plus");
        TapOn(IMPOSTERS, "Sheet/Fixed/Plus");
        Assert.Equal(2, Stored.imposterCount);
        Assert.Equal("2", TextOf(IMPOSTERS, "Sheet/Fixed/Count"));
        Assert.Equal("2", TextOf("GameSettingPanel", "Content/Settings/Imposters/Count"));

        TapOn(IMPOSTERS, "Sheet/Fixed/Minus");
        TapOn(IMPOSTERS, "Sheet/Fixed/Minus");
        Assert.Equal(1, Stored.imposterCount);
        Assert.Equal(clicks + 4, Effects);

        // The popup sinks away and leaves the setting screen where it was.
        TapOn(IMPOSTERS, "Sheet/Close");
        Assert.False(Showing(IMPOSTERS));
        Assert.True(Showing("GameSettingPanel"));
    }

    [Fact]
    public void The_recommended_mark_and_the_random_range_follow_the_number_of_players()
    {
        // Range(4, 7) yields 4 to 10, which makes ten players with the three defaults.
        Settings.Players.AddRange(Enumerable.Range(4, 7).Select(n => $"Player {n}"));
        Settings.ImposterCount = 3;
        OpenImposters();

        Assert.True(Part(IMPOSTERS, "Sheet/Fixed/Recommended").ActiveSelf);
        Assert.Equal("Random number (1–3)", TextOf(IMPOSTERS, "Sheet/Rows/RandomRow/Caption"));
        // This raises the count to 4, which loses the mark. The random range below still ends at
        // 3, so it follows the number of players and not the chosen count.
        TapOn(IMPOSTERS, "Sheet/Fixed/Plus");
        Assert.False(Part(IMPOSTERS, "Sheet/Fixed/Recommended").ActiveSelf);

        TapOn(IMPOSTERS, "Sheet/Rows/RandomRow/Switch");
        Assert.True(Stored.isRandomImposterNumber);
        Assert.False(Part(IMPOSTERS, "Sheet/Fixed").ActiveSelf);
        Assert.Equal("1 to 3 imposters, drawn at random each round", TextOf(IMPOSTERS, "Sheet/Random/Range"));
        Assert.True(Part("GameSettingPanel", "Content/Settings/Imposters/Random").ActiveSelf);
        Assert.False(Part("GameSettingPanel", "Content/Settings/Imposters/Count").ActiveSelf);
        // The row uses a plain hyphen, while the popup caption uses a longer dash.
        Assert.Equal("1-3", TextOf("GameSettingPanel", "Content/Settings/Imposters/Random/Range"));

        TapOn(IMPOSTERS, "Sheet/Rows/ShowCountRow/Switch");
        Assert.True(Stored.isShowImposterCount);
        // The fixed count of 4 survives the change to random, ready for when random is switched
        // off.
        Assert.Equal(4, Stored.imposterCount);
    }

    [Fact]
    public void A_time_choice_switches_the_limit_on_and_the_stored_choice_cannot_be_tapped_again()
    {
        OpenGameSetting();
        TapOn("GameSettingPanel", "Content/Settings/TimeLimit");
        Assert.True(Showing(TIME));
        Assert.True(Part(TIME, "Sheet/List/Content/Minute_2/Tick").ActiveSelf);
        Assert.Equal("2 minutes", TextOf(TIME, "Sheet/List/Content/Minute_2/Label"));

        // Two minutes is already stored, so tapping it makes no sound and does not turn the limit
        // on.
        var clicks = Effects;
        TapOn(TIME, "Sheet/List/Content/Minute_2");
        Assert.Equal(clicks, Effects);
        Assert.False(Stored.isUseTimeLimit);

        TapOn(TIME, "Sheet/List/Content/Minute_3");
        Assert.True(Stored.isUseTimeLimit);
        Assert.Equal(3f, Stored.timeLimit);
        Assert.False(Part(TIME, "Sheet/List/Content/Minute_2/Tick").ActiveSelf);
        Assert.True(Part(TIME, "Sheet/List/Content/Minute_3/Tick").ActiveSelf);

        TapOn(TIME, "Sheet/Confirm");
        Assert.False(Showing(TIME));
        Assert.Equal("3 min", TextOf("GameSettingPanel", "Content/Settings/TimeLimit/Minutes"));
        Assert.True(IsOn("GameSettingPanel", "Content/Settings/TimeLimit/Switch"));
    }

    /// <summary>
    /// Each row moves the list by 135, so 6 minutes gives 5 × 135 = 675. For 9 minutes the sum
    /// would be 1080, but scrolling stops at 700, the end of the list.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(2f, 135f)]
    [InlineData(6f, 675f)]
    [InlineData(9f, 700f)]
    public void The_time_list_opens_with_the_stored_choice_in_view(float minutes, float scrolled)
    {
        Settings.TimeLimit = minutes;
        OpenGameSetting();
        TapOn("GameSettingPanel", "Content/Settings/TimeLimit");

        Assert.Equal(scrolled, Part(TIME, "Sheet/List/Content").Rect.AnchoredPosition.Y);
        var tick = Driver.ScreenRect($"Canvas/Screens/{TIME}/Root/Sheet/List/Content/Minute_{(int)minutes}/Tick");
        var list = Driver.ScreenRect($"Canvas/Screens/{TIME}/Root/Sheet/List");
        // The whole tick must lie inside the list, so a half-hidden row fails even when the scroll
        // value is right.
        Assert.True(list.Contains(tick), $"the tick at {tick} is outside the list at {list}");
    }

    private void OpenImposters()
    {
        OpenGameSetting();
        TapOn("GameSettingPanel", "Content/Settings/Imposters");
        Assert.True(Showing(IMPOSTERS));
        // The popup lies over the setting screen, so both count as showing.
        Assert.True(Showing("GameSettingPanel"));
    }
}

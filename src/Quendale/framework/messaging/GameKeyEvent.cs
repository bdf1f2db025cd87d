/// <summary>
/// The message-bus keys of the screens and of the game-setting and pack-list refreshes. Every
/// raiser and listener passes these constants; the strings are never written anywhere else.
/// </summary>
public static class GameKeyEvent
{
    /// <summary>Show and hide keys of every screen; the payload is the slide direction (see the bus table).</summary>
    public static class Panel
    {
        /// <summary>
        /// The value, not the constant's name, is what the bus looks up, so each value must stay
        /// unique: two constants with equal text and the same argument count would share one table
        /// entry. The single payload puts these keys in the one-argument table, where the
        /// listener's Action&lt;T&gt; must have the very T the trigger is called with; registering
        /// another T under the same key replaces the listeners already there.
        /// </summary>
        public const string SHOW_BLOCK_CAST = "GameKeyEvent.SHOW_BLOCK_CAST";
        /// <summary>
        /// Show and hide are separate entries, so a screen that listens to both must also stop
        /// listening to both. Triggers run synchronously: hiding one screen and then showing
        /// another finishes every hide listener before the first show listener starts, and an
        /// uncaught exception in a hide listener keeps the show from being raised.
        /// </summary>
        public const string HIDE_BLOCK_CAST = "GameKeyEvent.HIDE_BLOCK_CAST";
        public const string SHOW_HOME_PANEL = "GameKeyEvent.SHOW_HOME_PANEL";
        public const string HIDE_HOME_PANEL = "GameKeyEvent.HIDE_HOME_PANEL";
        public const string SHOW_GAME_SETTING = "GameKeyEvent.SHOW_GAME_SETTING";
        public const string HIDE_GAME_SETTING = "GameKeyEvent.HIDE_GAME_SETTING";
        public const string SHOW_DRAG_CARD = "GameKeyEvent.SHOW_DRAG_CARD";
        public const string HIDE_DRAG_CARD = "GameKeyEvent.HIDE_DRAG_CARD";
        public const string SHOW_VOTE_PHASE = "GameKeyEvent.SHOW_VOTE_PHASE";
        public const string HIDE_VOTE_PHASE = "GameKeyEvent.HIDE_VOTE_PHASE";
        public const string SHOW_WORD_MODE_RESULT = "GameKeyEvent.SHOW_WORD_MODE_RESULT";
        public const string HIDE_WORD_MODE_RESULT = "GameKeyEvent.HIDE_WORD_MODE_RESULT";
        public const string SHOW_PLAYER_SETTING_ROOM = "GameKeyEvent.SHOW_PLAYER_SETTING_ROOM";
        public const string HIDE_PLAYER_SETTING_ROOM = "GameKeyEvent.HIDE_PLAYER_SETTING_ROOM";
        public const string SHOW_SELECT_TIME = "GameKeyEvent.SHOW_SELECT_TIME";
        public const string HIDE_SELECT_TIME = "GameKeyEvent.HIDE_SELECT_TIME";
        public const string SHOW_SELECT_IMPOSTER = "GameKeyEvent.SHOW_SELECT_IMPOSTER";
        public const string HIDE_SELECT_IMPOSTER = "GameKeyEvent.HIDE_SELECT_IMPOSTER";
        public const string SHOW_REVEAL_QUESTION = "GameKeyEvent.SHOW_REVEAL_QUESTION";
        public const string HIDE_REVEAL_QUESTION = "GameKeyEvent.HIDE_REVEAL_QUESTION";
        public const string SHOW_QUESTION_FOR_PLAYER = "GameKeyEvent.SHOW_QUESTION_FOR_PLAYER";
        public const string HIDE_QUESTION_FOR_PLAYER = "GameKeyEvent.HIDE_QUESTION_FOR_PLAYER";
        public const string SHOW_EVERYONE_ANSWER = "GameKeyEvent.SHOW_EVERYONE_ANSWER";
        public const string HIDE_EVERYONE_ANSWER = "GameKeyEvent.HIDE_EVERYONE_ANSWER";
        public const string SHOW_DISCUSSION_PHASE = "GameKeyEvent.SHOW_DISCUSSION_PHASE";
        public const string HIDE_DISCUSSION_PHASE = "GameKeyEvent.HIDE_DISCUSSION_PHASE";
        public const string SHOW_CATEGORY_SELECTION = "GameKeyEvent.SHOW_CATEGORY_SELECTION";
        public const string HIDE_CATEGORY_SELECTION = "GameKeyEvent.HIDE_CATEGORY_SELECTION";
        public const string SHOW_RATE_US = "GameKeyEvent.SHOW_RATE_US";
        public const string HIDE_RATE_US = "GameKeyEvent.HIDE_RATE_US";
        public const string SHOW_HOW_TO_PLAY = "GameKeyEvent.SHOW_HOW_TO_PLAY";
        public const string HIDE_HOW_TO_PLAY = "GameKeyEvent.HIDE_HOW_TO_PLAY";
        public const string SHOW_SETTINGS = "GameKeyEvent.SHOW_SETTINGS";
        public const string HIDE_SETTINGS = "GameKeyEvent.HIDE_SETTINGS";
        public const string SHOW_LANGUAGE_SELECTION = "GameKeyEvent.SHOW_LANGUAGE_SELECTION";
        public const string HIDE_LANGUAGE_SELECTION = "GameKeyEvent.HIDE_LANGUAGE_SELECTION";
        public const string SHOW_CUSTOM_CATEGORIES = "GameKeyEvent.SHOW_CUSTOM_CATEGORIES";
        public const string HIDE_CUSTOM_CATEGORIES = "GameKeyEvent.HIDE_CUSTOM_CATEGORIES";
        /// <summary>
        /// Names are matched whole, so this key does not reach listeners of SHOW_CUSTOM_CATEGORIES
        /// despite the shared ending.
        /// </summary>
        public const string SHOW_CREATE_NEW_CUSTOM_CATEGORIES = "GameKeyEvent.SHOW_CREATE_NEW_CUSTOM_CATEGORIES";
        public const string HIDE_CREATE_NEW_CUSTOM_CATEGORIES = "GameKeyEvent.HIDE_CREATE_NEW_CUSTOM_CATEGORIES";
        /// <summary>
        /// The bus queues nothing: a trigger raised before the listener registers is lost, so the
        /// receiver must be listening first.
        /// </summary>
        public const string SHOW_MESSAGE = "GameKeyEvent.SHOW_MESSAGE";
        public const string HIDE_MESSAGE = "GameKeyEvent.HIDE_MESSAGE";
    }

    /// <summary>Refreshes of the game-setting blocks; no payload.</summary>
    public static class GameSetting
    {
        /// <summary>
        /// Without a payload this goes through the zero-argument table. A listener registered as
        /// Action&lt;T&gt; under the same name sits in another table and is not run by
        /// TriggerEvent(name).
        /// </summary>
        public const string REFRESH_UI_HOW_MANY_PLAYER = "GameSetting.REFRESH_UI_HOW_MANY_PLAYER";
        public const string REFRESH_UI_HOW_MANY_IMPOSTER = "GameSetting.REFRESH_UI_HOW_MANY_IMPOSTER";
        public const string REFRESH_UI_TIME_LIMIT = "GameSetting.REFRESH_UI_TIME_LIMIT";
    }

    /// <summary>Refreshes of the pack lists.</summary>
    public static class Category
    {
        public const string REFRESH_UI_CATEGORY_SELECTION = "Category.REFRESH_UI_CATEGORY_SELECTION";
        /// <summary>
        /// The text is compared letter by letter, spelling included. A const is copied into the
        /// assemblies that use it, so after a change of value those must be rebuilt, or raiser and
        /// listener no longer meet.
        /// </summary>
        public const string REFRESH_UI_GAME_SETIING_CATEGORY_MODE = "Category.REFRESH_UI_GAME_SETIING_CATEGORY_MODE";
        public const string UPDATE_TOTAL_WORD_CATEGORY_CUSTOM = "Category.UPDATE_TOTAL_WORD_CATEGORY_CUSTOM";
        /// <summary>
        /// Differs from REFRESH_UI_CATEGORY_SELECTION only in the verb, yet has its own listeners:
        /// raising one does not run those of the other.
        /// </summary>
        public const string RELOAD_UI_CATEGORY_SELECTION = "Category.RELOAD_UI_CATEGORY_SELECTION";
    }
}

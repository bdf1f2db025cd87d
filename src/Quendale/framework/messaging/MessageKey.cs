namespace Modules.Share;

/// <summary>The ad-service keys of the message bus.</summary>
public static class MessageKey
{
    /// <summary>Ad-service notices; <c>NO_INTERNET</c> and <c>NO_AVAILABLE</c> carry their message text.</summary>
    public static class ADS
    {
        public const string SHOW_OPEN_AD = "ADS.SHOW_OPEN_AD";
        public const string HIDE_OPEN_AD = "ADS.HIDE_OPEN_AD";
        public const string SHOW_NATIVE_AD = "ADS.SHOW_NATIVE_AD";
        public const string HIDE_NATIVE_AD = "ADS.HIDE_NATIVE_AD";
        public const string NO_INTERNET = "ADS.NO_INTERNET";
        public const string NO_AVAILABLE = "ADS.NO_AVAILABLE";
    }
}

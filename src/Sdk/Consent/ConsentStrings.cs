namespace Sdk.Consent;

/// <summary>
/// The strings the consent SDK keeps in the shared preferences after an answer, in the form the
/// phone's SDK writes them. The additional-consent string is "version~consented ids~dv.disclosed
/// ids"; the vendor of the ad stack (id 2878) sits among the consented ids on Accept and only
/// among the disclosed ones on Decline.
/// </summary>
public static class ConsentStrings
{
    public const string ADDITIONAL_CONSENT_KEY = "IABTCF_AddtlConsent";
    public const string TC_STRING_KEY = "IABTCF_TCString";
    public const string GDPR_APPLIES_KEY = "IABTCF_gdprApplies";
    public const string ACCEPTED = "2~1301.2878.2891~dv.";
    public const string DECLINED = "2~~dv.1301.2878.2891";
    public const string TC_ACCEPTED = "CQDesktopAcceptedAAAA";
    public const string TC_DECLINED = "CQDesktopDeclinedAAAA";

    public static readonly string[] Keys = [ADDITIONAL_CONSENT_KEY, TC_STRING_KEY, GDPR_APPLIES_KEY];
}

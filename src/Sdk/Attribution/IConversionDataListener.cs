namespace Sdk.Attribution;

/// <summary>Receives the attribution SDK's conversion and app-open attribution answers (main thread).</summary>
public interface IConversionDataListener
{
    void OnConversionDataSuccess(string conversionData);

    void OnConversionDataFail(string error);

    void OnAppOpenAttribution(string attributionData);

    void OnAppOpenAttributionFailure(string error);
}

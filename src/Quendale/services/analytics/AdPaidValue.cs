namespace Modules.MasterControl;

/// <summary>The paid value of an app-open ad: micros (1,000,000 to one currency unit) and the currency code.</summary>
public sealed record AdPaidValue(long ValueMicros, string CurrencyCode);

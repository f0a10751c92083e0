namespace Vantorel.Platform.Adverts;

public enum AdValuePrecision
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}

/// <summary>What showing one advert earned, in millionths of the currency.</summary>
public readonly record struct AdValue(long Micros, string CurrencyCode, AdValuePrecision Precision);

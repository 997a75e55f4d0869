namespace Lumaroo.Services;

/// <summary>What the network paid for one advert: an amount in millionths of the currency.</summary>
public readonly record struct AdValue(string CurrencyCode, long ValueMicros);

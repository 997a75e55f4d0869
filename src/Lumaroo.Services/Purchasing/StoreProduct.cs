namespace Lumaroo.Services;

/// <summary>A product as the store sells it in the player's locale: price, currency, price text and title.</summary>
public sealed record StoreProduct(string Id, ProductType Type, decimal LocalizedPrice, string IsoCurrencyCode, string LocalizedPriceString, string LocalizedTitle);

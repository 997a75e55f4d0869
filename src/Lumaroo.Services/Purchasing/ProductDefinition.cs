namespace Lumaroo.Services;

/// <summary>A product the game registers with the store.</summary>
public readonly record struct ProductDefinition(string Id, ProductType Type);

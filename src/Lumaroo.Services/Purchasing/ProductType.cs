namespace Lumaroo.Services;

/// <summary>How a store product is sold: used up when granted, or bought once for good.</summary>
public enum ProductType
{
    Consumable = 0,
    NonConsumable = 1,
}

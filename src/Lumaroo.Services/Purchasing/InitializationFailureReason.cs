namespace Lumaroo.Services;

/// <summary>Why the store could not be reached.</summary>
public enum InitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

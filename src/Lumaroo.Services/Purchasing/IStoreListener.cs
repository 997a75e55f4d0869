namespace Lumaroo.Services;

/// <summary>What the store tells the game; every call comes on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IPurchaseService store);
    void OnInitializeFailed(InitializationFailureReason reason, string? message);
    /// <summary>A paid purchase (or one left pending by an earlier run); <see cref="PurchaseProcessingResult.Pending"/> keeps it until <see cref="IPurchaseService.ConfirmPendingPurchase"/>.</summary>
    PurchaseProcessingResult ProcessPurchase(StoreProduct product);
    void OnPurchaseFailed(StoreProduct? product, string productId, PurchaseFailureReason reason);
}

namespace Lumaroo.Services;

/// <summary>
/// The in-app store. The game registers its products and a listener once; the store answers on the
/// main thread, a frame later or more. A completed purchase stays pending until the game says it has
/// granted it (<see cref="ConfirmPendingPurchase"/>); pending ones of an earlier run come again after
/// the next initialisation.
/// </summary>
public interface IPurchaseService
{
    void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener);
    /// <summary>A registered product as the store sells it; null when the store does not know it (or is not up).</summary>
    StoreProduct? Find(string productId);
    void InitiatePurchase(string productId);
    void ConfirmPendingPurchase(string productId);
}

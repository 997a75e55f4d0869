namespace Lumaroo.Services;

/// <summary>
/// The store for tests: it answers at once, as scripted. Initialisation succeeds unless
/// <see cref="InitializationFails"/> says why not; a started purchase waits for <see cref="Complete"/>
/// or <see cref="Fail"/>. What the game registered, asked for and confirmed is recorded.
/// </summary>
public sealed class ScriptedPurchaseService : IPurchaseService
{
    readonly Dictionary<string, StoreProduct> catalogue = new(StringComparer.Ordinal);
    IStoreListener? listener;
    bool initialized;

    public InitializationFailureReason? InitializationFails { get; set; }
    /// <summary>When set, <see cref="Initialize"/> waits for <see cref="FinishInitialization"/>.</summary>
    public bool HoldInitialization { get; set; }
    public List<ProductDefinition> Registered { get; } = new();
    public List<string> Requests { get; } = new();
    public List<string> Confirmed { get; } = new();
    /// <summary>Completed purchases the game left pending.</summary>
    public List<string> Pending { get; } = new();

    /// <summary>Puts a product in the store's catalogue (before or after initialisation).</summary>
    public StoreProduct AddProduct(string id, decimal price = 0.99m, string currency = "USD", string? priceText = null, string? title = null)
    {
        var type = Registered.FirstOrDefault(p => p.Id == id).Type;
        var product = new StoreProduct(id, type, price, currency, priceText ?? "$" + price.ToString(System.Globalization.CultureInfo.InvariantCulture), title ?? id + " (Lumaroo)");
        catalogue[id] = product;
        return product;
    }

    public void Initialize(IReadOnlyList<ProductDefinition> products, IStoreListener listener)
    {
        this.listener = listener;
        Registered.AddRange(products);
        foreach (var id in catalogue.Keys.ToList()) catalogue[id] = catalogue[id] with { Type = Registered.FirstOrDefault(p => p.Id == id).Type };
        if (!HoldInitialization) FinishInitialization();
    }

    public void FinishInitialization()
    {
        if (listener is null) return;
        if (InitializationFails is { } reason)
        {
            listener.OnInitializeFailed(reason, "scripted");
            return;
        }
        initialized = true;
        listener.OnInitialized(this);
    }

    public StoreProduct? Find(string productId) => initialized && catalogue.TryGetValue(productId, out var p) ? p : null;

    public void InitiatePurchase(string productId) => Requests.Add(productId);

    /// <summary>The store reports a paid purchase (also one the game never asked for in this run).</summary>
    public PurchaseProcessingResult Complete(string productId)
    {
        var product = catalogue.TryGetValue(productId, out var p) ? p : AddProduct(productId);
        var result = listener!.ProcessPurchase(product);
        if (result == PurchaseProcessingResult.Complete) Confirmed.Add(productId);
        else Pending.Add(productId);
        return result;
    }

    public void Fail(string productId, PurchaseFailureReason reason) =>
        listener!.OnPurchaseFailed(catalogue.GetValueOrDefault(productId), productId, reason);

    public void ConfirmPendingPurchase(string productId)
    {
        if (Pending.Remove(productId)) Confirmed.Add(productId);
    }
}

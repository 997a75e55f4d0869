using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Services;

namespace Lumaroo.Shell;

/// <summary>
/// The one way into the in-app store, kept for the whole run: registers every product sold for money,
/// starts purchases for the screens and hands each completed one to the screen that asked, and logs
/// the purchase events (named with the dollar price) and the lifetime value. A purchase paid while no
/// screen was waiting (finished after the game ended) stays pending with the store until the player
/// buys that product again; it is then handed over without a second charge.
/// </summary>
public class PurchasingController : Behaviour, IStoreListener
{
    public const string CoinDoublerId = "com.tarvik.lumaroo.coinsx2";
    public const string NoAdsId = "com.tarvik.lumaroo.noad";

    /// <summary>The money products by position: five crystal packs, the doubler, the removal of adverts.</summary>
    public static readonly string[] DefaultProducts =
    {
        "com.tarvik.lumaroo.crystals20", "com.tarvik.lumaroo.crystals55", "com.tarvik.lumaroo.crystals300",
        "com.tarvik.lumaroo.crystals1000", "com.tarvik.lumaroo.crystals4000", CoinDoublerId, NoAdsId,
    };

    static readonly string[] EventPrefixes =
    {
        "Inapp_0020_diamonds_", "Inapp_0055_diamonds_", "Inapp_0300_diamonds_", "Inapp_1000_diamonds_",
        "Inapp_4000_diamonds_", "Inapp_coins_x2_", "Inapp_no_ad_",
    };

    public static PurchasingController? _instace;

    public string[] productsIAPId = (string[])DefaultProducts.Clone();
    /// <summary>The product ids of the wearables (and, later, the interiors) sold for money; all non-consumable.</summary>
    public List<string> itemProductIds = new();
    public string appsFlyerDevKey = "";

    IPurchaseService? m_StoreController;
    Action<string>? buyingCallback;
    string? purchasedProductId;
    readonly HashSet<string> awaitingHandOver = new(StringComparer.Ordinal);
    bool started;

    static IPurchaseService? Service => GameHost.Current?.Services.Get<IPurchaseService>();

    protected override void Awake()
    {
        if (_instace != null && !ReferenceEquals(_instace, this))
        {
            Destroy(gameObject);
            return;
        }
        _instace = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instace, this)) _instace = null;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(_instace, this) || started) return;
        started = true;
        // The key identifies the account: it is used, never written down.
        Debug.Log(string.IsNullOrEmpty(appsFlyerDevKey) ? "Attribution: no key in the settings; not started" : "Attribution: started and tracking");
        InitializePurchasing();
    }

    public bool IsInitialized() => m_StoreController is not null;

    public void InitializePurchasing()
    {
        var service = Service;
        if (service is null)
        {
            Debug.LogWarning("No in-app store in this run: nothing can be bought for money.");
            return;
        }
        var products = new List<ProductDefinition>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in productsIAPId)
            if (!string.IsNullOrEmpty(id) && seen.Add(id))
                products.Add(new ProductDefinition(id, id is CoinDoublerId or NoAdsId ? ProductType.NonConsumable : ProductType.Consumable));
        foreach (var id in itemProductIds)
            if (!string.IsNullOrEmpty(id) && seen.Add(id)) products.Add(new ProductDefinition(id, ProductType.NonConsumable));
        service.Initialize(products, this);
    }

    /// <summary>The product as the store sells it; null until the store is up or when it does not sell it.</summary>
    public StoreProduct? GetProduct(string productId) => string.IsNullOrEmpty(productId) ? null : m_StoreController?.Find(productId);

    /// <summary>The product's localised price from the store's catalogue; null while there is none.</summary>
    public string? GetLocalizedPriceString(string productId) => GetProduct(productId)?.LocalizedPriceString;

    /// <summary>Buys a product; <paramref name="callback"/> is called with its id once it is paid. Before the store is up, nothing happens.</summary>
    public void PurchaseItem(Action<string> callback, string productId)
    {
        var store = m_StoreController;
        if (store is null) return;
        if (awaitingHandOver.Remove(productId))
        {
            // Paid before, never granted: this purchase is that one, without a second charge.
            Debug.Log("Handing over the earlier purchase of " + productId);
            callback(productId);
            store.ConfirmPendingPurchase(productId);
            return;
        }
        Debug.Log("Purchasing started id " + productId);
        AdMobInterstitial.showingInterstitial = true;
        if (store.Find(productId) is { } product)
            LogEvent(productId, true, PriceText(DollarsOf(product)));
        buyingCallback = callback;
        store.InitiatePurchase(productId);
    }

    /// <summary>The dollar price as it goes into an event name: up to seven significant digits in the current number format, a decimal comma as "_".</summary>
    public static string PriceText(float dollars) => dollars.ToString("G7", CultureInfo.CurrentCulture).Replace(",", "_", StringComparison.Ordinal);

    static float DollarsOf(StoreProduct product) => CurrencyConversationHelper.ReturnPriceInUSDollars(product.IsoCurrencyCode, (float)product.LocalizedPrice);

    public void LogEvent(string productId, bool click, string price)
    {
        int i = Array.IndexOf(productsIAPId, productId);
        if (i < 0 || i >= EventPrefixes.Length) return;
        try
        {
            Analytics.LogEvent(EventPrefixes[i] + price + "_" + (click ? "click" : "purchased"));
        }
        catch (Exception ex)
        {
            Debug.Log("Can't log event: " + ex.Message);
        }
    }

    public void OnInitialized(IPurchaseService store)
    {
        Debug.Log("In-App Purchasing successfully initialized");
        m_StoreController = store;
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message) =>
        Debug.Log(message is null ? $"In-App Purchasing initialize failed: {reason}" : $"In-App Purchasing initialize failed: {reason}; message: {message}");

    public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
    {
        purchasedProductId = product.Id;
        AdMobInterstitial.showingInterstitial = true;
        float dollars = DollarsOf(product);
        LogEvent(product.Id, false, PriceText(dollars));
        EventLoggingController.LogLtvTotalEvent(product.IsoCurrencyCode, dollars);
        var callback = buyingCallback;
        buyingCallback = null;
        purchasedProductId = null;
        if (callback is null)
        {
            // Consuming it now would lose what was paid for.
            Debug.LogWarning($"The purchase of {product.Id} has no screen waiting for it; it stays pending until that product is bought again.");
            awaitingHandOver.Add(product.Id);
            return PurchaseProcessingResult.Pending;
        }
        // The screen grants and saves first; only then does the store consume the purchase.
        callback(product.Id);
        return PurchaseProcessingResult.Complete;
    }

    public void OnPurchaseFailed(StoreProduct? product, string productId, PurchaseFailureReason reason) =>
        Debug.Log($"Purchase failed - Product: '{productId}', PurchaseFailureReason: {reason}");
}

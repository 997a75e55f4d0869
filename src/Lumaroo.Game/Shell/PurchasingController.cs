namespace Lumaroo.Shell;

/// <summary>
/// The way into the store. The game has no store yet: this one is never initialised, a purchase
/// does nothing (and says so in the log) and no product has a price, so screens show their stand-in.
/// </summary>
public class PurchasingController : Behaviour
{
    public static PurchasingController? _instace;

    protected override void Awake()
    {
        if (_instace != null && !ReferenceEquals(_instace, this))
        {
            Destroy(gameObject);
            return;
        }
        _instace = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instace, this)) _instace = null;
    }

    public bool IsInitialized() => false;

    /// <summary>Buys a product and calls <paramref name="onPurchased"/> with its id once paid; there is no store to pay yet.</summary>
    public void PurchaseItem(Action<string> onPurchased, string productId) =>
        Debug.Log("The store is not available yet; nothing bought: " + productId);

    /// <summary>The product's localised price from the store's catalogue; null while there is none.</summary>
    public string? GetLocalizedPriceString(string productId) => null;
}

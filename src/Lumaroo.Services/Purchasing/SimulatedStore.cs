/*
 * Plays a store from start-up to granted purchase. Initialize prices the game's products, reports
 * to the listener and offers unfinished receipts again; until its posted step has succeeded,
 * purchases are refused. InitiatePurchase either refuses or opens the one dialog, whose product is
 * held in Asking, and ConfirmAsking or CancelAsking ends it. A confirmed payment is written as a
 * pending receipt before the listener hears of it, and becomes consumed when the listener answers
 * Complete or the game calls ConfirmPendingPurchase later. Calls to the listener are made from
 * actions posted to MainThread.
 */
using System.Globalization;
using System.Text.Json;

namespace Lumaroo.Services;

/// <summary>
/// The in-app store on a desktop: a test store that takes no money. It sells what its catalogue lists,
/// in the locale's currency and form; a purchase opens a confirm dialog over every scene, labelled as a
/// test purchase (<see cref="StoreStage"/>), which takes the game to the background as a payment sheet
/// would. A confirmed payment is a receipt in <see cref="FileName"/>, pending until the game has granted
/// it and consumed after; a pending one comes again after the next start's initialisation.
/// </summary>
public sealed class SimulatedStore : IPurchaseService
{
    public const string FileName = "purchases.json";

    readonly string filePath;
    readonly IClock clock;
    readonly StoreCatalogue catalogue;
    readonly CultureInfo culture;
    /// <summary>
    /// Filled by Initialize with those of the game's products that the catalogue has, already
    /// priced for the culture.
    /// </summary>
    readonly Dictionary<string, StoreProduct> products = new(StringComparer.Ordinal);
    /// <summary>
    /// Consumed receipts stay in the list: they show that a non-consumable is already owned, and
    /// the list's length goes into the next transaction number.
    /// </summary>
    readonly List<StoreReceipt> receipts = new();
    IStoreListener? listener;
    StoreStage? stage;
    bool initialized;
    bool cannotWrite;

    public SimulatedStore(string dataFolder, IClock clock, StoreCatalogue? catalogue = null, CultureInfo? culture = null)
    {
        filePath = Path.Combine(dataFolder, FileName);
        this.clock = clock;
        this.catalogue = catalogue ?? StoreCatalogue.Load();
        this.culture = culture ?? CultureInfo.CurrentCulture;
        LoadReceipts();
    }

    /// <summary>The dialog's words, asked for each time it opens; the game gives the player's language.</summary>
    public Func<StoreStageTexts> Texts { get; set; } = static () => StoreStageTexts.English;

    /// <summary>The product waiting in the confirm dialog; null when none is.</summary>
    public StoreProduct? Asking { get; private set; }

    public IReadOnlyList<StoreReceipt> Receipts => receipts;

    public void Initialize(IReadOnlyList<ProductDefinition> definitions, IStoreListener listener)
    {
        // Kept at once, not in the posted step, so that a purchase started too early is answered
        // with a refusal instead of being ignored.
        this.listener = listener;
        MainThread.Post(() =>
        {
            if (catalogue.FailInitialization is { } reason)
            {
                listener.OnInitializeFailed(reason, "the test store is set to fail");
                return;
            }
            // A second initialisation starts afresh and keeps no product that is missing from the
            // new definitions.
            products.Clear();
            foreach (var d in definitions)
                if (catalogue.InLocale(d.Id, d.Type, culture) is { } p) products[d.Id] = p;
                else Debug.LogWarning($"The test store does not sell {d.Id}: the catalogue has no such product.");
            // Some missing products cost only a warning each; initialisation fails when none is
            // left.
            if (products.Count == 0)
            {
                listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "the catalogue has none of the game's products");
                return;
            }
            // Set before the listener is told, because it may call Find or InitiatePurchase from
            // inside OnInitialized.
            initialized = true;
            listener.OnInitialized(this);
            // Paid in an earlier run and never granted: offered again, as a store does at start.
            foreach (var r in receipts.Where(r => r.IsPending).ToList())
                if (products.TryGetValue(r.ProductId, out var product)) Process(product);
        });
    }

    public StoreProduct? Find(string productId) => initialized && products.TryGetValue(productId, out var p) ? p : null;

    public void InitiatePurchase(string productId)
    {
        var l = listener;
        if (l is null) return;
        var product = Find(productId);
        // The first match wins, so the order matters. Before initialisation the product is null as
        // well, and testing that first would give the wrong reason. An open dialog blocks every
        // product, a pending receipt only its own. A consumed receipt blocks a non-consumable,
        // while a consumable can be bought again.
        PurchaseFailureReason? refused =
            !initialized ? PurchaseFailureReason.PurchasingUnavailable
            : product is null ? PurchaseFailureReason.ProductUnavailable
            : Asking is not null || receipts.Any(r => r.IsPending && r.ProductId == productId) ? PurchaseFailureReason.ExistingPurchasePending
            : product.Type == ProductType.NonConsumable && receipts.Any(r => r.ProductId == productId) ? PurchaseFailureReason.DuplicateTransaction
            : null;
        if (refused is { } reason)
        {
            // The product may be null here, which is why the id is passed beside it.
            MainThread.Post(() => l.OnPurchaseFailed(product, productId, reason));
            return;
        }
        Asking = product;
        // Without a running GameHost no stage is made; the purchase then simply waits in Asking
        // until ConfirmAsking or CancelAsking is called.
        EnsureStage();
        stage?.Show(product!, Texts() ?? StoreStageTexts.English);
        // The payment sheet covers the game as a phone's would.
        GameHost.Current?.EnterBackground();
    }

    /// <summary>The player confirms the test payment in the dialog.</summary>
    public void ConfirmAsking()
    {
        // A second confirm finds Asking already null and does nothing, so one dialog yields at
        // most one receipt.
        if (Asking is not { } product || listener is not { } l) return;
        // Clears Asking; the product lives on in the local variable for the steps below.
        CloseDialog();
        if (catalogue.FailPayment is { } reason)
        {
            MainThread.Post(() => l.OnPurchaseFailed(product, product.Id, reason));
            return;
        }
        var receipt = new StoreReceipt(NewTransaction(), product.Id, StoreReceipt.PendingState, clock.Now.ToString("yyyy-MM-ddTHH:mm:sszzz", CultureInfo.InvariantCulture));
        // Added before saving because TryWrite writes the list as it stands.
        receipts.Add(receipt);
        if (!TryWrite())
        {
            // A payment that could not be recorded is not taken.
            receipts.Remove(receipt);
            MainThread.Post(() => l.OnPurchaseFailed(product, product.Id, PurchaseFailureReason.Unknown));
            return;
        }
        // The receipt is on disk by now, so if the run ends before the game grants the product,
        // the next initialisation offers it again.
        MainThread.Post(() => Process(product));
    }

    /// <summary>The player cancels the dialog.</summary>
    public void CancelAsking()
    {
        if (Asking is not { } product || listener is not { } l) return;
        CloseDialog();
        MainThread.Post(() => l.OnPurchaseFailed(product, product.Id, PurchaseFailureReason.UserCancelled));
    }

    /// <summary>
    /// Shared by confirm and cancel; it undoes what InitiatePurchase did: the waiting product, the
    /// visible dialog and the background state.
    /// </summary>
    void CloseDialog()
    {
        Asking = null;
        stage?.Hide();
        GameHost.Current?.ReturnToForeground();
    }

    /// <summary>
    /// An answer of Pending leaves the receipt untouched until the game confirms it. Complete
    /// replaces an element of the receipts list, so a loop that calls this has to run over a copy.
    /// </summary>
    void Process(StoreProduct product)
    {
        if (listener?.ProcessPurchase(product) == PurchaseProcessingResult.Complete) ConfirmPendingPurchase(product.Id);
    }

    public void ConfirmPendingPurchase(string productId)
    {
        // Takes the first pending receipt of the product; with none left, a repeated confirmation
        // changes nothing.
        int i = receipts.FindIndex(r => r.IsPending && r.ProductId == productId);
        if (i < 0) return;
        receipts[i] = receipts[i] with { State = StoreReceipt.ConsumedState };
        // A failed write is only logged: the receipt counts as consumed in this run, but the file
        // still says pending and the next start offers it again.
        TryWrite();
    }

    /// <summary>
    /// With two receipts held at 14:05:09 UTC the number ends in 140509-3; the count keeps apart
    /// two payments made in the same second.
    /// </summary>
    string NewTransaction() => "TEST-" + clock.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture) + "-" + (receipts.Count + 1).ToString(CultureInfo.InvariantCulture);

    void EnsureStage()
    {
        if (stage != null || GameHost.Current is null) return;
        var go = RectTransform.Create("StoreStage").gameObject;
        // Keeps the dialog object through scene changes, so one stage serves later purchases too.
        EngineObject.DontDestroyOnLoad(go);
        stage = go.AddComponent<StoreStage>();
        stage.store = this;
    }

    void LoadReceipts()
    {
        if (!File.Exists(filePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(filePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            foreach (var r in doc.RootElement.GetProperty("receipts").EnumerateArray())
            {
                string state = r.GetProperty("state").GetString() ?? "";
                // One unknown state rejects the whole file, as does a missing field or a missing
                // receipts list.
                if (state is not (StoreReceipt.PendingState or StoreReceipt.ConsumedState)) throw new JsonException($"a receipt's state is '{state}'");
                receipts.Add(new StoreReceipt(r.GetProperty("transaction").GetString() ?? "", r.GetProperty("product").GetString() ?? "", state, r.GetProperty("time").GetString() ?? ""));
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            receipts.Clear();
            try
            {
                string aside = AtomicFile.MoveAside(filePath, clock.Now);
                Debug.LogError($"The receipts file {filePath} could not be read ({ex.Message}); it was kept as {aside} and the store starts with no receipts.");
            }
            catch (Exception move)
            {
                // From here TryWrite returns false, so ConfirmAsking reports each payment as
                // failed.
                cannotWrite = true;
                Debug.LogError($"The receipts file {filePath} could not be read ({ex.Message}) nor moved aside ({move.Message}); no purchase can be recorded this run.");
            }
        }
    }

    /// <summary>
    /// Writes the complete list, and returns false instead of throwing so that ConfirmAsking can
    /// take its receipt back.
    /// </summary>
    bool TryWrite()
    {
        if (cannotWrite) return false;
        try
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            {
                w.WriteStartObject();
                w.WriteStartArray("receipts");
                foreach (var r in receipts)
                {
                    w.WriteStartObject();
                    w.WriteString("transaction", r.Transaction);
                    w.WriteString("product", r.ProductId);
                    w.WriteString("state", r.State);
                    w.WriteString("time", r.Time);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            }
            // Runs after the writer is disposed and its bytes flushed; an error while building the
            // JSON therefore leaves the existing file untouched.
            AtomicFile.WriteAllBytes(filePath, buffer.ToArray());
            return true;
        }
        catch (Exception ex)
        {
            Debug.LogWarning($"The receipts file {filePath} could not be written ({ex.Message}).");
            return false;
        }
    }
}

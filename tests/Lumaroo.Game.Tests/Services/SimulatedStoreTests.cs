/*
 * Runs the simulated store through initialisation, purchase and recovery in a headless game. Store
 * builds one on the game's data folder, initialises it with two products and steps a frame, so the
 * listener has its answer before the helper returns. A purchase opens the dialog at once,
 * ConfirmAsking or CancelAsking settles it, and the next frame brings the outcome to the listener.
 * Receipts live in a file in that folder, so a second store made in the same test takes up what
 * the first one left.
 */
using System.Globalization;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Services;

/// <summary>The desktop's test store: prices by locale, the confirm dialog, receipts kept and handed back, failures it is set to, and damaged files.</summary>
public class SimulatedStoreTests : IDisposable
{
    const string Pack = "com.tarvik.lumaroo.crystals55";
    const string Catalogue = """
        { "products": [
          { "id": "com.tarvik.lumaroo.crystals55", "titles": { "en": "55 crystals (Lumaroo)", "ru": "55 кристаллов (Lumaroo)" }, "prices": { "USD": 1.99, "RUB": 179, "EUR": 1.99 } },
          { "id": "com.tarvik.lumaroo.noad", "titles": { "en": "No ads (Lumaroo)" }, "prices": { "USD": 3.99 } } ] }
        """;

    readonly HeadlessGame game = new();
    readonly Listener listener = new();

    sealed class Listener : IStoreListener
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// What the game says to a payment: Complete lets the receipt be consumed, Pending keeps it
        /// for another delivery.
        /// </summary>
        public PurchaseProcessingResult Answer = PurchaseProcessingResult.Complete;
        public void OnInitialized(IPurchaseService store) => Calls.Add("initialized");
        public void OnInitializeFailed(InitializationFailureReason reason, string? message) => Calls.Add("init failed " + reason);
        public PurchaseProcessingResult ProcessPurchase(StoreProduct product)
        {
            Calls.Add("paid " + product.Id);
            return Answer;
        }
        public void OnPurchaseFailed(StoreProduct? product, string productId, PurchaseFailureReason reason) => Calls.Add("failed " + reason);
    }

    public SimulatedStoreTests() => game.StartEmpty();

    public void Dispose() => game.Dispose();

    SimulatedStore Store(string catalogue = Catalogue, string culture = "en-US")
    {
        var store = new SimulatedStore(game.DataFolder, game.Clock, StoreCatalogue.Parse(catalogue, "test"), CultureInfo.GetCultureInfo(culture));
        store.Initialize(new[] { new ProductDefinition(Pack, ProductType.Consumable), new ProductDefinition("com.tarvik.lumaroo.noad", ProductType.NonConsumable) }, listener);
        game.Frame();
        return store;
    }

    /// <summary>
    /// Price and title fall back separately: German has a EUR price but no title, so it pairs 1,99
    /// € with the English title, while Japanese has neither and takes dollars and English.
    /// </summary>
    [Theory]
    [InlineData("en-US", "USD", "$1.99", "55 crystals (Lumaroo)")]
    [InlineData("ru-RU", "RUB", "179,00 ₽", "55 кристаллов (Lumaroo)")]
    [InlineData("de-DE", "EUR", "1,99 €", "55 crystals (Lumaroo)")]
    [InlineData("ja-JP", "USD", "$1.99", "55 crystals (Lumaroo)")]
    public void PricesFollowTheLocaleAndFallBackToDollars(string culture, string currency, string text, string title)
    {
        var product = Store(culture: culture).Find(Pack)!;
        Assert.Equal((currency, text, title), (product.IsoCurrencyCode, product.LocalizedPriceString, product.LocalizedTitle));
    }

    [Fact]
    public void TheDialogTakesTheGameToTheBackgroundAndCancelReportsTheUserCancelled()
    {
        var store = Store();
        store.InitiatePurchase(Pack);
        // No frame has run since the purchase was started: the dialog and the loss of focus are
        // immediate.
        Assert.Equal(Pack, store.Asking?.Id);
        Assert.False(game.Host.IsFocused);
        Assert.True(game.Host.IsPaused);
        var stage = EngineObject.FindObjectOfType<StoreStage>()!;
        Assert.True(stage.Shown);
        Assert.Equal("$1.99", stage.PriceText);

        store.CancelAsking();
        game.Frame();
        Assert.True(game.Host.IsFocused);
        Assert.False(stage.Shown);
        Assert.Equal(new[] { "initialized", "failed UserCancelled" }, listener.Calls);
        Assert.Empty(store.Receipts);
    }

    [Fact]
    public void AConfirmedPaymentIsAReceiptPendingUntilGrantedThenConsumed()
    {
        var store = Store();
        store.InitiatePurchase(Pack);
        store.ConfirmAsking();
        // Recorded before the game hears of it, so a crash here loses nothing.
        Assert.Contains("\"pending\"", File.ReadAllText(Path.Combine(game.DataFolder, SimulatedStore.FileName)));
        // The frame delivers the payment; the listener answers Complete, which moves the receipt
        // from pending to consumed in memory and in the file.
        game.Frame();
        Assert.Equal(new[] { "initialized", "paid " + Pack }, listener.Calls);
        Assert.Equal(StoreReceipt.ConsumedState, Assert.Single(store.Receipts).State);
        Assert.Contains("\"consumed\"", File.ReadAllText(Path.Combine(game.DataFolder, SimulatedStore.FileName)));
    }

    [Fact]
    public void AReceiptLeftPendingComesAgainAfterTheNextInitialisation()
    {
        listener.Answer = PurchaseProcessingResult.Pending;
        var first = Store();
        first.InitiatePurchase(Pack);
        first.ConfirmAsking();
        game.Frame();
        Assert.True(Assert.Single(first.Receipts).IsPending);
        // A second purchase of it waits for the first to be granted.
        first.InitiatePurchase(Pack);
        game.Frame();
        // Refused with no dialog to confirm: the pending receipt blocks a new purchase of the same
        // product.
        Assert.Equal("failed ExistingPurchasePending", listener.Calls[^1]);

        listener.Calls.Clear();
        listener.Answer = PurchaseProcessingResult.Complete;
        // Same data folder, new store: the kept receipt is offered again right after
        // initialisation, and Complete now settles it.
        var next = Store();
        Assert.Equal(new[] { "initialized", "paid " + Pack }, listener.Calls);
        Assert.False(Assert.Single(next.Receipts).IsPending);
    }

    [Fact]
    public void SettingsMakeInitialisationOrPaymentFail()
    {
        Store("""{ "failInitialization": "AppNotKnown", "products": [] }""");
        Assert.Equal(new[] { "init failed AppNotKnown" }, listener.Calls);

        listener.Calls.Clear();
        // Puts the setting in front of the products by text, so it relies on the catalogue
        // starting with exactly { "products"; otherwise nothing is replaced and the payment would
        // go through.
        var store = Store(Catalogue.Replace("{ \"products\"", "{ \"failPayment\": \"PaymentDeclined\", \"products\"", StringComparison.Ordinal));
        store.InitiatePurchase(Pack);
        store.ConfirmAsking();
        game.Frame();
        Assert.Equal(new[] { "initialized", "failed PaymentDeclined" }, listener.Calls);
        Assert.Empty(store.Receipts);
    }

    [Fact]
    public void ADamagedCatalogueSellsNothingAndDamagedReceiptsAreKeptAside()
    {
        // The id is a number where text is needed, so the catalogue cannot be read. The error is
        // logged under the name test that Store passes in, and the game hears that nothing is for
        // sale.
        Store("{ \"products\": [ { \"id\": 5 } ] }");
        Assert.Equal(new[] { "init failed NoProductsAvailable" }, listener.Calls);
        Assert.Contains(game.Log.Messages(LogLevel.Error), m => m.StartsWith("The store catalogue test could not be read", StringComparison.Ordinal));

        // Cut off in the middle of the JSON, and written before the second store is made so that
        // this store is the one to meet it.
        File.WriteAllText(Path.Combine(game.DataFolder, SimulatedStore.FileName), "{ \"receipts\": [ { \"state\": \"paid?\" ");
        var store = Store();
        Assert.Empty(store.Receipts);
        Assert.Contains(game.Log.Messages(LogLevel.Error), m => m.StartsWith("The receipts file", StringComparison.Ordinal) && m.Contains("it was kept as", StringComparison.Ordinal));
        // The unreadable file is set aside under a name with damaged in it, so its content is not
        // lost when new receipts are written.
        Assert.Single(Directory.GetFiles(game.DataFolder, "purchases*damaged*"));
    }
}

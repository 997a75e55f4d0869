/*
 * Drives PurchasingController inside a headless game, with a scripted store and scripted analytics
 * as its services. The constructor installs both before the game starts; a test then scripts its
 * products, calls StartController, asks with PurchaseItem and plays the store's answer with
 * Complete or Fail. The assertions read back what the two services recorded. The culture and the
 * static showingInterstitial flag can outlive a test, so Dispose restores the one and the
 * constructor lowers the other.
 */
using System.Globalization;
using Lumaroo.Ads;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

/// <summary>The store's gateway: what it registers, the purchase events by culture, callbacks, failures and a purchase paid with no screen waiting.</summary>
public class PurchasingControllerTests : IDisposable
{
    const string Pack20 = "com.tarvik.lumaroo.crystals20";
    readonly HeadlessGame game = new();
    readonly ScriptedAnalyticsService analytics = new();
    readonly ScriptedPurchaseService store = new();
    /// <summary>
    /// Read while xUnit builds the fresh instance for a test, before the body can switch culture,
    /// so Dispose puts the right one back.
    /// </summary>
    readonly CultureInfo before = CultureInfo.CurrentCulture;
    PurchasingController controller = null!;

    public PurchasingControllerTests()
    {
        AdMobInterstitial.showingInterstitial = false;
        game.Host.Services.Set<IAnalyticsService>(analytics);
        game.Host.Services.Set<IPurchaseService>(store);
        game.StartEmpty();
    }

    /// <summary>
    /// Call it after scripting the store: when it returns, the controller is initialised unless
    /// HoldInitialization is set. The wearable ids go in between AddComponent and the frame, early
    /// enough for registration to find them.
    /// </summary>
    void StartController(params string[] wearables)
    {
        controller = new GameObject("PurchasingController").AddComponent<PurchasingController>();
        controller.itemProductIds.AddRange(wearables);
        game.Frame();
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = before;
        game.Dispose();
    }

    [Fact]
    public void ListProductsAreConsumableButTheDoublerNoAdsAndEveryItemAreNot()
    {
        StartController("com.tarvik.lumaroo.hat.tophat", "");
        Assert.True(controller.IsInitialized());
        var kinds = store.Registered.ToDictionary(p => p.Id, p => p.Type);
        // Five list products, the doubler, no-ads and the hat make eight, so the second id passed
        // in adds no product. ToDictionary would already have thrown on an id registered twice.
        Assert.Equal(8, kinds.Count);
        foreach (var id in PurchasingController.DefaultProducts.Take(5)) Assert.Equal(ProductType.Consumable, kinds[id]);
        Assert.Equal(ProductType.NonConsumable, kinds[PurchasingController.CoinDoublerId]);
        Assert.Equal(ProductType.NonConsumable, kinds[PurchasingController.NoAdsId]);
        Assert.Equal(ProductType.NonConsumable, kinds["com.tarvik.lumaroo.hat.tophat"]);
    }

    /// <summary>
    /// The price text is part of the event name: German writes 0,99 and the comma turns into an
    /// underscore, while the second row keeps its dot. The third row's currency is not USD, so the
    /// names and the lifetime value carry 0 instead of 0.99.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "USD", "Inapp_0020_diamonds_0_99_click", "Inapp_0020_diamonds_0_99_purchased", 0.99)]
    [InlineData("", "USD", "Inapp_0020_diamonds_0.99_click", "Inapp_0020_diamonds_0.99_purchased", 0.99)]
    [InlineData("de-DE", "XXX", "Inapp_0020_diamonds_0_click", "Inapp_0020_diamonds_0_purchased", 0.0)]
    public void PurchaseEventsCarryTheDollarPriceInTheCurrentCultureThenTheLifetimeValue(string culture, string currency, string click, string purchased, double ltv)
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        store.AddProduct(Pack20, 0.99m, currency);
        StartController();
        var bought = new List<string>();
        controller.PurchaseItem(bought.Add, Pack20);
        Assert.True(AdMobInterstitial.showingInterstitial);
        Assert.Equal(new[] { Pack20 }, store.Requests);
        store.Complete(Pack20);

        Assert.Equal(new[] { Pack20 }, bought);
        Assert.Equal(new[] { click, purchased, "ltv_total" }, analytics.EventNames);
        // Five decimals leave room for a price that went through float, since 0.99f widens to
        // about 0.9900000095.
        Assert.Equal(ltv, (double)analytics.Events[2]["value"]!, 5);
        Assert.Equal(new[] { Pack20 }, store.Confirmed);
    }

    [Fact]
    public void PriceTextUsesSevenSignificantDigitsNotTheShortestForm()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Assert.Equal("1.1", PurchasingController.PriceText(1.1f));
        // This case tells the two formats apart: the shortest round-trip text of the float is
        // 0.33333334, whereas 1.1 reads the same either way.
        Assert.Equal("0.3333333", PurchasingController.PriceText(1f / 3f));
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
        Assert.Equal("4_99", PurchasingController.PriceText(4.99f));
    }

    [Fact]
    public void AnItemOutsideTheListLogsNoPurchaseEventButStillItsLifetimeValue()
    {
        store.AddProduct("com.tarvik.lumaroo.hat.tophat", 0.99m);
        StartController("com.tarvik.lumaroo.hat.tophat");
        var bought = new List<string>();
        controller.PurchaseItem(bought.Add, "com.tarvik.lumaroo.hat.tophat");
        store.Complete("com.tarvik.lumaroo.hat.tophat");
        // The hat is registered and can be bought, but neither a click nor a purchased event is
        // logged for it.
        Assert.Equal(new[] { "ltv_total" }, analytics.EventNames);
        Assert.Single(bought);
    }

    [Fact]
    public void APurchaseBeforeTheStoreIsUpChangesNothing()
    {
        // Must be set before StartController, whose frame would otherwise bring the store up.
        store.HoldInitialization = true;
        store.AddProduct(Pack20);
        StartController();
        bool called = false;
        controller.PurchaseItem(_ => called = true, Pack20);
        Assert.Empty(store.Requests);
        Assert.Empty(analytics.EventNames);
        Assert.False(AdMobInterstitial.showingInterstitial);
        Assert.False(called);
    }

    [Fact]
    public void ASecondPurchaseReplacesTheFirstCallbackAndAFailureKeepsItAndGrantsNothing()
    {
        store.AddProduct(Pack20);
        StartController();
        var first = new List<string>();
        var second = new List<string>();
        controller.PurchaseItem(first.Add, Pack20);
        // Both requests are still unanswered here, so this call overwrites the waiting callback.
        controller.PurchaseItem(second.Add, Pack20);

        store.Fail(Pack20, PurchaseFailureReason.UserCancelled);
        Assert.Empty(second);
        Assert.Contains(game.Log.Messages(LogLevel.Info), m => m == $"Purchase failed - Product: '{Pack20}', PurchaseFailureReason: UserCancelled");
        Assert.DoesNotContain(analytics.EventNames, n => n.EndsWith("_purchased", StringComparison.Ordinal));

        // The kept callback is the one the next completion calls.
        store.Complete(Pack20);
        Assert.Empty(first);
        Assert.Equal(new[] { Pack20 }, second);
    }

    [Fact]
    public void APurchaseWithNoScreenWaitingStaysPendingAndIsHandedOverOnceAtTheNextPurchase()
    {
        store.AddProduct(Pack20);
        StartController();
        // Paid after the last run ended: the store brings it at start, with nobody waiting.
        Assert.Equal(PurchaseProcessingResult.Pending, store.Complete(Pack20));
        Assert.Contains(game.Log.Messages(LogLevel.Warning), m => m.Contains("stays pending", StringComparison.Ordinal));
        // Leaving the payment unconfirmed is what keeps it available for the next PurchaseItem
        // call.
        Assert.Empty(store.Confirmed);

        var bought = new List<string>();
        controller.PurchaseItem(bought.Add, Pack20);
        // PurchaseItem itself hands the pending product over, without another Complete from the
        // store.
        Assert.Equal(new[] { Pack20 }, bought);
        Assert.Empty(store.Requests); // no second charge
        Assert.Equal(new[] { Pack20 }, store.Confirmed);

        controller.PurchaseItem(bought.Add, Pack20);
        Assert.Equal(new[] { Pack20 }, store.Requests);
        // The pending payment is used up, so the last call became a real request, and its callback
        // waits for an answer that this test doesn't send.
        Assert.Single(bought);
    }
}

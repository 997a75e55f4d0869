/*
 * Tests the crystal store inside the house scene, with purchases answered either by a scripted
 * service or by the simulated store with its test dialog. The constructor opens a default house
 * with no crystals and 10 coins; a test that needs another start disposes it and calls Open again,
 * and Dispose closes whichever house is current. OpenStore must come before cards are tapped,
 * since it brings up the purchase canvas through the crystal counter. Expected balances follow
 * from the seeded 10 coins and the given crystals.
 */
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Pet;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The crystal store in the real house: crystal-priced coins, the doubler, the video entry, the columns, and a pack bought through the test dialog by taps.</summary>
public class StoreSceneTests : IDisposable
{
    HomeSceneFixture house;
    readonly ScriptedPurchaseService scripted = new();

    public StoreSceneTests() => house = Open(crystals: 0);

    /// <summary>
    /// Seeds the player's record and registers the purchase service. A caller's own services action
    /// replaces the default one entirely, so the scripted products are then not added.
    /// </summary>
    HomeSceneFixture Open(int crystals, Action<HeadlessGame>? services = null, bool is2X = false) => new(data =>
    {
        data.playerData.isCompleteTutorial = true;
        data.playerData.petLevel = 2;
        data.playerData.cristalsCount = crystals;
        data.playerData.goldCount = 10;
        data.playerData.is2X = is2X;
        Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
    }, services: services ?? (g =>
    {
        // The registered title ends in " (Lumaroo)", while the card is expected to show the bare
        // id.
        foreach (var id in PurchasingController.DefaultProducts) scripted.AddProduct(id, 2.99m, "USD", "$2.99", id + " (Lumaroo)");
        g.Host.Services.Set<IPurchaseService>(scripted);
    }));

    public void Dispose() => house.Dispose();

    IAPUIComtroller Store => IAPUIComtroller._instance!;

    void OpenStore()
    {
        house.Game.Frames(5);
        // The crystal count in the house's menu (the wardrobe has one of the same name).
        var hud = EngineObject.FindObjectsOfType<PlayerMoneyUI>().Single(m => m.name == "PlayerMoney");
        house.TapAt(HomeSceneFixture.Centre(hud.cristalTxt!.rectTransform.parent!.gameObject));
        house.Game.Frames(10);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.purchaseCanvas));
    }

    /// <summary>
    /// The index is the item's place in iAPItems, which also decides what is bought: 1 is the
    /// crystal pack, 5 the doubler and 7 coins for crystals.
    /// </summary>
    void TapCard(int index) => house.TapAt(HomeSceneFixture.Centre(Store.iAPItems[index].iAPItemsUI!.transform.Find("Buy")!.gameObject));

    /// <summary>
    /// The entry costs 50 crystals and pays 500 coins. With 49 nothing moves and the message panel
    /// opens; with exactly 50 the crystals drop to 0 and the coins go from 10 to 510.
    /// </summary>
    [Theory]
    [InlineData(49, 49, 10, true)]
    [InlineData(50, 0, 510, false)]
    public void CoinsForCrystalsNeedEnoughCrystals(int crystals, int crystalsAfter, int coinsAfter, bool message)
    {
        // The constructor's house is closed first, so that two games are not alive at once.
        house.Dispose();
        house = Open(crystals);
        OpenStore();
        Assert.Equal(crystals.ToString(CultureInfo.InvariantCulture), Store.cristalCountTxt!.text);
        TapCard(7);
        Assert.Equal((crystalsAfter, coinsAfter), (house.Data.PlayerCristals, house.Data.PlayerGold));
        Assert.Equal(message, Store.messagePanel!.activeSelf);
        Assert.Equal(coinsAfter.ToString(CultureInfo.InvariantCulture), Store.goldCountTxt!.text);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void TheDoublerIsBoughtOnceAndReadsInUseAlsoAfterARestart()
    {
        OpenStore();
        var card = Store.iAPItems[5].iAPItemsUI!;
        Assert.Equal("$2.99", card.costText!.text);
        Assert.Equal(PurchasingController.CoinDoublerId, card.descrText!.text);
        TapCard(5);
        Assert.Equal(new[] { PurchasingController.CoinDoublerId }, scripted.Requests);
        // The tap only sends a request; the doubler is granted when the service reports the
        // purchase complete.
        scripted.Complete(PurchasingController.CoinDoublerId);
        Assert.True(house.Data.Is2X);
        Assert.Equal("In use", card.costText.text);
        // An owned doubler must not be asked for again, so the list of requests still holds one.
        TapCard(5);
        Assert.Single(scripted.Requests);

        house.Dispose();
        // The new service has no products added, so "In use" has to come from the saved is2X flag
        // and not from a price or a purchase.
        house = Open(0, g => g.Host.Services.Set<IPurchaseService>(new ScriptedPurchaseService()), is2X: true);
        OpenStore();
        Assert.Equal("In use", Store.iAPItems[5].iAPItemsUI!.costText!.text);
    }

    [Fact]
    public void AVideoEntryPaysOnlyForAVideoWatchedToTheEnd()
    {
        OpenStore();
        // Choosing the entry only notes which item the video is for. Closing the video early
        // leaves the 10 coins alone; watching it to the end adds 100, which makes 110.
        Store.BuyButton(9);
        Assert.Equal(9, Store.itemIdRewardedVideo);
        Store.VideoClose();
        Assert.Equal(10, house.Data.PlayerGold);
        Store.BuyButton(9);
        Store.VideoComplete();
        Assert.Equal(110, house.Data.PlayerGold);
        Assert.False(Store.rewardedVideoComplete);
    }

    /// <summary>
    /// Height over width is about 1.33, 1.78 and 2.17 for the three rows, so only the last passes 2
    /// and gets three columns.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 4)]
    [InlineData(1080, 1920, 4)]
    [InlineData(1080, 2340, 3)]
    public void AScreenLessThanTwiceAsTallAsWideGetsFourColumns(int width, int height, int columns)
    {
        // Starts from 3, so a result of 4 must have been written by ChooseColumns.
        Store.gridLayoutGroup!.constraintCount = 3;
        Store.ChooseColumns(width, height);
        Assert.Equal(columns, Store.gridLayoutGroup.constraintCount);
    }

    [Fact]
    public void ANewPlayerBuys55CrystalsInTheTestDialogAndStillHasThemAfterARestart()
    {
        house.Dispose();
        string folder = "";
        SimulatedStore? store = null;
        house = Open(0, g =>
        {
            folder = g.DataFolder;
            // The culture is fixed so that the price reads "$1.99" whatever the machine's own
            // settings are.
            store = new SimulatedStore(g.DataFolder, g.Clock, culture: CultureInfo.GetCultureInfo("en-US"));
            g.Host.Services.Set<IPurchaseService>(store);
        });
        OpenStore();
        Assert.Equal("$1.99", Store.iAPItems[1].iAPItemsUI!.costText!.text);
        Assert.Equal("55 crystals", Store.iAPItems[1].iAPItemsUI!.descrText!.text);
        TapCard(1);
        var stage = EngineObject.FindObjectOfType<StoreStage>()!;
        Assert.True(stage.Shown);
        house.Tap("BuyTestButton");
        house.Game.Frames(3);
        Assert.False(stage.Shown);
        Assert.Equal(55, house.Data.PlayerCristals);
        Assert.Equal("55", Store.cristalCountTxt!.text);
        // One receipt, already consumed: the pack was granted once and can be bought again.
        Assert.Equal(StoreReceipt.ConsumedState, Assert.Single(store!.Receipts).State);
        // The payment sheet sends the game to the background, where the earnings tracker writes its developers' lines.
        Assert.DoesNotContain(house.Errors, e => !e.StartsWith("EFLOGS", StringComparison.Ordinal));

        // The grant was saved with it: a fresh record read from the save file has the crystals.
        var reread = new GameObject("Reread").AddComponent<PlayerDataManager>();
        // This second record loads from the save file, so its 55 crystals prove that the grant
        // reached the disk and not just the running game.
        reread.LoadData();
        Assert.Equal(55, reread.PlayerCristals);
        Assert.False(string.IsNullOrEmpty(folder));
    }
}

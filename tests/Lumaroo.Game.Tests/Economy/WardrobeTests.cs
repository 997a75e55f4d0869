/*
 * Runs the wardrobe screen over a real pet, with the room switcher and canvases put together by
 * hand. `Open` sets level and money, starts the pet and enters the room; `ShowItem` then browses
 * to an item, and `Panel.Buy()` either completes the purchase, opens the buy window or calls for
 * the store. `Popup.Buy()` confirms the window's offer. The item on show is tried on the pet
 * through `f.Look`, so `GetActiveItem` gives the preview, while the player data hold what is owned
 * and worn.
 */
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Game.Tests.Pet;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The wardrobe's screen as the house builds it, over the real pet: prices, buying every way, the buy window and browsing.</summary>
public class WardrobeTests : IDisposable
{
    readonly PetFixture f = new();
    readonly WardrobeController wardrobe;
    readonly RoomSwitcher switcher;
    int storeOpened;

    PlayerDataManager Data => f.Player;
    SelectingBotElementsUI Panel => wardrobe.selectingBotElementsUI!;
    BuyPopupUI Popup => wardrobe.buyPopupUI!;

    public WardrobeTests()
    {
        // The wardrobe gets the fixture's own look manager, so previews appear on the figures in
        // `f.Figures`.
        var home = new HomeSceneParts { castomizationManager = f.Look };
        var canvases = new GameObject("CanvasesController").AddComponent<CanvasesController>();
        switcher = new GameObject("RoomSwitcher").AddComponent<RoomSwitcher>();
        switcher.canvasesController = canvases;
        wardrobe = WardrobeBuilder.Build(home, canvases, switcher, 20);
        // A static event: without the matching removal in `Dispose`, this instance would go on
        // counting openings made by other tests.
        RoomSwitcher.OnIAPActiveCullback += StoreOpened;
    }

    void StoreOpened(bool active)
    {
        if (active) storeOpened++;
    }

    public void Dispose()
    {
        RoomSwitcher.OnIAPActiveCullback -= StoreOpened;
        f.Dispose();
    }

    /// <summary>
    /// Fills the player data before `f.Start()`, so the look and the wardrobe begin with these
    /// values, then enters the room the way the switcher would announce it. By default the pet is
    /// at level 1 with an empty purse.
    /// </summary>
    void Open(int level = 1, int gold = 0, int crystals = 0)
    {
        Data.playerData.petLevel = level;
        Data.playerData.goldCount = gold;
        Data.playerData.cristalsCount = crystals;
        f.Start();
        f.Game.Frame();
        wardrobe.RoomSwitched(RoomType.Livingroom, RoomType.Wardrobe);
    }

    /// <summary>Browses the current category until the item with this id is on show.</summary>
    void ShowItem(PetClothItemType type, int id)
    {
        // The category is selected only when it differs, because selecting the one already on show
        // moves on to its next item.
        if (wardrobe.currentType != type) wardrobe.SelectClothItemByType(type, 0);
        // At most eight steps, so an id the category lacks ends in the failed check below and not
        // in an endless loop.
        for (int i = 0; i < 8 && f.Look.GetActiveItem(type)!.id != id; i++) wardrobe.Swap(false);
        Assert.Equal(id, f.Look.GetActiveItem(type)!.id);
    }

    static bool On(GameObject? o) => o is not null && o.activeInHierarchy;

    /// <summary>
    /// The price is the gap in levels times three: from 9 to 12 it is 3 * 3 = 9.
    /// </summary>
    [Theory]
    [InlineData(9, 12, 9)]
    [InlineData(1, 2, 3)]
    public void UnlockingEarlyCostsThreeCrystalsALevel(int pet, int item, int crystals) =>
        Assert.Equal(crystals, WardrobeController.CostByLevelDifference(pet, item));

    /// <summary>
    /// Whole groups of 33 coins count and the rest is dropped: 60 missing coins give 1 crystal, 99
    /// give 3. A gap of 5 would come to none and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 1)]
    [InlineData(100, 0, 3)]
    [InlineData(10, 5, 1)]
    [InlineData(99, 0, 3)]
    [InlineData(132, 0, 4)]
    public void MissingCoinsArePaidAtOneCrystalPerThirtyThreeAndAtLeastOne(int cost, int coins, int crystals) =>
        Assert.Equal(crystals, WardrobeController.CoinToCristal(cost - coins));

    /// <summary>
    /// Two decimals at most: 0.125 reads as 0.12, not 0.13, and a whole number shows no decimal
    /// point.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "x0.5")]
    [InlineData(1f, "x1")]
    [InlineData(0.125f, "x0.12")]
    [InlineData(0.25f, "x0.25")]
    public void TheBoostReadsAsTimesWithoutTrailingZeros(float boost, string text) =>
        Assert.Equal(text, SelectingBotElementsUI.BoostText(boost));

    [Fact]
    public void ACoinPurchaseIsPaidWornCountedSavedAndAnAchievement()
    {
        Open(level: 5, gold: 250);
        ShowItem(PetClothItemType.Hat, 3);
        // Both values are remembered because the purchase adds to them.
        float boost = Data.BoostXP, fun = Data.MinigameEntertainmentCurrent;
        File.Delete(Data.GetSavesPath());
        Panel.Buy();
        // The hat costs 140: 250 - 140 = 110.
        Assert.Equal(110, Data.PlayerGold);
        Assert.True(Data.IsCastomizationItemWasBought(PetClothItemType.Hat, 3));
        Assert.Equal(3, Data.GetClothItemActiveID(PetClothItemType.Hat));
        // Compared to four decimals because adding 0.1 to a float is not exact.
        Assert.Equal(boost + 0.1f, Data.BoostXP, 4);
        // The purchase also cheers the pet up by 10, but never beyond the maximum.
        Assert.Equal(Math.Min(fun + 10f, Data.MinigameEntertainmentMax), Data.MinigameEntertainmentCurrent);
        Assert.True(File.Exists(Data.GetSavesPath()));
        Assert.Contains(f.House.GamesService.Requests, r => r.Id == AchievementIds.BuyClothes);
        Assert.True(On(Panel.usedIcon));
        Assert.False(On(Panel.buyButton));
    }

    [Fact]
    public void TooFewCoinsArePaidInCrystalsOnceAndEndsLikeAnyPurchase()
    {
        Open(level: 1, gold: 40, crystals: 5);
        ShowItem(PetClothItemType.Hat, 1);
        // This hat costs 100 coins, so with 40 at hand 60 are missing, and the window offers them
        // for 1 crystal.
        Panel.Buy();
        Assert.True(On(Popup.gameObject));
        Assert.True(On(wardrobe.popupBack));
        Assert.True(On(Popup.noMoneyType));
        Assert.False(On(Popup.lockType));
        Assert.Equal(("60", "1"), (Popup.moneyMissTxt!.text, Popup.costBuyTxt!.text));
        Assert.Equal("Not enough coins", Popup.nameTxt!.text);

        File.Delete(Data.GetSavesPath());
        Popup.Buy();
        // The second confirm has to do nothing: crystals end at 5 - 1 = 4, and a second charge
        // would leave 3.
        Popup.Buy();
        Assert.Equal((0, 4), (Data.PlayerGold, Data.PlayerCristals));
        Assert.Equal(1, Data.GetClothItemActiveID(PetClothItemType.Hat));
        Assert.False(On(Popup.gameObject));
        Assert.False(On(wardrobe.popupBack));
        // As any other purchase: saved, and the achievement for a hat.
        Assert.True(File.Exists(Data.GetSavesPath()));
        Assert.Contains(f.House.GamesService.Requests, r => r.Id == AchievementIds.BuyClothes);
    }

    [Fact]
    public void TooFewCrystalsToMakeUpTheCoinsOpenTheStoreAndTakeNothing()
    {
        Open(level: 1, gold: 0, crystals: 2);
        ShowItem(PetClothItemType.Hat, 1);
        // All 100 coins are missing, which makes 3 crystals against the 2 at hand. The window
        // still opens; the shortage shows only on confirming.
        Panel.Buy();
        Popup.Buy();
        Assert.Equal(1, storeOpened);
        Assert.Equal((0, 2), (Data.PlayerGold, Data.PlayerCristals));
        Assert.False(Data.IsCastomizationItemWasBought(PetClothItemType.Hat, 1));
    }

    [Fact]
    public void ALockedItemUnlocksEarlyForCrystalsAndIsThenOpenButNotOwned()
    {
        Open(level: 9, crystals: 20);
        ShowItem(PetClothItemType.Cloth, 3);
        Assert.True(On(Panel.lockElement));
        Assert.Equal("12", Panel.unlockLevel!.text);
        // For a locked item the same button offers the early unlock: three levels short at 3
        // crystals each is 9, leaving 20 - 9 = 11.
        Panel.Buy();
        Assert.True(On(Popup.lockType));
        Assert.Equal(("12", "9", "Locked"), (Popup.unlockTxt!.text, Popup.costUnlockTxt!.text, Popup.nameTxt!.text));
        Popup.Buy();
        Assert.Equal(11, Data.PlayerCristals);
        // Unlocking and owning are stored apart: the level no longer matters for this item, but it
        // still has to be bought.
        Assert.True(Data.IsCastomizationItemIgnoreLevel(PetClothItemType.Cloth, 3));
        Assert.False(Data.IsCastomizationItemWasBought(PetClothItemType.Cloth, 3));
        Assert.False(On(Panel.lockElement));
        Assert.False(On(Popup.gameObject));
    }

    [Fact]
    public void ACrystalItemWithTooFewCrystalsOpensTheStore()
    {
        // Level 12 is exactly what this item needs, so the purchase is stopped by its price and
        // not by the lock.
        Open(level: 12, crystals: 3);
        ShowItem(PetClothItemType.Cloth, 3);
        Panel.Buy();
        Assert.Equal(1, storeOpened);
        Assert.Equal(3, Data.PlayerCristals);
    }

    [Fact]
    public void TheWindowsFacesFollowTheLastOpeningAndOnlyItsActionRuns()
    {
        Open();
        int locked = 0, money = 0;
        // The window is opened directly here and not through the panel, so the test has to show it
        // itself.
        Popup.gameObject.SetActive(true);
        Popup.OpenLockPopup(9, 12, () => locked++);
        Assert.Equal(("12", "9"), (Popup.unlockTxt!.text, Popup.costUnlockTxt!.text));
        // A second opening without a confirm in between replaces the first action together with
        // the texts, so the confirm below must raise `money` only.
        Popup.OpenNoMoneyPopup(3, 100, () => money++);
        Assert.Equal(("100", "3"), (Popup.moneyMissTxt!.text, Popup.costBuyTxt!.text));
        Assert.True(On(Popup.noMoneyType));
        Assert.False(On(Popup.lockType));
        Popup.Buy();
        Assert.Equal((0, 1), (locked, money));
        // The window is gone: a second confirm reaches nothing.
        Popup.Buy();
        Assert.Equal(1, money);
        // Shows window and backdrop once more to check that closing hides both and runs no action.
        Popup.gameObject.SetActive(true);
        wardrobe.popupBack!.SetActive(true);
        Popup.ClosePopup();
        Assert.False(On(Popup.gameObject));
        Assert.False(On(wardrobe.popupBack));
        Assert.Equal(1, money);
    }

    [Fact]
    public void AStorePurchaseOfAnotherProductGrantsTheWearableCarryingIt()
    {
        Open();
        ShowItem(PetClothItemType.Cloth, 4);
        // The product differs from the cloth on show. The mismatch is only logged, and the item is
        // then found by its product id, so the hat is granted and worn while the cloth stays
        // unbought.
        wardrobe.BuyItemWithProductId("com.tarvik.lumaroo.hat.tophat");
        Assert.Contains(f.Log.Messages(LogLevel.Info), m => m.StartsWith("Purchase Mistake in") && m.EndsWith("com.tarvik.lumaroo.cloth.rainbow not equal productId - com.tarvik.lumaroo.hat.tophat"));
        Assert.True(Data.IsCastomizationItemWasBought(PetClothItemType.Hat, 4));
        Assert.Equal(4, Data.GetClothItemActiveID(PetClothItemType.Hat));
        Assert.False(Data.IsCastomizationItemWasBought(PetClothItemType.Cloth, 4));

        int owned = Data.playerData.petCastomozationComponents.Count;
        // A product that no wearable carries grants nothing; the count of owned items shows that
        // nothing was added.
        wardrobe.BuyItemWithProductId("com.example.unknown");
        Assert.Equal(owned, Data.playerData.petCastomozationComponents.Count);
    }

    [Fact]
    public void ARealMoneyItemShowsTheStandInPriceAndTheLeastStoreBuysNothing()
    {
        Open();
        ShowItem(PetClothItemType.Cloth, 4);
        Assert.Equal("0.99$", Panel.itemMoneyCost!.text);
        Assert.True(On(Panel.itemMoneyCost.gameObject));
        Assert.False(On(Panel.itemCost!.gameObject));
        // The store in this setup completes no purchase, so pressing the button must not grant the
        // item.
        Panel.Buy();
        Assert.False(Data.IsCastomizationItemWasBought(PetClothItemType.Cloth, 4));
    }

    [Fact]
    public void AVideoItemWithoutAVideoSaysSoAndOnceBoughtShowsOnlyUseOrWorn()
    {
        Open(level: 3);
        ShowItem(PetClothItemType.Skin, 2);
        Assert.False(On(Panel.buyButton));
        // With no video ready, the notice takes the place of the buy button.
        Assert.True(On(Panel.videoNotLoadedText));
        // A finished video grants the item on show, so the skin has to be in view when this is
        // called.
        wardrobe.VideoComplete();
        Assert.True(Data.IsCastomizationItemWasBought(PetClothItemType.Skin, 2));
        Assert.True(On(Panel.usedIcon));
        Assert.False(On(Panel.videoNotLoadedText));
        // Steps away and back so that the panel is drawn anew for an item already owned.
        wardrobe.Swap(false);
        ShowItem(PetClothItemType.Skin, 2);
        wardrobe.Swap(true);
        ShowItem(PetClothItemType.Skin, 0);
        // Every default counts as bought: another item is worn, so it offers "Wear".
        Assert.True(On(Panel.useButton));
        Assert.False(On(Panel.buyButton));
    }

    [Fact]
    public void TappingTheCategoryOnShowMovesOnAndOtherCategoriesDropThePreview()
    {
        Open(level: 5);
        var first = f.Look.GetActiveItem(PetClothItemType.Cloth);
        // Tapping the category already on show acts as a step to its next item.
        wardrobe.SelectClothItemByType(PetClothItemType.Cloth, 0);
        Assert.NotSame(first, f.Look.GetActiveItem(PetClothItemType.Cloth));
        // The second argument is the button's place in `settingItemsUI`, whose highlight is
        // checked below. The cloth was only tried on, so changing category puts the default with
        // id 0 back.
        wardrobe.SelectClothItemByType(PetClothItemType.Hat, 1);
        Assert.Equal(0, f.Look.GetActiveItem(PetClothItemType.Cloth)!.id);
        Assert.Equal(PetClothItemType.Hat, wardrobe.currentType);
        Assert.True(wardrobe.settingItemsUI[1].back!.activeSelf);
        Assert.False(wardrobe.settingItemsUI[0].back!.activeSelf);
    }

    [Fact]
    public void ANewItemShowsItsMarkOnceAndTheBadgeDropsByOne()
    {
        Open(level: 5);
        var hats = wardrobe.settingItemsUI.Single(b => b.enumType == PetClothItemType.Hat);
        // The badge is read back as a number so that the drop by one can be checked whatever the
        // starting count.
        int before = int.Parse(hats.infoIconCount!.text);
        wardrobe.SelectClothItemByType(PetClothItemType.Hat, 1);
        Assert.True(On(Panel.newIcon));
        Assert.Equal(before - 1, int.Parse(hats.infoIconCount.text));
        var shown = f.Look.GetActiveItem(PetClothItemType.Hat)!;
        // The item counts as seen as soon as it is shown, while its mark stays visible until the
        // panel is drawn again.
        Assert.False(shown.IsNew);
        wardrobe.ShowInfo(false);
        Assert.False(On(Panel.newIcon));
    }

    [Fact]
    public void LeavingWhilePreviewingAHatPutsTheWornHatAndHairBack()
    {
        Open(level: 5);
        ShowItem(PetClothItemType.Hat, 3);
        var figure = f.Figures[0];
        // The previewed hat needs the cut hair, so leaving has to restore two things: the worn
        // item and the hair that goes with it.
        Assert.True(figure.cutHair!.gameObject.activeSelf);
        wardrobe.RoomSwitched(RoomType.Wardrobe, RoomType.Livingroom);
        // No hat was bought, so the worn one is still the default with id 0.
        Assert.Equal(0, f.Look.GetActiveItem(PetClothItemType.Hat)!.id);
        Assert.True(figure.normalHair!.gameObject.activeSelf);
        Assert.False(figure.cutHair.gameObject.activeSelf);
        Assert.False(figure.GetComponent<PetHatAdapter>()!.spawnedItems[3].activeSelf);
    }
}

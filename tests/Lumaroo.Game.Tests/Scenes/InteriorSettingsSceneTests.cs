/*
 * Tests the living room's settings screen in the loaded house, from browsing and buying variants
 * to the reward for closing. The constructor saves a level 5 player with 1000 coins and 10
 * crystals before the scene loads, and each test then changes the purse as it needs. Small helpers
 * tap the screen's real buttons, while some tests call the screen's methods directly. Results are
 * read from two places that can differ: the item's active component, which follows the preview,
 * and the player record, which follows purchases and use.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>
/// The interior settings in the real house: a player furnishing the living room by taps, and the
/// screen's prices, currencies, refusals, store answers and what closing it gives the pet.
/// </summary>
public class InteriorSettingsSceneTests : IDisposable
{
    readonly HomeSceneFixture house;
    /// <summary>
    /// Counts only the openings of the store; the handler ignores closings.
    /// </summary>
    int storeOpened;

    public InteriorSettingsSceneTests()
    {
        house = new HomeSceneFixture(data =>
        {
            data.playerData.isCompleteTutorial = true;
            data.playerData.petLevel = 5;
            data.playerData.goldCount = 1000;
            data.playerData.cristalsCount = 10;
            Preferences.SetInt(Lumaroo.Pet.TalkBackManager.DesktopGrantKey, 1);
        });
        // The event belongs to the type and outlives this house, so Dispose must remove the same
        // handler or later tests would still call it.
        RoomSwitcher.OnIAPActiveCullback += StoreOpened;
    }

    void StoreOpened(bool active)
    {
        if (active) storeOpened++;
    }

    public void Dispose()
    {
        RoomSwitcher.OnIAPActiveCullback -= StoreOpened;
        house.Dispose();
    }

    PlayerDataManager Data => house.Data;
    /// <summary>
    /// Within this class the name means the settings screen and hides the engine's Screen.
    /// </summary>
    RoomUIController Screen => house.Switcher.livingroomSettings!;
    /// <summary>
    /// Searched afresh at each use, so it still finds the right object after the scene is loaded
    /// again. Single throws if there is no living room interior, or more than one.
    /// </summary>
    RoomInterior Living => EngineObject.FindObjectsOfType<RoomInterior>().Single(r => r.roomType == RoomType.Livingroom);
    InteriorItemSO Armchair => Living.GetItem(InteriorItemType.Кресло)!;

    /// <summary>
    /// Takes the transform itself, where the fixture's Tap searches the scene by name, so a button
    /// can be reached through its own parent.
    /// </summary>
    void TapOn(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        house.TapAt(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    void TapPanel(string name) => TapOn(Screen.botElement!.transform.Find(name)!);

    void Open()
    {
        house.Game.Frames(5);
        house.Tap("RoomSettingsButton");
        house.Game.Frames(5);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.livingroomSettingsCanvas));
    }

    void Pick(InteriorItemType type) => TapOn(Screen.itemsUI.Single(b => b.interiorComponent!.interiorItemType == type).transform.Find("Button")!);

    /// <summary>Browses the picked item until the variant with this id is on show.</summary>
    void ShowVariant(int id)
    {
        // At most eight presses, so an id that never comes up ends in the failed assertion below
        // and not in an endless loop.
        for (int i = 0; i < 8 && Screen.currInteriorItem!.GetActiveComponent()!.id != id; i++) TapPanel("ArrowRight");
        Assert.Equal(id, Screen.currInteriorItem!.GetActiveComponent()!.id);
    }

    /// <summary>
    /// Single also checks that exactly one variant of the armchair is switched on.
    /// </summary>
    GameObject ShownArmchair => Armchair.activeComponentsGO.Single(p => p.Go.activeSelf).Go;

    [Fact]
    public void APlayerBuysAnArmchairUsesItAndFindsItThereAfterARestart()
    {
        Open();
        Assert.Contains(Screen.itemsUI, b => b.infoIcon!.activeSelf);
        Pick(InteriorItemType.Кресло);
        Assert.True(Screen.botElement!.activeInHierarchy);
        // The first new variant shows at once, in the room, and is no longer new.
        var first = Armchair.GetActiveComponent()!;
        // Picking moves the preview off the default variant, and being shown is enough to clear
        // the new mark.
        Assert.False(first.useByDefault);
        Assert.False(first.IsNew);

        ShowVariant(1);
        Assert.Same(Armchair.activeComponentsGO.Single(p => p.Id == 1).Go, ShownArmchair);
        int bought = 0;
        Screen.onBuy += _ => bought++;
        TapPanel("BuyButton");
        Assert.Equal(1, bought);
        // The price is read from the item. The popup test below implies 150 for this variant,
        // which would leave 850 coins.
        Assert.Equal(1000 - Armchair.GetComponentById(1).cost, Data.PlayerGold);
        Assert.Equal(1, Data.GetRoomItemActiveID(InteriorItemType.Кресло));

        // Put the old one back, then the new one again.
        ShowVariant(0);
        // Use changes the active id in the record without buying, so the bought variant can be put
        // back later.
        TapPanel("UseButton");
        Assert.Equal(0, Data.GetRoomItemActiveID(InteriorItemType.Кресло));
        ShowVariant(1);
        TapPanel("UseButton");
        float fun = Data.MinigameEntertainmentCurrent;
        TapOn(house.Switcher.gamesRoomSettingsExitBtn!.transform);
        house.Game.Frames(5);
        Assert.False(HomeSceneFixture.Shown(house.Canvases.livingroomSettingsCanvas));
        // One purchase gives 10, cut off at the maximum; the two uses add nothing.
        Assert.Equal(Math.Min(fun + 10f, Data.MinigameEntertainmentMax), Data.MinigameEntertainmentCurrent);
        Assert.True(house.Game.Log.Contains("Animation Play: ROOMRENOVATION"));
        Assert.Empty(house.Errors);

        // A new start of the house, with the record read back from the disk.
        Data.SaveData();
        // The record in memory goes first, and the frame lets the destruction finish before the
        // scene loads, so the ids checked below come from the file.
        EngineObject.Destroy(Data.gameObject);
        house.Game.Frame();
        SceneManager.LoadScene(HomeScene.Name);
        house.Game.Frames(5);
        Assert.Equal(1, Data.GetRoomItemActiveID(InteriorItemType.Кресло));
        Assert.Same(Armchair.activeComponentsGO.Single(p => p.Id == 1).Go, ShownArmchair);
        Assert.Equal("Кресло", ShownArmchair.transform.parent!.name);
    }

    /// <summary>
    /// Whole division by 33 with the remainder dropped: 65 / 33 is 1, 66 / 33 is 2 and 98 / 33 is
    /// still 2. One missing coin would give 0, which is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(65, 1)]
    [InlineData(66, 2)]
    [InlineData(98, 2)]
    [InlineData(99, 3)]
    public void MissingCoinsCostOneCrystalPerThirtyThreeAndAtLeastOne(int missing, int crystals) =>
        Assert.Equal(crystals, RoomUIController.CoinToCristal(missing));

    [Fact]
    public void TooFewCoinsArePaidInCrystalsAndTheCoinsGoToNothing()
    {
        Open();
        Data.PlayerGold = 100;
        Pick(InteriorItemType.Кресло);
        ShowVariant(1);
        int buys = 0;
        Screen.onBuy += _ => buys++;
        TapPanel("BuyButton");
        Assert.True(Screen.buyPopupUI!.gameObject.activeInHierarchy);
        // With 100 coins against a price of 150, 50 are missing, and 50 / 33 gives one crystal.
        Assert.Equal(("50", "1"), (Screen.buyPopupUI.moneyMissTxt!.text, Screen.buyPopupUI.costBuyTxt!.text));
        // Removed so that the file found after confirming can only have been written by this
        // purchase.
        File.Delete(Data.GetSavesPath());
        TapOn(Screen.buyPopupUI.transform.Find("ConfirmButton")!);
        // The purchase takes all 100 coins as well as the crystal, 10 - 1 = 9.
        Assert.Equal((0, 9), (Data.PlayerGold, Data.PlayerCristals));
        Assert.True(Data.IsInteriorComponentWasBought(InteriorItemType.Кресло, 1));
        // Ends like every purchase: saved and announced.
        Assert.True(File.Exists(Data.GetSavesPath()));
        Assert.Equal(1, buys);
    }

    [Fact]
    public void TooFewCrystalsOpenTheStoreAndSpendNothing()
    {
        Open();
        Data.PlayerCristals = 2;
        var tv = Living.GetItem(InteriorItemType.Телевизор)!;
        // The television's crystal variant (level 12) is locked at level 5: unlocking costs 21 crystals.
        Screen.SelectItemFromLevelup(tv, 2);
        Assert.Equal(MoneyType.Cristal, tv.GetActiveComponent()!.moneyType);
        Screen.BuyComponent();
        Assert.Equal("21", Screen.buyPopupUI!.costUnlockTxt!.text);
        Screen.RemoveComponentLevel();
        // Two crystals do not cover 21, so the store opens and the level lock stays.
        Assert.Equal(1, storeOpened);
        Assert.False(Data.IsInteriorComponentIgnoreLevel(InteriorItemType.Телевизор, 2));

        Data.PlayerCristals = 30;
        Screen.RemoveComponentLevel();
        // 30 - 21 = 9: unlocking is paid for separately and does not buy the variant.
        Assert.Equal(9, Data.PlayerCristals);
        Assert.True(Data.IsInteriorComponentIgnoreLevel(InteriorItemType.Телевизор, 2));
        // Open now, but 15 crystals are more than 9.
        Screen.BuyComponent();
        Assert.Equal(2, storeOpened);
        Assert.Equal(9, Data.PlayerCristals);
        Assert.False(Data.IsInteriorComponentWasBought(InteriorItemType.Телевизор, 2));
        // The coins' window, confirmed with too few crystals for the missing coins, also opens the store.
        Data.PlayerGold = 0;
        Data.PlayerCristals = 0;
        Screen.SelectItemFromLevelup(tv, 1);
        Screen.BuyComponent();
        Screen.BuyFromPopup();
        // Even the smallest coin gap costs one crystal, so with none left the purchase goes to the
        // store for the third time.
        Assert.Equal(3, storeOpened);
        Assert.False(Data.IsInteriorComponentWasBought(InteriorItemType.Телевизор, 1));
    }

    /// <summary>
    /// Each row gives the purchases, whether a variant is only put to use, the entertainment gained
    /// and the animation. Two purchases give 20 with the plain animation, four give 40 with the
    /// stronger one, and use alone gives nothing but still plays the plain one.
    /// </summary>
    public static TheoryData<int, bool, float, string> Closings => new()
    {
        { 2, false, 20f, "ROOMRENOVATION" },
        { 4, false, 40f, "ROOMRENOVATIONVERY" },
        { 0, true, 0f, "ROOMRENOVATION" },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void ClosingGivesTenEntertainmentPerPurchaseAndARenovation(int purchases, bool useOnly, float gain, string animation)
    {
        Open();
        // Starts low, because the expected sum is not capped here: four purchases must reach 50.
        Data.MinigameEntertainmentCurrent = 10f;
        Data.PlayerCristals = 1000;
        Pick(InteriorItemType.ОбоиГостинная);
        // Bought one after another on the screen (a level-up reward's way in keeps the count going).
        var toBuy = Living.interiorItems.SelectMany(i => i.components.Where(c => !c.useByDefault).Select(c => (i, c))).Take(purchases);
        // The query runs as the loop goes, taking non-default variants in item order; two variants
        // of one thing count as two purchases.
        foreach (var (thing, c) in toBuy)
        {
            Screen.SelectItemFromLevelup(thing, c.id);
            Screen.BuyItem();
        }
        if (useOnly)
        {
            Screen.Swap(false);
            Screen.UseComponent();
        }
        house.Game.Log.Clear();
        Screen.CloseSettings();
        Assert.Equal(10f + gain, Data.MinigameEntertainmentCurrent);
        // Compares the end of the message because the plain animation's name is the beginning of
        // the stronger one's, and a plain search would accept either.
        Assert.Contains(house.Game.Log.Messages(), m => m.EndsWith("Animation Play: " + animation, StringComparison.Ordinal));
        // A second close after nothing happened gives nothing more.
        house.Game.Log.Clear();
        // The first close used up the count. The search below matches the shared beginning, so it
        // rules out both animations.
        Screen.CloseSettings();
        Assert.Equal(10f + gain, Data.MinigameEntertainmentCurrent);
        Assert.False(house.Game.Log.Contains("Animation Play: ROOMRENOVATION"));
    }

    [Fact]
    public void AStoreAnswerForAnotherProductGrantsThatVariantAndAnUnknownOneNothing()
    {
        Open();
        var tv = Living.GetItem(InteriorItemType.Телевизор)!;
        var store = tv.components.Single(c => c.moneyType == MoneyType.Money);
        Pick(InteriorItemType.Кресло);
        // The armchair is selected while the product belongs to the television, so the variant
        // must be found by its product id and not by the selection.
        Screen.BuyItemWithProductId(store.productId);
        Assert.True(Data.IsInteriorComponentWasBought(InteriorItemType.Телевизор, store.id));
        Assert.Equal(store.id, Data.GetRoomItemActiveID(InteriorItemType.Телевизор));
        // The armchair's preview was ended, not bought.
        Assert.Equal(0, Data.GetRoomItemActiveID(InteriorItemType.Кресло));
        // The record and the preview are checked apart: the first shows that nothing was bought,
        // the second that the room shows the old armchair again.
        Assert.Equal(0, Armchair.GetActiveComponent()!.id);

        // Counted after the television's purchase, so any entry added for the unknown product
        // shows.
        int records = Data.playerData.playerInteriorComponents.Count;
        Screen.BuyItemWithProductId("com.example.nothing");
        Assert.Equal(records, Data.playerData.playerInteriorComponents.Count);
    }

    [Fact]
    public void ALevelUpRewardEndsAPreviewStillOpen()
    {
        Open();
        Pick(InteriorItemType.Кресло);
        ShowVariant(2);
        var tv = Living.GetItem(InteriorItemType.Телевизор)!;
        Screen.SelectItemFromLevelup(tv, 1);
        // Choosing another item must return the armchair to its recorded variant, both as active
        // component and as visible object, before the television's preview takes over.
        Assert.Equal(0, Armchair.GetActiveComponent()!.id);
        Assert.Same(Armchair.activeComponentsGO.Single(p => p.Id == 0).Go, ShownArmchair);
        Assert.Equal(1, tv.GetActiveComponent()!.id);
    }
}

/*
 * Drives the shop in the built house through its controller. Most tests replace `shopType` with a
 * few small pages, call `Open` to set the pet's level and show the shop, and then buy, page or
 * cook. Results are read from the player data, the popup texts and the cards. Requests to open the
 * crystal store arrive through a static event and are counted in `storeOpened`, which is how a
 * refused purchase is told from a completed one.
 */
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The food and potion shop as the house builds it: paging round the ring, prices, the basket, the badge, cooking and videos.</summary>
public class ShopTests : IDisposable
{
    readonly HomeSceneFixture house = new(data =>
    {
        data.playerData.isCompleteTutorial = true;
        data.playerData.petLevel = 2;
    });
    int storeOpened;

    /// <summary>
    /// The event is static and would keep this instance alive and counting after its test, so
    /// `Dispose` has to detach the same handler.
    /// </summary>
    public ShopTests() => RoomSwitcher.OnIAPActiveCullback += StoreOpened;

    public void Dispose()
    {
        RoomSwitcher.OnIAPActiveCullback -= StoreOpened;
        house.Dispose();
    }

    void StoreOpened(bool active)
    {
        // Closing the store raises the event as well, with `false`; only openings count.
        if (active) storeOpened++;
    }

    ShopController Shop => EngineObject.FindObjectOfType<ShopController>()!;
    PlayerDataManager Data => house.Data;
    /// <summary>Portions in the stock; a food never stocked counts none.</summary>
    int Count(string food) => Math.Max(0, Data.GetFoodCount(food));

    static bool On(GameObject? o) => o is not null && o.activeInHierarchy;

    static FoodItemSO Food(string name, int cost, MoneyType money = MoneyType.Gold) =>
        new() { foodName = name, cost = cost, moneyType = money, icon = "art/food/carrot" };

    static ShopTypeSO Page(int id, int level, params FoodItemSO[] foods) =>
        new() { ID = id, shopName = "Овощи", levelToUnlock = level, shopItems = foods };

    void Open(int level)
    {
        // The level comes first because it decides which pages are open when the shop is shown.
        Data.playerData.petLevel = level;
        house.Switcher.ActiveShop(true);
        house.Game.Frames(2);
    }

    (int, bool) Where => (Shop.currentShopOpenIndex, Shop.showPotions);

    /// <summary>Moves from the first page (R right, L left) and where each lands: page index, or P for the potions page.</summary>
    [Theory]
    [InlineData(6, new[] { 1, 5, 10 }, "RRRLL", "1 P 2 P 1")]
    [InlineData(6, new[] { 1, 5, 10 }, "RRL", "1 P 1")]
    [InlineData(6, new[] { 1, 5, 10 }, "LR", "2 0")]
    [InlineData(20, new[] { 1, 5, 10 }, "RRRR", "1 2 P 0")]
    [InlineData(20, new[] { 1, 5, 10 }, "LL", "P 2")]
    [InlineData(20, new[] { 1, 5, 10 }, "LR", "P 0")]
    public void ThePotionsPageSitsBetweenTheLastOpenPageAndTheFirstLockedOne(int pet, int[] levels, string moves, string expected)
    {
        // Page ids follow the array index here. At pet level 6 with pages for 1, 5 and 10 the ring
        // runs 0, 1, P, 2, so three steps right give 1, P, 2. At level 20 nothing is locked and P
        // comes last, which is why one step left from page 0 lands on it.
        Shop.shopType = levels.Select((l, i) => Page(i, l, Food("Морковь", 10))).ToArray();
        Open(pet);
        var seen = new List<string>();
        foreach (char move in moves)
        {
            Shop.SwitchShop(move == 'L');
            // The potions page has no index of its own, so the flag is asked first.
            seen.Add(Shop.showPotions ? "P" : Shop.currentShopOpenIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void ALockedPageIsCoveredWithItsLevelAndTheWayBackGoesToTheLastOpenPage()
    {
        Shop.shopType = new[] { Page(0, 1, Food("Морковь", 10)), Page(1, 5, Food("Горох", 8)), Page(2, 10, Food("Свёкла", 12)) };
        Open(6);
        var page = Shop.shopTypeController!;
        Assert.False(On(page.shopClose));
        Assert.False(On(Shop.shopUI!.backToUnlockedButton));

        // Opening by id reaches a locked page as well; the lock shows as a cover and does not
        // refuse the page.
        Shop.OpenShopById(2);
        Assert.True(On(page.shopClose));
        Assert.Equal("Reach level 10", page.shopCloseLevelTxt!.text);
        Assert.True(On(Shop.shopUI.backToUnlockedButton));
        // The cards of a locked page are dealt all the same; the cover lies over them.
        Assert.Equal("Свёкла", page.shopPurchasedItemUIs[0].food!.foodName);

        // At level 6 the last open page is index 1, which needs level 5.
        Shop.BackToUnlocked();
        Assert.Equal((1, false), Where);
        Assert.False(On(page.shopClose));
        Assert.False(On(Shop.shopUI.backToUnlockedButton));

        // An unknown id falls back to the first page and leaves a log line.
        Shop.OpenShopById(7);
        Assert.Equal(0, Shop.currentShopOpenIndex);
        Assert.Contains("No shop id: 7", house.Errors);
    }

    [Fact]
    public void TooFewCoinsArePaidInCrystalsAndTheWholePurseGoesIntoIt()
    {
        var pie = Food("Пирог", 120);
        Shop.shopType = new[] { Page(0, 1, pie) };
        Open(2);
        Data.PlayerGold = 50;
        Data.PlayerCristals = 5;
        // 120 - 50 leaves 70 coins missing, which the popup offers for 2 crystals.
        Shop.BuyItem(pie, default);
        var popup = Shop.buyPopupUI!;
        Assert.True(On(popup.gameObject));
        Assert.True(On(popup.noMoneyType));
        Assert.Equal(("70", "2"), (popup.moneyMissTxt!.text, popup.costBuyTxt!.text));

        popup.Buy();
        // Confirming takes the 2 crystals and also the 50 coins at hand, so the purse ends at zero
        // and not at its old amount.
        Assert.Equal((3, 0, 1), (Data.PlayerCristals, Data.PlayerGold, Count("Пирог")));
        Assert.False(On(popup.gameObject));
        Assert.False(On(Shop.shopUI!.popupBack));
        Assert.Equal(0, storeOpened);

        // Even a small gap of 20 coins costs one crystal.
        Assert.Equal(1, ShopController.CoinToCristal(120 - 100));
        Assert.Equal(2, ShopController.CoinToCristal(70));
    }

    [Fact]
    public void EnoughMoneyPaysAtOnceAndTooFewCrystalsOpenTheStoreChargingNothing()
    {
        var carrot = Food("Морковь", 10);
        var gem = Food("Самоцвет", 4, MoneyType.Cristal);
        Shop.shopType = new[] { Page(0, 1, carrot, gem) };
        Open(2);
        Data.PlayerGold = 25;
        Data.PlayerCristals = 3;
        // Removes the save so that its presence further down proves that the purchase itself wrote
        // it.
        File.Delete(Data.GetSavesPath());
        Shop.BuyItem(carrot, default);
        Assert.Equal((15, 1), (Data.PlayerGold, Count("Морковь")));
        Assert.True(File.Exists(Data.GetSavesPath()));

        Shop.BuyItem(gem, default);
        // The gem costs 4 with 3 crystals at hand: the store opens, and neither money nor stock
        // changes.
        Assert.Equal((1, 3, 0), (storeOpened, Data.PlayerCristals, Count("Самоцвет")));

        Shop.BuyPotion(PotionType.AllStat, 6, default, null);
        // An unstocked potion can report a negative count, so it is raised to zero before
        // comparing.
        Assert.Equal((2, 3, 0), (storeOpened, Data.PlayerCristals, Math.Max(0, Data.GetPotionCount(PotionType.AllStat))));
        // A price equal to the balance is enough: 3 crystals go, and the store counter stays at 2.
        Shop.BuyPotion(PotionType.Energy, 3, default, null);
        Assert.Equal((2, 0, 1), (storeOpened, Data.PlayerCristals, Data.GetPotionCount(PotionType.Energy)));
    }

    [Fact]
    public void GoodsPileUpInTheBasketInStepsOfTenAndTheBasketEmptiesOnClosing()
    {
        // Free goods, so that 31 purchases need no money.
        var carrot = Food("Морковь", 0);
        Shop.shopType = new[] { Page(0, 1, carrot) };
        Open(2);
        var heights = new List<float>();
        // 31 is the first count to reach a fourth height: 1 to 10 lie on the ground level, 11 to
        // 20 at 80, 21 to 30 at 160 and the next at 240.
        for (int i = 1; i <= 31; i++)
        {
            Shop.BuyItem(carrot, default);
            // Reads the place the food is falling to, so the test need not wait for it to land.
            heights.Add(Shop.basketBack!.GetChild(i - 1).GetComponent<FallingFood>()!.targetPos.Y);
        }
        Assert.All(heights.Take(10), h => Assert.Equal(heights[0], h));
        Assert.Equal(heights[0] + 80f, heights[10]);
        Assert.Equal(heights[0] + 160f, heights[20]);
        Assert.Equal(heights[0] + 240f, heights[30]);
        // `IndexOf` finds the first food of the same height, so each one is compared with the
        // start of its step: the 15th resolves to index 10 and `PileHeight(11)`, which is 80.
        Assert.All(heights, h => Assert.Equal(ShopController.PileHeight(heights.IndexOf(h) + 1), h - heights[0]));

        house.Switcher.ActiveShop(false);
        house.Game.Frames(1);
        Assert.Equal(0, Shop.basketBack!.childCount);
        Assert.Equal(0, Shop.fallingFoodCount);
    }

    [Fact]
    public void EachShowingDealsThePageInAFreshOrder()
    {
        var foods = Enumerable.Range(0, 6).Select(i => Food("Еда" + i, 1)).ToArray();
        Shop.shopType = new[] { Page(0, 1, foods) };
        Open(2);
        var deals = new HashSet<string>();
        for (int i = 0; i < 4; i++)
        {
            Shop.ShowShop();
            var dealt = Shop.shopTypeController!.shopPurchasedItemUIs.Select(c => c.food!.foodName).ToArray();
            // Sorted on both sides: the order may differ, but no food may be lost or dealt twice.
            Assert.Equal(foods.Select(f => f.foodName).Order(), dealt.Order());
            deals.Add(string.Join(',', dealt));
        }
        // Six foods have 720 orders, so with an even shuffle four equal deals in a row are
        // practically ruled out.
        Assert.True(deals.Count > 1);
    }

    [Fact]
    public void APageWithFewerFoodsHidesTheSpareCardsAndAPageWithMoreThanTheCardsIsLogged()
    {
        var many = Enumerable.Range(0, 8).Select(i => Food("Еда" + i, 1)).ToArray();
        Shop.shopType = new[] { Page(0, 1, Food("Морковь", 1)), Page(1, 1, many) };
        Open(2);
        var cards = Shop.shopTypeController!.shopPurchasedItemUIs;
        // Cards are reused between pages, so the five spare ones have to be hidden here and shown
        // again on the next page.
        Assert.Equal(1, cards.Count(c => c.gameObject.activeSelf));
        Shop.OpenShopById(1);
        Assert.All(cards, c => Assert.True(c.gameObject.activeSelf));
        Assert.Contains(house.Errors, e => e.Contains("has 8 foods for 6 cards", StringComparison.Ordinal));
    }

    [Fact]
    public void TheNewBadgeIsClearedOnlyWhenTheOpenPageIsShown()
    {
        // The ids differ from the array positions, so opening by id has to search for the page.
        var open = Page(40, 1, Food("Морковь", 1));
        var locked = Page(41, 10, Food("Горох", 1));
        open.IsNew = true;
        locked.IsNew = true;
        Shop.shopType = new[] { open, locked };
        Open(2);
        Assert.False(open.IsNew);
        Shop.OpenShopById(41);
        // Looking at a locked page does not count as having seen it.
        Assert.True(locked.IsNew);
        Data.playerData.petLevel = 10;
        // The locked page is still the one on show; at level 10 it is open, so showing it again
        // clears its mark.
        Shop.ShowShop();
        Assert.False(locked.IsNew);
    }

    [Fact]
    public void ACookingClosedAndFinishedGivesTheDishThatWasCooking()
    {
        var cake = Food("Тортик", 0, MoneyType.VideoRevard);
        var carrot = Food("Морковь", 10);
        Shop.shopType = new[] { Page(0, 1, cake, carrot) };
        Open(2);
        // With no coins, the tap on the carrot below can only open the popup.
        Data.PlayerGold = 0;
        Shop.CookItem(cake, default);
        Assert.True(On(Shop.shopUI!.cookingFoodPopup));
        house.Game.Run(5f);
        // Cancelling only hides the window; the cake goes on cooking.
        Shop.CancelCook();
        Assert.False(On(Shop.shopUI.cookingFoodPopup));
        Assert.True(Shop.cookingFoodPopupUI!.IsCooking);
        // Another card tapped while the cake cooks on; too few coins, so nothing is bought.
        Shop.BuyItem(carrot, default);
        Shop.buyPopupUI!.ClosePopup();

        // With the 5 seconds before it this makes 27, by which time the dish is done. It must be
        // the cake, although the carrot was the last food tapped.
        house.Game.Run(22f);
        Assert.Equal((1, 0), (Count("Тортик"), Count("Морковь")));
        Assert.False(Shop.cookingFoodPopupUI.IsCooking);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void AFreeFoodComesOnlyWithAWatchedVideo()
    {
        var cake = Food("Тортик", 0, MoneyType.VideoRevard);
        Shop.shopType = new[] { Page(0, 1, cake) };
        Open(2);
        // Only remembers which food the video is for; the portion comes with `VideoComplete`.
        Shop.BuyFreeItem(cake, default);
        Shop.VideoClose();
        Assert.Equal(0, Count("Тортик"));
        Shop.VideoComplete();
        Assert.Equal(1, Count("Тортик"));
        // The close that follows a finished video must not hand out a second portion.
        Shop.VideoClose();
        Assert.Equal(1, Count("Тортик"));
    }
}

/*
 * Checks what PlayerDataManager does to the player's holdings: balances, food, potions, furniture,
 * clothes, toothpaste dates, mini-game records and the daily quest. A test takes a fresh
 * HouseFixture, fills the record directly or through the manager's methods, and reads the result
 * back from the manager, the event recorder, the log or the recorded achievement requests. The
 * calls within a test build on one another, so their order matters. Lookups of a food, a potion or
 * an item in use answer -1 when there is none, which keeps that case apart from a count or id of
 * zero.
 */
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Core;

public class StockTests
{
    /// <summary>
    /// The callers use just the length, which is the number of steps sent for that achievement.
    /// </summary>
    static string[] Increments(HouseFixture house, string id) =>
        house.GamesService.Requests.Where(r => r.Kind == "increment" && r.Id == id).Select(r => r.Id).ToArray();

    /// <summary>
    /// Gold and crystals compare inclusively: with 50 held, a price of 50 passes and 51 fails.
    /// VideoRevard passes at a million because no purse is asked. Money is refused even at a cost
    /// of 0, and so is a type outside the enum.
    /// </summary>
    [Theory]
    [InlineData(0, MoneyType.Money, false)]
    [InlineData(1000000, MoneyType.VideoRevard, true)]
    [InlineData(50, MoneyType.Gold, true)]
    [InlineData(51, MoneyType.Gold, false)]
    [InlineData(5, MoneyType.Cristal, true)]
    [InlineData(6, MoneyType.Cristal, false)]
    [InlineData(0, (MoneyType)9, false)]
    public void IsEnoughMoneyAsksThePurseOfThePrice(int cost, MoneyType type, bool expected)
    {
        using var house = new HouseFixture();
        house.Manager.playerData.goldCount = 50;
        house.Manager.playerData.cristalsCount = 5;
        Assert.Equal(expected, house.Manager.IsEnoughMoney(cost, type));
    }

    /// <summary>
    /// A sum past int.MaxValue is held there and does not wrap to a negative number. There is no
    /// matching floor: 40 plus -50 gives -10 in both balances and in the food stock.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(40, 2, 42)]
    [InlineData(40, -50, -10)]
    public void AddingToABalanceOrAStockStopsAtTheLargestNumber(int held, int added, int expected)
    {
        using var house = new HouseFixture();
        using var events = new EventRecorder();
        var m = house.Manager;
        m.playerData.goldCount = held;
        m.playerData.cristalsCount = held;
        // The food must be in stock already, so that AddFood takes the path that sums two counts.
        m.PlayerFoods.Add(new PlayerFoodParam("Тыква", held));

        m.AddGold(added);
        m.AddCristals(added);
        m.AddFood("Тыква", added);

        Assert.Equal(expected, m.PlayerGold);
        Assert.Equal(expected, m.PlayerCristals);
        Assert.Equal(expected, m.GetFoodCount("Тыква"));
        // One entry shows that the direct assignments, the crystals and the food raise no gold
        // event, and that the event carries the capped balance and not the amount added.
        Assert.Equal(new[] { expected }, events.Gold);
    }

    [Fact]
    public void APotionCountAtTheLargestNumberStaysThere()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        // Adding a potion raises the count by one, so starting at the largest int is enough to
        // reach the overflow.
        m.PlayerPotions.Add(new PlayerPotionParam(PotionType.Energy, int.MaxValue));
        m.AddPotion(PotionType.Energy);
        Assert.Equal(int.MaxValue, m.GetPotionCount(PotionType.Energy));
    }

    [Fact]
    public void AddedFoodMovesToTheEndOfTheStock()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        m.PlayerFoods.AddRange(new[] { new PlayerFoodParam("Тыква", 1), new PlayerFoodParam("Горох", 3) });
        m.AddFood("Тыква", 2);
        m.AddFood("Торт", 1);
        // The pumpkin's 1 and 2 are joined into one entry of 3, which moves behind the peas, and a
        // new food is appended after it. The comparison covers the order of the list too.
        Assert.Equal(new[] { ("Горох", 3), ("Тыква", 3), ("Торт", 1) }, m.PlayerFoods.Select(f => (f.fName, f.count)));
        Assert.Equal(3, m.GetFoodCount("Тыква"));
        Assert.Equal(-1, m.GetFoodCount("тыква")); // names compare exactly
    }

    [Fact]
    public void EatingTakesOnePortionInPlaceAndTheLastOneRemovesTheFood()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        m.PlayerFoods.AddRange(new[] { new PlayerFoodParam("Горох", 3), new PlayerFoodParam("Торт", 1), new PlayerFoodParam("Суп", 2) });
        m.RemoveFood("Горох");
        m.RemoveFood("Торт");
        // The peas drop from 3 to 2 and keep their place, unlike food that is added. The cake's
        // last portion takes the entry out, so no entry with a count of 0 is left behind.
        Assert.Equal(new[] { ("Горох", 2), ("Суп", 2) }, m.PlayerFoods.Select(f => (f.fName, f.count)));
        // Each meal costs 8 points of teeth cleanliness from the starting 25 and adds 1 to the
        // sickness.
        Assert.Equal(25 - 16, m.TeethCleannessParameter);
        Assert.Equal(2f, m.SicknessCurrent);
    }

    [Fact]
    public void EatingWithNothingInStockStillCostsTeethAndSicknessAndCountsTheFood()
    {
        using var house = new HouseFixture();
        using var events = new EventRecorder();
        var m = house.Manager;

        // No food has been added, yet the three calls have their full effect: the teeth go from 25
        // to 1 and the sickness from 0 to 3. A caller that wants to stop this must check the stock
        // first.
        m.RemoveFood("Тыква");
        m.RemoveFood("Тыква");
        m.RemoveFood("Торт");

        Assert.Empty(m.PlayerFoods);
        Assert.Equal(1, m.TeethCleannessParameter);
        Assert.Equal(3f, m.SicknessCurrent);
        Assert.Equal(3, events.Count("Sickness"));
        // The second pumpkin adds no entry, so three meals give two variety steps. The cake counts
        // for variety but not for the first-screen list, which leaves one step there.
        Assert.Equal(new[] { "Тыква", "Торт" }, m.playerData.foodTypeAte);
        Assert.Equal(new[] { "Тыква" }, m.playerData.foodTypeFirstScreenAte);
        Assert.Equal(2, Increments(house, AchievementIds.FoodVariety).Length);
        Assert.Single(Increments(house, AchievementIds.FirstScreenFood));
        Assert.All(house.GamesService.Requests, r => Assert.Equal(1.0, r.Value));
    }

    [Fact]
    public void PotionsStackMoveToTheEndAndCostSicknessOnlyWhenDrunk()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        // The second Energy joins the first into a count of 2 and moves behind Hungry, the same
        // rule as for food.
        m.AddPotion(PotionType.Energy);
        m.AddPotion(PotionType.Hungry);
        m.AddPotion(PotionType.Energy);
        Assert.Equal(new[] { (PotionType.Hungry, 1), (PotionType.Energy, 2) }, m.PlayerPotions.Select(p => (p.potionType, p.count)));

        // A potion that isn't held costs no sickness, which is where potions differ from food.
        m.RemovePotion(PotionType.AllStat);
        Assert.Equal(0f, m.SicknessCurrent);
        Assert.Equal(-1, m.GetPotionCount(PotionType.AllStat));

        m.RemovePotion(PotionType.Energy);
        m.RemovePotion(PotionType.Hungry);
        Assert.Equal(new[] { (PotionType.Energy, 1) }, m.PlayerPotions.Select(p => (p.potionType, p.count)));
        // Two potions were drunk at 2 sickness each. Energy falls from 2 to 1 and stays, while the
        // last Hungry leaves the list.
        Assert.Equal(4f, m.SicknessCurrent);
    }

    [Fact]
    public void InteriorItemsAreBoughtOnceAndOneOfEachTypeIsInUse()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        // An item is known by its type and id together: the lamp with id 1 is a separate purchase
        // from the armchair with id 1. The fourth call repeats an armchair, so it logs an error
        // and the list stays at three.
        m.BuyInteriorComponent(new PlayerInteriorComponent(0, true, InteriorItemType.Кресло));
        m.BuyInteriorComponent(new PlayerInteriorComponent(1, false, InteriorItemType.Кресло));
        m.BuyInteriorComponent(new PlayerInteriorComponent(1, true, InteriorItemType.Лампа));
        m.BuyInteriorComponent(new PlayerInteriorComponent(1, true, InteriorItemType.Кресло));
        Assert.True(house.Log.Contains("Кресло", LogLevel.Error));
        Assert.Equal(3, m.playerData.playerInteriorComponents.Count);

        m.SetRoomItemActiveID(InteriorItemType.Кресло, 1);
        // Choosing armchair 1 takes armchair 0 out of use, but 0 stays bought.
        Assert.Equal(1, m.GetRoomItemActiveID(InteriorItemType.Кресло));
        Assert.True(m.IsInteriorComponentWasBought(InteriorItemType.Кресло, 0));
        Assert.False(m.IsInteriorComponentWasBought(InteriorItemType.Пол, 0));

        house.Log.Clear();
        m.SetRoomItemActiveID(InteriorItemType.Кресло, 9);
        Assert.True(house.Log.Contains("Item type Кресло or id 9 is not found", LogLevel.Error));
        // Asking for an id that was not bought logs the error and also leaves no armchair in use.
        // The lamp keeps its state, because the change is limited to the one type.
        Assert.Equal(-1, m.GetRoomItemActiveID(InteriorItemType.Кресло));
        Assert.Equal(1, m.GetRoomItemActiveID(InteriorItemType.Лампа));

        m.RemoveInteriorComponent(0, InteriorItemType.Кресло);
        Assert.False(m.IsInteriorComponentWasBought(InteriorItemType.Кресло, 0));

        // Lifting the level limit needs no purchase. It is kept in a list of its own, where the
        // repeated call logs an error and adds no second entry.
        m.RemoveInteriorComponentLevel(InteriorItemType.Пол, 4);
        m.RemoveInteriorComponentLevel(InteriorItemType.Пол, 4);
        Assert.True(house.Log.Contains("Component type Пол or id 4 already remove level", LogLevel.Error));
        Assert.True(m.IsInteriorComponentIgnoreLevel(InteriorItemType.Пол, 4));
        var lifted = Assert.Single(m.playerData.playerInteriorIgnoreLevelComponents);
        Assert.False(lifted.isUse);
    }

    [Fact]
    public void WearablesAreBoughtOnceAndOneOfEachSlotIsWorn()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        m.BuyCloth(new PetClothesComponent(0, PetClothItemType.Hat, true));
        m.BuyCloth(new PetClothesComponent(3, PetClothItemType.Hat, false));
        // Hat 3 is already bought, so this is refused with an error, although its in-use flag
        // differs from the first purchase.
        m.BuyCloth(new PetClothesComponent(3, PetClothItemType.Hat, true));
        Assert.True(house.Log.Contains("Одежда Hat с Id 3 уже была куплена!", LogLevel.Error));

        m.SetPetClothesActiveID(PetClothItemType.Hat, 3);
        Assert.Equal(3, m.GetClothItemActiveID(PetClothItemType.Hat));
        // A slot with nothing bought for it answers -1, and wearing a hat does not affect it.
        Assert.Equal(-1, m.GetClothItemActiveID(PetClothItemType.Skin));
        m.SetPetClothesActiveID(PetClothItemType.Hat, 8);
        Assert.True(house.Log.Contains("Одежды Hat с Id 8 нету в списке купленых!", LogLevel.Error));

        m.RemoveClothLevel(PetClothItemType.Horn, 2);
        m.RemoveClothLevel(PetClothItemType.Horn, 2);
        Assert.True(house.Log.Contains("Одежде Horn с Id 2 уже снят уровень", LogLevel.Error));
        Assert.True(m.IsCastomizationItemIgnoreLevel(PetClothItemType.Horn, 2));
        // A lifted level limit is not a purchase: the horn can pass the level check and still has
        // to be bought.
        Assert.False(m.IsCastomizationItemWasBought(PetClothItemType.Horn, 2));
        var lifted = Assert.Single(m.playerData.petCastomozationIgnoreLevelComponents);
        Assert.Equal((2, false, PetClothItemType.Horn), (lifted.id, lifted.isUse, lifted.clothType));
    }

    [Fact]
    public void ToothpasteDatesAreIndexedByIdAndABadIdIsRefused()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        long now = house.Game.Clock.NowBinary();
        m.SetToothpasteBuyDate(2);
        // The list was empty, so setting id 2 fills the places of 0 and 1 with 0 to keep index and
        // id equal. An id past the end reads as 0 as well.
        Assert.Equal(new[] { 0L, 0L, now }, m.playerData.playerToothpasteBuyDate);
        Assert.Equal(now, m.GetToothpasteBuyDate(2));
        Assert.Equal(0, m.GetToothpasteBuyDate(5));

        m.SetToothpasteBuyDate(-1);
        Assert.Equal(0, m.GetToothpasteBuyDate(-1));
        // Setting and reading id -1 log one line each, hence two. The list keeps its three
        // entries.
        Assert.Equal(2, house.Log.Count("Toothpaste id -1", LogLevel.Error));
        Assert.Equal(3, m.playerData.playerToothpasteBuyDate.Count);
    }

    [Fact]
    public void BestScoresAreReplacedAsGivenAndUnknownGamesStartAtZero()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        Assert.Equal(0, m.GetMinigameHightScore(4));
        // Reading the score of an unknown game is not a pure read: it adds an entry with 0 to the
        // record.
        Assert.Equal(new[] { new MinigameData(4, 0) }, m.playerData.minigamesStat);
        m.SetMinigameHightScore(4, 900);
        // The lower 300 replaces 900. The manager does not compare scores, so a caller that wants
        // to keep the best one must do that before the call.
        m.SetMinigameHightScore(4, 300);
        m.SetMinigameHightScore(6, 10);
        Assert.Equal(300, m.GetMinigameHightScore(4));
        Assert.Equal(new[] { new MinigameData(4, 300), new MinigameData(6, 10) }, m.playerData.minigamesStat);
    }

    [Fact]
    public void OnlyEightDistinctMiniGamesAreRecordedAndStepTheAchievement()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        // Ten plays of nine different games: the second play of 2 is ignored, and 9 comes when
        // eight ids are already held, so it is neither stored nor sent as a step.
        foreach (int id in new[] { 1, 2, 2, 3, 4, 5, 6, 7, 8, 9 }) m.PlayedMinigame(id);
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, m.playerData.minigamesPlayed);
        Assert.Equal(8, Increments(house, AchievementIds.MinigameVariety).Length);
    }

    [Fact]
    public void EachWonKeyFillsTodaysListUntilItIsFull()
    {
        using var house = new HouseFixture();
        var m = house.Manager;
        m.SetNewQuest(5);
        m.SetQuestChestOpen();
        m.CurrentQuestComplete();
        // Winning a key raises the count and clears the game id to -1, but leaves the opened chest
        // as it was.
        Assert.Equal((1, -1, true), (m.currentQuestData.currentKeysCount, m.currentQuestData.currentMinigameId, m.currentQuestData.isChestOpen));
        m.ChangeQuestMinigame(7);
        m.CurrentQuestComplete();
        m.ChangeQuestMinigame(9);
        m.CurrentQuestComplete();
        Assert.Equal(3, m.currentQuestData.currentKeysCount);
        // The third win still counts as a key, while its id 9 is not added to today's list, which
        // stays at two ids.
        Assert.Equal(new[] { 5, 7 }, m.TodayQuestsId);

        m.SetNewQuest(2);
        // A new quest resets the key count and closes the chest, so nothing carries over from the
        // quest before.
        Assert.Equal((0, 2, false), (m.currentQuestData.currentKeysCount, m.currentQuestData.currentMinigameId, m.currentQuestData.isChestOpen));
        Assert.True(m.currentQuestData.IsMinigameHasQuest(2));
    }
}

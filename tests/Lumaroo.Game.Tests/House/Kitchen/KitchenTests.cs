/*
 * Drives the kitchen through its row of plates, feeding, potions, rewarded videos and the
 * stand-alone table. KitchenFixture applies the stock before it creates the controller, which lays
 * out the row from it; tests then scroll, eat or switch rooms and compare the slots by name. Slots
 * 0 to 2 are in view and slot 3 waits at the side, while midFoodId is the row index that belongs
 * in slot 1. Scrolls and serve-in flights take frames, so Settle has to run before plates are
 * checked at rest.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.House.Kitchen;
using static Lumaroo.Game.Tests.House.Kitchen.KitchenFixture;

namespace Lumaroo.Game.Tests.House.Kitchen;

public class KitchenTableTests
{
    /// <summary>
    /// Returns an action for the fixture to run on the player's data before the kitchen exists.
    /// Foods come in menu order with two portions each, and foods must not exceed 3, the length of
    /// the menu. Potions are one of each kind, counted up from enum value 0, so Stock(3, 1) gives a
    /// row of four kinds.
    /// </summary>
    static Action<PlayerDataManager> Stock(int foods, int potions = 0) => data =>
    {
        var menu = new[] { Carrot, Peas, Tea };
        for (int i = 0; i < foods; i++) data.AddFood(menu[i].foodName, 2);
        for (int i = 0; i < potions; i++) data.AddPotion((PotionType)i);
    };

    /// <summary>
    /// A negative standX means the buy stand is hidden. The stand is at 0 for a row of none or one,
    /// at 2 for a row of two, and gone from three on; the arrows need a fourth item to scroll to.
    /// The ad plate counts as an item: an ad and the carrot put the stand at 2, as two foods do.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "- - - -", 0f, false)]
    [InlineData(1, 0, false, "Морковь - - -", 0f, false)]
    [InlineData(2, 0, false, "Морковь Горох - -", 2f, false)]
    [InlineData(3, 0, false, "Морковь Горох Чай с лимоном -", -1f, false)]
    [InlineData(3, 1, false, "Морковь Горох Чай с лимоном Energy", -1f, true)]
    [InlineData(1, 0, true, "ad Морковь - -", 2f, false)]
    [InlineData(0, 0, true, "ad - - -", 0f, false)]
    public void TheRowIsLaidOutFromTheStockWithTheBuyStandAtTheEndOfAShortRow(int foods, int potions, bool video, string slots, float standX, bool arrows)
    {
        using var k = new KitchenFixture(video, Stock(foods, potions));
        Assert.Equal(slots, string.Join(' ', k.Slots));
        Assert.Equal(1, k.Kitchen.midFoodId);
        var stand = k.Kitchen.buyFoodItem!;
        Assert.Equal(standX >= 0f, stand.activeSelf);
        if (standX >= 0f) Assert.Equal(new Vector3(standX, 0.5f, 0f), stand.transform.localPosition);
        Assert.Equal(arrows, k.Kitchen.left!.activeSelf);
        Assert.Equal(arrows, k.Kitchen.right!.activeSelf);
        // Slots 0 to 2 in view, the fourth waiting off the right edge.
        Assert.Equal(new[] { -2f, 0f, 2f, 7f }, k.Kitchen.platesWithFoodTemp2.Select(p => p!.transform.localPosition.X).ToArray());
    }

    /// <summary>
    /// The row is carrot, peas, tea, potion, with index 1 in the middle. To the right the middle
    /// becomes 2 and the potion at 3 enters; the next step needs index 4, which wraps to the carrot
    /// at 0. To the left the middle becomes 0, so index -1 wraps to the potion, and the tea at 2
    /// follows.
    /// </summary>
    [Theory]
    [InlineData(false, "Чай с лимоном", "Energy", "Морковь")]
    [InlineData(true, "Морковь", "Energy", "Чай с лимоном")]
    public void AScrollBringsInTheNextItemRoundTheRow(bool left, string middle, string entered, string afterNext)
    {
        using var k = new KitchenFixture(stock: Stock(3, 1));
        k.Kitchen.MoveFood(left);
        // The scroll has to end first: until then isFoodChengePosition is set and the plates stand
        // between slots.
        k.Settle();
        Assert.Equal(middle, Describe(k.Kitchen.foodOnPlates[1]));
        Assert.Equal(entered, Describe(left ? k.Kitchen.foodOnPlates[0] : k.Kitchen.foodOnPlates[2]));
        Assert.False(k.Kitchen.isFoodChengePosition);
        // The plates stand on the slots again and can be picked up.
        Assert.Equal(new[] { -2f, 0f, 2f }, k.Kitchen.platesWithFoodTemp2.Take(3).Select(p => p!.transform.localPosition.X).ToArray());
        Assert.All(k.Kitchen.foodOnPlates, p => Assert.False(p!.disableMovement));

        k.Kitchen.MoveFood(left);
        k.Settle();
        Assert.Equal(afterNext, Describe(left ? k.Kitchen.foodOnPlates[0] : k.Kitchen.foodOnPlates[2]));
    }

    [Fact]
    public void AnEmptyTableStaysEmptyWhenScrolledOrRefilled()
    {
        using var k = new KitchenFixture();
        // An index beyond an empty row, so scrolling and refilling must cope with a count of zero
        // when they wrap it.
        k.Kitchen.midFoodId = 2;
        k.Kitchen.MoveFood(false);
        k.Kitchen.MoveFood(true);
        k.Kitchen.UpdatePlates();
        k.Settle();
        Assert.Equal("- - - -", string.Join(' ', k.Slots));
        Assert.Empty(k.Game.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void WhenTheMiddleKindRunsOutTheRowIsRefilledAroundTheKeptMiddleIndex()
    {
        using var k = new KitchenFixture(stock: Stock(3, 1));
        k.Kitchen.MoveFood(false);
        k.Settle();
        Assert.Equal(2, k.Kitchen.midFoodId);
        // Tea is in the middle now with two portions: eat both.
        k.Eat(1);
        // Lets the second portion finish flying in before it is eaten.
        k.Settle();
        Assert.Equal("Чай с лимоном", Describe(k.Kitchen.foodOnPlates[1]));
        k.Eat(1);
        // Carrot, peas, potion: index 2 of three is the potion, with peas before it and carrot after.
        Assert.Equal("Горох Energy Морковь", string.Join(' ', k.Slots.Take(3)));
    }
}

/// <summary>
/// Covers what a meal or potion does to the pet's needs, when it is refused, and when a dish goes
/// back to its plate. Eat calls Feed directly, so the refusals are tested apart, through
/// CanStartFeed and IsFoodNearMouth.
/// </summary>
public class FeedingTests
{
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.3499f, true)]
    [InlineData(0.3501f, false)]
    [InlineData(1f, false)]
    public void ADishIsEatenOnlyWithinTheFeedingRadiusOfThePointAboveTheMouth(float distance, bool eaten)
    {
        using var game = new HouseFixture();
        var plate = new GameObject("Plate").AddComponent<FoodOnPlate>();
        plate.foodTransf = new GameObject("Food").transform;
        plate.mouthPos = new Vector3(1f, 2f, 0f);
        // Along a diagonal, so both axes count.
        var dir = Vector2.Normalize(new Vector2(3f, -4f));
        // The direction is (0.6, -0.8), so a distance of 0.3499 gives offsets of about 0.21 and
        // -0.28, each well inside 0.35 on its own; only their combined length is near the limit.
        // The depth of 5 against the mouth's 0 must not count, or even distance 0 would be
        // refused.
        plate.foodTransf.position = new Vector3(1f + dir.X * distance, 2f + plate.mouthOffset + dir.Y * distance, 5f);
        Assert.Equal(eaten, plate.IsFoodNearMouth());
    }

    /// <summary>
    /// A carrot gives 15: 40 becomes 55, while 90 would become 105 and is held at 100.
    /// </summary>
    [Theory]
    [InlineData(40f, 55f)]
    [InlineData(90f, 100f)]
    public void EatingRaisesHungerAndBoostedExperienceAndTakesAPortion(float hunger, float after)
    {
        using var k = new KitchenFixture(stock: d => d.AddFood(Carrot.foodName, 3));
        k.Data.HungryCurrent = hunger;
        k.Data.playerData.boostXP = 2f;
        float xp = k.Data.PetExperienceCurrent;
        using var events = new EventRecorder();

        k.Eat(0);

        Assert.Equal(after, k.Data.HungryCurrent);
        // The boost of 2 doubles the carrot's 4, so 8 points are added.
        Assert.Equal(xp + 2f * Carrot.experience, k.Data.PetExperienceCurrent);
        Assert.Equal(2, k.Data.GetFoodCount(Carrot.foodName));
        Assert.Equal("2", k.Kitchen.foodOnPlates[0]!.countTxt!.text);
        Assert.Contains("Hungry", events.Events);
        Assert.Contains("PetExperience", events.Events);
        Assert.Contains(Carrot.foodName, k.Data.playerData.foodTypeAte);
        // The plate is served in again from the right.
        Assert.Same(k.Kitchen.platesWithFood[0]!.transform, k.Kitchen.flyFood);
        k.Settle();
        Assert.Null(k.Kitchen.flyFood);
        // The flight ends on the slot the plate was eaten from, the left one at X = -2.
        Assert.Equal(new Vector3(-2f, KitchenController.PlateHeight, 0f), k.Kitchen.platesWithFood[0]!.transform.localPosition);
    }

    [Fact]
    public void TheLastPortionIsNotServedAgainAndTheRowCloses()
    {
        using var k = new KitchenFixture(stock: d => { d.AddFood(Carrot.foodName, 1); d.AddFood(Peas.foodName, 1); });
        k.Eat(0);
        // A serve-in would set flyFood at once, as it does when portions remain, so null shows
        // that none was started.
        Assert.Null(k.Kitchen.flyFood);
        Assert.Equal("Горох - - -", string.Join(' ', k.Slots));
        // A food that is not in the stock can be counted as -1 as well as 0, so both are accepted.
        Assert.True(k.Data.GetFoodCount(Carrot.foodName) <= 0);
    }

    [Fact]
    public void AFullPetRefusesFoodButNotAPotionAndAPetSickFromFoodRefusesBoth()
    {
        using var k = new KitchenFixture(stock: d => { d.AddFood(Carrot.foodName, 1); d.AddPotion(PotionType.Energy); });
        var food = k.Kitchen.foodOnPlates[0]!;
        var potion = k.Kitchen.foodOnPlates[1]!;
        // Energy below 100 gives the potion something to do; at 100 it would be refused whatever
        // the hunger.
        k.Data.SleepCurrent = 50f;
        k.Data.HungryCurrent = 50f;
        Assert.True(food.CanStartFeed());
        k.Data.HungryCurrent = 100f;
        Assert.False(food.CanStartFeed());
        Assert.True(potion.CanStartFeed());
        k.Data.AddSickness(SicknessType.Nausea);
        Assert.False(potion.CanStartFeed());
    }

    /// <summary>
    /// The energy potion is refused only at full energy, 100, and the hunger potion only at 0,
    /// since it empties hunger to make room for food. AllStat is accepted even with both at 100.
    /// </summary>
    [Theory]
    [InlineData(PotionType.Energy, 100f, 50f, false)]
    [InlineData(PotionType.Energy, 99f, 50f, true)]
    [InlineData(PotionType.Hungry, 50f, 0f, false)]
    [InlineData(PotionType.Hungry, 50f, 1f, true)]
    [InlineData(PotionType.AllStat, 100f, 100f, true)]
    public void EachPotionIsRefusedWhenItWouldDoNothing(PotionType kind, float sleep, float hunger, bool accepted)
    {
        using var k = new KitchenFixture(stock: d => d.AddPotion(kind));
        k.Data.SleepCurrent = sleep;
        k.Data.HungryCurrent = hunger;
        Assert.Equal(accepted, k.Kitchen.foodOnPlates[0]!.CanStartFeed());
    }

    /// <summary>
    /// The needs start at 20, 40 and 30. Energy fills only sleep, Hungry sets only hunger to 0, and
    /// AllStat fills all three, so the unchanged numbers show which needs a potion leaves alone.
    /// </summary>
    [Theory]
    [InlineData(PotionType.Energy, 100f, 40f, 30f)]
    [InlineData(PotionType.Hungry, 20f, 0f, 30f)]
    [InlineData(PotionType.AllStat, 100f, 100f, 100f)]
    public void APotionSetsItsNeedsTakesOneFromTheStockAndIsSaved(PotionType kind, float sleep, float hunger, float toilet)
    {
        // Two of the kind, so that one is left and the plate still has a count to show.
        using var k = new KitchenFixture(stock: d => { d.AddPotion(kind); d.AddPotion(kind); });
        k.Data.SleepCurrent = 20f;
        k.Data.HungryCurrent = 40f;
        k.Data.ToiletCurrent = 30f;
        // Any earlier save is removed, so a file found afterwards was written by taking the
        // potion.
        File.Delete(k.Data.GetSavesPath());

        k.Eat(0);

        Assert.Equal(sleep, k.Data.SleepCurrent);
        Assert.Equal(hunger, k.Data.HungryCurrent);
        Assert.Equal(toilet, k.Data.ToiletCurrent);
        Assert.Equal(1, k.Data.GetPotionCount(kind));
        Assert.True(File.Exists(k.Data.GetSavesPath()));
        Assert.Equal("1", k.Kitchen.foodOnPlates[0]!.countTxt!.text);
    }

    [Fact]
    public void ReachingFullHungerPutsEveryDishBackOnItsPlate()
    {
        using var k = new KitchenFixture(stock: d => d.AddFood(Carrot.foodName, 2));
        var plate = k.Kitchen.foodOnPlates[0]!;
        // Puts the plate in the state of a dish in the player's hand, away from its place.
        plate.isUse = plate.canUse = true;
        plate.foodTransf!.localPosition = new Vector3(1f, 3f, 0f);
        // No frame is run after this, so the dish is put back by the change of hunger itself.
        k.Data.HungryCurrent = 100f;
        Assert.False(plate.canUse);
        Assert.Equal(plate.startPosition, plate.foodTransf.localPosition);
    }

    [Fact]
    public void LeavingTheKitchenPutsTheDishesBackAndEnteringLaysOutTheStockAgain()
    {
        using var k = new KitchenFixture(stock: d => d.AddFood(Carrot.foodName, 2));
        var plate = k.Kitchen.foodOnPlates[0]!;
        plate.foodTransf!.localPosition = new Vector3(1f, 3f, 0f);
        plate.isUse = true;
        k.Kitchen.RoomSwitched(RoomType.Kitchen, RoomType.Livingroom);
        Assert.Equal(plate.startPosition, plate.foodTransf.localPosition);

        // Stock added while the player is away, which the row has to show on entering.
        k.Data.AddFood(Peas.foodName, 1);
        k.Kitchen.RoomSwitched(RoomType.Livingroom, RoomType.Kitchen);
        Assert.Equal("Морковь Горох - -", string.Join(' ', k.Slots));
    }
}

public class KitchenVideoTests
{
    [Fact]
    public void TheGiftForAFullPetIsOfferedOnceADayAndPaysTwentyCoinsForAWatchedVideo()
    {
        using var k = new KitchenFixture(videoReady: true, stock: d => d.AddFood(Carrot.foodName, 3));
        k.Data.HungryCurrent = 95f;
        // The ad plate takes slot 0 when a video is ready, so the carrot is in slot 1. 95 + 15
        // passes 100, which makes the pet full and brings up the offer.
        k.Eat(1);
        Assert.True(k.Kitchen.noHungryPopup!.activeSelf);
        Assert.True(k.Data.IsHungryGiftShow);

        // Declined; the next full meal of the day offers nothing.
        k.Kitchen.noHungryPopup.SetActive(false);
        k.Settle();
        k.Data.HungryCurrent = 95f;
        k.Kitchen.foodOnPlates[1]!.Feed();
        // Asks for the offer directly as well, so the flag for the day is what holds it back and
        // not the way it is reached.
        k.Kitchen.CheckNotHungryGift();
        Assert.False(k.Kitchen.noHungryPopup.activeSelf);

        int gold = k.Data.PlayerGold;
        k.Kitchen.NotHungryGift();
        k.Ads.Network.WatchToEnd();
        // The reward is checked only after these frames, which give the kitchen time to handle the
        // end of the video.
        k.Game.Frames(2);
        Assert.Equal(gold + KitchenController.NoHungryGiftGold, k.Data.PlayerGold);
        Assert.True(k.Kitchen.noHungryGiftPopup!.activeSelf);
        Assert.Equal("20", k.Kitchen.noHungryGiftUI!.text!.text);
        Assert.Equal(1, k.Ads.Count("rw_food_shop_start"));
        Assert.Equal(1, k.Ads.Count("rw_food_shop_done"));
        Assert.Equal(0, k.Kitchen.videoRewardType);
    }

    [Fact]
    public void WithoutAReadyVideoAFullPetIsOfferedNoGift()
    {
        using var k = new KitchenFixture(stock: d => d.AddFood(Carrot.foodName, 3));
        k.Data.HungryCurrent = 95f;
        k.Eat(0);
        Assert.False(k.Kitchen.noHungryPopup!.activeSelf);
        // The flag stays unset, so a missing video does not use up the offer for the day.
        Assert.False(k.Data.IsHungryGiftShow);
    }

    [Fact]
    public void TheFreeCakeVideoPutsACakeOnTheTableAndAVideoClosedEarlyGivesNothing()
    {
        using var k = new KitchenFixture(videoReady: true);
        Assert.Equal("ad - - -", string.Join(' ', k.Slots));
        // Stands in for a tap on the ad plate. It only opens the pop-up; FreeCake is what starts
        // the video.
        k.Kitchen.foodOnPlates[0]!.onAdsClick!();
        Assert.True(k.Kitchen.freeCakePopup!.activeSelf);

        k.Kitchen.FreeCake();
        k.Ads.Network.CloseEarly();
        k.Game.Frames(3);
        // -1 means the cake was never in the stock. It is not a balance, since one watched video
        // brings the count to 1 and not to 0.
        Assert.Equal(-1, k.Data.GetFoodCount(Cake.foodName));

        k.Kitchen.FreeCake();
        k.Ads.Network.WatchToEnd();
        k.Game.Frames(3);
        Assert.Equal(1, k.Data.GetFoodCount(Cake.foodName));
        Assert.Contains("Тортик", k.Slots);
        // The message is matched as text, so a change of wording in the game fails here.
        Assert.True(k.Game.Log.Contains("Посмотрели рекламу - получили тортик"));
    }
}

public class FoodOnTableTests
{
    [Fact]
    public void TheStandAloneTableLaysOutTheGivenRowScrollsWhenMovedByHandAndReportsToItsKitchen()
    {
        using var k = new KitchenFixture(stock: d => d.AddFood(Carrot.foodName, 2));
        var go = new GameObject("Table");
        var table = go.AddComponent<FoodOnTableController>();
        table.kitchenController = k.Kitchen;
        // Numbered from 10 so that their names differ from the kitchen's own plates 0 to 3.
        for (int i = 0; i < 4; i++) table.platesWithFood[i] = KitchenFixture.Plate(10 + i);
        table.Init();
        var row = new[] { Carrot, Peas, Tea, Cake }.Select(f => new KitchenController.PlateItem(f, null, false, false)).ToList();
        table.UpdateTable(row);
        Assert.Equal("Морковь Горох Чай с лимоном Тортик", string.Join(' ', table.foodOnPlates.Select(Describe)));

        // Nothing moves it but the caller.
        table.SwapFood(false);
        // A full second of frames would finish a scroll in the kitchen, yet here it is still under
        // way: only calls to MovePlates carry it on.
        k.Game.Run(1f);
        Assert.True(table.isFoodChengePosition);
        for (int i = 0; i < 40; i++) table.MovePlates();
        Assert.False(table.isFoodChengePosition);
        // Index 2 of the given row has moved to the middle, which leaves the peas at index 1 in
        // slot 0.
        Assert.Equal("Чай с лимоном", Describe(table.foodOnPlates[1]));

        float hunger = k.Data.HungryCurrent = 10f;
        // Hunger goes from 10 to 22 with the peas' 12. The player holds only carrots, so the dish
        // comes from the given row, and the change in the player's data comes through the kitchen.
        table.foodOnPlates[0]!.Feed();
        Assert.Equal(hunger + Peas.staminaValue, k.Data.HungryCurrent);
    }
}

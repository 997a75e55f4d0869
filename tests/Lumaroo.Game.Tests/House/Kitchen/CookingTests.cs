/*
 * Tests the 25-second cooking pop-up and two food movements, the fall of a food and the serving of
 * a plate. The tests move time on by running frames of the headless game, so each check rests on
 * the seconds run since the cooking or flight began. The pop-up tests hand Cook a completion that
 * adds a word to a shared list, which then shows which cooking ended and how many times. The
 * motion tests need no pop-up and build their own house.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.House.Kitchen;
using Lumaroo.Economy;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.House.Kitchen;

public class CookingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the house and its game exist when the
    /// pop-up's objects are created. xUnit makes a new instance for each case, so no cooking or
    /// crystal count carries over.
    /// </summary>
    readonly HouseFixture house = new();
    readonly CookingFoodPopup popup;
    readonly List<string> done = new();
    readonly FoodItemSO cake = KitchenFixture.Food("Тортик", 30, 8, MoneyType.VideoRevard);
    /// <summary>
    /// Has the same numbers as the cake, so only the item itself or its name can tell the two
    /// cookings apart.
    /// </summary>
    readonly FoodItemSO pie = KitchenFixture.Food("Пирог", 30, 8, MoneyType.VideoRevard);

    public CookingTests()
    {
        var go = RectTransform.Create("CookingPopup", null).gameObject;
        popup = go.AddComponent<CookingFoodPopup>();
        popup.timerTxt = RectTransform.Create("Timer", go.transform).gameObject.AddComponent<Label>();
        popup.timerBack = RectTransform.Create("Dial", go.transform).gameObject.AddComponent<Image>();
        popup.timerArrow = RectTransform.Create("Arrow", go.transform);
        popup.cookingBackgroundImage = RectTransform.Create("CardBar", go.transform).gameObject.AddComponent<Image>();
    }

    public void Dispose() => house.Dispose();

    [Fact]
    public void ACookingCountsDownTwentyFiveSecondsFillsTheDialTurnsTheArrowOnceAndCompletesOnce()
    {
        popup.Cook(() => done.Add("cake"), cake);
        // One frame lets the pop-up write its first label, 25, which starts the list.
        house.Game.Frame();
        var labels = new List<string> { popup.timerTxt!.text };
        for (int second = 1; second <= 25; second++)
        {
            house.Game.Run(1f);
            // Only changes are kept, so the comparison with the 26 labels from 25 to 0 catches a
            // skipped or out-of-order second.
            if (popup.timerTxt.text != labels[^1]) labels.Add(popup.timerTxt.text);
            // The dial and the card's bar show what the label has counted off.
            int left = int.Parse(popup.timerTxt.text.Split(' ')[0]);
            Assert.Equal((25 - left) / 25f, popup.timerBack!.fillAmount, 4);
            // Completion empties the card's bar, so at 0 the formula's 25 / 25 = 1 is expected of
            // the dial alone.
            if (left > 0) Assert.Equal((25 - left) / 25f, popup.cookingBackgroundImage!.fillAmount, 4);
        }
        // A spare second, so that the end of the count-down is reached even if summed frame times
        // fall slightly short of 25.
        house.Game.Run(1f);
        if (popup.timerTxt.text != labels[^1]) labels.Add(popup.timerTxt.text);

        // Labels in seconds with the localised word, from 25 down to 0.
        string word = Lumaroo.Shell.Localisation.GetString(CookingFoodPopup.SecondsKey);
        Assert.Equal(Enumerable.Range(0, 26).Reverse().Select(s => $"{s} {word}"), labels);
        Assert.Equal(new[] { "cake" }, done);
        Assert.False(popup.IsCooking);
        Assert.Equal(0f, popup.cookingBackgroundImage!.fillAmount);
        // One whole turn, back where it began.
        Assert.True(Quaternion.Dot(Quaternion.Identity, popup.timerArrow!.localRotation) is > 0.999f or < -0.999f);
    }

    [Fact]
    public void AskingForTheSameFoodAgainOnlyReplacesTheCompletion()
    {
        popup.Cook(() => done.Add("first"), cake);
        house.Game.Run(10.1f);
        popup.Cook(() => done.Add("second"), cake);
        // 10.1 + 15.5 = 25.6 seconds in all, just enough for the first count-down. Had the second
        // Cook restarted it, only 15.5 of 25 would have passed and the list would be empty.
        house.Game.Run(15.5f);
        Assert.Equal(new[] { "second" }, done);
    }

    [Fact]
    public void AnotherFoodAskedForWhileOneCooksEndsTheFirstCookingSoOnlyOnePortionComes()
    {
        popup.Cook(() => done.Add("cake"), cake);
        house.Game.Run(10.1f);
        var otherCard = RectTransform.Create("OtherCard", popup.transform).gameObject.AddComponent<Image>();
        // The waiting card has to be set before Cook, which takes it over as the card it fills.
        popup.swapBackgroundImage = otherCard;
        popup.Cook(() => done.Add("pie"), pie);
        // The cake's 25 seconds would be over by now, at 30.1, while the pie has had only 20. An
        // empty list therefore means the cake was dropped and the pie began from the start.
        house.Game.Run(20f);
        Assert.Empty(done);
        Assert.Same(otherCard, popup.cookingBackgroundImage);
        house.Game.Run(6f);
        Assert.Equal(new[] { "pie" }, done);
        house.Game.Run(30f);
        Assert.Equal(new[] { "pie" }, done);
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    public void FinishingNowCostsOneCrystalAndDoesNothingWithout(int crystals, int left, bool finished)
    {
        house.Manager.PlayerCristals = crystals;
        popup.Cook(() => done.Add("cake"), cake);
        house.Game.Run(3.1f);
        popup.CancelCook();
        Assert.Equal(left, house.Manager.PlayerCristals);
        Assert.Equal(finished, done.Count == 1);
        Assert.Equal(!finished, popup.IsCooking);
        // Without a crystal the cooking goes on and ends by itself in this time. With one it has
        // already ended, and the wait shows that it does not complete again.
        house.Game.Run(30f);
        Assert.Single(done);
    }

    // A second tap on finish-now, or one after the count-down ended, must neither charge nor hand the food out again.
    [Theory]
    [InlineData("never cooked", 0)]
    [InlineData("finished now", 1)]
    [InlineData("cooked out", 1)]
    public void FinishingNowWithNothingCookingDoesNothing(string before, int portions)
    {
        // Enough crystals to pay, so a refusal below cannot come from a lack of them.
        house.Manager.PlayerCristals = 5;
        if (before != "never cooked") popup.Cook(() => done.Add("cake"), cake);
        if (before == "finished now") popup.CancelCook();
        if (before == "cooked out") house.Game.Run(26f);
        // Read after the setup, because the "finished now" case has already spent one of the five.
        int crystals = house.Manager.PlayerCristals;

        popup.CancelCook();

        Assert.Equal(crystals, house.Manager.PlayerCristals);
        Assert.Equal(portions, done.Count);
        Assert.False(popup.IsCooking);
    }

    [Fact]
    public void ACardShownWhileAnotherFoodCooksGetsNoFillAndTheCookingFoodsCardTakesTheCurrentFill()
    {
        popup.Cook(() => { }, cake);
        house.Game.Run(5.1f);
        var otherCard = RectTransform.Create("PieCard", popup.transform).gameObject.AddComponent<Image>();
        // Emptied first, so that the 0 checked below means no fill was copied to this card.
        otherCard.fillAmount = 0f;
        popup.SetCookingBackgroundImage(otherCard, pie);
        Assert.Null(popup.cookingBackgroundImage);
        Assert.Same(otherCard, popup.swapBackgroundImage);
        Assert.Equal(0f, otherCard.fillAmount);

        var cakeCard = RectTransform.Create("CakeCard", popup.transform).gameObject.AddComponent<Image>();
        popup.SetCookingBackgroundImage(cakeCard, cake);
        // The fill moves in whole seconds: after 5.1 seconds 5 are counted off, giving 5 / 25 =
        // 0.2. A continuous 5.1 / 25 = 0.204 would fail at three places.
        Assert.Equal(0.2f, cakeCard.fillAmount, 3);
    }
}

public class FoodMotionTests
{
    [Fact]
    public void AFallingFoodReachesItsTargetInOneSecondAndStaysThere()
    {
        using var house = new HouseFixture();
        var food = RectTransform.Create("Falling", null).gameObject.AddComponent<FallingFood>();
        food.transform.localPosition = new Vector3(100f, 400f, 0f);
        food.Init(null, new Vector3(-50f, -200f, 0f));
        food.CanFall();
        house.Game.Run(0.5f);
        Assert.NotEqual(new Vector3(-50f, -200f, 0f), food.transform.localPosition);
        // 1.1 seconds in all, just past the one-second fall, so the food has to stand exactly on
        // its target and not beyond it.
        house.Game.Run(0.6f);
        Assert.Equal(new Vector3(-50f, -200f, 0f), food.transform.localPosition);
        Assert.False(food.canFall);
        house.Game.Run(1f);
        Assert.Equal(new Vector3(-50f, -200f, 0f), food.transform.localPosition);
    }

    [Fact]
    public void AServedPlateArcsInFromOffScreenToItsPlaceAndAResetEndsTheFlightThere()
    {
        using var house = new HouseFixture();
        var fly = new GameObject("Fly").AddComponent<KitchenFlyFoodController>();
        var plate = new GameObject("Plate").transform;
        // SetFlyFood takes the place where the plate stands as the end of the flight, so it must
        // be set first. It lies about 3.15 from the origin, the root of 4 + 5.95, just above the
        // bound of 3 used in mid-flight.
        plate.position = new Vector3(-2f, -2.44f, 0f);
        fly.SetFlyFood(plate);
        Assert.Equal(fly.offScreenPos, plate.position);
        house.Game.Run(0.25f);
        // Half way round, the plate is about as far from the middle as at both ends, not on the straight line.
        Assert.True(plate.position.Length() > 3f);
        house.Game.Run(0.3f);
        Assert.Equal(new Vector3(-2f, -2.44f, 0f), plate.position);
        Assert.Null(fly.flyFood);

        fly.SetFlyFood(plate);
        house.Game.Frame();
        // After a single frame the plate is still on its way, so reaching its place here is the
        // work of the reset.
        fly.ResetFlyFood();
        Assert.Equal(new Vector3(-2f, -2.44f, 0f), plate.position);
    }
}

/*
 * Plays the wheel of fortune inside the built house. `Open` shows the wheel through the room
 * switcher, and `Spin` starts it and steps frames of a chosen length until it stands still, after
 * which the tests compare the drawn prize, the angle and the player's purse. Tests that change
 * `rouletteSlot` do so before `Open`, because opening turns the definitions into `finalSlots` and
 * the chance rows. Logged problems are gathered in `house.Errors`.
 */
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.Shell;
using static Lumaroo.Economy.RouletteController;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The wheel of fortune as the house builds it: the weighted draw, the stop under the pointer at any frame rate, the prize, the chance list and the saved marks.</summary>
public class RouletteTests : IDisposable
{
    readonly HomeSceneFixture house = new(data =>
    {
        data.playerData.isCompleteTutorial = true;
        data.playerData.petLevel = 2;
    });

    public void Dispose() => house.Dispose();

    RouletteController Wheel => EngineObject.FindObjectOfType<RouletteController>()!;
    PlayerDataManager Data => house.Data;
    static bool On(GameObject? o) => o is not null && o.activeInHierarchy;

    void Open()
    {
        house.Switcher.ActiveRoulette(true);
        house.Game.Frames(2);
    }

    /// <summary>Spins at a fixed frame time until the wheel stops; the degrees it turned after slowing down.</summary>
    float Spin(float dt)
    {
        Wheel.StartRoulette();
        float slow = 0f, last = Wheel.rewardItemUI!.GetEulerAngleZ();
        // Runs while the wheel is spinning up or still has speed. The cap of 3600 frames ends the
        // loop if the wheel never stops, and the angle checks then fail instead of the test
        // hanging.
        for (int frame = 0; frame < 60 * 60 && (Wheel.startRotate || Wheel.rotateSpeed > 0f); frame++)
        {
            // Read before the frame runs, so the frame that brings the speed down to `SlowSpeed`
            // is not counted itself.
            bool slowPhase = !Wheel.startRotate && Wheel.rotateSpeed <= SlowSpeed;
            house.Game.Frame(dt);
            float now = Wheel.rewardItemUI.GetEulerAngleZ();
            // Adding 360 before the remainder keeps a step across zero positive: from 350 to 5
            // degrees gives 15, not -345.
            if (slowPhase) slow += (now - last + 360f) % 360f;
            last = now;
        }
        return slow;
    }

    [Fact]
    public void TheDrawFollowsTheWeightsAndBadWeightsGiveTheFirstSlot()
    {
        // Weight 2 out of 1 + 1 + 2 gives an expected share of 0.5. Over 4000 draws the standard
        // deviation is about 0.008, so the band of 0.04 either way leaves roughly five of them.
        int twos = 0;
        for (int i = 0; i < 4000; i++)
            if (PickByWeight(new[] { 1f, 1f, 2f }, GameRandom.Range(0f, 4f)) == 2) twos++;
        Assert.InRange(twos / 4000f, 0.46f, 0.54f);

        // 4 equals the sum of the weights, so no slot lies above it; the draw falls back to slot 0
        // and logs.
        Assert.Equal(0, PickByWeight(new[] { 1f, 1f, 2f }, 4f));
        Assert.Contains(house.Errors, e => e.StartsWith("Шансы работают неверно!", StringComparison.Ordinal));

        Wheel.rouletteSlot = Wheel.rouletteSlot.Select(s => s with { dropChance = 0f }).ToArray();
        Open();
        Assert.Equal(0, Wheel.GetDropItemId());
        Assert.Contains("Шансы не выставлены", house.Errors);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    [InlineData(18)]
    public void AtAnyFrameRateTheWheelStopsWithTheDrawnSlotUnderThePointerAndPaysIt(int fps)
    {
        Open();
        for (int spin = 0; spin < 6; spin++)
        {
            // The purse before this spin, since prizes pile up over the six spins.
            int gold = Data.PlayerGold, crystals = Data.PlayerCristals;
            // A step at slow speed turns the wheel by `SlowSpeed / fps` degrees, which is largest
            // at 18 frames a second; the bound on `slow` allows one such step beyond a full turn.
            float slow = Spin(1f / fps);
            var drawn = Wheel.rewardItem;
            float angle = Wheel.rewardItemUI!.GetEulerAngleZ();
            // The pointer stands at zero, so two degrees of tolerance on either side wrap round to
            // 358 and up, or 2 and down.
            Assert.True(angle >= 358f || angle <= 2f, $"spin {spin} stopped at {angle}");
            // Within one turn of the slow phase, however large the step.
            Assert.InRange(slow, 0f, 360f + SlowSpeed / fps);
            Assert.Equal(drawn, Wheel.rewardItemUI.currentItem);
            Assert.True(On(Wheel.rouletteControllerUI!.rewardPopup));
            Assert.True(On(Wheel.rouletteControllerUI.exitButton));
            if (drawn.itemType == RouletteItemSO.RouletteItemType.Gold) Assert.Equal(gold + drawn.count, Data.PlayerGold);
            else Assert.Equal(gold, Data.PlayerGold);
            if (drawn.itemType == RouletteItemSO.RouletteItemType.Cristal) Assert.Equal(crystals + drawn.count, Data.PlayerCristals);
            // Another spin, as after a watched video.
            Wheel.VideoComplete();
            // Closes the window so that the check in the next round sees a popup opened by its own
            // spin.
            Wheel.rouletteControllerUI.ActiveRewardPopup(false);
        }
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void ARandomFoodSlotShowsItsFoodAndGivesOnePortionOfIt()
    {
        // Weight is left on the food slots alone, so the draw cannot land anywhere else.
        Wheel.rouletteSlot = Wheel.rouletteSlot.Select(s => s with { dropChance = s.rewardType == RouletteRewardType.Food ? 1f : 0f }).ToArray();
        Open();
        Spin(1f / 30f);
        var prize = Wheel.rewardItem;
        Assert.Equal(RouletteItemSO.RouletteItemType.RandomFood, prize.itemType);
        // The prize carries only the name of the food picked for it, so the food itself is looked
        // up through the shop pages to compare its icon.
        var food = ShopTypeSO.LoadFoodPages().SelectMany(p => p.shopItems).First(f => f.foodName == prize.foodName);
        Assert.Same(food.GetRouletteIcon(200), Wheel.rewardItemUI!.icon!.sprite);
        Assert.Equal(1, Data.GetFoodCount(prize.foodName));
    }

    [Fact]
    public void TheSecondOpeningKeepsTheFirstChanceList()
    {
        Open();
        // The icons are remembered because a random food slot shows one particular food; a second
        // draw on reopening could change it.
        var first = Wheel.finalSlots.Select(s => s.icon).ToArray();
        var rows = Wheel.chancesContent!;
        Assert.Equal(Wheel.finalSlots.Count, rows.childCount);
        float sum = Wheel.finalSlots.Sum(s => s.dropChance);
        var row0 = rows.GetChild(0).GetComponent<RouletteChanceUI>()!;
        // A chance is the slot's weight over the sum of weights: 1 out of 4 would read as 25
        // percent. The current culture is used because its percent format varies.
        Assert.Equal((Wheel.finalSlots[0].dropChance / sum).ToString("P", System.Globalization.CultureInfo.CurrentCulture), row0.text!.text);

        house.Switcher.ActiveRoulette(false);
        Open();
        Assert.Equal(first.Length, rows.childCount);
        Assert.Equal(first, Enumerable.Range(0, rows.childCount).Select(i => rows.GetChild(i).GetComponent<RouletteChanceUI>()!.image!.sprite));
    }

    [Fact]
    public void ASpinClearsTheMenusVideoMarkAndSetsTheWheelAsideForTwelveHours()
    {
        Preferences.SetInt(RouletVideoWasWachedKey, 1);
        Open();
        Wheel.StartRoulette();
        // The default of 1 makes a deleted key fail too: the spin has to store a zero.
        Assert.Equal(0, Preferences.GetInt(RouletVideoWasWachedKey, 1));
        // No frame runs between the spin and this line, so the fake clock still shows the same
        // moment and the values can match exactly.
        Assert.Equal(GameClock.Current.ToBinary(GameClock.Now.AddHours(12)), Data.RouletteAwailableDateBinary);
        // Neither a second start nor leaving is possible while the wheel turns.
        Assert.False(On(Wheel.rouletteControllerUI!.startButton));
        Assert.False(On(Wheel.rouletteControllerUI.exitButton));
    }

    [Fact]
    public void SlotsWithoutPrizesAndViewsThatDoNotMatchAreLoggedAndTheRestTurns()
    {
        var slots = Wheel.rouletteSlot.Take(7).ToArray();
        // `Take(7)` leaves one view without a definition, and this slot loses its prizes, so both
        // complaints come up in a single opening.
        slots[3] = slots[3] with { items = Array.Empty<RouletteItemSO>() };
        Wheel.rouletteSlot = slots;
        Open();
        Assert.Contains(house.Errors, e => e.Contains("8 slot views for 7 slot definitions", StringComparison.Ordinal));
        Assert.Contains("Wheel slot 3 has no prizes to draw from", house.Errors);
        // The slot without prizes keeps its place in the list, so the other indexes do not shift.
        Assert.Equal(7, Wheel.finalSlots.Count);
        Spin(1f / 60f);
        Assert.True(On(Wheel.rouletteControllerUI!.rewardPopup));
    }
}

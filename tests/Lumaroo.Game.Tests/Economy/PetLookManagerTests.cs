/*
 * Checks how the pet look manager `f.Look` turns player data and the clock into materials, effects
 * and worn items on the size models in `f.Figures`. A test normally writes the player data first,
 * calls `f.Start()` so that the look is built from it, then moves the clock, the data or the room
 * and reads the figures. `f.Figures` is indexed by pet size, and the `current...` facades of the
 * look manager point at the model in use. xUnit makes a new instance of the class for each test,
 * so fixture state does not carry over from one test to the next.
 */
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Game.Tests.Pet;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Economy;

/// <summary>The pet look manager on the real three size models: worn items, dirt on the fake clock, sickness signs, growing up and the sink room.</summary>
public class PetLookManagerTests : IDisposable
{
    readonly PetFixture f = new();
    PlayerDataManager Data => f.Player;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Writes the bath time as the fake clock's own binary form, counted back from its present
    /// moment. Call it before `f.Start()` and before advancing the clock, since later advances add
    /// to these hours.
    /// </summary>
    void ShoweredHoursAgo(double hours) => Data.LastShowerTimeBinary = f.Game.Clock.ToBinary(f.Game.Clock.Now.AddHours(-hours));

    /// <summary>
    /// True only when the skin and the body material both carry the flag; a figure with just one of
    /// them set reads as not dirty.
    /// </summary>
    bool Dirty(PetFigure figure) => figure.skinMaterial!.GetFloat("_UseDirt") == 1f && figure.bodyMaterial!.GetFloat("_UseDirt") == 1f;
    /// <summary>
    /// Follows whichever model is current, because the effects facade is looked up on each read.
    /// </summary>
    bool Smells => f.Look.currentEffectFasad!.stinkyCloudEffect!.activeSelf;

    [Fact]
    public void NineAndAHalfHoursAfterTheBathThePetTurnsDirtyAtTheFirstMinuteCheckAfterTheTenth()
    {
        ShoweredHoursAgo(9.5);
        f.Start();
        Assert.False(Dirty(f.Figures[0]));
        // At 9.5 hours the threshold is near enough for the minute check to be switched on; the
        // eight-hour test below finds it off.
        Assert.True(f.Look.checkDirtEveryMinutas);
        // 9:30 plus 27 minutes is 9:57, and the 61 seconds of frames bring it to about 9:58, still
        // short of ten hours.
        f.Game.Clock.Advance(TimeSpan.FromMinutes(27)); // the clock also runs with the frames
        f.Game.Run(61f);
        Assert.False(Dirty(f.Figures[0]));
        // Two more minutes pass the ten-hour mark, but the pet changes only when the next minute
        // check runs, hence another 61 seconds of frames.
        f.Game.Clock.Advance(TimeSpan.FromMinutes(2));
        f.Game.Run(61f);
        // Dirt goes on all the size models, not just the one on show.
        Assert.All(f.Figures, p => Assert.True(Dirty(p)));
        Assert.True(Smells);
        // Once the pet is dirty there is nothing left to wait for, so the check switches itself
        // off.
        Assert.False(f.Look.checkDirtEveryMinutas);
    }

    [Fact]
    public void EightHoursAfterTheBathThePetIsCleanUntilACheckAfterTheTenthHour()
    {
        ShoweredHoursAgo(8);
        f.Start();
        Assert.False(f.Look.checkDirtEveryMinutas);
        // 8 + 2.5 = 10.5 hours, past the threshold, yet with the minute check off no frame looks
        // at the time.
        f.Game.Clock.Advance(TimeSpan.FromHours(2.5));
        f.Game.Run(61f);
        Assert.False(Dirty(f.Figures[0]));
        // Losing and regaining focus makes the manager compare the times again, which is what
        // finds the dirt here.
        f.Game.Host.SetFocus(false);
        f.Game.Host.SetFocus(true);
        Assert.True(Dirty(f.Figures[0]));
    }

    [Fact]
    public void TenHoursAfterTheBathThePetIsDirtyAndSmellsAndTheToiletHidesOnlyTheSmell()
    {
        // The boundary itself: ten full hours already count as dirty, with no minute check needed.
        ShoweredHoursAgo(10);
        f.Start();
        Assert.True(Dirty(f.Figures[0]));
        Assert.True(Smells);
        Assert.False(f.Look.checkDirtEveryMinutas);

        f.Look.DoToiletStaff(true);
        Assert.False(Smells);
        Assert.True(Dirty(f.Figures[0]));
        f.Look.DoToiletStaff(false);
        Assert.True(Smells);
    }

    [Fact]
    public void AnUnreadableBathTimeCountsAsCleanWithALogLine()
    {
        // No valid date can be read from this value, so the manager has to fall back to a clean
        // pet instead of failing at start.
        Data.LastShowerTimeBinary = long.MaxValue;
        f.Start();
        Assert.False(Dirty(f.Figures[0]));
        Assert.Contains(f.Log.Messages(LogLevel.Error), m => m.Contains("last shower"));
    }

    [Theory]
    [InlineData(21, PetSizeType.Teenager)]
    [InlineData(46, PetSizeType.Adult)]
    public void GrowingUpKeepsTheWornItems(int level, PetSizeType size)
    {
        // The third argument marks the item as worn at once, so no separate call is needed to put
        // it on.
        Data.BuyCloth(new PetClothesComponent(1, PetClothItemType.Hat, true));
        Data.BuyCloth(new PetClothesComponent(3, PetClothItemType.Horn, true));
        // One level below the growth level, with the size that belongs to it: level 20 is still a
        // Baby, level 45 still a Teenager.
        Data.playerData.petLevel = level - 1;
        Data.playerData.petSize = level == 21 ? PetSizeType.Baby : PetSizeType.Teenager;
        f.Start();
        // A full experience bar makes `CheckLevel` raise the level by one, and that step crosses
        // into the next size.
        Data.playerData.petExperienceCurrent = Data.playerData.petExperienceeMax;
        Data.CheckLevel();
        Assert.Equal(size, Data.PetSize);
        var figure = f.Figures[(int)size];
        // The facade must now be the one on the grown model; otherwise later changes of clothes
        // would go to the model left behind.
        Assert.Same(figure.GetComponent<PetCastomizationItemsFasad>(), f.Look.currentCastomisationFasad);
        Assert.Equal(1, f.Look.GetActiveItem(PetClothItemType.Hat)!.id);
        Assert.True(figure.GetComponent<PetHatAdapter>()!.spawnedItems[1].activeSelf);
        Assert.Equal("HornCrystal", figure.hornRenderer!.sharedMaterial!.name);
    }

    [Fact]
    public void ALevelUpThatIsNotAGrowthLevelKeepsTheModel()
    {
        f.Start();
        var before = f.Look.currentCastomisationFasad;
        Data.playerData.petExperienceCurrent = Data.playerData.petExperienceeMax;
        Data.CheckLevel();
        Assert.Same(before, f.Look.currentCastomisationFasad);
    }

    [Fact]
    public void CuringASicknessPlaysTheHealEffectForThreeSecondsAndAddingOneDoesNot()
    {
        f.Start();
        var heal = f.Look.currentEffectFasad!.healStreamEffect!;
        Data.AddSickness(SicknessType.Nausea);
        // Falling ill only sets the material flag; the effect belongs to the cure.
        Assert.False(heal.activeSelf);
        Assert.Equal(1f, f.Figures[0].skinMaterial!.GetFloat("_UseNausea"));
        Data.CureSickness(SicknessType.Nausea);
        Assert.True(heal.activeSelf);
        Assert.Equal(0f, f.Figures[0].skinMaterial!.GetFloat("_UseNausea"));
        // 2.9 seconds is just inside the three-second effect, and the further 0.2 brings it to
        // 3.1, just past its end.
        f.Game.Run(2.9f);
        Assert.True(heal.activeSelf);
        f.Game.Run(0.2f);
        Assert.False(heal.activeSelf);
    }

    [Fact]
    public void NewItemsAreCountedOverEverySlotAtThePetsLevel()
    {
        f.Start();
        int level = Data.PetLevel;
        int expected = 0;
        foreach (var type in Enum.GetValues<PetClothItemType>())
            expected += f.Look.GetNewItemsCount(type);
        Assert.Equal(expected, f.Look.GetAllNewItemsCount());
        // Keeps the comparison above from passing with zero on both sides.
        Assert.True(expected > 0);
        // Seeing every new cloth item takes them off the count.
        var cloth = f.Figures[0].GetComponent<PetClothAdapter>()!;
        // Taken before the marks are cleared, because the same call would leave these items out
        // afterwards.
        int clothNew = cloth.GetNewItemsCount(level);
        // Only items unlocked at this level enter the count, so only their marks need clearing.
        foreach (var item in cloth.itemData.Where(i => i.IsUnlock(level))) item.IsNew = false;
        Assert.Equal(expected - clothNew, f.Look.GetAllNewItemsCount());
    }

    [Fact]
    public void TheLightSwitchesTheCurrentModelsItems()
    {
        Data.BuyCloth(new PetClothesComponent(1, PetClothItemType.Hat, true));
        f.Start();
        f.Look.ChangeLight(false);
        var fig = f.Figures[0];
        Assert.Equal(1, fig.eyeRenderers[0].sharedMaterial!.GetInt("_DisableBlick"));
        Assert.Equal(1, fig.hornRenderer!.sharedMaterial!.GetInt("_DisableRim"));
        Assert.Equal(1, fig.skinMaterial!.GetInt("_DisableRim"));
        Assert.Equal(1, fig.normalHair!.sharedMaterial!.GetInt("_DisableRim"));
        var hat = fig.GetComponent<PetHatAdapter>()!.spawnedItems[1];
        // `true` includes inactive children, so hidden parts of the hat are checked as well.
        Assert.All(hat.GetComponentsInChildren<MeshRenderer>(true), r => Assert.Equal(1, r.sharedMaterial!.GetInt("_DisableRim")));
        f.Look.ChangeLight(true);
        Assert.Equal(0, fig.eyeRenderers[0].sharedMaterial!.GetInt("_DisableBlick"));
    }

    [Fact]
    public void TheSinkRoomsModelWearsTheItemsChosenSinceItsLastVisit()
    {
        // A separate model for the sink room, outside `f.Figures`, so it has to be dressed and
        // handed to the manager here.
        var sinkFigure = PetModelBuilder.Build(PetSizeType.Baby);
        var sink = PetDressing.Dress(sinkFigure);
        f.Look.castomisationFasadWithSink = sink;
        Data.BuyCloth(new PetClothesComponent(1, PetClothItemType.Hat, true));
        Data.BuyCloth(new PetClothesComponent(1, PetClothItemType.Glass, true));
        f.Start();
        var hats = sinkFigure.GetComponent<PetHatAdapter>()!;
        f.Look.ActiveRoomWithSink(true);
        Assert.True(hats.spawnedItems[1].activeSelf);
        f.Look.ActiveRoomWithSink(false);
        // Leaving the room puts the sink model's hats into their shower state, which the next
        // visit has to undo.
        Assert.True(hats.isDeactiveInShower);

        // A beret and other glasses bought and worn elsewhere since.
        Data.BuyCloth(new PetClothesComponent(3, PetClothItemType.Hat, false));
        // Bought with `false`, the beret is owned but not worn; this call wears it while the sink
        // model is away, so the model can learn of it only on its next visit.
        Data.SetPetClothesActiveID(PetClothItemType.Hat, 3);
        Data.BuyCloth(new PetClothesComponent(2, PetClothItemType.Glass, false));
        Data.SetPetClothesActiveID(PetClothItemType.Glass, 2);
        f.Look.ActiveRoomWithSink(true);
        Assert.True(hats.spawnedItems[3].activeSelf);
        Assert.False(hats.spawnedItems[1].activeSelf);
        Assert.True(sinkFigure.GetComponent<PetGlassAdapter>()!.spawnedItems[2].activeSelf);
        // Folds two hair flags into one word: "short" needs the cut hair on and the normal hair
        // off, which also shows that the beret hides the long hair.
        Assert.Equal("short", sinkFigure.cutHair!.gameObject.activeSelf && !sinkFigure.normalHair!.gameObject.activeSelf ? "short" : "normal");
    }

    [Fact]
    public void TheBathroomTakesAHairHidingHatAndTheGlassesOff()
    {
        Data.BuyCloth(new PetClothesComponent(1, PetClothItemType.Hat, true));
        Data.BuyCloth(new PetClothesComponent(1, PetClothItemType.Glass, true));
        f.Start();
        var fig = f.Figures[0];
        f.Look.ActiveShower(true);
        Assert.False(fig.GetComponent<PetHatAdapter>()!.spawnedItems[1].activeSelf);
        Assert.False(fig.GetComponent<PetGlassAdapter>()!.spawnedItems[1].activeSelf);
        // With the hat off, the full hair has to come back, or the pet would stand in the bath
        // with the cut hair meant for under a hat.
        Assert.True(fig.normalHair!.gameObject.activeSelf);
        f.Look.ActiveShower(false);
        Assert.True(fig.GetComponent<PetHatAdapter>()!.spawnedItems[1].activeSelf);
        Assert.True(fig.cutHair!.gameObject.activeSelf);
        Assert.False(fig.normalHair.gameObject.activeSelf);
    }

    [Fact]
    public void BeforeItsStartUpDirtCannotBeRemoved()
    {
        // `f.Start()` is left out on purpose: the call must be refused with a log line and must
        // not throw.
        f.Look.RemoveDirt();
        Assert.Contains("Вызвался метод раньше чем инициализация! RemoveDirt", f.Log.Messages(LogLevel.Error));
    }
}

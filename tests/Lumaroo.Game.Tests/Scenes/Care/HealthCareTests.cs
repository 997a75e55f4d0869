/*
 * Drives the health-care room as a player would: Room opens the house with the given sicknesses, a
 * tap on a button chooses a medicine, and Drop presses and releases at the screen point Part finds
 * for a body layer. A drop on the matching part ends the choice and shows a tool, and the sickness
 * goes only when that tool's time is up. The tests check both sides of that moment, refused
 * medicines, missed drops and a new choice made during a treatment.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Scenes.Care;

/// <summary>Curing the pet in the real house's health-care room: the medicine buttons, drops on the body and the tools' times.</summary>
public class HealthCareTests
{
    /// <summary>
    /// Short enough to look closely at the tools' times: 0.75 s is 15 frames and 1.5 s is 30.
    /// </summary>
    const float Step = 0.05f;

    /// <summary>
    /// The sicknesses go into the player's data before the house opens. It starts in another room,
    /// so the switch below makes a real entry into this one.
    /// </summary>
    static HomeSceneFixture Room(params SicknessType[] sick)
    {
        var house = new HomeSceneFixture(d =>
        {
            d.CurrentLocation = RoomType.Toilet;
            foreach (var s in sick) d.AddSickness(s);
        });
        house.Game.FrameTime = Step;
        house.Switcher.SwitchRoom(nameof(RoomType.HealthCareRoom));
        house.Game.Frames(2);
        return house;
    }

    /// <summary>
    /// Looked up afresh on each use, so it belongs to the house now open; it needs Room to have
    /// run.
    /// </summary>
    static HealthCareController Care => EngineObject.FindObjectOfType<HealthCareController>()!;

    /// <summary>Where the camera sees the shown body part of that layer.</summary>
    static Vector2 Part(int layer)
    {
        // Layers identify the body parts. First throws if no active collider has the layer, so a
        // part that is not showing fails the test here.
        var collider = EngineObject.FindObjectsOfType<Collider>().First(c => c.gameObject.layer == layer && c.gameObject.activeInHierarchy);
        var s = Camera.main!.WorldToScreenPoint(collider.bounds.center);
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// Press and release get a frame each, so the game sees the finger down before it sees it
    /// lifted.
    /// </summary>
    static void Drop(HomeSceneFixture house, Vector2 at)
    {
        house.Input.Press(at);
        house.Game.Frames(1);
        house.Input.Release();
        house.Game.Frames(1);
    }

    [Theory]
    [InlineData("PlasterButton", SicknessType.Scratch, HealthCareBuilder.ScratchLayer, "Plaster", 0.75f)]
    [InlineData("ForcepsButton", SicknessType.Splinter, HealthCareBuilder.SplinterLayer, "Forceps", 1.5f)]
    [InlineData("PillButton", SicknessType.Nausea, HealthCareBuilder.MouthLayer, "Pill", 0.75f)]
    [InlineData("SyringeButton", SicknessType.Cold, HealthCareBuilder.ButtLayer, "Syringe", 0.75f)]
    public void EachMedicineDroppedOnItsBodyPartShowsItsToolForItsTimeThenCures(string button, SicknessType sickness, int layer, string tool, float time)
    {
        using var house = Room(sickness);
        house.Tap(button);
        Assert.True(Care.chooseMedicine);
        Assert.Equal(sickness, Care.sicknessToCureChoosen);
        Drop(house, Part(layer));
        Assert.False(Care.chooseMedicine);
        // Kept in a variable so that the same object can be checked after it is hidden.
        var toolObject = GameObject.Find(tool)!;
        Assert.True(toolObject.activeSelf);
        // Stops two frames short of the tool's time, then runs three more to end one frame past
        // it: for 0.75 s the checks fall at 0.65 s and 0.8 s, for 1.5 s at 1.4 s and 1.55 s.
        house.Game.Run(time - 2 * Step);
        Assert.True(toolObject.activeSelf);
        Assert.True(house.Data.IsPetSick(sickness));
        house.Game.Run(3 * Step);
        Assert.False(toolObject.activeSelf);
        Assert.False(house.Data.IsPetSick(sickness));
        Assert.True(CareSounds.Sounding(52));
        Assert.Empty(house.Errors);
    }

    /// <summary>
    /// The pet has only a cold, so the plaster has nothing to treat. The refusal must leave no
    /// choice behind and must not block the next button.
    /// </summary>
    [Fact]
    public void AMedicineThePetDoesNotNeedIsRefusedWithAHeadShakeAndTheRightOneIsThenChosen()
    {
        using var house = Room(SicknessType.Cold);
        house.Tap("PlasterButton");
        Assert.False(Care.chooseMedicine);
        Assert.True(CareSounds.Sounding(12));
        house.Tap("SyringeButton");
        Assert.True(Care.chooseMedicine);
        Assert.Equal(SicknessType.Cold, Care.sicknessToCureChoosen);
    }

    [Fact]
    public void ADropOnTheWrongBodyPartDoesNothingAndTheMedicineStaysChosen()
    {
        using var house = Room(SicknessType.Scratch);
        house.Tap("PlasterButton");
        // Beside the pet, on the room's wall: no part takes it.
        Drop(house, new Vector2(120f, 1200f));
        Assert.True(Care.chooseMedicine);
        Assert.False(GameObject.Find("Tools")!.transform.GetChild(0).gameObject.activeSelf);
        // Longer than the plaster's 0.75 s, so a treatment started by mistake would have cured the
        // scratch by now.
        house.Game.Run(1f);
        Assert.True(house.Data.IsPetSick(SicknessType.Scratch));
        // The same medicine can be dropped again, on the scratch this time.
        Drop(house, Part(HealthCareBuilder.ScratchLayer));
        Assert.False(Care.chooseMedicine);
    }

    /// <summary>
    /// The pill is first dropped where the syringe belongs: a hit on the pet is not enough, the
    /// part must be the medicine's own.
    /// </summary>
    [Fact]
    public void ThePillOnTheCoatIsNotTakenOnlyAtTheMouth()
    {
        using var house = Room(SicknessType.Nausea);
        house.Tap("PillButton");
        Drop(house, Part(HealthCareBuilder.ButtLayer));
        Assert.True(Care.chooseMedicine);
        Drop(house, Part(HealthCareBuilder.MouthLayer));
        Assert.False(Care.chooseMedicine);
    }

    /// <summary>
    /// The 1.5 s splits into thirds of 0.5 s. The samples fall at 0.45 s (still waiting), 0.75 s
    /// (pulling), 1.15 s and 1.35 s (open and at rest) and 1.55 s (gone).
    /// </summary>
    [Fact]
    public void TheForcepsWaitAThirdPullForAThirdOpenAndVanishWithTheSplinterAtTheirTime()
    {
        using var house = Room(SicknessType.Splinter);
        house.Tap("ForcepsButton");
        Drop(house, Part(HealthCareBuilder.SplinterLayer));
        var forceps = GameObject.Find("Forceps")!;
        var start = forceps.transform.position;
        house.Game.Run(0.45f);
        Assert.Equal(start, forceps.transform.position);
        house.Game.Run(0.3f);
        var pulling = forceps.transform.position;
        // The pull goes upwards and towards smaller Z.
        Assert.True(pulling.Y > start.Y && pulling.Z < start.Z);
        house.Game.Run(0.4f);
        var pulled = forceps.transform.position;
        Assert.True(forceps.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).IsName("Open"));
        house.Game.Run(0.2f);
        Assert.Equal(pulled, forceps.transform.position);
        Assert.True(house.Data.IsPetSick(SicknessType.Splinter));
        house.Game.Run(0.2f);
        Assert.False(forceps.activeSelf);
        Assert.False(house.Data.IsPetSick(SicknessType.Splinter));
    }

    /// <summary>
    /// The cure must go to the sickness under the tool, not to the latest choice, which is already
    /// the cold when the plaster's time ends.
    /// </summary>
    [Fact]
    public void PickingAnotherMedicineWhileAToolIsOnThePetStillCuresTheSicknessTreated()
    {
        using var house = Room(SicknessType.Scratch, SicknessType.Cold);
        house.Tap("PlasterButton");
        Drop(house, Part(HealthCareBuilder.ScratchLayer));
        house.Tap("SyringeButton");
        Assert.Equal(SicknessType.Cold, Care.sicknessToCureChoosen);
        house.Game.Run(0.8f);
        Assert.False(house.Data.IsPetSick(SicknessType.Scratch));
        Assert.True(house.Data.IsPetSick(SicknessType.Cold));
        // Finishing the scratch must not clear the choice made meanwhile; the syringe can still be
        // dropped.
        Assert.True(Care.chooseMedicine);
        // The cold's ring still pulses after the scratch's cure.
        var coldRing = GameObject.Find("SyringeButtonSickness")!.GetComponent<Animator>()!;
        Assert.True(coldRing.GetCurrentAnimatorStateInfo(0).IsName("Pulse"));
        var scratchRing = GameObject.Find("PlasterButtonSickness")!.GetComponent<Animator>()!;
        // The cured sickness's ring is given time to reach its Off state.
        house.Game.Run(0.6f);
        Assert.True(scratchRing.GetCurrentAnimatorStateInfo(0).IsName("Off"));
    }
}

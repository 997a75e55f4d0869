using Lumaroo.Core;
using Lumaroo.House;
using Lumaroo.Pet;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The bedroom of the real house at night: the lamp, the sleeping pet, the sleep window and the hints that lead there.</summary>
public class BedroomSceneTests
{
    static bool HintShown(string name)
    {
        var state = GameObject.Find(name)!.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0);
        return state.IsName("Show") || state.IsName("Point");
    }

    static GameObject Window => EngineObject.FindObjectOfType<SleepTimerWindowUI>(includeInactive: true)!.gameObject;

    [Fact]
    public void ATapOnTheLampPutsThePetToSleepInTheDarkAndTheWindowCountsDownToItsWaking()
    {
        // A player fresh from the tutorial: no start pop-up stands between the taps and the house.
        using var house = new HomeSceneFixture(d => d.SleepCurrent = 0f);
        // Empty energy: the hand points at the bedroom's button, then at the lamp inside.
        Assert.True(HintShown("BedroomHint"));
        house.Tap("BadroomButton");
        house.Game.Frames(5);
        Assert.False(HintShown("BedroomHint"));
        Assert.True(HintShown("LightHint"));

        house.TapInRoom("LampTapArea");
        // A second tap straight after is the same touch bouncing: it must not switch the light back on.
        house.TapInRoom("LampTapArea");
        Assert.False(house.Data.IsLightOn);
        Assert.True(GameObject.Find("LampDark")!.activeInHierarchy);
        Assert.True(GameObject.Find("BackWallDark")!.activeInHierarchy);
        Assert.False(HintShown("LightHint"));
        var pet = PetAnimationsManager.Instance!;
        Assert.True(pet.IsPetSleep());
        var look = EngineObject.FindObjectOfType<Lumaroo.Pet.PetCastomizationManager>()!;

        house.Game.Run(2.5f);
        Assert.True(look.currentEffectFasad!.sleepingEffect!.activeSelf);
        Assert.True(Window.activeSelf);
        Assert.Matches(@"^4:(9:5\d|10:0) until awake$", Window.GetComponent<SleepTimerWindowUI>()!.timerTxt!.text);

        // Energy comes back in the dark, a point every 150 seconds.
        house.Game.FrameTime = 0.25f;
        house.Game.Run(151f);
        Assert.Equal(1f, house.Data.SleepCurrent);

        // Leaving the bedroom wakes the pet and puts the light on. (The microphone question is up by
        // now and covers the room buttons, so the switch is asked for directly.)
        house.Switcher.SwitchRoom(nameof(RoomType.Livingroom));
        house.Game.Frames(3);
        Assert.True(house.Data.IsLightOn);
        Assert.False(Window.activeSelf);
        Assert.False(pet.IsPetSleep());
        Assert.Empty(house.Errors);
    }

    // The window opens 1.5 s after the light goes off, inside the lamp's 2 s guard against a bouncing tap;
    // a wake paid for then must still light the room.
    [Theory]
    [InlineData("CristalButton")]
    [InlineData("PotionButton")]
    public void AWakeInTheFirstSecondsAfterTheLightWentOffSwitchesTheLightOn(string button)
    {
        using var house = new HomeSceneFixture(d =>
        {
            d.SleepCurrent = 20f;
            d.PlayerCristals = 10;
            if (button == "PotionButton") d.AddPotion(PotionType.Energy);
            // The microphone has been allowed before, so its question does not cover the window.
            Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
        });
        house.Tap("BadroomButton");
        house.Game.Frames(5);
        house.TapInRoom("LampTapArea");
        Assert.False(house.Data.IsLightOn);
        house.Game.Run(1.6f);
        Assert.True(Window.activeSelf);

        house.Tap(button);

        Assert.Equal(house.Data.SleepMax, house.Data.SleepCurrent);
        Assert.False(Window.activeSelf);
        Assert.True(house.Data.IsLightOn);
        Assert.False(GameObject.Find("LampDark")?.activeInHierarchy ?? false);
        Assert.False(GameObject.Find("BackWallDark")?.activeInHierarchy ?? false);
        Assert.False(PetAnimationsManager.Instance!.IsPetSleep());
        Assert.Empty(house.Errors);
    }

    // The interior sheet covers only the bottom of the screen; the lamp stays in sight above it but belongs to the room.
    [Fact]
    public void WhileTheRoomSettingsAreOpenATapOnTheLampLeavesTheLightOn()
    {
        using var house = new HomeSceneFixture(d =>
        {
            d.SleepCurrent = 20f;
            Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
        });
        house.Tap("BadroomButton");
        house.Game.Frames(5);
        house.Tap("RoomSettingsButton");
        Assert.True(HomeSceneFixture.Shown(house.Canvases.badroomRoomSettingsCanvas));

        house.TapInRoom("LampTapArea");
        house.Game.Run(2.5f);

        Assert.True(house.Data.IsLightOn);
        Assert.False(GameObject.Find("LampDark")?.activeInHierarchy ?? false);
        Assert.False(Window.activeSelf);
        Assert.Empty(house.Errors);

        // Closed again, the lamp answers as before.
        house.Back();
        Assert.False(HomeSceneFixture.Shown(house.Canvases.badroomRoomSettingsCanvas));
        house.TapInRoom("LampTapArea");
        Assert.False(house.Data.IsLightOn);
    }

    [Fact]
    public void AHouseOpenedInTheDarkBedroomStartsAsleepWithTheWindowOpen()
    {
        using var house = new HomeSceneFixture(d =>
        {
            d.IsCompleteTutorial = true;
            d.CurrentLocation = RoomType.Badroom;
            d.IsLightOn = false;
            d.SleepCurrent = 90f;
        });
        house.Game.Frames(10);
        Assert.True(GameObject.Find("LampDark")!.activeInHierarchy);
        Assert.False(GameObject.Find("LampLit")?.activeInHierarchy ?? false);
        Assert.True(PetAnimationsManager.Instance!.IsPetSleep());
        Assert.True(Window.activeSelf);
        Assert.Matches(@"^0:(24:5\d|25:0) until awake$", Window.GetComponent<SleepTimerWindowUI>()!.timerTxt!.text);

        // The start's greeting does not get a sleeping pet up: it sleeps on once the start is over.
        house.Game.Run(2f);
        Assert.False(house.Game.Log.Contains("Animation Play: FUNHELLO") || house.Game.Log.Contains("Animation Play: SADHELLO"));
        Assert.True(PetAnimationsManager.Instance!.IsPetSleep());
        Assert.Empty(house.Errors);
    }
}

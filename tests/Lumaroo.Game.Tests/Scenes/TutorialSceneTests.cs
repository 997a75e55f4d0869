using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The tour through the real scene by taps and drags: from the gift box to the name and into the house, and the skip.</summary>
public class TutorialSceneTests
{
    static readonly string[] TourFunnel =
    {
        "ftu1_rainbow_imp", "ftu1_rainbow_click", "ftu1_tut1_livingroom_imp", "ftu1_tut2_livingroom_click", "ftu1_tut3_kitchen_imp",
        "ftu1_tut4_kitchen_drag", "ftu1_tut5_kitchen_click", "ftu1_tut6_bathroom_imp", "ftu1_tut7_bathroom_bath_click",
        "ftu1_tut8_bathroom_sponging_finished", "ftu1_tut9_bathroom_bath_finished", "ftu1_tut10_bathroom2_imp",
        "ftu1_tut11_bathroom2_click", "ftu1_tut12_livingroom_imp", "ftu1_tut13_livingroom_pet_me_finished",
        "ftu1_tut14_livingroom_click", "ftu1_tut15_bedroom_imp", "ftu1_tut16_bedroom_lightsoff_click",
        "ftu1_tut17_bedroom_name_imp", "ftu1_tut18_bedroom_name_click",
    };

    [Fact]
    public void ANewPlayerIsLedFromTheGiftBoxToNamingThePetAndArrivesInTheHouse()
    {
        using var f = new TutorialSceneFixture();
        var tour = f.Tour;
        f.OpenGift();
        Assert.True(tour.unicorn!.gameObject.activeInHierarchy);

        // The greeting, then the kitchen button.
        f.Game.Run(7.5f);
        Assert.True(tour.kitchenButton!.activeSelf);
        f.Tap(TutorialSceneFixture.Centre(tour.kitchenButton.transform.GetChild(1).gameObject), 2f);
        Assert.Equal(2, f.Step);

        // The dish dragged to the mouth: the kitchen fills, then the tour moves on by itself.
        var dish = EngineObject.FindObjectOfType<TutorialFoodOnPlate>()!;
        f.Input.Drag(f.OnScreen(dish), f.Mouth + new Vector2(0f, 12f), 30);
        f.Game.Run(1f);
        Assert.True(dish.notHungry);
        f.Game.Run(2.5f);
        Assert.Equal(3, f.Step);
        f.Game.Run(2f);
        f.Tap(TutorialSceneFixture.Centre(tour.toiletButton!.transform.GetChild(1).gameObject), 4f);
        Assert.Equal(5, f.Step);

        // Into the bath, the washcloth, soap all over, then the can until the last foam is gone.
        f.Game.Run(1.5f);
        f.Tap(f.OnScreen(tour.bathTrigger!), 1.5f);
        Assert.Equal(6, f.Step);
        var shower = tour.tutorialShowerController!;
        f.Input.Press(f.OnScreen(shower.washclothColl!));
        f.Game.Frames(2);
        Assert.Equal(7, f.Step);
        Rub(f);
        f.Input.Release();
        f.Game.Run(1f);
        Assert.Equal(8, f.Step);
        Assert.True(shower.bubbleChankCount >= shower.SoapedThreshold);
        var can = EngineObject.FindObjectOfType<TutorialWatercan>()!;
        f.Input.Press(f.OnScreen(tour.waretingcanColl!));
        f.Game.Frames(2);
        Assert.Equal(9, f.Step);
        Rinse(f, shower);
        f.Input.Release();
        f.Game.Run(4f);
        Assert.Equal(10, f.Step);

        // The living room: stroke until the indicator is full.
        f.Game.Run(2f);
        f.Tap(TutorialSceneFixture.Centre(tour.livingroomButton!.transform.GetChild(1).gameObject), 1f);
        Assert.Equal(11, f.Step);
        f.Input.Press(f.Chest).Wait(60).Release();
        f.Game.Run(1.5f);
        Assert.Equal(12, f.Step);

        // The bedroom and the lamp.
        f.Game.Run(2f);
        f.Tap(TutorialSceneFixture.Centre(tour.badroomButton!.transform.GetChild(1).gameObject), 1.5f);
        Assert.Equal(13, f.Step);
        f.Tap(f.OnScreen(tour.lightColl!), 2.5f);
        Assert.Equal(14, f.Step);
        Assert.True(tour.changeNamePopup!.activeInHierarchy);

        // The name, and into the house.
        f.Tap(TutorialSceneFixture.Centre(tour.nameInputField!.gameObject), 0.1f);
        f.Input.Type("Sparkle");
        f.Game.Frames(2);
        f.Tap("DoneButton", 0.1f);
        Assert.True(f.Game.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 15f));
        f.Game.Run(1.5f);
        Assert.Equal(TourFunnel.Append("ftu1_tut19_level_up_imp"), f.Events.Where(e => e.StartsWith("ftu1_", StringComparison.Ordinal)).SkipWhile(e => e.StartsWith("ftu1_birthyear", StringComparison.Ordinal)));
        // The tour leaves the counter at its last step; the house's welcome takes it on from there.
        Assert.Equal(28, f.Data.FtuAnatyticsSteps);
        var data = f.Data;
        Assert.Equal("Sparkle", data.PetName);
        Assert.True(data.IsCompleteTutorial);
        Assert.Contains(f.GamesService.Requests, r => r.Id == Lumaroo.Shell.AchievementIds.TutorialComplete);
        Assert.DoesNotContain("Skip_tutorial", f.Events);
        Assert.Empty(f.Game.Log.Messages(LogLevel.Error));
    }

    /// <summary>Rubs the washcloth over the pet in a grid until the pet counts as soaped.</summary>
    static void Rub(TutorialSceneFixture f)
    {
        var body = f.Tour.tutorialPetAnimations!.bodyColl!;
        var shower = f.Tour.tutorialShowerController!;
        for (int pass = 0; pass < 4 && f.Step == 7; pass++)
            for (float y = -0.45f; y <= 0.5f && f.Step == 7; y += 0.12f)
                for (float x = -0.5f; x <= 0.5f && f.Step == 7; x += 0.12f)
                {
                    var local = body.center + new Vector3(x * body.radius * 2f, y * body.height, -body.radius * 0.5f);
                    f.Input.MoveTo(f.OnScreen(body.transform.TransformPoint(local)));
                    f.Game.Frames(1);
                }
        Assert.True(shower.bubbleChankCount >= shower.SoapedThreshold, $"only {shower.bubbleChankCount} patches");
    }

    /// <summary>Holds the can over every patch until none is left.</summary>
    static void Rinse(TutorialSceneFixture f, TutorialShowerController shower)
    {
        var can = EngineObject.FindObjectOfType<TutorialWatercan>()!;
        for (int i = 0; i < 600 && shower.bubbleChankCount > 0; i++)
        {
            var patch = AnyPatch(shower);
            if (patch is null) break;
            // The spout hangs above the finger, at the can's depth; the water falls through the finger's point.
            var p = patch.transform.position;
            var at = f.OnScreen(new Vector3(p.X, p.Y + 0.1f, can.transform.position.Z));
            f.Input.MoveTo(at);
            f.Game.Frames(3);
        }
        Assert.True(shower.bubbleChankCount == 0, $"{shower.bubbleChankCount} patches left");
    }

    static BubbleChank? AnyPatch(TutorialShowerController shower)
    {
        foreach (var p in EngineObject.FindObjectsOfType<BubbleChank>())
            if (p.gameObject.activeInHierarchy && ReferenceEquals(p.bubbleController, shower)) return p;
        return null;
    }
}

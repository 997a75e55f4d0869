/*
 * Boots the home scene with a seeded record, drives the kitchen with simulated pointer and key
 * input, and reads the outcome from the player data, the scene objects and the log. xUnit builds a
 * new instance of the class for each test, so each one starts from its own house, and Dispose
 * tears it down. OpenKitchen comes first in the tests, because the scene has to run a few frames
 * before its controller and plates are looked up. Carrot then turns the plate and the mouth into
 * screen points for the drags.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.House.Kitchen;
using Lumaroo.Pet;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The kitchen in the real house: dishes dragged with the pointer to the pet's mouth.</summary>
public class KitchenSceneTests : IDisposable
{
    readonly HomeSceneFixture house = new(data =>
    {
        data.playerData.isCompleteTutorial = true;
        data.AddFood("Морковь", 2);
        data.AddFood("Горох", 1);
        // Hunger starts well short of full: a carrot adds 15, so an eaten dish gives 45 and an
        // untouched one leaves 30.
        data.HungryCurrent = 30f;
        data.CurrentLocation = RoomType.Kitchen;
        // Past the first start's level-up, which opens the map over the kitchen.
        data.playerData.petLevel = 2;
        // The microphone has been allowed before, so its question does not cover the kitchen.
        Preferences.SetInt(TalkBackManager.DesktopGrantKey, 1);
    });

    public void Dispose() => house.Dispose();

    KitchenController Kitchen => EngineObject.FindObjectOfType<KitchenController>()!;

    static Vector2 Screen(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The screen point of the carrot on its plate, and the point just above the pet's mouth where food is eaten.</summary>
    (FoodOnPlate plate, Vector2 dish, Vector2 mouth) Carrot()
    {
        // Matching by food name keeps the tests independent of the order of the plates. An empty
        // plate is passed over by the null check, and First throws if no plate holds a carrot.
        var plate = Kitchen.foodOnPlates.First(p => p!.foodItem?.foodName == "Морковь")!;
        var table = Kitchen.tableSpace!;
        // The mouth position is local to the table, so the offset is added before TransformPoint;
        // added afterwards it would ignore the table's scale and rotation.
        var mouth = plate.mouthPos + new Vector3(0f, plate.mouthOffset, 0f);
        return (plate, Screen(plate.foodTransf!.position), Screen(table.TransformPoint(mouth)));
    }

    void OpenKitchen()
    {
        house.Game.Frames(5);
        Assert.Equal(RoomType.Kitchen, house.Data.CurrentLocation);
        // The record was seeded with the kitchen, so the check on it proves little alone; this one
        // shows that the room's objects are really up.
        Assert.Equal(new[] { "Kitchen" }, house.ActiveRooms);
    }

    [Fact]
    public void ADishDraggedToTheMouthIsEatenAndTheNeedsAndStockChange()
    {
        OpenKitchen();
        var (plate, dish, mouth) = Carrot();
        float xp = house.Data.PetExperienceCurrent;

        // The pointer stays down at the mouth for 12 more steps before it lets go. The frames run
        // below play the whole script, 24 + 12 steps, and leave the rest for the eating.
        house.Input.Drag(dish, mouth, 24, release: false).Wait(12).Release();
        // The drag, the wait, and the shrink at the mouth.
        house.Game.Frames(70);

        Assert.Equal(45f, house.Data.HungryCurrent);
        Assert.True(house.Data.PetExperienceCurrent > xp);
        Assert.Equal(1, house.Data.GetFoodCount("Морковь"));
        Assert.Equal("1", plate.countTxt!.text);
        Assert.True(house.Game.Log.Contains("Animation Play: FOODNEARMOUTH"));
        Assert.True(house.Game.Log.Contains("Animation Play: DRINK"));
        // The plate has been served again and the dish stands on it at full size.
        house.Game.Run(1f);
        Assert.Equal(plate.startPosition, plate.foodTransf!.localPosition);
        Assert.Equal(Vector3.One, plate.foodTransf.localScale);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void ADishLetGoAwayFromTheMouthSlidesBackAndAQuickTapSendsItToTheMouth()
    {
        OpenKitchen();
        var (plate, dish, _) = Carrot();

        house.Input.Drag(dish, dish + new Vector2(250f, 300f), 20, release: false).Wait(5).Release();
        house.Game.Frames(60);
        Assert.Equal(30f, house.Data.HungryCurrent);
        Assert.Equal(2, house.Data.GetFoodCount("Морковь"));
        Assert.True((plate.foodTransf!.localPosition - plate.startPosition).Length() < 0.01f);

        // The same screen point works again because the dish has slid back to its start. One tap
        // then gives the result of a full drag: 30 + 15 = 45 and one carrot left.
        house.Input.Tap(dish);
        house.Game.Run(1f);
        Assert.Equal(45f, house.Data.HungryCurrent);
        Assert.Equal(1, house.Data.GetFoodCount("Морковь"));
    }

    [Fact]
    public void AFullPetShakesItsHeadAndTheDishStaysOnItsPlate()
    {
        OpenKitchen();
        house.Data.HungryCurrent = 100f;
        var (plate, dish, mouth) = Carrot();

        // This is the same drag as in the eating test, so the hunger of 100 is what makes the
        // difference.
        house.Input.Drag(dish, mouth, 24, release: false).Wait(12).Release();
        house.Game.Frames(70);

        Assert.Equal(2, house.Data.GetFoodCount("Морковь"));
        Assert.False(plate.canUse);
        Assert.True(house.Game.Log.Contains("Animation Play: SHAKESHEAD"));
    }

    [Fact]
    public void TheBuyStandAndTheFridgeOpenTheShop()
    {
        OpenKitchen();
        var stand = Kitchen.addFoodBtn!;
        Assert.True(stand.gameObject.activeInHierarchy);
        // The offset runs along the stand's own x axis, so it goes through the stand's transform
        // before becoming a screen point.
        house.TapAt(Screen(stand.transform.TransformPoint(new Vector3(stand.offset, 0f))));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.shopCanvas));
        // The shop has to be closed here, or the check after the fridge tap would pass on the
        // stand's work.
        house.Back();
        Assert.False(HomeSceneFixture.Shown(house.Canvases.shopCanvas));

        house.TapInRoom("FridgeTapArea");
        Assert.True(HomeSceneFixture.Shown(house.Canvases.shopCanvas));
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void TheBackKeyClosesAKitchenPopUpAndItsBackdrop()
    {
        OpenKitchen();
        Kitchen.OpenFreeCakePopup();
        house.Game.Frames(3);
        Assert.True(Kitchen.freeCakePopup!.activeInHierarchy);
        house.Back();
        Assert.False(Kitchen.freeCakePopup.activeSelf);
        Assert.False(Kitchen.popupBack!.activeSelf);
    }

    [Fact]
    public void RedecoratingTheKitchenHidesThePlatesAndTheFoodOnTheWorktop()
    {
        OpenKitchen();
        house.Switcher.ActiveRoomSettings(true, RoomType.Kitchen);
        house.Game.Frames(2);
        Assert.All(Kitchen.platesWithFood, p => Assert.False(p.activeSelf));
        Assert.False(Kitchen.kitchenFoods!.activeSelf);
        house.Switcher.ActiveRoomSettings(false, RoomType.Kitchen);
        house.Game.Frames(2);
        Assert.All(Kitchen.platesWithFood, p => Assert.True(p.activeSelf));
        Assert.True(Kitchen.kitchenFoods.activeSelf);
    }
}

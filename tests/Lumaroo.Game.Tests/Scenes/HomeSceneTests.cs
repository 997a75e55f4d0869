/*
 * Drives the house through its room changes and checks that the saved location, the visible room
 * and the pet's place agree. HomeSceneTests works on a fully loaded home scene from
 * HomeSceneFixture, first by taps and the back key, then by calling the room switcher directly.
 * HomeRoomsTests needs no scene: it builds the rooms alone and checks the furniture slots by name.
 * The walk depends on its order, because each step starts in the room where the previous one
 * ended.
 */
using Lumaroo.Core;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The house as a new player meets it: real taps on the real buttons and the back key.</summary>
public class HomeSceneTests : IDisposable
{
    readonly HomeSceneFixture house = new();

    public void Dispose() => house.Dispose();

    /// <summary>
    /// Compares three separate sources: the record's location, the list of switched-on rooms and
    /// the room above the pet's anchor. Comparing the whole array also fails when a second room is
    /// left on.
    /// </summary>
    void At(RoomType room, string roomObject)
    {
        Assert.Equal(room, house.Data.CurrentLocation);
        Assert.Equal(new[] { roomObject }, house.ActiveRooms);
        Assert.Equal(roomObject, house.PetRoom);
    }

    [Fact]
    public void ANewPlayerWalksThroughEveryRoomAndComesBackWithTheBackKey()
    {
        At(RoomType.Livingroom, "LivingRoom");

        house.Tap("KitchenButton");
        At(RoomType.Kitchen, "Kitchen");
        house.Tap("BadroomButton");
        At(RoomType.Badroom, "Bedroom");
        house.Tap("ToiletButton");
        At(RoomType.Toilet, "ToiletRoom");

        // The toilet room's bath, sink and first-aid kit lead on; the back key leads back.
        house.TapInRoom("BathTapArea");
        At(RoomType.Bathroom, "Bathroom");
        house.Back();
        At(RoomType.Toilet, "ToiletRoom");
        house.TapInRoom("SinkTapArea");
        At(RoomType.SinkRoom, "SinkRoom");
        // Shown needs full alpha and blocked raycasts, so the sink room's canvas must have
        // finished appearing, while the main menu only has to be less than fully shown.
        Assert.False(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        Assert.True(HomeSceneFixture.Shown(house.Canvases.sinkRoomCanvas));
        house.Back();
        At(RoomType.Toilet, "ToiletRoom");
        Assert.True(HomeSceneFixture.Shown(house.Canvases.meinMenuCanvas));
        house.TapInRoom("FirstAidKitTapArea");
        At(RoomType.HealthCareRoom, "HealthCareRoom");
        house.Back();
        At(RoomType.Toilet, "ToiletRoom");

        // The music room and the wardrobe are reached from the living room.
        house.Tap("LivingroomButton");
        At(RoomType.Livingroom, "LivingRoom");
        house.Tap("MusicRoomButton");
        At(RoomType.MusicRoom, "MusicRoom");
        house.Back();
        At(RoomType.Livingroom, "LivingRoom");
        house.Tap("WardrobeButton");
        // Checked without At: the visible room and the pet's place are compared, but the record's
        // location is not.
        Assert.Equal(new[] { "Wardrobe" }, house.ActiveRooms);
        Assert.Equal("Wardrobe", house.PetRoom);
        house.Back();
        At(RoomType.Livingroom, "LivingRoom");

        // With nothing left to close, the back key asks whether to leave; asked again, it stays.
        Assert.Empty(house.BackButton.stateSavers);
        house.Back();
        Assert.True(house.Ui.exitPopup!.activeSelf);
        Assert.True(house.Ui.popupBack!.activeSelf);
        house.Back();
        Assert.False(house.Ui.exitPopup.activeSelf);
        Assert.False(house.Ui.popupBack.activeSelf);
        // The first press opened the question and the second closed it, so the host must still be
        // running.
        Assert.False(house.Game.Host.HasQuit);

        Assert.Empty(house.Errors);
    }

    [Fact]
    public void EveryRoomIsSeenOnlyWithItsOwnFurnitureAndThePetStandsOnItsAnchor()
    {
        var switcher = house.Switcher;
        // Walks the enum itself, so a newly added room is tried here without touching the test.
        foreach (var room in Enum.GetValues<RoomType>())
        {
            // The wardrobe has its own switch instead of a room name, and the end of the loop
            // closes it again so that the next room is not judged with it open.
            if (room == RoomType.Wardrobe) switcher.ActiveWardrobe(true);
            else
            {
                // These three are entered by way of the toilet room, the same route the taps take
                // in the walk above.
                if (room is RoomType.Bathroom or RoomType.SinkRoom or RoomType.HealthCareRoom) switcher.SwitchRoom("Toilet");
                switcher.SwitchRoom(room.ToString());
            }
            house.Game.Frames(2);
            var visible = house.ActiveRooms;
            Assert.Single(visible);
            // A zero local position means the pet stands exactly on its parent. The parent's name
            // is the same for every room, so it proves an anchor but not which room's.
            Assert.Equal(System.Numerics.Vector3.Zero, house.Unicorn.localPosition);
            Assert.Equal("UnicornParent", house.Unicorn.parent!.name);
            // Something of the room is drawn: its papered walls at least.
            Assert.Contains(house.Recorder.LastFrame, c => c.Source == "BackWall");
            if (room == RoomType.Wardrobe) switcher.ActiveWardrobe(false);
        }
        Assert.Empty(house.Errors);
    }
}

/// <summary>The rooms as the interiors will find them.</summary>
public class HomeRoomsTests
{
    [Theory]
    [InlineData(RoomType.Livingroom, new[] { "Кресло", "Телевизор", "КоврикГостинная", "Пол", "Картина", "ОбоиГостинная", "ВидЗаОкном" })]
    [InlineData(RoomType.Kitchen, new[] { "Холодильник", "Скатерть", "ОбоиКухня" })]
    [InlineData(RoomType.Toilet, new[] { "КоврикУборная", "ПлиткаУборная", "Унитаз", "Дварца", "ОбоиУборная" })]
    [InlineData(RoomType.Badroom, new[] { "КроватныеСтойки", "ПодушкаИОдеяло", "Лампа", "Полка", "ОбоиСпальня" })]
    [InlineData(RoomType.SinkRoom, new[] { "Toothbrush", "Toothpaste" })]
    public void EachFurnishableRoomHasAPlaceForEachOfItsThingsNamedAsTheInteriorsKnowThem(RoomType room, string[] slots)
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        var parts = new HomeSceneParts();
        HomeRooms.Build(parts);
        var built = parts.rooms[room];
        // Both sides are sorted, so order is free, but a missing, extra or doubled slot fails.
        Assert.Equal(slots.OrderBy(s => s), built.slots.Select(s => s.name).OrderBy(s => s));
        Assert.All(built.slots, s => Assert.Same(built.itemPositions, s.parent));
        // Enum.Parse throws on a name that is not an InteriorItemType member, so a misspelt slot
        // fails here as well.
        Assert.All(slots, s => Assert.True(Enum.IsDefined(Enum.Parse<InteriorItemType>(s))));
        // Each place holds its placeholder until the interiors replace it.
        Assert.All(built.slots, s => Assert.True(s.childCount > 0, s.name));
    }
}

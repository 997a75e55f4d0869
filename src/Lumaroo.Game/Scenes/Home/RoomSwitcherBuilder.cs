/*
 * Creates the RoomSwitcher and ties it to the rest of the home scene through the shared
 * HomeSceneParts. Build comes first and leaves the switcher in home, where whatever is built next
 * can reach it. WireRooms runs once home holds the rooms and their parts, and copies roots, pet
 * anchors, colliders and buttons into the switcher and the small controllers. The copies are plain
 * assignments, so a value put into home afterwards does not reach them.
 */
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>
/// The room switcher that moves between the house's screens: made before the screens, which hand it
/// their canvases and exit buttons, and handed the rooms and their small controllers after them.
/// </summary>
public static class RoomSwitcherBuilder
{
    public static void Build(HomeSceneParts home)
    {
        // A canvases controller already in home is kept and a new one made only for null, while
        // the switcher below is made anew on each call.
        var canvases = home.canvasesController ??= new GameObject("CanvasesController").AddComponent<CanvasesController>();
        var switcher = home.roomSwitcher = new GameObject("RoomSwitcher").AddComponent<RoomSwitcher>();
        switcher.canvasesController = canvases;

        home.talkBackManager ??= new GameObject("TalkBackManager").AddComponent<TalkBackManager>();
        if (home.unicorn is null) throw new InvalidOperationException("The pet is built before the interface that moves it.");
    }

    public static void WireRooms(HomeSceneParts home)
    {
        // A room missing from home.rooms gives a null pair, so its two fields become null instead
        // of the lookup throwing. A missing switcher does throw, at the first assignment.
        var switcher = home.roomSwitcher!;
        (GameObject? Room, Transform? Anchor) Of(RoomType type) =>
            home.rooms.TryGetValue(type, out var room) ? (room.root, room.unicornParent) : (null, null);

        (switcher.gamingRoom, switcher.gamingRoomUnicornParent) = Of(RoomType.Livingroom);
        (switcher.kitchenRoom, switcher.kitchenRoomUnicornParent) = Of(RoomType.Kitchen);
        (switcher.toiletRoom, switcher.toiletRoomUnicornParent) = Of(RoomType.Toilet);
        (switcher.badRoom, switcher.badRoomUnicornParent) = Of(RoomType.Badroom);
        (switcher.showerRoom, switcher.showerUnicornParent) = Of(RoomType.Bathroom);
        (switcher.wardrobeRoom, switcher.wardrobeUnicornParent) = Of(RoomType.Wardrobe);
        (switcher.sinkRoom, switcher.sinkUnicornParent) = Of(RoomType.SinkRoom);
        (switcher.musicRoom, switcher.musicRoomUnicornParent) = Of(RoomType.MusicRoom);
        (switcher.healthCareRoom, switcher.healthCareRoomUnicornParent) = Of(RoomType.HealthCareRoom);
        switcher.unicorn = home.unicorn;

        var music = new GameObject("MusicRoomController").AddComponent<MusicRoomController>();
        switcher.musicRoomController = music;

        var toilet = new GameObject("ToiletController").AddComponent<ToiletController>();
        toilet.roomSwitcher = switcher;
        toilet.bathColl = home.bathColl;
        toilet.sinkCollider = home.sinkCollider;
        toilet.firstAidKitCollider = home.firstAidKitCollider;
        toilet.unicorn = home.unicorn;
        toilet.petCastomizationManager = home.castomizationManager;
        toilet.unicornToiletPos = home.toiletSeat;
        // With no toilet room the normal position is null, while the seat's place is copied either
        // way.
        toilet.unicornNormalPos = home.rooms.TryGetValue(RoomType.Toilet, out var toiletRoom) ? toiletRoom.unicornParent : null;
        toilet.mainMenu = home.mainMenuController;
        home.toiletController = toilet;

        var sink = new GameObject("SinkRoomController").AddComponent<SinkRoomController>();
        sink.canvasesController = switcher.canvasesController;
        // Read back from the switcher, so the exit button must have been handed to it before this
        // method runs.
        sink.sinkroomExitBtn = switcher.sinkExitBtn;
    }
}

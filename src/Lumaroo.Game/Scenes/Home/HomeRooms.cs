/*
 * Builds the rooms of the house from boxes, balls, columns and flat pictures, and registers each
 * in home.rooms under its type. A room method normally calls Room for the root, light and pet
 * anchor, then adds the shell, then the furniture: replaceable things go inside a Slot, fixed
 * things straight under the room. HealthCareRoom does the work of Room by hand because its content
 * hangs below its root. ToiletRoom also fills in the tap areas and the seat on home. Depth grows
 * away from the camera, so a smaller Z is nearer to the player.
 */
using System.Numerics;
using Lumaroo.Core;
using static Lumaroo.Scenes.RoomKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The nine locations of the house, each a room of its own at the same place in front of the
/// camera, of which the room switcher shows one at a time: papered walls, a floor, its own light,
/// its furniture and the pet's anchor. The furnishable things stand in places named as the
/// interiors know them, each holding a placeholder that the interiors will replace.
/// </summary>
public static class HomeRooms
{
    /// <summary>Where the pet stands in most rooms: in the middle, a step in front of the furniture.</summary>
    static readonly Vector3 PetSpot = new(0f, 0f, -0.6f);

    /// <summary>
    /// Creates the rooms one after another under a single "House" object. Only the toilet room is
    /// given home as well, because it stores colliders and the seat there besides returning its
    /// room.
    /// </summary>
    public static void Build(HomeSceneParts home)
    {
        // The house has no position of its own and the room roots are placed at zero, so
        // coordinates inside a room can be read as house coordinates.
        var house = new GameObject("House").transform;
        Add(home, LivingRoom(house));
        Add(home, Kitchen(house));
        Add(home, ToiletRoom(house, home));
        Add(home, Bedroom(house));
        Add(home, Bathroom(house));
        Add(home, Wardrobe(house));
        Add(home, SinkRoom(house));
        Add(home, MusicRoom(house));
        Add(home, HealthCareRoom(house));
        // Rooms are switched off only after they have been built and registered. Nothing of the
        // house shows until a room's root is activated again, and the tap areas under the toilet
        // room's root are off with it.
        foreach (var room in home.rooms.Values) room.root.SetActive(false);
    }

    /// <summary>
    /// The room's own type is the key. Two rooms with the same type would not raise an error: the
    /// second would replace the first, whose root would then be missed by the loop that switches
    /// rooms off.
    /// </summary>
    static void Add(HomeSceneParts home, HouseRoom room) => home.rooms[room.roomType] = room;

    /// <summary>
    /// Makes the parts that rooms have in common: the root, its light settings, the pet's anchor
    /// and, for furnishable rooms, the parent of the slots. Without a petSpot the pet stands at
    /// PetSpot; without content the anchor and the slots' parent go directly under the root.
    /// </summary>
    static HouseRoom Room(Transform house, RoomType type, string name, Color ambient, Color sun, float intensity, bool furnishable, Vector3? petSpot = null, Transform? content = null)
    {
        var root = Empty(house, name, Vector3.Zero);
        var light = root.AddComponent<RoomLight>();
        light.ambient = ambient;
        light.sunColor = sun;
        light.sunIntensity = intensity;
        var inside = content ?? root.transform;
        var room = new HouseRoom { roomType = type, root = root };
        room.unicornParent = Empty(inside, "UnicornParent", petSpot ?? PetSpot).transform;
        // In a room that is not furnishable itemPositions is left unset, so Slot must not be
        // called for it. The parent sits at zero, which lets slot positions be written in room
        // coordinates.
        if (furnishable) room.itemPositions = Empty(inside, "ItemPositions", Vector3.Zero).transform;
        return room;
    }

    /// <summary>
    /// Makes a place for one interior item and passes room.slots along with it. The room must have
    /// been created as furnishable. The class name is needed in the call, since a plain Slot would
    /// find this three-argument method and not the one in RoomKit.
    /// </summary>
    static Transform Slot(HouseRoom room, InteriorItemType type, Vector3 position) => RoomKit.Slot(room.itemPositions!, type, position, room.slots);

    // ---- the living room ----

    internal static HouseRoom LivingRoom(Transform house)
    {
        var room = Room(house, RoomType.Livingroom, "LivingRoom", new Color(0.62f, 0.56f, 0.60f), new Color(1f, 0.93f, 0.84f), 0.58f, true);
        var r = room.root.transform;
        // The wallpaper and floor slots have to exist before the shell, which takes them as its
        // last arguments. The class name is spelt out in that call because inside this namespace a
        // plain Shell means the namespace Lumaroo.Shell.
        var wallpaper = Slot(room, InteriorItemType.ОбоиГостинная, Vector3.Zero);
        var floor = Slot(room, InteriorItemType.Пол, Vector3.Zero);
        RoomKit.Shell(r, Paper("art/rooms/wall-living", 380, 700), Paper("art/rooms/floor-wood", 380, 800), Paint("#FFFFFF", 0.2f), wallpaper, floor);

        // BackZ - 0.02 brings the window slightly in front of the back wall's depth, so the two
        // surfaces do not fight for the same pixels. What hangs in the slot is placed relative to
        // it: a curtain at -0.82 ends up at x = -0.75 - 0.82 = -1.57 in the room.
        var view = Slot(room, InteriorItemType.ВидЗаОкном, new Vector3(-0.75f, 3.05f, BackZ - 0.02f));
        Picture(view, "Window", "art/rooms/window-day", Vector3.Zero, 1.45f, 320);
        Box(view, "Curtain", new Vector3(-0.82f, 0.1f, -0.04f), new Vector3(0.28f, 1.7f, 0.06f), Paint("#FF9FB8", 0.2f));
        Box(view, "Curtain", new Vector3(0.82f, 0.1f, -0.04f), new Vector3(0.28f, 1.7f, 0.06f), Paint("#FF9FB8", 0.2f));
        Box(view, "CurtainRail", new Vector3(0f, 0.98f, -0.05f), new Vector3(2f, 0.07f, 0.07f), Paint("#C98F5E", 0.2f));

        var picture = Slot(room, InteriorItemType.Картина, new Vector3(0.95f, 3.5f, BackZ - 0.02f));
        Picture(picture, "Picture", "art/rooms/picture", Vector3.Zero, 1.0f, 240);

        // The armchair's parts are measured from the slot, whose origin is on the floor under the
        // chair. The seat is 0.34 high around 0.42, so its underside is at 0.25, and the legs of
        // 0.26 reach just into it.
        var armchair = Slot(room, InteriorItemType.Кресло, new Vector3(-1.15f, 0f, 1.7f));
        var plush = Paint("#C9A8F0");
        var plushDark = Paint("#B08BE0");
        Box(armchair, "Seat", new Vector3(0f, 0.42f, 0f), new Vector3(1.05f, 0.34f, 0.9f), plush);
        Box(armchair, "Back", new Vector3(0f, 0.95f, 0.36f), new Vector3(1.05f, 0.95f, 0.24f), plushDark);
        // The capsule is tipped by 90 degrees so that its long axis runs from front to back. Scale
        // applies before the turn, so 0.42 governs the length of the arm and 0.9 its height.
        Solid(armchair, PrimitiveType.Capsule, "ArmLeft", new Vector3(-0.55f, 0.62f, 0.02f), new Vector3(0.24f, 0.42f, 0.9f), plushDark, new Vector3(90f, 0f, 0f));
        Solid(armchair, PrimitiveType.Capsule, "ArmRight", new Vector3(0.55f, 0.62f, 0.02f), new Vector3(0.24f, 0.42f, 0.9f), plushDark, new Vector3(90f, 0f, 0f));
        Ball(armchair, "Cushion", new Vector3(0.1f, 0.78f, 0.12f), new Vector3(0.5f, 0.42f, 0.2f), Paint("#FFD45C"));
        foreach (float x in new[] { -0.42f, 0.42f })
            Column(armchair, "Leg", new Vector3(x, 0f, -0.3f), 0.1f, 0.26f, Paint("#C98F5E"));

        var tv = Slot(room, InteriorItemType.Телевизор, new Vector3(1.05f, 0f, 2.35f));
        Box(tv, "Stand", new Vector3(0f, 0.3f, 0f), new Vector3(1.25f, 0.6f, 0.55f), Paint("#FFFFFF", 0.2f));
        // The stand is 0.55 deep, so its front is at -0.275. A drawer 0.02 thick around -0.28
        // reaches from -0.27 to -0.29: it is sunk a little into the stand and stands out by 0.015.
        Box(tv, "Drawer", new Vector3(-0.3f, 0.3f, -0.28f), new Vector3(0.5f, 0.36f, 0.02f), Paint("#FFE3EE", 0.1f));
        Box(tv, "Drawer", new Vector3(0.3f, 0.3f, -0.28f), new Vector3(0.5f, 0.36f, 0.02f), Paint("#FFE3EE", 0.1f));
        Box(tv, "Screen", new Vector3(0f, 1.15f, 0.05f), new Vector3(1.2f, 0.8f, 0.1f), Paint("#5B4F7F", 0.3f));
        // The screen's front face is at 0.05 - 0.05 = 0, so the picture at -0.02 lies just before
        // it. Moved to zero or behind, it would flicker or vanish into the box.
        Picture(tv, "Cartoon", "art/rooms/tv-screen", new Vector3(0f, 1.15f, -0.02f), 1.06f, 240);
        Column(tv, "Foot", new Vector3(0f, 0.6f, 0.05f), 0.12f, 0.16f, Paint("#5B4F7F", 0.2f));

        var rug = Slot(room, InteriorItemType.КоврикГостинная, new Vector3(0f, 0f, -0.4f));
        // The three discs are equally thick, so each smaller one is raised by 0.005 more. Their
        // tops lie at 0.02, 0.025 and 0.03, which keeps the inner rings visible and free of
        // flicker.
        Column(rug, "RugRim", Vector3.Zero, 3.0f, 0.02f, Paint("#FFB3CF", 0f));
        Column(rug, "RugMiddle", new Vector3(0f, 0.005f, 0f), 2.3f, 0.02f, Paint("#FFE3A3", 0f));
        Column(rug, "RugInner", new Vector3(0f, 0.01f, 0f), 1.5f, 0.02f, Paint("#BFEFD8", 0f));

        // The plant, clock and lamp hang on the room itself and not in a slot, so replacing an
        // interior item leaves them standing.
        Plant(r, new Vector3(1.45f, 0f, 0.4f));
        Picture(r, "Clock", "art/rooms/clock", new Vector3(0.5f, 2.25f, BackZ - 0.02f), 0.5f, 120);
        HangingLamp(r, new Vector3(0.2f, 5.4f, 0.8f), "#FFB3CF");
        return room;
    }

    /// <summary>
    /// Adds a potted plant directly under the given transform, with its foot at the given point;
    /// the living room and the health-care room share it. The lowest leaves are 0.62 high around
    /// 0.75, so they begin at 0.44, just inside the pot's height of 0.45.
    /// </summary>
    static void Plant(Transform room, Vector3 at)
    {
        Column(room, "PlantPot", at, 0.42f, 0.45f, Paint("#F0A36E"));
        Ball(room, "PlantLeaves", at + new Vector3(0f, 0.75f, 0f), new Vector3(0.6f, 0.62f, 0.6f), Paint("#7FCF9F"));
        Ball(room, "PlantLeaves", at + new Vector3(-0.18f, 1.05f, 0f), new Vector3(0.42f, 0.42f, 0.42f), Paint("#8EDCAD"));
        Ball(room, "PlantLeaves", at + new Vector3(0.16f, 1.12f, 0f), new Vector3(0.36f, 0.4f, 0.36f), Paint("#9EE6BA"));
    }

    // ---- the kitchen ----

    internal static HouseRoom Kitchen(Transform house)
    {
        // The pet stands between the dining table, whose far edge is at -2.1 + 0.5 = -1.6, and the
        // counter, whose front is at 2.55 - 0.4 = 2.15. Moving either piece of furniture means
        // checking this spot.
        var room = Room(house, RoomType.Kitchen, "Kitchen", new Color(0.59f, 0.61f, 0.59f), new Color(1f, 0.97f, 0.9f), 0.6f, true, new Vector3(0f, 0f, -0.5f));
        var r = room.root.transform;
        var wallpaper = Slot(room, InteriorItemType.ОбоиКухня, Vector3.Zero);
        // Only the wallpaper slot is passed here. The kitchen makes no slot for its floor, so the
        // checkered floor is not one of its replaceable things.
        RoomKit.Shell(r, Paper("art/rooms/wall-kitchen", 380, 700), Paper("art/rooms/floor-checker", 380, 800), Paint("#9CD9BE", 0.2f), wallpaper);

        var fridge = Slot(room, InteriorItemType.Холодильник, new Vector3(-1.25f, 0f, 2.45f));
        var fridgeWhite = Paint("#BFE6FA", 0.4f);
        Box(fridge, "Body", new Vector3(0f, 1.15f, 0f), new Vector3(1.0f, 2.3f, 0.8f), fridgeWhite);
        // The fridge's front is at -0.4, half its depth of 0.8. The line, handles and magnets are
        // centred slightly nearer than that so they show on the door.
        Box(fridge, "DoorLine", new Vector3(0f, 1.5f, -0.41f), new Vector3(0.98f, 0.03f, 0.02f), Paint("#8FC8E8", 0f));
        Box(fridge, "Handle", new Vector3(0.36f, 1.9f, -0.44f), new Vector3(0.06f, 0.4f, 0.06f), Paint("#FFFFFF"));
        Box(fridge, "Handle", new Vector3(0.36f, 1.1f, -0.44f), new Vector3(0.06f, 0.4f, 0.06f), Paint("#FFFFFF"));
        Ball(fridge, "Magnet", new Vector3(-0.2f, 1.95f, -0.42f), new Vector3(0.14f, 0.14f, 0.05f), Paint("#FF8FAB"));
        Ball(fridge, "Magnet", new Vector3(0.05f, 2.05f, -0.42f), new Vector3(0.12f, 0.12f, 0.05f), Paint("#FFD45C"));

        var counter = Paint("#FFFFFF", 0.2f);
        // The heights build on each other. The counter reaches from 0 to 0.94, and the worktop,
        // 0.08 thick around 0.97, ends at 1.01, which is where the burners and the kettle stand.
        // The pot starts at 1.03, on top of a burner 0.02 high.
        Box(r, "Counter", new Vector3(0.75f, 0.47f, 2.55f), new Vector3(2.3f, 0.94f, 0.8f), counter);
        Box(r, "Worktop", new Vector3(0.75f, 0.97f, 2.52f), new Vector3(2.36f, 0.08f, 0.86f), Paint("#FFB38A", 0.2f));
        foreach (float x in new[] { 0.2f, 1.25f })
        {
            Box(r, "CupboardDoor", new Vector3(x, 0.47f, 2.14f), new Vector3(0.9f, 0.72f, 0.02f), Paint("#FFE1E9", 0.1f));
            Ball(r, "Knob", new Vector3(x + 0.3f, 0.6f, 2.12f), new Vector3(0.07f, 0.07f, 0.04f), Paint("#F0A36E"));
        }
        Column(r, "Burner", new Vector3(1.05f, 1.01f, 2.45f), 0.34f, 0.02f, Paint("#5B4F7F", 0f));
        Column(r, "Burner", new Vector3(1.5f, 1.01f, 2.45f), 0.3f, 0.02f, Paint("#5B4F7F", 0f));
        Column(r, "Pot", new Vector3(1.05f, 1.03f, 2.45f), 0.4f, 0.3f, Paint("#FF8FAB"));
        Column(r, "Kettle", new Vector3(0.2f, 1.01f, 2.55f), 0.3f, 0.3f, Paint("#FFD45C"));
        Ball(r, "KettleLid", new Vector3(0.2f, 1.32f, 2.55f), new Vector3(0.22f, 0.1f, 0.22f), Paint("#FFD45C"));
        Picture(r, "Window", "art/rooms/window-day", new Vector3(0.75f, 2.75f, BackZ - 0.02f), 1.3f, 300);
        Box(r, "Shelf", new Vector3(0.75f, 4.0f, 2.85f), new Vector3(1.8f, 0.08f, 0.3f), Paint("#C98F5E", 0.2f));
        // The jars start at 4.04 because the shelf is 0.08 thick around 4.0. If the shelf moves,
        // their height has to move by the same amount.
        foreach (var (x, hex) in new[] { (0.1f, "#FF8FAB"), (0.5f, "#FFD45C"), (0.9f, "#8EE3C8"), (1.3f, "#B78AE0") })
            Column(r, "Jar", new Vector3(x, 4.04f, 2.85f), 0.22f, 0.3f, Paint(hex));

        // The table the pet eats at; the kitchen's dishes will stand on its cloth.
        var wood = Paint("#E8B98C", 0.2f);
        // The top reaches from 0.57 to 0.67 and the legs end at 0.58, so they overlap by 0.01 and
        // leave no gap. The cloth's slot at 0.68 puts a cloth 0.03 thick just over the wood.
        Box(r, "TableTop", new Vector3(0f, 0.62f, -2.1f), new Vector3(2.6f, 0.1f, 1.0f), wood);
        foreach (float x in new[] { -1.15f, 1.15f })
            Box(r, "TableLeg", new Vector3(x, 0.29f, -2.1f), new Vector3(0.12f, 0.58f, 0.12f), wood);
        var cloth = Slot(room, InteriorItemType.Скатерть, new Vector3(0f, 0.68f, -2.1f));
        Box(cloth, "Cloth", Vector3.Zero, new Vector3(2.4f, 0.03f, 1.04f), Paint("#FF9FB8", 0.1f));
        // The front flap hangs from the table's near edge. It is 0.34 high around -0.16, so its
        // upper edge at 0.01 meets the flat cloth and no slit shows along the fold.
        Box(cloth, "ClothFront", new Vector3(0f, -0.16f, -0.53f), new Vector3(2.4f, 0.34f, 0.02f), Paint("#FF9FB8", 0.1f));
        // Six white strips start at x = -1.0 and end at -1.0 + 5 * 0.4 = 1.0. Each is 0.2 wide, so
        // an equally wide strip of the pink cloth shows between neighbours.
        for (int i = 0; i < 6; i++)
            Box(cloth, "ClothCheck", new Vector3(-1.0f + i * 0.4f, -0.16f, -0.545f), new Vector3(0.2f, 0.34f, 0.01f), Paint("#FFFFFF", 0f));

        HangingLamp(r, new Vector3(0f, 5.3f, -0.2f), "#8EE3C8");
        return room;
    }

    // ---- the toilet room, the hub of the bathroom, the sink room and the health-care room ----

    /// <summary>The depth at which the toilet room's doors are tapped.</summary>
    const float TapDepth = 1.0f;

    /// <summary>
    /// Besides the furniture, this method makes what other code needs to leave the room or seat the
    /// pet: three tap areas and the seat's transform, stored on home. The door, toilet, rug,
    /// wallpaper and tiles are slots, while the bath, sink and first-aid kit are fixed, which keeps
    /// the tap areas measured from them in step.
    /// </summary>
    internal static HouseRoom ToiletRoom(Transform house, HomeSceneParts home)
    {
        var room = Room(house, RoomType.Toilet, "ToiletRoom", new Color(0.60f, 0.57f, 0.66f), new Color(1f, 0.96f, 0.95f), 0.58f, true, new Vector3(0.1f, 0f, -0.3f));
        var r = room.root.transform;
        var wallpaper = Slot(room, InteriorItemType.ОбоиУборная, Vector3.Zero);
        var tiles = Slot(room, InteriorItemType.ПлиткаУборная, Vector3.Zero);
        RoomKit.Shell(r, Paper("art/rooms/wall-toilet", 380, 700), Paper("art/rooms/floor-lilac", 380, 800), Paint("#C8B2EE", 0.2f), wallpaper, tiles);

        var white = Paint("#FFFFFF", 0.45f);
        var toilet = Slot(room, InteriorItemType.Унитаз, new Vector3(-1.15f, 0f, 2.35f));
        Column(toilet, "Base", Vector3.Zero, 0.42f, 0.32f, white);
        Solid(toilet, PrimitiveType.Sphere, "Bowl", new Vector3(0f, 0.42f, -0.05f), new Vector3(0.7f, 0.32f, 0.78f), white);
        Column(toilet, "Seat", new Vector3(0f, 0.52f, -0.05f), 0.74f, 0.06f, Paint("#FF9FCB"));
        Box(toilet, "Tank", new Vector3(0f, 0.95f, 0.36f), new Vector3(0.7f, 0.7f, 0.28f), white);
        Box(toilet, "Lid", new Vector3(0f, 1.33f, 0.36f), new Vector3(0.76f, 0.07f, 0.32f), Paint("#FF9FCB"));
        Ball(toilet, "Flush", new Vector3(0f, 1.4f, 0.36f), new Vector3(0.12f, 0.08f, 0.12f), Paint("#D6C2F5"));
        Column(toilet, "PaperRoll", new Vector3(0.58f, 0.85f, 0.55f), 0.2f, 0.2f, white);

        var rug = Slot(room, InteriorItemType.КоврикУборная, new Vector3(0.1f, 0f, -0.3f));
        // Solid takes a separate scale for each axis, which allows an oval rug, 1.7 wide and 1.1
        // deep. Column takes a single width and could only make a round one.
        Solid(rug, PrimitiveType.Cylinder, "Rug", new Vector3(0f, 0.01f, 0f), new Vector3(1.7f, 0.01f, 1.1f), Paint("#FFC2DA", 0f));

        // The door is 0.06 thick, so with its middle at BackZ - 0.04 its rear face stays 0.01 in
        // front of BackZ.
        var door = Slot(room, InteriorItemType.Дварца, new Vector3(0.1f, 0f, BackZ - 0.04f));
        Box(door, "Door", new Vector3(0f, 1.15f, 0f), new Vector3(0.95f, 2.3f, 0.06f), Paint("#F7D9A8", 0.2f));
        Box(door, "Frame", new Vector3(0f, 2.33f, -0.02f), new Vector3(1.1f, 0.1f, 0.06f), Paint("#FFFFFF", 0.2f));
        Ball(door, "Heart", new Vector3(0f, 1.85f, -0.05f), new Vector3(0.26f, 0.22f, 0.04f), Paint("#FF8FAB"));
        Ball(door, "Knob", new Vector3(0.34f, 1.1f, -0.06f), new Vector3(0.1f, 0.1f, 0.08f), Paint("#FFD45C"));

        // The three ways on: the bath, the sink and the first-aid kit.
        var bath = Empty(r, "Bath", new Vector3(1.2f, 0f, 0.9f)).transform;
        // The tub and what floats in it are placed relative to the bath's own origin on the floor.
        // Moving the bath takes them along, and also its tap area, which is computed from
        // bath.localPosition further down.
        Box(bath, "Tub", new Vector3(0f, 0.36f, 0f), new Vector3(1.1f, 0.62f, 1.9f), Paint("#A9DCFA", 0.4f));
        Box(bath, "TubRim", new Vector3(0f, 0.69f, 0f), new Vector3(1.16f, 0.06f, 1.96f), white);
        Box(bath, "Water", new Vector3(0f, 0.66f, 0f), new Vector3(0.9f, 0.02f, 1.7f), Paint("#A9D8F5", 0.5f));
        foreach (var p in new[] { new Vector3(-0.2f, 0.72f, -0.5f), new Vector3(0.15f, 0.74f, -0.2f), new Vector3(-0.1f, 0.73f, 0.3f) })
            Ball(bath, "Foam", p, new Vector3(0.3f, 0.2f, 0.3f), Paint("#FFFFFF", 0.6f));
        Ball(bath, "Duck", new Vector3(0.05f, 0.82f, -0.7f), new Vector3(0.2f, 0.18f, 0.2f), Paint("#FFD45C"));
        Ball(bath, "DuckHead", new Vector3(0.05f, 0.96f, -0.76f), new Vector3(0.12f, 0.12f, 0.12f), Paint("#FFD45C"));
        foreach (var p in new[] { new Vector3(-0.42f, 0.04f, -0.8f), new Vector3(0.42f, 0.04f, -0.8f), new Vector3(-0.42f, 0.04f, 0.8f), new Vector3(0.42f, 0.04f, 0.8f) })
            Ball(bath, "Foot", p, new Vector3(0.14f, 0.1f, 0.14f), Paint("#FFD45C"));

        var sink = Empty(r, "Sink", new Vector3(1.15f, 0f, 2.55f)).transform;
        Column(sink, "Pedestal", Vector3.Zero, 0.24f, 0.8f, white);
        Solid(sink, PrimitiveType.Sphere, "Basin", new Vector3(0f, 0.86f, 0f), new Vector3(0.8f, 0.26f, 0.55f), white);
        Column(sink, "Tap", new Vector3(0f, 0.95f, 0.2f), 0.07f, 0.22f, Paint("#C6D4E8", 0.6f));
        Picture(sink, "Mirror", "art/rooms/mirror", new Vector3(0f, 1.95f, 0.38f), 0.75f, 160);
        Box(sink, "Toothglass", new Vector3(0.3f, 1.05f, 0.1f), new Vector3(0.1f, 0.2f, 0.1f), Paint("#8EE3C8", 0.5f));

        var kit = Picture(r, "FirstAidKit", "art/rooms/first-aid", new Vector3(-1.05f, 3.35f, BackZ - 0.03f), 0.85f, 200);

        // The bath stands in front of the sink: where their areas meet, the bath is nearer and wins.
        home.bathColl = TapArea(r, "BathTapArea", bath.localPosition + new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.9f, 1.9f), -0.01f);
        // The area is taller than the basin so that it takes in the mirror as well: 2.2 around a
        // height of 1.5 covers 0.4 to 2.6.
        home.sinkCollider = TapArea(r, "SinkTapArea", sink.localPosition + new Vector3(0f, 1.5f, 0f), new Vector3(0.9f, 2.2f, 0.6f));
        home.firstAidKitCollider = TapArea(r, "FirstAidKitTapArea", kit.transform.localPosition, new Vector3(0.9f, 0.8f, 0.1f));

        // The seat is outside the toilet's place, which the interiors rebuild, and outside the
        // backdrop, since the pet sits there.
        var seat = Empty(r, "ToiletSeat", toilet.localPosition + new Vector3(0.05f, 0.5f, -0.3f));
        seat.transform.localRotation = Quaternion.Euler(0f, 20f, 0f);
        seat.AddComponent<LiveInBackdrop>();
        home.toiletSeat = seat.transform;

        HangingLamp(r, new Vector3(-0.2f, 5.3f, 0.8f), "#D6C2F5");
        return room;
    }

    /// <summary>
    /// A 2D tap area at the doors' common depth that covers a piece of furniture as the camera
    /// sees it, so a tap on what the player sees finds it.
    /// </summary>
    internal static BoxCollider2D TapArea(Transform room, string name, Vector3 centre, Vector3 size, float nearer = 0f)
    {
        // The viewpoint the furniture is projected from, in the room's own coordinates. It has to
        // agree with the camera that shows the house; otherwise the areas drift away from what the
        // player sees, more so the further a piece is from the tap depth.
        var eye = new Vector3(0f, 1.6f, -9f);
        // The limits start inside out, the minimum at the largest float and the maximum at the
        // smallest, so the first corner sets all four of them.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            // The three low bits of i choose the side on each axis, which gives the eight corners
            // of the box. For i = 5, binary 101, the corner is at +X, -Y and +Z, each half a size
            // away from the centre.
            var corner = centre + new Vector3((i & 1) == 0 ? -size.X : size.X, (i & 2) == 0 ? -size.Y : size.Y, (i & 4) == 0 ? -size.Z : size.Z) * 0.5f;
            // Similar triangles: k shrinks a corner behind the tap depth and enlarges one before
            // it. With the depth at 1 and the eye at -9, a corner at 2.25 gives 10 / 11.25 =
            // 0.889. Corners must lie in front of the eye, since at Z = -9 the division would be
            // by zero.
            float k = (TapDepth - eye.Z) / (corner.Z - eye.Z);
            float x = eye.X + (corner.X - eye.X) * k, y = eye.Y + (corner.Y - eye.Y) * k;
            // All eight corners are needed, because near and far ones are scaled differently. For
            // the sink the left limit comes from the far side, 0.7 * 0.844 = 0.59, and the right
            // one from the near side, 1.6 * 0.889 = 1.42.
            minX = MathF.Min(minX, x); maxX = MathF.Max(maxX, x);
            minY = MathF.Min(minY, y); maxY = MathF.Max(maxY, y);
        }
        // The object goes to the middle of the projected rectangle, so the collider needs only a
        // size and no offset. A negative value for nearer moves it towards the camera, while the
        // rectangle is still worked out for TapDepth.
        var go = Empty(room, name, new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, TapDepth + nearer));
        var box = go.AddComponent<BoxCollider2D>();
        box.size = new Vector2(maxX - minX, maxY - minY);
        return box;
    }

    // ---- the bedroom ----

    internal static HouseRoom Bedroom(Transform house)
    {
        // The pet's spot is on the bed: x = 0.35 is the bed's middle, and 0.62 is just under the
        // mattress top at 0.65, so the pet sinks in slightly. A change to the bed's height must be
        // repeated here.
        var room = Room(house, RoomType.Badroom, "Bedroom", new Color(0.54f, 0.54f, 0.70f), new Color(0.95f, 0.92f, 1f), 0.56f, true, new Vector3(0.35f, 0.62f, 1.0f));
        var r = room.root.transform;
        var wallpaper = Slot(room, InteriorItemType.ОбоиСпальня, Vector3.Zero);
        RoomKit.Shell(r, Paper("art/rooms/wall-bedroom", 380, 700), Paper("art/rooms/floor-wood", 380, 800, "#E9DDF5"), Paint("#FFFFFF", 0.2f), wallpaper);
        Picture(r, "Window", "art/rooms/window-night", new Vector3(-0.9f, 3.3f, BackZ - 0.02f), 1.3f, 300);

        // The bed along the back wall; the pet sleeps on it.
        var wood = Paint("#F7D9A8", 0.25f);
        // The frame ends at 0.48 and the mattress starts at 0.45, so they overlap. The frame and
        // the mattress are fixed; only the posts and the bedding can be replaced.
        Box(r, "BedFrame", new Vector3(0.35f, 0.3f, 1.6f), new Vector3(2.5f, 0.36f, 2.2f), wood);
        Box(r, "Mattress", new Vector3(0.35f, 0.55f, 1.6f), new Vector3(2.4f, 0.2f, 2.1f), Paint("#FFFFFF", 0.3f));
        // This slot shares the bed's x and z but starts at floor level, so the posts can be given
        // as offsets from the bed's middle.
        var posts = Slot(room, InteriorItemType.КроватныеСтойки, new Vector3(0.35f, 0f, 1.6f));
        var post = Paint("#B78AE0");
        Box(posts, "Headboard", new Vector3(0f, 0.95f, 1.08f), new Vector3(2.5f, 1.3f, 0.12f), post);
        Ball(posts, "HeadboardTop", new Vector3(0f, 1.6f, 1.08f), new Vector3(2.5f, 0.5f, 0.12f), post);
        // Each entry is x, z and height: the two posts at the head are 1.9 high and the two at the
        // foot 1.0. The knob is centred 0.06 above its post, so it follows whatever height is
        // given.
        foreach (var (x, z, h) in new[] { (-1.25f, 1.1f, 1.9f), (1.25f, 1.1f, 1.9f), (-1.25f, -1.1f, 1.0f), (1.25f, -1.1f, 1.0f) })
        {
            Column(posts, "Post", new Vector3(x, 0f, z), 0.14f, h, post);
            Ball(posts, "PostKnob", new Vector3(x, h + 0.06f, z), new Vector3(0.22f, 0.22f, 0.22f), Paint("#FFD45C"));
        }
        // The slot's height of 0.65 is the top of the mattress, 0.55 + 0.1, so pillow and blanket
        // are measured from the surface they lie on.
        var bedding = Slot(room, InteriorItemType.ПодушкаИОдеяло, new Vector3(0.35f, 0.65f, 1.6f));
        Ball(bedding, "Pillow", new Vector3(0f, 0.12f, 0.72f), new Vector3(1.2f, 0.3f, 0.5f), Paint("#FFE3EE", 0.5f));
        Box(bedding, "Blanket", new Vector3(0f, 0.02f, -0.45f), new Vector3(2.44f, 0.1f, 1.3f), Paint("#FF9FCB", 0.3f));
        Box(bedding, "BlanketFold", new Vector3(0f, 0.06f, 0.22f), new Vector3(2.44f, 0.12f, 0.22f), Paint("#FFFFFF", 0.3f));
        // This piece hangs over the foot of the bed. Its z of 1.6 - 1.1 = 0.5 is the front of the
        // frame, and its height range of 0.25 to 0.69 joins it to the blanket above.
        Box(bedding, "BlanketSide", new Vector3(0f, -0.18f, -1.1f), new Vector3(2.44f, 0.44f, 0.04f), Paint("#FF9FCB", 0.3f));

        var nightstand = Paint("#FFFFFF", 0.25f);
        // The top is at 0.35 + 0.35 = 0.7, the height the lamp's slot is given below; the two have
        // to change together.
        Box(r, "Nightstand", new Vector3(-1.45f, 0.35f, 2.3f), new Vector3(0.7f, 0.7f, 0.6f), nightstand);
        Ball(r, "NightstandKnob", new Vector3(-1.45f, 0.4f, 1.99f), new Vector3(0.08f, 0.08f, 0.04f), Paint("#B78AE0"));
        var lamp = Slot(room, InteriorItemType.Лампа, new Vector3(-1.45f, 0.7f, 2.3f));
        Column(lamp, "LampFoot", Vector3.Zero, 0.25f, 0.06f, Paint("#B78AE0"));
        Column(lamp, "LampStem", Vector3.Zero, 0.06f, 0.5f, Paint("#B78AE0"));
        Solid(lamp, PrimitiveType.Cone, "LampShade", new Vector3(0f, 0.65f, 0f), new Vector3(0.5f, 0.4f, 0.5f), Glow("#FFE9A8"));

        // The slot sits 0.15 before BackZ because the board is 0.3 deep, so its rear edge meets
        // the back wall's depth exactly.
        var shelf = Slot(room, InteriorItemType.Полка, new Vector3(0.9f, 3.6f, BackZ - 0.15f));
        Box(shelf, "Board", Vector3.Zero, new Vector3(1.4f, 0.08f, 0.3f), Paint("#F7D9A8", 0.2f));
        // Books of different heights share one base line: half the board's thickness plus half the
        // book's height. A book of 0.42 is centred at 0.25 and so reaches from 0.04 to 0.46.
        foreach (var (x, h, hex) in new[] { (-0.5f, 0.42f, "#8EE3C8"), (-0.38f, 0.36f, "#FF8FAB"), (-0.26f, 0.44f, "#FFD45C"), (-0.14f, 0.34f, "#9AA8FF") })
            Box(shelf, "Book", new Vector3(x, 0.04f + h / 2f, 0f), new Vector3(0.1f, h, 0.24f), Paint(hex));
        Ball(shelf, "TeddyBody", new Vector3(0.35f, 0.25f, 0f), new Vector3(0.34f, 0.34f, 0.26f), Paint("#E8B98C"));
        Ball(shelf, "TeddyHead", new Vector3(0.35f, 0.52f, 0f), new Vector3(0.26f, 0.24f, 0.22f), Paint("#E8B98C"));

        Picture(r, "Garland", "art/rooms/stars-garland", new Vector3(0f, 4.8f, BackZ - 0.02f), 3.8f, 380);
        return room;
    }

    // ---- the bathroom ----

    internal static HouseRoom Bathroom(Transform house)
    {
        // The room has no slots. The pet's spot at z = 0.6 lies between the tub's front side at
        // -0.15 and its rear side at 1.45, and 0.1 above the floor.
        var room = Room(house, RoomType.Bathroom, "Bathroom", new Color(0.56f, 0.61f, 0.68f), new Color(0.95f, 0.98f, 1f), 0.6f, false, new Vector3(0f, 0.1f, 0.6f));
        var r = room.root.transform;
        RoomKit.Shell(r, Paper("art/rooms/wall-bathroom", 380, 700), Paper("art/rooms/floor-tiles", 380, 800), Paint("#FFFFFF", 0.2f));

        // A big tub in the middle of the room; the pet stands in it.
        var white = Paint("#FFFFFF", 0.5f);
        var tub = Paint("#FFC2DA", 0.45f);
        Box(r, "TubSide", new Vector3(0f, 0.42f, -0.15f), new Vector3(2.7f, 0.84f, 0.16f), tub);
        Box(r, "TubBack", new Vector3(0f, 0.42f, 1.45f), new Vector3(2.7f, 0.84f, 0.16f), tub);
        // Unlike the armchair's arms, these capsules stay upright and are stretched in depth.
        // Around 0.65 they reach from -0.225 to 1.525, which covers the ends of both long sides
        // and closes the tub.
        Solid(r, PrimitiveType.Capsule, "TubEndLeft", new Vector3(-1.3f, 0.42f, 0.65f), new Vector3(0.3f, 0.42f, 1.75f), tub);
        Solid(r, PrimitiveType.Capsule, "TubEndRight", new Vector3(1.3f, 0.42f, 0.65f), new Vector3(0.3f, 0.42f, 1.75f), tub);
        Box(r, "TubRim", new Vector3(0f, 0.86f, -0.15f), new Vector3(2.8f, 0.08f, 0.22f), white);
        Box(r, "TubStripe", new Vector3(0f, 0.4f, -0.24f), new Vector3(2.5f, 0.1f, 0.02f), white);
        // The water's surface is at 0.74, below the sides' upper edge of 0.84, so it looks held by
        // the tub.
        Box(r, "Water", new Vector3(0f, 0.72f, 0.65f), new Vector3(2.5f, 0.04f, 1.5f), Paint("#8FD0F5", 0.5f));
        // Each entry is a position and a width. The height is 0.7 of the width, so the largest
        // blob is 0.45 wide and 0.315 high, flattened like foam.
        foreach (var (p, s) in new[] { (new Vector3(-0.9f, 0.8f, 0.1f), 0.45f), (new Vector3(-0.55f, 0.85f, 0.3f), 0.35f), (new Vector3(0.85f, 0.8f, 0.2f), 0.4f), (new Vector3(1.05f, 0.9f, 0.5f), 0.3f), (new Vector3(-1.05f, 0.95f, 0.5f), 0.28f) })
            Ball(r, "Foam", p, new Vector3(s, s * 0.7f, s), Paint("#FFFFFF", 0.7f));
        foreach (float x in new[] { -1.1f, 1.1f })
            Ball(r, "TubFoot", new Vector3(x, 0.04f, -0.15f), new Vector3(0.2f, 0.12f, 0.2f), Paint("#FFD45C"));
        // The duck squeaks and squashes when tapped, so it is drawn live rather than in the room's picture.
        var duck = Empty(r, "RubberDuck", new Vector3(1.25f, 0.9f, -0.15f));
        // The duck's origin at 0.9 is the top of the rim, 0.86 + 0.04. Its three balls are
        // children of this one object, so they can be moved and squashed together.
        duck.AddComponent<LiveInBackdrop>();
        Ball(duck.transform, "Duck", new Vector3(0f, 0.12f, 0f), new Vector3(0.3f, 0.26f, 0.3f), Paint("#FFD45C"));
        Ball(duck.transform, "DuckHead", new Vector3(-0.05f, 0.36f, -0.07f), new Vector3(0.2f, 0.2f, 0.2f), Paint("#FFD45C"));
        Ball(duck.transform, "DuckBeak", new Vector3(-0.17f, 0.34f, -0.15f), new Vector3(0.1f, 0.05f, 0.1f), Paint("#FF9F5C"));

        var chrome = Paint("#C6D4E8", 0.6f);
        // The pipe starts at 0.9 and is 3.0 long, so it ends at 3.9, the height at which the arm
        // leads off towards the shower head.
        Column(r, "ShowerPipe", new Vector3(-1.2f, 0.9f, 2.9f), 0.07f, 3.0f, chrome);
        Box(r, "ShowerArm", new Vector3(-1.0f, 3.9f, 2.7f), new Vector3(0.45f, 0.07f, 0.07f), chrome);
        Solid(r, PrimitiveType.Cone, "ShowerHead", new Vector3(-0.75f, 3.75f, 2.7f), new Vector3(0.45f, 0.3f, 0.45f), chrome);
        Box(r, "Towel", new Vector3(1.35f, 2.4f, 2.92f), new Vector3(0.7f, 1.0f, 0.06f), Paint("#FF9FCB", 0.2f));
        Box(r, "TowelRail", new Vector3(1.35f, 2.92f, 2.88f), new Vector3(0.9f, 0.06f, 0.08f), chrome);
        Box(r, "Shelf", new Vector3(0.3f, 2.9f, 2.85f), new Vector3(1.1f, 0.07f, 0.28f), Paint("#FFFFFF", 0.2f));
        foreach (var (x, hex) in new[] { (-0.05f, "#FF8FAB"), (0.3f, "#8EE3C8"), (0.6f, "#FFD45C") })
        {
            // The bottle stands on the shelf, whose top is at 2.935. Its height of 0.38 gives the
            // cap its start, 2.94 + 0.38 = 3.32.
            Column(r, "Bottle", new Vector3(x, 2.94f, 2.85f), 0.2f, 0.38f, Paint(hex));
            Column(r, "BottleCap", new Vector3(x, 3.32f, 2.85f), 0.1f, 0.1f, Paint("#FFFFFF"));
        }
        return room;
    }

    // ---- the wardrobe ----

    static HouseRoom Wardrobe(Transform house)
    {
        // The pet is raised by 0.16, the height of the podium below, and shares its z of -0.6.
        // Changing the podium without this spot would leave the pet floating or sunk.
        var room = Room(house, RoomType.Wardrobe, "Wardrobe", new Color(0.64f, 0.54f, 0.62f), new Color(1f, 0.94f, 0.96f), 0.6f, false, new Vector3(0f, 0.16f, -0.6f));
        var r = room.root.transform;
        RoomKit.Shell(r, Paper("art/rooms/wall-wardrobe", 380, 700), Paper("art/rooms/floor-carpet", 380, 800), Paint("#FFFFFF", 0.2f));

        Column(r, "Podium", new Vector3(0f, 0f, -0.6f), 1.9f, 0.16f, Paint("#FFFFFF", 0.4f));
        Column(r, "PodiumRim", new Vector3(0f, 0.12f, -0.6f), 2.0f, 0.04f, Paint("#FFD45C", 0.4f));
        Picture(r, "Mirror", "art/rooms/mirror", new Vector3(0f, 2.3f, BackZ - 0.02f), 1.4f, 280);
        Box(r, "MirrorFrame", new Vector3(0f, 0.6f, 2.93f), new Vector3(1.0f, 0.12f, 0.08f), Paint("#FFD45C"));

        var closet = Paint("#FFFFFF", 0.3f);
        Box(r, "Closet", new Vector3(-1.35f, 1.35f, 2.4f), new Vector3(1.0f, 2.7f, 0.9f), closet);
        Box(r, "ClosetDoor", new Vector3(-1.35f, 1.35f, 1.94f), new Vector3(0.86f, 2.5f, 0.02f), Paint("#FFC2DA", 0.1f));
        Ball(r, "ClosetKnob", new Vector3(-1.05f, 1.35f, 1.92f), new Vector3(0.08f, 0.08f, 0.05f), Paint("#FFD45C"));
        Ball(r, "ClosetHeart", new Vector3(-1.35f, 2.1f, 1.92f), new Vector3(0.3f, 0.26f, 0.04f), Paint("#FF8FAB"));

        var rail = Paint("#FFD45C", 0.4f);
        // The posts stand at 0.75 and 1.75, and the bar, 1.1 long around 1.25, runs from 0.70 to
        // 1.80, so it passes a little beyond both.
        Column(r, "RailPost", new Vector3(0.75f, 0f, 2.3f), 0.07f, 2.4f, rail);
        Column(r, "RailPost", new Vector3(1.75f, 0f, 2.3f), 0.07f, 2.4f, rail);
        Box(r, "RailBar", new Vector3(1.25f, 2.35f, 2.3f), new Vector3(1.1f, 0.06f, 0.06f), rail);
        // A hanger and its dress share one x, so they stay together. The values must stay between
        // the posts at 0.75 and 1.75; the step of 0.33 leaves the dresses, 0.4 wide at the hem,
        // overlapping slightly.
        foreach (var (x, hex) in new[] { (0.92f, "#8EE3C8"), (1.25f, "#B78AE0"), (1.58f, "#FFB38A") })
        {
            Solid(r, PrimitiveType.Torus, "Hanger", new Vector3(x, 2.3f, 2.3f), new Vector3(0.18f, 0.18f, 0.18f), rail, new Vector3(90f, 0f, 0f));
            Solid(r, PrimitiveType.Cone, "Dress", new Vector3(x, 1.7f, 2.3f), new Vector3(0.4f, 1.1f, 0.3f), Paint(hex));
        }
        Column(r, "HatBox", new Vector3(1.25f, 0f, 1.2f), 0.55f, 0.4f, Paint("#FF9FCB"));
        Column(r, "HatBoxLid", new Vector3(1.25f, 0.4f, 1.2f), 0.6f, 0.08f, Paint("#FFFFFF"));
        Picture(r, "Garland", "art/rooms/stars-garland", new Vector3(0f, 4.7f, BackZ - 0.02f), 3.8f, 380);
        return room;
    }

    // ---- the sink room ----

    static HouseRoom SinkRoom(Transform house)
    {
        // The room is furnishable only for the sake of the toothbrush and the toothpaste; its
        // walls and floor have no slots. The pet's z of 1.2 is well behind the counter, which ends
        // at -0.8.
        var room = Room(house, RoomType.SinkRoom, "SinkRoom", new Color(0.56f, 0.62f, 0.64f), new Color(0.96f, 1f, 0.98f), 0.6f, true, new Vector3(0f, 0.3f, 1.2f));
        var r = room.root.transform;
        // The floor picture is the one the bathroom uses, here with a colour as an extra argument
        // so the two floors differ.
        RoomKit.Shell(r, Paper("art/rooms/wall-sink", 380, 700), Paper("art/rooms/floor-tiles", 380, 800, "#DDF5F1"), Paint("#FFFFFF", 0.2f));

        // A close look at the sink: the pet leans over it from behind.
        Picture(r, "Mirror", "art/rooms/mirror", new Vector3(0f, 3.5f, BackZ - 0.02f), 1.5f, 300);
        var white = Paint("#FFFFFF", 0.45f);
        // The counter top ends at 1.13 + 0.04 = 1.17, and the tap and the toothbrush slot start at
        // that height.
        Box(r, "Counter", new Vector3(0f, 0.55f, -1.3f), new Vector3(3.8f, 1.1f, 1.0f), Paint("#F7D9A8", 0.2f));
        Box(r, "CounterTop", new Vector3(0f, 1.13f, -1.3f), new Vector3(3.86f, 0.08f, 1.06f), white);
        foreach (float x in new[] { -1.3f, 1.3f })
        {
            Box(r, "CounterDoor", new Vector3(x, 0.55f, -1.81f), new Vector3(1.0f, 0.8f, 0.02f), Paint("#FFE9C8", 0.1f));
            // The sign flips so that both knobs sit towards the middle of the counter: -1.3 + 0.38
            // = -0.92 on the left and 1.3 - 0.38 = 0.92 on the right.
            Ball(r, "Knob", new Vector3(x + (x < 0f ? 0.38f : -0.38f), 0.6f, -1.83f), new Vector3(0.08f, 0.08f, 0.04f), Paint("#8EE3C8"));
        }
        Solid(r, PrimitiveType.Sphere, "Basin", new Vector3(0f, 1.16f, -1.3f), new Vector3(1.5f, 0.18f, 0.8f), Paint("#DDF2FF", 0.5f));
        var chrome = Paint("#C6D4E8", 0.6f);
        // The tap stands to one side, so it never hides the pet's face.
        Column(r, "Tap", new Vector3(0.62f, 1.17f, -1.0f), 0.1f, 0.32f, chrome);
        // The spout runs from 0.65 to 0.35, so it starts at the tap at 0.62 and points towards the
        // basin in the middle. It lies just under the tap's upper end at 1.49.
        Box(r, "Spout", new Vector3(0.5f, 1.46f, -1.08f), new Vector3(0.3f, 0.07f, 0.07f), chrome);
        // The comparison with 0.6 only tells the two handles apart: the one at 0.5 gets the first
        // colour and the one at 0.76 the second.
        foreach (float x in new[] { 0.5f, 0.76f })
            Ball(r, "TapHandle", new Vector3(x, 1.24f, -0.95f), new Vector3(0.12f, 0.09f, 0.12f), Paint(x < 0.6f ? "#9AA8FF" : "#FF8FAB"));

        var brush = Slot(room, InteriorItemType.Toothbrush, new Vector3(-1.25f, 1.17f, -1.3f));
        Column(brush, "Cup", Vector3.Zero, 0.34f, 0.4f, Paint("#8EE3C8", 0.5f));
        // Brush and bristles are separate boxes, so both need the same tilt of -10 degrees. The
        // tilt leans the upper end towards positive x, which is why the bristles are placed
        // further out, at 0.11 against 0.05.
        Box(brush, "Brush", new Vector3(0.05f, 0.55f, 0f), new Vector3(0.07f, 0.75f, 0.07f), Paint("#FF8FAB"), new Vector3(0f, 0f, -10f));
        Box(brush, "Bristles", new Vector3(0.11f, 0.95f, 0f), new Vector3(0.1f, 0.14f, 0.09f), Paint("#FFFFFF"), new Vector3(0f, 0f, -10f));
        Box(r, "BathMat", new Vector3(0f, 0.015f, -2.9f), new Vector3(1.8f, 0.03f, 0.9f), Paint("#FFB3CF", 0.1f));
        // The mat is 0.03 thick and rests on the floor; the stripe, 0.01 thick around 0.035,
        // begins exactly at its top.
        Box(r, "BathMatStripe", new Vector3(0f, 0.035f, -2.9f), new Vector3(1.5f, 0.01f, 0.12f), Paint("#FFFFFF", 0f));
        foreach (float x in new[] { -0.3f, 0.3f })
            Solid(r, PrimitiveType.Capsule, "Slipper", new Vector3(x, 0.08f, -2.95f), new Vector3(0.26f, 0.25f, 0.2f), Paint("#B78AE0"), new Vector3(90f, 0f, 0f));
        // The tube lies on its side, turned by 90 degrees, so its width of 0.22 becomes its
        // height. Half of that below 1.28 is 1.17, the counter's top, so a thicker tube needs a
        // higher slot.
        var paste = Slot(room, InteriorItemType.Toothpaste, new Vector3(1.2f, 1.28f, -1.35f));
        Solid(paste, PrimitiveType.Capsule, "Tube", Vector3.Zero, new Vector3(0.22f, 0.3f, 0.16f), Paint("#FFFFFF", 0.5f), new Vector3(0f, 0f, 90f));
        Box(paste, "Stripe", new Vector3(0f, 0.03f, -0.06f), new Vector3(0.3f, 0.1f, 0.05f), Paint("#6FC3F0"), new Vector3(0f, 0f, 0f));
        // A column is placed by its foot and is 0.16 high here, so starting it at -0.08 centres
        // the cap on the tube.
        Column(paste, "Cap", new Vector3(-0.4f, -0.08f, 0f), 0.14f, 0.16f, Paint("#6FC3F0"));
        return room;
    }

    // ---- the music room ----

    static HouseRoom MusicRoom(Transform house)
    {
        // The pet stands a little further back than elsewhere, so the drums before it and the panels
        // along the bottom leave it in view.
        var room = Room(house, RoomType.MusicRoom, "MusicRoom", new Color(0.54f, 0.50f, 0.66f), new Color(1f, 0.93f, 0.86f), 0.62f, false, new Vector3(0f, 0f, 0.5f));
        var r = room.root.transform;
        RoomKit.Shell(r, Paper("art/rooms/wall-music", 380, 700), Paper("art/rooms/floor-stage", 380, 800), Paint("#FFD45C", 0.2f));
        Picture(r, "Poster", "art/rooms/poster-music", new Vector3(0f, 3.4f, BackZ - 0.02f), 1.1f, 200);

        // The piano on the left.
        var black = Paint("#3E3460", 0.4f);
        // The body is 1.5 high around 0.75 and so stands on the floor. The key bed and the keys
        // come nearer to the player than the body's front at 2.1, which makes them stick out like
        // a keyboard.
        Box(r, "PianoBody", new Vector3(-1.2f, 0.75f, 2.45f), new Vector3(1.3f, 1.5f, 0.7f), Paint("#FF8FAB", 0.35f));
        Box(r, "PianoKeysBed", new Vector3(-1.2f, 0.92f, 1.95f), new Vector3(1.3f, 0.12f, 0.4f), Paint("#FF8FAB", 0.35f));
        Box(r, "PianoKeys", new Vector3(-1.2f, 1.0f, 1.92f), new Vector3(1.2f, 0.05f, 0.32f), Paint("#FFFFFF", 0.2f));
        // Positions 2 and 6 are left out, which gives the group of two and the group of three
        // black keys found in an octave. The keys therefore stand at x = -1.70, -1.53, -1.19,
        // -1.02 and -0.85.
        for (int i = 0; i < 7; i++)
            if (i != 2 && i != 6) Box(r, "BlackKey", new Vector3(-1.7f + i * 0.17f, 1.05f, 2.0f), new Vector3(0.08f, 0.05f, 0.18f), black);
        Box(r, "MusicStand", new Vector3(-1.2f, 1.75f, 2.2f), new Vector3(0.6f, 0.4f, 0.04f), Paint("#FFFFFF", 0.2f), new Vector3(-15f, 0f, 0f));
        Box(r, "PianoStool", new Vector3(-1.2f, 0.45f, 1.2f), new Vector3(0.6f, 0.1f, 0.4f), Paint("#B78AE0"));
        Column(r, "StoolLeg", new Vector3(-1.2f, 0f, 1.2f), 0.12f, 0.42f, Paint("#B78AE0"));

        // The drum kit the pet plays stands in front; it is built with the room's instruments.

        // The guitar on a stand at the back.
        var guitar = Empty(r, "Guitar", new Vector3(0.05f, 0f, 2.7f)).transform;
        // The tilt is on the parent, so the parts below can be placed as if the guitar stood
        // upright. It turns around the origin at floor level, which keeps the foot in place while
        // the neck leans.
        guitar.localRotation = Quaternion.Euler(0f, 0f, -8f);
        Ball(guitar, "GuitarBody", new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.55f, 0.2f), Paint("#FFB38A"));
        Ball(guitar, "GuitarWaist", new Vector3(0f, 0.85f, 0f), new Vector3(0.46f, 0.42f, 0.2f), Paint("#FFB38A"));
        Ball(guitar, "SoundHole", new Vector3(0f, 0.62f, -0.1f), new Vector3(0.16f, 0.16f, 0.02f), black);
        Box(guitar, "Neck", new Vector3(0f, 1.45f, 0f), new Vector3(0.1f, 0.95f, 0.08f), Paint("#C98F5E"));
        Box(guitar, "Head", new Vector3(0f, 1.98f, 0f), new Vector3(0.16f, 0.2f, 0.08f), Paint("#C98F5E"));

        // Two spotlights over the stage.
        foreach (float x in new[] { -1.2f, 1.2f })
        {
            // The sign of x mirrors the sideways tilt, so one line serves both lamps.
            Solid(r, PrimitiveType.Cylinder, "Spotlight", new Vector3(x, 5.2f, 0f), new Vector3(0.35f, 0.25f, 0.35f), black, new Vector3(25f, 0f, x < 0f ? -20f : 20f));
            // Multiplying by 0.93 pulls the glow 0.084 towards the middle on either side, from 1.2
            // to 1.116, and it sits 0.25 below the lamp's centre.
            Ball(r, "SpotlightGlow", new Vector3(x * 0.93f, 4.95f, -0.12f), new Vector3(0.26f, 0.1f, 0.26f), Glow("#FFF3B8"));
        }
        Picture(r, "Garland", "art/rooms/stars-garland", new Vector3(0f, 4.6f, BackZ - 0.02f), 3.8f, 380);
        return room;
    }

    // ---- the health-care room ----

    static HouseRoom HealthCareRoom(Transform house)
    {
        // The room switcher lifts this room by two units on screens of the usual shape; its
        // content sits two units lower, so it stands on the same floor as every other room.
        var root = Empty(house, "HealthCareRoom", Vector3.Zero);
        // Room creates the root itself, so a content object under that root cannot be ready to
        // pass in. Its steps are therefore repeated here, and a change to what Room sets up must
        // be made here too.
        var content = Empty(root.transform, "Content", new Vector3(0f, -2f, 0f)).transform;
        var light = root.AddComponent<RoomLight>();
        light.ambient = new Color(0.6f, 0.64f, 0.62f);
        light.sunColor = new Color(0.98f, 1f, 0.98f);
        light.sunIntensity = 0.6f;
        // No itemPositions is set for this room, so Slot cannot be used in it.
        var room = new HouseRoom { roomType = RoomType.HealthCareRoom, root = root };
        // The anchor is under the content, so it moves with the couch. Its height of 0.72 is just
        // below the pad's top at 0.66 + 0.07 = 0.73.
        room.unicornParent = Empty(content, "UnicornParent", new Vector3(0f, 0.72f, 0.3f)).transform;
        // From here on r is the lowered content and not the root as in the other rooms. Anything
        // hung on the root would stand two units above the rest of the furniture.
        var r = content;
        RoomKit.Shell(r, Paper("art/rooms/wall-health", 380, 700), Paper("art/rooms/floor-health", 380, 800), Paint("#8FD6BC", 0.2f));

        var mint = Paint("#8FD6BC", 0.35f);
        Box(r, "CouchBase", new Vector3(0f, 0.35f, 0.4f), new Vector3(2.4f, 0.5f, 1.3f), mint);
        Box(r, "CouchPad", new Vector3(0f, 0.66f, 0.4f), new Vector3(2.3f, 0.14f, 1.2f), Paint("#FFFFFF", 0.3f));
        Ball(r, "CouchPillow", new Vector3(-0.8f, 0.8f, 0.55f), new Vector3(0.6f, 0.22f, 0.5f), Paint("#FFE3EE", 0.4f));
        // The legs are 0.12 high and the base begins at 0.35 - 0.25 = 0.10, so they reach slightly
        // into it.
        foreach (float x in new[] { -1.0f, 1.0f })
            Column(r, "CouchLeg", new Vector3(x, 0f, 0.4f), 0.12f, 0.12f, Paint("#C6D4E8"));

        Box(r, "Cabinet", new Vector3(-1.2f, 3.2f, 2.8f), new Vector3(1.0f, 1.1f, 0.35f), Paint("#FFFFFF", 0.3f));
        // The cabinet's front is at 2.8 - 0.175 = 2.625, so the picture at 2.6 sits just before
        // its door.
        Picture(r, "Cross", "art/rooms/first-aid", new Vector3(-1.2f, 3.15f, 2.6f), 0.7f, 160);
        Picture(r, "Chart", "art/rooms/heart-chart", new Vector3(1.05f, 3.1f, BackZ - 0.02f), 0.95f, 200);
        Box(r, "Shelf", new Vector3(0.9f, 1.85f, 2.85f), new Vector3(1.3f, 0.07f, 0.28f), Paint("#FFFFFF", 0.2f));
        foreach (var (x, hex) in new[] { (0.45f, "#FF8FAB"), (0.8f, "#9AA8FF"), (1.15f, "#FFD45C") })
        {
            // The shelf ends at 1.885 and the potion begins at 2.05 - 0.15 = 1.90, so it appears
            // to rest there. The neck starts at 2.18, inside the ball's top at 2.20, which hides
            // the joint.
            Ball(r, "Potion", new Vector3(x, 2.05f, 2.85f), new Vector3(0.26f, 0.3f, 0.26f), Paint(hex, 0.6f));
            Column(r, "PotionNeck", new Vector3(x, 2.18f, 2.85f), 0.1f, 0.14f, Paint("#FFFFFF"));
        }
        Plant(r, new Vector3(1.5f, 0f, 1.8f));
        HangingLamp(r, new Vector3(0f, 5.3f, 0.6f), "#BFE9D9");
        return room;
    }
}

/*
 * Builds the room as a tree of objects under one "LivingRoom" root and returns the materials that
 * colour it. Build works from the back wall forwards, making a mesh for each piece and handing it
 * to PetModelBuilder.Part with a material and a place. Most materials come from Furniture, which
 * also records them in the Room, so a caller holding the Room can change the colours after
 * building. Nothing is kept between calls; each one makes a new root and new materials.
 */
using System.Numerics;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// A cosy living room behind the pet: a papered wall with a window, curtains and pictures (SVG art),
/// a wooden floor, a round rug for the pet to stand on, a sofa with cushions, a lamp, a plant and toys.
/// </summary>
public static class LivingRoomBuilder
{
    /// <summary>
    /// The wall and floor have fields of their own and are not in the furniture list, and the
    /// shared shadow material is in neither. Build fills both fields before it returns, so only a
    /// Room made elsewhere would hold nulls.
    /// </summary>
    public sealed class Room
    {
        public Material wall = null!;
        public Material floor = null!;
        public readonly List<Material> furniture = new();
    }

    /// <summary>
    /// With no parent the root stays at the top of the scene; with one, the room takes its place
    /// relative to that parent.
    /// </summary>
    public static Room Build(Transform? parent = null)
    {
        var room = new Room();
        var root = new GameObject("LivingRoom").transform;
        if (parent is not null) root.SetParent(parent, false);

        room.wall = new Material(Material.Unlit) { name = "Wallpaper", mainTexture = SvgArt.LoadTexture("art/rooms/livingroom-wall", 1000, 1600) };
        // The 1.6 matches the 1000 by 1600 wall art, so change both together or the picture
        // stretches.
        float wallW = 4.2f, wallH = wallW * 1.6f;
        PetModelBuilder.Part(root, "Wall", PrimitiveMeshes.Quad(wallW, wallH), room.wall, new Vector3(0f, wallH * 0.5f - 0.35f, 3.3f));

        room.floor = new Material { name = "Floor", mainTexture = SvgArt.LoadTexture("art/rooms/floor", 512, 512), color = Color.white };
        room.floor.SetColor("_RimColor", Color.clear);
        var floorMesh = PrimitiveMeshes.Plane(9f, 11f);
        // Multiplying the UVs tiles the floor art: with UVs from 0 to 1, 4 by 5 repeats over 9 by
        // 11 units give nearly square tiles of 2.25 by 2.2.
        floorMesh.uv = floorMesh.uv.Select(uv => uv * new Vector2(4f, 5f)).ToArray();
        PetModelBuilder.Part(root, "Floor", floorMesh, room.floor, new Vector3(0f, 0f, -1.9f));

        var trim = Furniture(room, "Skirting", "#FFF6EE");
        // Runs just in front of the wall, at z 3.26 against 3.3, so the wall does not hide it.
        PetModelBuilder.Part(root, "Skirting", SoftMeshes.Tube(new[] { new Vector3(-4f, 0.1f, 3.26f), new Vector3(4f, 0.1f, 3.26f) }, _ => 0.1f, _ => Color.white, 10, 4, flatten: 0.5f), trim);

        // The rug, in soft rings.
        Color[] rings = { Color.Hex("#E7D9FF"), Color.Hex("#FFD3E6"), Color.Hex("#FFF2DA"), Color.Hex("#D2C0FA"), Color.Hex("#FFFFFF") };
        var rugMaterial = Furniture(room, "Rug", "#FFFFFF");
        // Must follow the Furniture call, which sets a pale rim on each material it makes.
        rugMaterial.SetColor("_RimColor", Color.clear);
        // t picks the ring: 0.5 gives 2.1, so ring 2, and the white last ring starts at 4 / 4.2,
        // about 0.95, leaving a thin edge. Min keeps the index inside the array. The scale turns
        // the round disc into an oval, lifted slightly so it does not flicker against the floor.
        PetModelBuilder.Part(root, "Rug", SoftMeshes.Disc(1f, t => rings[Math.Min((int)(t * 4.2f), rings.Length - 1)], 64, 24), rugMaterial,
            new Vector3(0f, 0.006f, 0f), null, new Vector3(1.45f, 1f, 1.05f));

        // The sofa behind the pet.
        var sofa = PetModelBuilder.Node(root, "Sofa", new Vector3(0.15f, 0f, 2.45f));
        var mint = Furniture(room, "Sofa", "#A6E3CF");
        var mintDark = Furniture(room, "SofaShade", "#8CD3BD");
        // Swells the seat by 12% around its middle, fading to nothing once d.Y reaches a third
        // either way.
        PetModelBuilder.Part(sofa, "Seat", SoftMeshes.Blob(new Vector3(1.25f, 0.22f, 0.45f), d => 1f + 0.12f * MathF.Max(0f, 1f - MathF.Abs(d.Y) * 3f)), mint, new Vector3(0f, 0.42f, 0f));
        PetModelBuilder.Part(sofa, "Back", SoftMeshes.Blob(new Vector3(1.3f, 0.5f, 0.22f)), mintDark, new Vector3(0f, 0.85f, 0.3f));
        foreach (float side in new[] { -1f, 1f })
        {
            PetModelBuilder.Part(sofa, side < 0 ? "ArmR" : "ArmL", SoftMeshes.Blob(new Vector3(0.2f, 0.34f, 0.5f), segments: 24, rings: 16), mint, new Vector3(side * 1.28f, 0.55f, 0.02f));
            // Furniture runs once per pass here, so the list gets two separate "SofaFoot"
            // materials; a name does not pick out a single entry.
            PetModelBuilder.Part(sofa, side < 0 ? "FootR" : "FootL", SoftMeshes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.06f, 0f), new Vector2(0.07f, 0.2f), new Vector2(0f, 0.2f) }), Furniture(room, "SofaFoot", "#E8B48C"), new Vector3(side * 1.1f, 0f, -0.2f));
        }
        var pink = Furniture(room, "CushionPink", "#FFB6D3");
        var lemon = Furniture(room, "CushionLemon", "#FFE48F");
        PetModelBuilder.Part(sofa, "CushionA", SoftMeshes.Blob(new Vector3(0.3f, 0.28f, 0.1f), segments: 24, rings: 16), pink, new Vector3(-0.72f, 0.8f, 0.06f), Quaternion.Euler(-8f, 0f, 12f));
        PetModelBuilder.Part(sofa, "CushionB", SoftMeshes.Blob(new Vector3(0.27f, 0.26f, 0.1f), segments: 24, rings: 16), lemon, new Vector3(0.74f, 0.78f, 0.06f), Quaternion.Euler(-8f, 0f, -10f));

        // A floor lamp and a plant, either side.
        var lamp = PetModelBuilder.Node(root, "Lamp", new Vector3(-1.35f, 0f, 1.6f));
        var brass = Furniture(room, "LampPole", "#F2C98F");
        PetModelBuilder.Part(lamp, "Base", SoftMeshes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.22f, 0f), new Vector2(0.2f, 0.05f), new Vector2(0f, 0.07f) }), brass);
        PetModelBuilder.Part(lamp, "Pole", SoftMeshes.Tube(new[] { new Vector3(0f, 0.05f, 0f), new Vector3(0f, 1.75f, 0f) }, _ => 0.025f, _ => Color.white, 10, 4), brass);
        var shade = new Material(Material.Unlit) { name = "LampShade", color = Color.Hex("#FFF0C4") };
        // The shade is unlit and so is not made by Furniture; without this line, code going
        // through the furniture list would miss it.
        room.furniture.Add(shade);
        PetModelBuilder.Part(lamp, "Shade", SoftMeshes.Lathe(new[] { new Vector2(0.34f, 0f), new Vector2(0.36f, 0.02f), new Vector2(0.22f, 0.34f), new Vector2(0.2f, 0.36f) }), shade, new Vector3(0f, 1.68f, 0f));

        var plant = PetModelBuilder.Node(root, "Plant", new Vector3(1.3f, 0f, 1.75f));
        PetModelBuilder.Part(plant, "Pot", SoftMeshes.Lathe(new[] { new Vector2(0f, 0f), new Vector2(0.2f, 0f), new Vector2(0.26f, 0.36f), new Vector2(0.28f, 0.4f), new Vector2(0.24f, 0.42f), new Vector2(0f, 0.4f) }), Furniture(room, "Pot", "#FFB48A"));
        var leaf = Furniture(room, "Leaves", "#9BDDAF");
        var leafDark = Furniture(room, "LeavesDark", "#7ECC99");
        for (int i = 0; i < 7; i++)
        {
            float a = i / 7f * MathF.Tau;
            // Leans each leaf outwards by about 27 degrees, since 0.5 sideways to 1 up is a slope
            // of one half.
            var dir = new Vector3(MathF.Cos(a) * 0.5f, 1f, MathF.Sin(a) * 0.5f);
            PetModelBuilder.Part(plant, "Leaf" + i, SoftMeshes.Blob(new Vector3(0.1f, 0.32f, 0.05f), segments: 16, rings: 12), i % 2 == 0 ? leaf : leafDark,
                new Vector3(MathF.Cos(a) * 0.12f, 0.68f, MathF.Sin(a) * 0.12f), PetModelBuilder.Rotation(Vector3.UnitY, Vector3.Normalize(dir)));
        }

        // Toys on the floor.
        var ball = Furniture(room, "Ball", "#FFFFFF");
        Color[] stripes = { Color.Hex("#FF9CC9"), Color.Hex("#FFFFFF"), Color.Hex("#9CD0FF"), Color.Hex("#FFFFFF"), Color.Hex("#FFE27F"), Color.Hex("#FFFFFF") };
        // The angle around the ball becomes 0 to 1, then a stripe number: d along +X gives 0.5 * 6
        // = 3. An angle of exactly pi gives 6, which the remainder wraps back to stripe 0.
        PetModelBuilder.Part(root, "Ball", SoftMeshes.Blob(new Vector3(0.16f), null, d => stripes[(int)((MathF.Atan2(d.Z, d.X) / MathF.Tau + 0.5f) * stripes.Length) % stripes.Length]),
            ball, new Vector3(0.98f, 0.16f, -0.75f), Quaternion.Euler(20f, 0f, 30f));
        var blockA = Furniture(room, "BlockA", "#C8A6FF");
        var blockB = Furniture(room, "BlockB", "#FFC09A");
        PetModelBuilder.Part(root, "BlockA", Rounded(0.24f), blockA, new Vector3(-1.02f, 0.12f, -0.6f), Quaternion.Euler(0f, 25f, 0f));
        // Rests on BlockA, whose top is at 0.24: half of this block's 0.2 added to that gives
        // 0.34. Resizing either block means working this out again.
        PetModelBuilder.Part(root, "BlockB", Rounded(0.2f), blockB, new Vector3(-0.95f, 0.34f, -0.6f), Quaternion.Euler(0f, -10f, 0f));

        // Soft shadows under the furniture.
        var shadowMaterial = new Material(Material.Unlit) { name = "RoomShadow", renderQueue = 3000 };
        // Opacity falls from 0.3 at the centre through about 0.11 halfway to 0 at the rim, so no
        // edge shows. All five shadows share this mesh and material, and only their scales differ.
        var shadowMesh = SoftMeshes.Disc(1f, t => new Color(0.45f, 0.28f, 0.35f, 0.3f * MathF.Pow(1f - t, 1.5f)));
        PetModelBuilder.Part(root, "SofaShadow", shadowMesh, shadowMaterial, new Vector3(0.15f, 0.008f, 2.45f), null, new Vector3(1.7f, 1f, 0.7f));
        // Sits at 0.012, above the rug's 0.006, because the ball stands on the rug; the block
        // shadow does the same.
        PetModelBuilder.Part(root, "BallShadow", shadowMesh, shadowMaterial, new Vector3(0.98f, 0.012f, -0.72f), null, new Vector3(0.22f, 1f, 0.2f));
        PetModelBuilder.Part(root, "BlockShadow", shadowMesh, shadowMaterial, new Vector3(-1.02f, 0.012f, -0.58f), null, new Vector3(0.26f, 1f, 0.24f));
        PetModelBuilder.Part(root, "PlantShadow", shadowMesh, shadowMaterial, new Vector3(1.3f, 0.008f, 1.75f), null, new Vector3(0.36f, 1f, 0.34f));
        PetModelBuilder.Part(root, "LampShadow", shadowMesh, shadowMaterial, new Vector3(-1.35f, 0.008f, 1.6f), null, new Vector3(0.3f, 1f, 0.3f));
        return room;
    }

    /// <summary>
    /// Each call makes and records a new material, so pieces that should change colour together
    /// must share one result, as the sofa's seat and arms do.
    /// </summary>
    static Material Furniture(Room room, string name, string colour)
    {
        var m = new Material { name = name, color = Color.Hex(colour) };
        m.SetColor("_RimColor", new Color(1f, 0.95f, 0.95f, 0.35f));
        room.furniture.Add(m);
        return m;
    }

    /// <summary>A toy block: a cube with well rounded corners.</summary>
    static Mesh Rounded(float size) =>
        SoftMeshes.Deformed(d =>
        {
            // Push the sphere towards a cube: the larger of the axes sets the reach.
            float m = MathF.Max(MathF.Abs(d.X), MathF.Max(MathF.Abs(d.Y), MathF.Abs(d.Z)));
            // Dividing by the largest axis puts the point on a cube's surface; the floor of 1e-4
            // prevents division by zero.
            var cube = d / MathF.Max(m, 1e-4f);
            // Going 0.8 of the way keeps the corners round: a face centre reaches the full half
            // size, a corner only about 0.92 of it along each axis.
            return Vector3.Lerp(d, cube, 0.8f) * size * 0.5f;
        }, null, 24, 16, "Block");
}

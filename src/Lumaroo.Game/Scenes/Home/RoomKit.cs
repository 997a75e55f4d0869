using System.Numerics;
using Lumaroo.Core;

namespace Lumaroo.Scenes;

/// <summary>
/// The pieces the rooms of the house are built from: soft-lit solids in the house's colours,
/// papered walls and floors drawn from SVG art, flat pictures on the walls, and the named places
/// where the furniture stands. The solids carry no colliders, so they never catch a tap meant for the pet.
/// </summary>
public static class RoomKit
{
    /// <summary>Inside a room: the back wall stands at this depth, the side walls at plus and minus <see cref="SideX"/>.</summary>
    public const float BackZ = 3f;
    public const float SideX = 1.9f;
    public const float FrontZ = -5f;
    public const float WallHeight = 7f;

    static readonly Dictionary<string, Material> colours = new();
    static readonly Dictionary<string, Material> papers = new();
    static readonly Dictionary<string, Material> glows = new();

    /// <summary>A soft-lit colour with a gentle rim of light, shared by everything of that colour.</summary>
    public static Material Paint(string hex, float rim = 0.35f)
    {
        string key = hex + "/" + rim.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (colours.TryGetValue(key, out var m) && m != null) return m;
        m = new Material { name = "Paint " + hex, color = Color.Hex(hex) };
        m.SetColor("_RimColor", Color.white.WithAlpha(rim));
        m.SetFloat("_RimPower", 2.5f);
        colours[key] = m;
        return m;
    }

    /// <summary>A colour that shines by itself: lamp shades, screens, bulbs.</summary>
    public static Material Glow(string hex)
    {
        if (glows.TryGetValue(hex, out var m) && m != null) return m;
        m = new Material(Material.Unlit) { name = "Glow " + hex, color = Color.Hex(hex) };
        glows[hex] = m;
        return m;
    }

    /// <summary>A surface papered with an SVG drawing (wallpaper, tiles, planks), without rim light.</summary>
    public static Material Paper(string art, int width, int height, string tint = "#FFFFFF")
    {
        string key = art + "/" + tint;
        if (papers.TryGetValue(key, out var m) && m != null) return m;
        m = new Material { name = "Paper " + art, color = Color.Hex(tint), mainTexture = SvgArt.LoadTexture(art, width, height) };
        m.SetColor("_RimColor", Color.clear);
        // Papered surfaces read as their drawings: the room's own light only warms them a little.
        m.SetColor("_Ambient", new Color(0.52f, 0.51f, 0.52f));
        papers[key] = m;
        return m;
    }

    public static GameObject Empty(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        return go;
    }

    /// <summary>A solid of <paramref name="type"/> with its centre at <paramref name="position"/>; a cube is sized by <paramref name="scale"/>.</summary>
    public static GameObject Solid(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Material material, Vector3 euler = default)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        if (euler != default) go.transform.localRotation = Quaternion.Euler(euler.X, euler.Y, euler.Z);
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Shared(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        return go;
    }

    public static GameObject Box(Transform parent, string name, Vector3 position, Vector3 size, Material material, Vector3 euler = default) =>
        Solid(parent, PrimitiveType.Cube, name, position, size, material, euler);

    public static GameObject Ball(Transform parent, string name, Vector3 position, Vector3 size, Material material) =>
        Solid(parent, PrimitiveType.Sphere, name, position, size, material);

    /// <summary>An upright cylinder of the given diameter and height, standing on <paramref name="bottom"/>.</summary>
    public static GameObject Column(Transform parent, string name, Vector3 bottom, float diameter, float height, Material material) =>
        Solid(parent, PrimitiveType.Cylinder, name, bottom + new Vector3(0f, height / 2f, 0f), new Vector3(diameter, height / 2f, diameter), material);

    /// <summary>A flat upright rectangle facing the camera.</summary>
    public static GameObject Panel(Transform parent, string name, Vector3 centre, Vector2 size, Material material, float yaw = 0f)
    {
        var go = Solid(parent, PrimitiveType.Quad, name, centre, new Vector3(size.X, size.Y, 1f), material);
        if (yaw != 0f) go.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
        return go;
    }

    /// <summary>A flat picture from SVG art, <paramref name="width"/> units wide, drawn in front of what is behind it.</summary>
    public static SpriteRenderer Picture(Transform parent, string name, string art, Vector3 position, float width, int pixels = 256, int order = 0)
    {
        var size = SvgArt.NaturalSize(art);
        int pixelHeight = size.X > 0f ? (int)MathF.Round(pixels * size.Y / size.X) : pixels;
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = SvgArt.LoadSprite(art, pixels, pixelHeight, pixels / width);
        sprite.sortingOrder = order;
        return sprite;
    }

    /// <summary>
    /// The room's shell: the papered back wall, the two side walls that give it depth, the floor
    /// and a skirting board along the walls.
    /// </summary>
    public static void Shell(Transform room, Material wall, Material floor, Material skirting, Transform? wallParent = null, Transform? floorParent = null)
    {
        var walls = wallParent ?? room;
        var floors = floorParent ?? room;
        float depth = BackZ - FrontZ;
        Panel(walls, "BackWall", new Vector3(0f, WallHeight / 2f, BackZ), new Vector2(SideX * 2f, WallHeight), wall);
        Panel(walls, "LeftWall", new Vector3(-SideX, WallHeight / 2f, BackZ - depth / 2f), new Vector2(depth, WallHeight), wall, -90f);
        Panel(walls, "RightWall", new Vector3(SideX, WallHeight / 2f, BackZ - depth / 2f), new Vector2(depth, WallHeight), wall, 90f);
        var floorQuad = Solid(floors, PrimitiveType.Plane, "Floor", new Vector3(0f, 0f, (BackZ + FrontZ) / 2f), new Vector3(SideX * 2f / 10f, 1f, depth / 10f), floor);
        floorQuad.name = "Floor";
        Box(room, "SkirtingBack", new Vector3(0f, 0.1f, BackZ - 0.03f), new Vector3(SideX * 2f, 0.2f, 0.06f), skirting);
        Box(room, "SkirtingLeft", new Vector3(-SideX + 0.03f, 0.1f, BackZ - depth / 2f), new Vector3(0.06f, 0.2f, depth), skirting);
        Box(room, "SkirtingRight", new Vector3(SideX - 0.03f, 0.1f, BackZ - depth / 2f), new Vector3(0.06f, 0.2f, depth), skirting);
    }

    /// <summary>The place of one furnishable thing, named as the interiors know it; its placeholder is built inside it.</summary>
    public static Transform Slot(Transform itemPositions, InteriorItemType type, Vector3 position, List<Transform> slots)
    {
        var go = Empty(itemPositions, type.ToString(), position);
        slots.Add(go.transform);
        return go.transform;
    }

    /// <summary>A lamp hanging from above the picture, whose shade glows.</summary>
    public static void HangingLamp(Transform room, Vector3 at, string shade, string cord = "#8C7FB0")
    {
        Column(room, "LampCord", at + new Vector3(0f, 0.5f, 0f), 0.03f, 3f, Paint(cord, 0f));
        Solid(room, PrimitiveType.Cone, "LampShade", at + new Vector3(0f, 0.25f, 0f), new Vector3(0.9f, 0.5f, 0.9f), Paint(shade, 0.6f));
        Ball(room, "LampBulb", at, new Vector3(0.28f, 0.28f, 0.28f), Glow("#FFF6D8"));
    }
}

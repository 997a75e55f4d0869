/*
 * Turns the furniture already standing in the rooms into patterns and variants, and gives each
 * room a RoomInterior listing the items it can show. Build matches catalogue items to places by
 * name, Prepare empties a place into a pattern, and Dress restyles one copy per variant. It needs
 * home.rooms filled beforehand, and HomeStartUp later indexes home.interiors for all five room
 * types, so a room absent here has no entry there.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Rooms;
using static Lumaroo.Scenes.RoomKit;

namespace Lumaroo.Scenes;

/// <summary>
/// The five furnishable rooms' interiors. Each place's own furniture becomes the pattern its variants
/// are made from: a wall or floor becomes the model the papers go on; an object is copied once per
/// variant, with the variant's colours, pictures and extra pieces. The patterns wait, switched off,
/// outside the house; the interiors build what is in use into the places at start-up. A place whose
/// data could not be read keeps its own furniture.
/// </summary>
public static class InteriorBuilder
{
    /// <summary>The rooms in the order the start-up builds them.</summary>
    public static readonly RoomType[] Rooms = { RoomType.Livingroom, RoomType.Toilet, RoomType.SinkRoom, RoomType.Badroom, RoomType.Kitchen };

    public static void Build(HomeSceneParts home)
    {
        var items = InteriorCatalogue.Load();
        var templates = new GameObject("InteriorTemplates");
        // Switching off this one parent keeps everything under it inactive, without touching the
        // pieces' own active flags.
        templates.SetActive(false);
        foreach (var type in Rooms)
        {
            if (!home.rooms.TryGetValue(type, out var room)) continue;
            var interior = room.root.AddComponent<RoomInterior>();
            interior.roomType = type;
            interior.ItemPosiotions = room.slots.ToList();
            foreach (var slot in room.slots)
            {
                // The place's name must equal the enum member's name exactly, including case;
                // otherwise the place is left as it was built.
                var item = items.FirstOrDefault(i => i.interiorItemType.ToString() == slot.name);
                if (item is null) continue;
                // Two places with the same name find the same item. Only the first is prepared, so
                // its pattern is not overwritten by the second, which keeps its furniture.
                if (interior.interiorItems.Contains(item)) continue;
                Prepare(item, slot, templates.transform);
                interior.interiorItems.Add(item);
            }
            home.interiors[type] = interior;
        }
    }

    static void Prepare(InteriorItemSO item, Transform slot, Transform templates)
    {
        // The pattern sits at zero and children move with their local placement kept, so offsets
        // from the place carry over. Each move shrinks childCount, which is why the loop keeps
        // taking child 0.
        var pattern = RoomKit.Empty(templates, slot.name, Vector3.Zero);
        while (slot.childCount > 0) slot.GetChild(0).SetParent(pattern.transform, false);
        if (item.useMaterial)
        {
            item.modelPrefab = pattern;
            // A variant without its own paper uses the item's, so such variants differ only by
            // tint.
            foreach (var c in item.components)
                c.material = Paper(string.IsNullOrEmpty(c.paper) ? item.paper : c.paper, item.paperWidth, item.paperHeight, c.tint);
            return;
        }
        // Every variant is copied from the undressed pattern, so one variant's colours and hidden
        // pieces never leak into the next.
        foreach (var c in item.components)
        {
            var copy = EngineObject.Instantiate(pattern, templates);
            copy.name = slot.name;
            Dress(copy.transform, c);
            c.prefab = copy;
        }
    }

    /// <summary>Gives a copy of the room's piece the variant's look.</summary>
    static void Dress(Transform copy, InteriorItemComponentSO c)
    {
        // The pieces are gathered before any extra part is added, so the paints and hides below
        // reach only the original furniture, even if a part has the same name.
        var pieces = new List<Transform>();
        Collect(copy, pieces);
        foreach (var p in pieces)
        {
            foreach (var paint in c.paints)
            {
                if (paint.name != p.name) continue;
                if (!string.IsNullOrEmpty(paint.colour) && p.GetComponent<MeshRenderer>() is { } mesh)
                {
                    var old = mesh.sharedMaterial;
                    // The mesh gets a replacement material instead of having the old one
                    // recoloured, since other copies may share it. Unlit pieces stay glowing, and
                    // lit ones keep their rim strength.
                    mesh.sharedMaterial = old is not null && old.shader == Material.Unlit ? Glow(paint.colour) : Paint(paint.colour, RimOf(old));
                }
                if (!string.IsNullOrEmpty(paint.art) && p.GetComponent<SpriteRenderer>() is { } sprite && sprite.sprite is { } was)
                {
                    // The new picture keeps the old one's width in pixels and world units, and its
                    // height follows the art's proportions. A 200-pixel sprite 2 units wide, given
                    // 100 by 150 art, becomes 200 by 300 pixels at 100 pixels per unit, so 3 units
                    // tall. Art with no natural width is made square.
                    float width = was.worldSize.X;
                    int pixels = (int)MathF.Round(was.rect.width);
                    var size = SvgArt.NaturalSize(paint.art);
                    int height = size.X > 0f ? (int)MathF.Round(pixels * size.Y / size.X) : pixels;
                    sprite.sprite = SvgArt.LoadSprite(paint.art, pixels, height, pixels / width);
                }
            }
            if (Array.IndexOf(c.hide, p.name) >= 0) p.gameObject.SetActive(false);
        }
        foreach (var part in c.parts) Build(copy, part);
    }

    /// <summary>
    /// The rim strength is kept in the rim colour's alpha; a piece with no material gets 0.35.
    /// </summary>
    static float RimOf(Material? m) => m is null ? 0.35f : m.GetColor("_RimColor").a;

    /// <summary>
    /// Lists all descendants depth first, parents before their children, leaving out the starting
    /// transform itself.
    /// </summary>
    static void Collect(Transform t, List<Transform> into)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            into.Add(child);
            Collect(child, into);
        }
    }

    static void Build(Transform parent, InteriorPart p)
    {
        var material = p.glow ? Glow(p.colour) : Paint(p.colour, p.rim);
        // An unknown or missing shape becomes a box. Pictures, balls and columns ignore the part's
        // rotation, and a column reads only X and Y of its size.
        switch (p.shape)
        {
            case "picture": Picture(parent, p.name, p.art, p.position, p.width, p.pixels); break;
            case "ball": Ball(parent, p.name, p.position, p.size, material); break;
            case "column": Column(parent, p.name, p.position, p.size.X, p.size.Y, material); break;
            case "capsule": Solid(parent, PrimitiveType.Capsule, p.name, p.position, p.size, material, p.euler); break;
            case "cone": Solid(parent, PrimitiveType.Cone, p.name, p.position, p.size, material, p.euler); break;
            case "cylinder": Solid(parent, PrimitiveType.Cylinder, p.name, p.position, p.size, material, p.euler); break;
            case "torus": Solid(parent, PrimitiveType.Torus, p.name, p.position, p.size, material, p.euler); break;
            default: Box(parent, p.name, p.position, p.size, material, p.euler); break;
        }
    }
}

/*
 * Builds a page of physics, tiles and effects under one root object, placed around Origin and seen
 * by its own camera. Build switches the root off first, fills it through one helper for each
 * piece, then hands the camera and the effects pool to PlaygroundTouch, and the camera to
 * PointerTrail. It returns the root still switched off. Pages makes a separate canvas whose
 * GalleryPages component turns the two groups of objects on and off, so the root must be in its
 * second group to be seen.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers;
using static Lumaroo.Scenes.Kit.InterfaceKit;

namespace Lumaroo.Scenes.Looks;

/// <summary>
/// The gallery's second page, the engine pieces of the mini-games: balls that heap in a walled box
/// and scatter on a tap, a tile map, a trail after the pointer, a flat polygon built at run time
/// and a pooled burst. It lies far from the first page's world and has its own camera.
/// </summary>
public static class GalleryPlayground
{
    /// <summary>
    /// Positions on this page are world positions with this added, so changing it moves the whole
    /// page together.
    /// </summary>
    static readonly Vector3 Origin = new(100f, 0f, 0f);

    static readonly string[] BallColours = { "#FF7A9C", "#FFD45C", "#8EE3C8", "#9AA8FF", "#C69BFF" };

    public static GameObject Build()
    {
        var root = new GameObject("Playground");
        // The root is off before it has children, so the balls don't start to fall until the page
        // is first shown.
        root.SetActive(false);
        var t = root.transform;

        var camObject = Child(t, "Playground Camera", Origin + new Vector3(0f, 0f, -10f));
        var cam = camObject.AddComponent<Camera>();
        cam.orthographic = true;
        // This is half the height of the view: the camera sees from 9.6 below Origin to 9.6 above
        // it, and the tile floor starts exactly at the lower edge.
        cam.orthographicSize = 9.6f;
        cam.depth = 1f;
        cam.backgroundColor = Color.Hex("#F3ECFF");

        TileFloor(t);
        var effects = Effects(t);
        WalledBox(t);
        Balls(t);
        Star(t, Origin + new Vector3(-2.6f, 7.6f, 0f));

        var trailObject = Child(t, "Pointer trail", Origin + new Vector3(2.6f, 7.6f, 0f));
        var trail = trailObject.AddComponent<TrailRenderer>();
        trail.time = 0.8f;
        trail.startWidth = 0.45f;
        trail.endWidth = 0.02f;
        trail.minVertexDistance = 0.08f;
        trail.startColor = Color.Hex("#9AA8FF");
        trail.endColor = Color.Hex("#FF7A9C").WithAlpha(0f);
        trail.sortingOrder = 6;
        var follow = trailObject.AddComponent<PointerTrail>();
        follow.view = cam;
        follow.rest = trailObject.transform.position;

        var touch = root.AddComponent<PlaygroundTouch>();
        touch.view = cam;
        touch.effects = effects;
        // The point lies between the walls, 0.8 below their tops at 6.3.
        touch.idleBurstAt = Origin + new Vector3(0f, 5.5f, 0f);
        return root;
    }

    /// <summary>
    /// The position is set after parenting and is a world position, so callers add Origin
    /// themselves.
    /// </summary>
    static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        return go;
    }

    /// <summary>A checked floor of tinted tiles under the box, with a pond in it.</summary>
    static void TileFloor(Transform parent)
    {
        // With cells one unit wide, 11 columns starting at -5.5 end at 5.5, which centres the
        // floor under the box, and 7 rows rise from -9.6 to -2.6.
        var go = Child(parent, "Tile floor", Origin + new Vector3(-5.5f, -9.6f, 0f));
        var map = go.AddComponent<Tilemap>();
        var renderer = go.AddComponent<TilemapRenderer>();
        renderer.sortingOrder = -5;
        // Giving the texture's own width as the pixels per unit makes the sprite exactly one unit
        // wide, whatever the size of the texture.
        var white = Sprite.Create(Texture2D.whiteTexture, Texture2D.whiteTexture.width);
        var grass = new Tile(white, Color.Hex("#BDEB8A"), "Grass");
        var meadow = new Tile(white, Color.Hex("#A6DB74"), "Meadow");
        var water = new Tile(white, Color.Hex("#8FC8FF"), "Water");
        for (int y = 0; y < 7; y++)
            for (int x = 0; x < 11; x++)
                map.SetTile(new Vector3Int(x, y), (x + y) % 2 == 0 ? grass : meadow);
        // The pond replaces tiles the loop has already laid, so it must come after it: two rows of
        // three cells with a single cell on top.
        foreach (var (x, y) in new[] { (6, 2), (7, 2), (8, 2), (6, 3), (7, 3), (8, 3), (7, 4) })
            map.SetTile(new Vector3Int(x, y), water);
        // Tints the one cell and leaves the water tile, which the other pond cells share, as it
        // is.
        map.SetColor(new Vector3Int(7, 3), Color.Hex("#6FA8F0"));
    }

    static void WalledBox(Transform parent)
    {
        var wall = Color.Hex("#7D4FC4");
        // The pieces meet edge to edge: the floor's top is at -1.2 + 0.5 = -0.7, and walls 7 tall
        // centred on 2.8 run from -0.7 to 6.3. The inner faces at -3.5 and 3.5 leave 7 units for
        // the balls, so moving or resizing one piece can open a gap.
        Wall(parent, "Floor", Origin + new Vector3(0f, -1.2f, 0f), new Vector2(9f, 1f), wall);
        Wall(parent, "Left wall", Origin + new Vector3(-4f, 2.8f, 0f), new Vector2(1f, 7f), wall);
        Wall(parent, "Right wall", Origin + new Vector3(4f, 2.8f, 0f), new Vector2(1f, 7f), wall);
        // A shelf that holds what lands on it and lets balls through from below.
        var shelf = Wall(parent, "One-way shelf", Origin + new Vector3(1.8f, 2.2f, 0f), new Vector2(2.6f, 0.25f), Color.Hex("#C69BFF"));
        shelf.oneWay = true;
    }

    static BoxCollider2D Wall(Transform parent, string name, Vector3 at, Vector2 size, Color colour)
    {
        var go = Child(parent, name, at);
        var box = go.AddComponent<BoxCollider2D>();
        box.size = size;
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(Texture2D.whiteTexture, Texture2D.whiteTexture.width);
        sprite.color = colour;
        go.transform.localScale = new Vector3(size, 1f);
        // The object's scale already carries the wall's size, so the collider goes to one unit; a
        // size of 9 under a scale of 9 would reach 81 units.
        box.size = Vector2.One;
        return box;
    }

    static void Balls(Transform parent)
    {
        // 64 pixels at 128 to the unit make a picture 0.5 wide, which matches the collider's
        // radius of 0.25 below; change the two together.
        var picture = SvgArt.LoadSprite("art/ui/knob", 64, 64, 128f);
        for (int i = 0; i < 40; i++)
        {
            // Forty balls in five rows of eight, with odd rows pushed 0.3 to the right. Ball 13 is
            // column 5 of row 1, so it starts at x = -3 + 3.75 + 0.3 = 1.05 and y = 1.4. Steps of
            // 0.75 and 0.9 exceed the 0.5 diameter, so no two balls overlap at the start.
            var at = Origin + new Vector3(-3f + (i % 8) * 0.75f + (i / 8 % 2) * 0.3f, 0.5f + (i / 8) * 0.9f, 0f);
            var go = Child(parent, "Ball " + i, at);
            var sprite = go.AddComponent<SpriteRenderer>();
            sprite.sprite = picture;
            sprite.color = Color.Hex(BallColours[i % BallColours.Length]);
            sprite.sortingOrder = 2;
            go.AddComponent<CircleCollider2D>().radius = 0.25f;
            var rb = go.AddComponent<Rigidbody2D>();
            // Sideways speeds of -0.8, 0 and 0.8 in turn keep the columns from dropping straight
            // down.
            rb.velocity = new Vector2((i % 3 - 1) * 0.8f, 0f);
        }
    }

    /// <summary>A five-pointed star, built from its outline as the territory game builds its areas.</summary>
    static void Star(Transform parent, Vector3 at)
    {
        // Counts the corners of the outline, five tips and five notches; the arrays hold one
        // vertex more, the centre at index 0.
        const int points = 10;
        var verts = new Vector3[points + 1];
        var colours = new Color[points + 1];
        var tris = new int[points * 3];
        colours[0] = Color.Hex("#FFF4B0");
        for (int i = 0; i < points; i++)
        {
            // The quarter turn puts the first tip straight up. Even corners are tips at 1.4 and
            // odd ones notches at 0.6, so corner 1 is a notch at 90 + 36 = 126 degrees.
            float a = i * MathF.Tau / points + MathF.PI / 2f;
            float r = i % 2 == 0 ? 1.4f : 0.6f;
            verts[i + 1] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
            colours[i + 1] = Color.Hex("#FFB38A");
            // Clockwise seen from the camera, the side the normal faces.
            tris[i * 3] = 0;
            // The remainder closes the star: for the last corner, i = 9, it gives vertex 1 again,
            // so the triangle is 0, 1, 10.
            tris[i * 3 + 1] = (i + 1) % points + 1;
            tris[i * 3 + 2] = i + 1;
        }
        var mesh = new Mesh { name = "Star area", vertices = verts, triangles = tris, colors = colours };
        // Normals are worked out from the order of the triangles' corners, so this must follow
        // their assignment.
        mesh.RecalculateNormals();
        mesh.RecalculateTangents();
        var go = Child(parent, "Flat polygon", at);
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = new Material(Material.Unlit) { name = "Flat", color = Color.white, renderQueue = 3000 };
        renderer.sortingOrder = 4;
        go.AddComponent<Spinner>().degreesPerSecond = new Vector3(0f, 0f, 30f);
    }

    /// <summary>The pool of bursts: a few copies of a sparkle burst that switches itself off once played.</summary>
    static VisualEffectsPool Effects(Transform parent)
    {
        var burst = GameObject.CreateTemplate("Burst");
        var ps = burst.AddComponent<ParticleSystem>();
        ps.main.loop = false;
        ps.main.duration = 0.3f;
        ps.main.startLifetime = new ParticleSystem.MinMaxCurve(0.4f, 0.8f);
        ps.main.startSpeed = new ParticleSystem.MinMaxCurve(2f, 5f);
        ps.main.startSize = new ParticleSystem.MinMaxCurve(0.25f, 0.5f);
        ps.main.startColor = new ParticleSystem.MinMaxGradient(Color.Hex("#FFD45C"), Color.Hex("#FF7A9C"));
        ps.main.simulationSpace = ParticleSystemSimulationSpace.World;
        // With no steady rate and no loop, the single burst at time 0 is all a play gives: 24
        // sparkles, the last gone after at most 0.8 seconds.
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new[] { new ParticleSystem.Burst(0f, 24) });
        ps.shape.shapeType = ParticleSystemShapeType.Circle;
        ps.shape.radius = 0.2f;
        ps.sortingOrder = 8;
        burst.AddComponent<SwitchOffWhenPlayed>();

        var go = Child(parent, "Effects pool", Origin);
        // Off while the component is added, so that its list is filled before the pool wakes.
        go.SetActive(false);
        var pool = go.AddComponent<VisualEffectsPool>();
        pool.effectsToPool.Add(new VisualEffectsPool.EffectToPool(burst, 1, 4));
        go.SetActive(true);
        return pool;
    }

    /// <summary>The button that flips the pages, on its own canvas above both.</summary>
    public static GalleryPages Pages(GameObject[] firstPage, GameObject[] secondPage)
    {
        var canvas = Canvas("Pages", 40);
        var button = Box(canvas.rectTransform, "Pages button", ButtonSprite, Color.white);
        button.type = Image.Type.Sliced;
        Place(button.rectTransform, new Vector2(1f, 1f), new Vector2(-120f, -280f), new Vector2(190f, 90f));
        var text = Text(button.rectTransform, "Text", "2D ▸", 44f, Color.white, TextAnchor.MiddleCenter, bold: true);
        text.rectTransform.Stretch();
        // The component sits on the button's canvas, which belongs to neither page, so it goes on
        // reading the M key whichever page is off. Its Start applies the first page and rewrites
        // the caption.
        var pages = canvas.gameObject.AddComponent<GalleryPages>();
        pages.firstPage = firstPage;
        pages.secondPage = secondPage;
        pages.caption = text;
        var b = button.gameObject.AddComponent<Button>();
        b.targetGraphic = button;
        b.onClick.AddListener(pages.Flip);
        return pages;
    }
}

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// Makes the tile game's player parameters: the numbers and colour from a file under
/// assets/data/TerritoryTiles/, and the player's own copies of the tile pictures (its own, because
/// each is tinted with its colour). A missing or damaged file, or a missing picture, is a log line
/// and a default: white, and a plain square or circle.
/// </summary>
public static class PaperPlayerParams
{
    public const string Folder = "data/TerritoryTiles";
    public const string Art = "art/territory-tiles/";
    /// <summary>Tiles are drawn this many pixels across, one world unit.</summary>
    public const int TilePixels = 96;

    static Sprite? plain;

    /// <summary>A white square: the picture of last resort.</summary>
    public static Sprite Plain => plain ??= Sprite.Create(Texture2D.whiteTexture, Texture2D.whiteTexture.width);

    /// <summary>Parameters with the default colour and plain pictures, for a player set up without any.</summary>
    public static PlayerParamSO Fallback()
    {
        var param = new PlayerParamSO();
        param.skin = Plain;
        foreach (var (_, set) in Slots(param)) set(new Tile(Plain, name: "plain"));
        return param;
    }

    /// <summary>The parameters of <paramref name="file"/> (under <see cref="Folder"/>) with the skin <paramref name="skinArt"/>.</summary>
    public static PlayerParamSO Load(string file, string skinArt)
    {
        var param = Read(Folder + "/" + file);
        param.skin = Picture(Art + skinArt, 128) ?? Plain;
        foreach (var (art, set) in Slots(param)) set(new Tile(Picture(Art + art, TilePixels) ?? Plain, name: art));
        return param;
    }

    static PlayerParamSO Read(string path) => Parse(Resources.LoadText(path), path);

    /// <summary>The numbers and colour of a parameters file's text (null: no file); whatever cannot be used is logged and left at its default.</summary>
    public static PlayerParamSO Parse(string? text, string path)
    {
        if (text is null)
        {
            Debug.LogError($"Player parameters {path} are missing: the player plays in white.");
            return new PlayerParamSO();
        }
        try
        {
            var problems = new List<string>();
            var param = JsonSerialiser.FromJsonFieldByField<PlayerParamSO>(text, problems);
            foreach (var problem in problems) Debug.LogError($"Player parameters {path}: {problem}; the default is kept.");
            if (!IsColour(param.color))
            {
                Debug.LogError($"Player parameters {path} have no usable colour: the player plays in white.");
                param.color = Color.white;
            }
            return param;
        }
        catch (FormatException ex)
        {
            Debug.LogError($"Player parameters {path} cannot be read ({ex.Message}): the player plays in white.");
            return new PlayerParamSO();
        }
    }

    static bool IsColour(Color c)
    {
        static bool Unit(float v) => v >= 0f && v <= 1f;
        // Fully clear would hide the player and its ground.
        return Unit(c.r) && Unit(c.g) && Unit(c.b) && Unit(c.a) && c.a > 0f;
    }

    static Sprite? Picture(string art, int pixels)
    {
        var sprite = SvgArt.LoadSprite(art, pixels, pixels, pixels);
        if (sprite is null) Debug.LogError($"Picture {art} is missing: a plain one is drawn instead.");
        return sprite;
    }

    /// <summary>Each tile picture's art, with the setter of its slot.</summary>
    static (string Art, Action<Tile> Set)[] Slots(PlayerParamSO p) => new (string, Action<Tile>)[]
    {
        ("field", t => p.fieldTile = t),
        ("field-edge", t => p.fieldTile_DownZone = t),
        ("trail-hor", t => p.tailTile_Hor = t),
        ("trail-ver", t => p.tailTile_Ver = t),
        ("turn-upper-right", t => p.ternTile_DownRight = t),
        ("turn-upper-left", t => p.ternTile_DownLeft = t),
        ("turn-lower-right", t => p.ternTile_TopRight = t),
        ("turn-lower-left", t => p.ternTile_TopLeft = t),
        ("over-left", t => p.enemyZoneTailTile_Left = t),
        ("over-right", t => p.enemyZoneTailTile_Right = t),
        ("over-up", t => p.enemyZoneTailTile_Up = t),
        ("over-down", t => p.enemyZoneTailTile_Down = t),
    };
}

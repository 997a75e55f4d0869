namespace Lumaroo.Minigames.Match3;

/// <summary>The game's pictures, rasterised once per run at the size the board draws them.</summary>
public static class Match3Art
{
    public const string Folder = "art/match3/";
    /// <summary>Pixels per world unit of the board's pictures (a cell is 1.2 units).</summary>
    public const float PixelsPerUnit = 100f;

    static readonly Dictionary<string, Sprite?> cache = new(StringComparer.Ordinal);

    /// <summary>A picture of the board <paramref name="size"/> world units across.</summary>
    public static Sprite? Get(string name, float size = 1.2f)
    {
        string key = name + "@" + size.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (cache.TryGetValue(key, out var sprite)) return sprite;
        int px = Math.Max(8, (int)MathF.Round(size * PixelsPerUnit));
        string path = name.Contains('/') ? name : Folder + name;
        sprite = SvgArt.LoadSprite(path, px, px, PixelsPerUnit);
        cache[key] = sprite;
        return sprite;
    }

    public static Sprite? Piece(int colour) => Get("piece-" + Math.Clamp(colour, 0, 5), 1.1f);

    public static readonly Color[] PieceColours =
    {
        Color.Hex("#FF5C7A"), Color.Hex("#4FA3FF"), Color.Hex("#4FD17F"), Color.Hex("#FFC93C"), Color.Hex("#B06EF0"), Color.Hex("#FF9548"),
    };
}

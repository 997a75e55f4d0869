namespace Lumaroo.Engine;

/// <summary>What one cell of a tile map holds: a tile and its own tint.</summary>
internal struct TileCell
{
    public Tile tile;
    public Color color;
}

namespace Lumaroo.Engine;

/// <summary>A picture for the cells of a tile map, with the tint a cell takes when the tile is put into it.</summary>
public sealed class Tile : EngineObject
{
    public Sprite? sprite;
    public Color color = Color.white;

    public Tile() { }

    public Tile(Sprite? sprite, Color? color = null, string name = "Tile")
    {
        this.sprite = sprite;
        this.color = color ?? Color.white;
        this.name = name;
    }
}

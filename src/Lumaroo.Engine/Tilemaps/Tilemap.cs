using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A grid of cells addressed by whole numbers, each holding one tinted tile or nothing. Cell
/// (x, y) covers x..x+1 by y..y+1 times <see cref="cellSize"/> on its object's plane; the picture
/// sits at <see cref="tileAnchor"/> within it. A <see cref="TilemapRenderer"/> on the same object draws it.
/// </summary>
public sealed class Tilemap : Behaviour
{
    Dictionary<long, TileCell> cells = new(CellKeyComparer.Instance);
    int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;

    public Vector3 cellSize = Vector3.One;
    public Vector3 tileAnchor = new(0.5f, 0.5f, 0f);
    /// <summary>Tints every cell.</summary>
    public Color color = Color.white;

    /// <summary>Moves on each change, so drawing caches know.</summary>
    public int version { get; private set; }

    public int tileCount => cells.Count;

    static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    /// <summary>Puts a tile into a cell (its tint becomes the tile's); null empties the cell.</summary>
    public void SetTile(Vector3Int position, Tile? tile)
    {
        long key = Key(position.x, position.y);
        if (tile is null) { if (cells.Remove(key)) version++; return; }
        cells[key] = new TileCell { tile = tile, color = tile.color };
        if (position.x < minX) minX = position.x;
        if (position.y < minY) minY = position.y;
        if (position.x > maxX) maxX = position.x;
        if (position.y > maxY) maxY = position.y;
        version++;
    }

    public Tile? GetTile(Vector3Int position) => cells.TryGetValue(Key(position.x, position.y), out var c) ? c.tile : null;

    public T? GetTile<T>(Vector3Int position) where T : class => GetTile(position) as T;

    public bool HasTile(Vector3Int position) => cells.ContainsKey(Key(position.x, position.y));

    /// <summary>Tints the tile in a cell; an empty cell keeps nothing.</summary>
    public void SetColor(Vector3Int position, Color tint)
    {
        long key = Key(position.x, position.y);
        if (!cells.TryGetValue(key, out var c)) return;
        c.color = tint;
        cells[key] = c;
        version++;
    }

    public Color GetColor(Vector3Int position) => cells.TryGetValue(Key(position.x, position.y), out var c) ? c.color : Color.white;

    public void ClearAllTiles()
    {
        cells.Clear();
        minX = minY = int.MaxValue;
        maxX = maxY = int.MinValue;
        version++;
    }

    /// <summary>The cells that may hold tiles, as min and max corners (empty when min > max).</summary>
    public (Vector3Int Min, Vector3Int Max) cellBounds => (new Vector3Int(minX, minY), new Vector3Int(maxX, maxY));

    /// <summary>The cell that holds a world point.</summary>
    public Vector3Int WorldToCell(Vector3 world)
    {
        var local = transform.InverseTransformPoint(world);
        return new Vector3Int((int)MathF.Floor(local.X / cellSize.X), (int)MathF.Floor(local.Y / cellSize.Y), 0);
    }

    /// <summary>The world position of a cell's lower left corner.</summary>
    public Vector3 CellToWorld(Vector3Int cell) => transform.TransformPoint(new Vector3(cell.x * cellSize.X, cell.y * cellSize.Y, 0f));

    public Vector3 GetCellCenterWorld(Vector3Int cell) =>
        transform.TransformPoint(new Vector3((cell.x + 0.5f) * cellSize.X, (cell.y + 0.5f) * cellSize.Y, 0f));

    // A copied map gets its own cells (the copier would share the table).
    protected internal override void OnCopied() => cells = new Dictionary<long, TileCell>(cells, CellKeyComparer.Instance);

    internal bool TryGetCell(int x, int y, out TileCell cell) => cells.TryGetValue(Key(x, y), out cell);
}

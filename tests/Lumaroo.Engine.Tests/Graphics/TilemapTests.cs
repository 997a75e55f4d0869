/*
 * Checks a Tilemap's cell arithmetic, its storage of tiles and tints, what its renderer draws, and
 * copying. TileOf and Map supply the pieces, and most tests need no frame because the map answers
 * directly. Only the drawing test adds a camera and runs frames, comparing the renderer's own
 * count of cells with the quads recorded.
 */
using System.Numerics;

namespace Lumaroo.Engine.Tests.Graphics;

public class TilemapTests : IDisposable
{
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    static Tile TileOf(string name, Color? tint = null) =>
        new(Sprite.Create(new Texture2D(100, 100) { name = name }, 100f), tint, name);

    /// <summary>
    /// Without a cellSize the map keeps its default.
    /// </summary>
    static (Tilemap Map, TilemapRenderer Renderer) Map(Vector3 at, Vector3? cellSize = null)
    {
        var go = new GameObject("Map");
        go.transform.position = at;
        var map = go.AddComponent<Tilemap>();
        if (cellSize is { } cs) map.cellSize = cs;
        return (map, go.AddComponent<TilemapRenderer>());
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0.5f, 0.5f, 0, 0)]
    [InlineData(0f, 0f, 1f, -0.5f, 2.99f, -1, 2)]
    [InlineData(10f, 5f, 0.5f, 10.74f, 4.9f, 1, -1)]
    public void WorldAndCellsMapBothWays(float mapX, float mapY, float cell, float wx, float wy, int cx, int cy)
    {
        // The cell is the offset from the map divided by the cell size and rounded down, not
        // towards zero. In the third case (10.74 - 10) / 0.5 = 1.48 gives 1, and (4.9 - 5) / 0.5 =
        // -0.2 gives -1.
        var (map, _) = Map(new Vector3(mapX, mapY, 0f), new Vector3(cell, cell, 0f));
        var c = map.WorldToCell(new Vector3(wx, wy, 0f));
        Assert.Equal(new Vector3Int(cx, cy), c);
        var corner = map.CellToWorld(c);
        Assert.Equal(mapX + cx * cell, corner.X, 4);
        Assert.Equal(mapY + cy * cell, corner.Y, 4);
        // The way back goes through the centre, since a corner lies on the border of cells, where
        // a rounding error could pick the neighbour.
        Assert.Equal(c, map.WorldToCell(map.GetCellCenterWorld(c)));
    }

    [Fact]
    public void CellsHoldOneTintedTileOrNothing()
    {
        var (map, _) = Map(Vector3.Zero);
        var grass = TileOf("grass", Color.Hex("#80FF80"));
        var stone = TileOf("stone");
        map.SetTile(new Vector3Int(2, 3), grass);
        Assert.True(map.HasTile(new Vector3Int(2, 3)));
        Assert.Same(grass, map.GetTile(new Vector3Int(2, 3)));
        Assert.Equal(grass.color, map.GetColor(new Vector3Int(2, 3)));
        // The swapped coordinates catch x and y being mixed up.
        Assert.False(map.HasTile(new Vector3Int(3, 2)));
        Assert.Null(map.GetTile<Tile>(new Vector3Int(3, 2)));

        map.SetColor(new Vector3Int(2, 3), Color.red);
        Assert.Equal(Color.red, map.GetColor(new Vector3Int(2, 3)));
        // A new tile brings its own tint; a tint on an empty cell is dropped.
        map.SetTile(new Vector3Int(2, 3), stone);
        Assert.Equal(Color.white, map.GetColor(new Vector3Int(2, 3)));
        map.SetColor(new Vector3Int(9, 9), Color.red);
        Assert.False(map.HasTile(new Vector3Int(9, 9)));

        map.SetTile(new Vector3Int(2, 3), null);
        Assert.False(map.HasTile(new Vector3Int(2, 3)));
        map.SetTile(new Vector3Int(0, 0), stone);
        // A negative cell is as good as any other and counts towards the total.
        map.SetTile(new Vector3Int(-4, 1), stone);
        Assert.Equal(2, map.tileCount);
        map.ClearAllTiles();
        Assert.Equal(0, map.tileCount);
        Assert.False(map.HasTile(new Vector3Int(-4, 1)));
    }

    [Fact]
    public void OnlyTheCellsTheCameraSeesAreDrawnInOneBatchPerTexture()
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 5f;
        cam.transform.position = new Vector3(50f, 50f, -10f);
        var (map, renderer) = Map(Vector3.Zero);
        var grass = TileOf("grass");
        var water = TileOf("water", Color.Hex("#6080FF"));
        // Grass fills x below 50 and water the rest, so a camera centred on (50, 50) sees both
        // textures.
        for (int y = 0; y < 100; y++)
            for (int x = 0; x < 100; x++)
                map.SetTile(new Vector3Int(x, y), x < 50 ? grass : water);
        renderer.sortingOrder = 3;
        d.Frames(1);

        // The view is 10 units high and 10 x 9 / 16 wide, give or take a cell of margin round it.
        int visible = renderer.lastDrawnCells;
        // 10 x 9 / 16 is 5.6 cells, so at least 6 by 10 = 60 are drawn and at most 9 by 13 = 117,
        // far below the map's 10000.
        Assert.InRange(visible, 6 * 10, 9 * 13);
        var quads = d.Recorder.By("Map").Where(c => c.Kind == DrawKind.Quads).ToList();
        // Row by row the texture changes at the middle column, twice per row.
        Assert.All(quads, q => Assert.True(q.Texture!.name is "grass" or "water"));
        Assert.Equal(visible, quads.Sum(q => q.Count));
        // Only the water's tint has more blue than red, so this shows that tints reach the draw
        // commands.
        Assert.Contains(quads, q => q.Color.b > q.Color.r);

        // The map ends at 100 on both axes, so nothing is in view here.
        cam.transform.position = new Vector3(500f, 500f, -10f);
        d.Frames(1);
        Assert.Equal(0, renderer.lastDrawnCells);
    }

    [Fact]
    public void ACopiedMapHasCellsOfItsOwn()
    {
        var (map, _) = Map(Vector3.Zero);
        var stone = TileOf("stone");
        map.SetTile(new Vector3Int(1, 1), stone);
        var copy = EngineObject.Instantiate(map.gameObject).GetComponent<Tilemap>()!;
        Assert.Same(stone, copy.GetTile(new Vector3Int(1, 1)));
        // One tile is added to the copy and one removed, so a shared store of cells would show in
        // the first map either way. The tile object itself is shared.
        copy.SetTile(new Vector3Int(2, 2), stone);
        copy.SetTile(new Vector3Int(1, 1), null);
        Assert.True(map.HasTile(new Vector3Int(1, 1)));
        Assert.False(map.HasTile(new Vector3Int(2, 2)));
    }
}

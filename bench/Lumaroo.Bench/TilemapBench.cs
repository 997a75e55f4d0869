using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Engine;

namespace Lumaroo.Bench;

/// <summary>
/// The tile-grid game's four layers (background, border, owned ground, trails), each 100 x 100 cells,
/// seen through a camera that shows about 30 x 20 of them: one frame's drawing, submitted to a
/// back end that drops it. Should take under half a millisecond and allocate nothing.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class TilemapBench
{
    HeadlessGame game = null!;
    RenderModule render = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().StartEmpty();
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = 10f;
        cam.transform.position = new Vector3(50f, 50f, -10f);
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        var tiles = new Tile[4];
        for (int i = 0; i < 4; i++) tiles[i] = new Tile(Sprite.Create(new Texture2D(64, 64) { name = "layer " + i }, 64f));
        for (int layer = 0; layer < 4; layer++)
        {
            var go = new GameObject("Layer " + layer);
            var map = go.AddComponent<Tilemap>();
            go.AddComponent<TilemapRenderer>().sortingOrder = layer;
            for (int y = 0; y < 100; y++)
                for (int x = 0; x < 100; x++)
                    if (layer == 0 || (layer == 1 && (x == 0 || y == 0 || x == 99 || y == 99)) || (layer >= 2 && (x + y * 3 + layer) % 4 == 0))
                        map.SetTile(new Vector3Int(x, y), tiles[layer]);
        }
        render = game.Host.GetModule<RenderModule>()!;
        DrawFrame();
    }

    [Benchmark(Description = "four 100 x 100 tile maps, a 30 x 20 view")]
    public void DrawFrame() => render.DrawFrame();

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}

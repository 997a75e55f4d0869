using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// Draws the <see cref="Tilemap"/> on its object among the sprites, by sorting layer and order.
/// Only the cells a camera can see are drawn (plus one cell round the edge, for pictures larger than
/// their cell); runs of cells with the same texture go out as one batch. Allocates nothing once warm.
/// </summary>
public sealed class TilemapRenderer : Renderer
{
    Tilemap? map;

    /// <summary>How many cells the last draw sent (for tests and benchmarks).</summary>
    public int lastDrawnCells { get; private set; }

    Tilemap? Map => map is not null && !map.IsDestroyed ? map : map = GetComponent<Tilemap>();

    protected internal override void Draw(IGraphics g, RenderContext context)
    {
        lastDrawnCells = 0;
        var tm = Map;
        if (tm is null || tm.tileCount == 0) return;
        var (min, max) = tm.cellBounds;
        int x0 = min.x, y0 = min.y, x1 = max.x, y1 = max.y;
        if (context.camera is { } cam && VisibleCells(tm, cam, out var vx0, out var vy0, out var vx1, out var vy1))
        {
            x0 = Math.Max(x0, vx0); y0 = Math.Max(y0, vy0);
            x1 = Math.Min(x1, vx1); y1 = Math.Min(y1, vy1);
        }
        if (x0 > x1 || y0 > y1) return;

        var m = transform.localToWorldMatrix;
        var cs = tm.cellSize;
        var tint = tm.color;
        int capacity = Math.Min((x1 - x0 + 1) * (y1 - y0 + 1), tm.tileCount) * 4;
        var buffer = context.Scratch(capacity);
        int n = 0;
        Texture? batchTexture = null;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (!tm.TryGetCell(x, y, out var cell) || cell.tile.sprite is not { } s) continue;
                var colour = cell.color * tint;
                if (colour.a <= 0f) continue;
                var tex = s.texture;
                if (!ReferenceEquals(tex, batchTexture) && n > 0)
                {
                    g.DrawQuads(batchTexture, buffer[..n]);
                    n = 0;
                }
                batchTexture = tex;
                float tw = tex.width, th = tex.height;
                var r = s.rect;
                float u0 = r.x / tw, u1 = (r.x + r.width) / tw, v0 = r.y / th, v1 = (r.y + r.height) / th;
                var ws = s.worldSize;
                float ax = (x + tm.tileAnchor.X) * cs.X, ay = (y + tm.tileAnchor.Y) * cs.Y;
                float px0 = ax - s.pivot.X * ws.X, py0 = ay - s.pivot.Y * ws.Y, px1 = px0 + ws.X, py1 = py0 + ws.Y;
                buffer[n++] = new Vertex(Vector3.Transform(new Vector3(px0, py1, 0f), m), new Vector2(u0, v0), colour);
                buffer[n++] = new Vertex(Vector3.Transform(new Vector3(px0, py0, 0f), m), new Vector2(u0, v1), colour);
                buffer[n++] = new Vertex(Vector3.Transform(new Vector3(px1, py0, 0f), m), new Vector2(u1, v1), colour);
                buffer[n++] = new Vertex(Vector3.Transform(new Vector3(px1, py1, 0f), m), new Vector2(u1, v0), colour);
                lastDrawnCells++;
            }
        }
        if (n > 0) g.DrawQuads(batchTexture, buffer[..n]);
    }

    /// <summary>The cells under the camera's view on the map's plane; false when the view does not meet the plane.</summary>
    bool VisibleCells(Tilemap tm, Camera cam, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = y0 = x1 = y1 = 0;
        var t = transform;
        var planeZ = t.position.Z;
        float lx = float.PositiveInfinity, ly = float.PositiveInfinity, hx = float.NegativeInfinity, hy = float.NegativeInfinity;
        for (int i = 0; i < 4; i++)
        {
            var ray = cam.ViewportPointToRay(new Vector3(i & 1, i >> 1, 0f));
            if (MathF.Abs(ray.direction.Z) < 1e-6f) return false;
            float d = (planeZ - ray.origin.Z) / ray.direction.Z;
            if (d < 0f) return false;
            var local = t.InverseTransformPoint(ray.origin + ray.direction * d);
            lx = MathF.Min(lx, local.X); ly = MathF.Min(ly, local.Y);
            hx = MathF.Max(hx, local.X); hy = MathF.Max(hy, local.Y);
        }
        var cs = tm.cellSize;
        x0 = (int)MathF.Floor(lx / cs.X) - 1;
        y0 = (int)MathF.Floor(ly / cs.Y) - 1;
        x1 = (int)MathF.Floor(hx / cs.X) + 1;
        y1 = (int)MathF.Floor(hy / cs.Y) + 1;
        return true;
    }
}

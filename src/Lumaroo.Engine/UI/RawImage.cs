using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>A texture (a render texture, a drawn picture) over the rectangle, with a chosen part of it.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;
    /// <summary>The part of the texture shown, 0..1 from its top left.</summary>
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    internal override void DrawUI(IGraphics g, RenderContext context, float alpha)
    {
        var c = FinalColor(alpha);
        if (c.a <= 0f) return;
        var m = rectTransform.localToWorldMatrix;
        var r = rectTransform.rect;
        var tex = texture ?? Texture2D.whiteTexture;
        Span<Vertex> q = stackalloc Vertex[4];
        q[0] = new Vertex(Vector3.Transform(new Vector3(r.xMin, r.yMax, 0f), m), new Vector2(uvRect.xMin, uvRect.yMin), c);
        q[1] = new Vertex(Vector3.Transform(new Vector3(r.xMin, r.yMin, 0f), m), new Vector2(uvRect.xMin, uvRect.yMax), c);
        q[2] = new Vertex(Vector3.Transform(new Vector3(r.xMax, r.yMin, 0f), m), new Vector2(uvRect.xMax, uvRect.yMax), c);
        q[3] = new Vertex(Vector3.Transform(new Vector3(r.xMax, r.yMax, 0f), m), new Vector2(uvRect.xMax, uvRect.yMin), c);
        g.DrawQuads(tex, q);
    }
}

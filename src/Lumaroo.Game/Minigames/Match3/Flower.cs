using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>A pooled flying bonus: it arcs from where it was sent to the piece it turns striped. Idle while switched off.</summary>
public class Flower : Behaviour
{
    public Item? item;
    public Vector3 from, to;
    public float t;
    public float duration = 0.5f;

    public void Fly(Vector3 start, Vector3 end, Item target)
    {
        item = target;
        from = start;
        to = end;
        t = 0f;
        transform.position = start;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        t += Time.deltaTime / duration;
        float k = Math.Min(1f, t);
        var mid = (from + to) / 2f + new Vector3(0f, 2f, 0f);
        // A quadratic arc: up and over to the piece.
        var a = Vector3.Lerp(from, mid, k);
        var b = Vector3.Lerp(mid, to, k);
        transform.position = Vector3.Lerp(a, b, k);
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, k * 6f);
        if (t >= 1f) gameObject.SetActive(false);
    }
}

using System.Numerics;

namespace Lumaroo.Economy;

/// <summary>The picture of a bought food dropping on a curve into the shop's basket; the drop takes one second.</summary>
public class FallingFood : Behaviour
{
    public Image? icon;
    public Vector3 startPos, targetPos, middlePoint;
    public bool canFall;
    public float time;

    public void Init(Sprite? foodIcon, Vector3 fallPos)
    {
        if (icon != null) icon.sprite = foodIcon;
        targetPos = fallPos;
        startPos = transform.localPosition;
        // Out sideways at the start's height first, then down: both in the basket's frame, like the target.
        middlePoint = new Vector3(fallPos.X, startPos.Y, 0f);
        time = 0f;
    }

    public void CanFall() => canFall = true;

    protected override void Update()
    {
        if (!canFall) return;
        time += Time.deltaTime;
        var p = QuadraticCurve(new Vector2(startPos.X, startPos.Y), new Vector2(middlePoint.X, middlePoint.Y), new Vector2(targetPos.X, targetPos.Y), time);
        transform.localPosition = new Vector3(p, 0f);
        if (time >= 1f) canFall = false;
    }

    public static Vector2 QuadraticCurve(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        t = Mathf.Clamp01(t);
        var p = a + (b - a) * t;
        var q = b + (c - b) * t;
        return p + (q - p) * t;
    }
}

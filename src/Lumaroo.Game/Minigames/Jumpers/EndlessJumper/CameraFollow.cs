using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// The camera of the jumper only ever climbs: it rises with the unicorn and lets it fall away below. The
/// tall background slides down slower than the world, as far as it reaches.
/// </summary>
public class CameraFollow : Behaviour
{
    /// <summary>The background's lowest anchored y: below this it has no more picture.</summary>
    public const float BackgroundEnd = -7200f;

    public Transform? target;
    public RectTransform? backgroundImage;
    public int coefficient = 10;
    public Vector3 startPosition;

    protected override void Awake() => startPosition = transform.position;

    protected override void LateUpdate()
    {
        if (target == null) return;
        var p = transform.position;
        float y = target.position.Y;
        if (y <= p.Y) return;
        float rise = y - p.Y;
        transform.position = new Vector3(p.X, y, p.Z);
        if (backgroundImage != null && backgroundImage.anchoredPosition.Y > BackgroundEnd)
            backgroundImage.anchoredPosition -= new Vector2(0f, rise * coefficient);
    }

    public void ResetPosition()
    {
        transform.position = startPosition;
        if (backgroundImage != null) backgroundImage.anchoredPosition = Vector2.Zero;
    }
}

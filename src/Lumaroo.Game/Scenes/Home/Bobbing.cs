using System.Numerics;

namespace Lumaroo.Scenes;

/// <summary>Floats an interface piece gently up and down (or along <see cref="amplitude"/>), so a hint or a picture never stands still.</summary>
public sealed class Bobbing : Behaviour
{
    public Vector2 amplitude = new(0f, 12f);
    public float speed = 2.4f;

    RectTransform? rect;
    Vector2 rest;
    float phase;

    protected override void OnEnable()
    {
        rect = transform as RectTransform;
        if (rect != null) rest = rect.anchoredPosition;
        phase = 0f;
    }

    protected override void OnDisable()
    {
        if (rect != null) rect.anchoredPosition = rest;
    }

    protected override void Update()
    {
        if (rect == null) return;
        phase += Time.deltaTime * speed;
        rect.anchoredPosition = rest + amplitude * MathF.Sin(phase);
    }
}

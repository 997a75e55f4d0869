using System.Numerics;

namespace Lumaroo.Minigames.Match3;

/// <summary>A pooled one-shot picture (a burst, a stripe's flash, a score pop-up): it grows, rises or fades, then switches off.</summary>
public class Effect : Behaviour
{
    public SpriteRenderer? sprite;
    public WorldText? text;
    public float life = 0.4f;
    public float rise;
    public float grow = 1f;
    public Vector3 baseScale = Vector3.One;
    float age;
    Color baseColour = Color.white;
    bool flying;
    Vector3 flyFrom, flyTo;

    /// <summary>Flies from one point to another in an arc (a collected goal on its way to its counter), shrinking as it goes.</summary>
    public void Fly(Vector3 from, Vector3 to, float seconds, Color colour)
    {
        Play(from, seconds, colour, 0f, 0.5f);
        flying = true;
        flyFrom = from;
        flyTo = to;
    }

    public void Play(Vector3 at, float seconds, Color colour, float rising = 0f, float growing = 1f)
    {
        flying = false;
        age = 0f;
        life = seconds;
        rise = rising;
        grow = growing;
        baseColour = colour;
        transform.position = at;
        transform.localScale = baseScale;
        gameObject.SetActive(true);
        Apply(0f);
    }

    protected override void Update()
    {
        age += Time.deltaTime;
        if (age >= life)
        {
            gameObject.SetActive(false);
            return;
        }
        float k = age / life;
        if (flying)
        {
            float e = k * k * (3f - 2f * k);
            transform.position = Vector3.Lerp(flyFrom, flyTo, e) + new Vector3(0f, MathF.Sin(k * MathF.PI) * 1.5f, 0f);
            transform.localScale = baseScale * (1f - 0.5f * k);
            if (sprite != null) sprite.color = baseColour;
            return;
        }
        transform.position += new Vector3(0f, rise * Time.deltaTime, 0f);
        Apply(k);
    }

    void Apply(float k)
    {
        float s = 1f + (grow - 1f) * k;
        transform.localScale = baseScale * s;
        var c = baseColour.WithAlpha(baseColour.a * (1f - k * k));
        if (sprite != null) sprite.color = c;
        if (text != null) text.color = c;
    }
}

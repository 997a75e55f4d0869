namespace Lumaroo.Minigames.Ballpop;

/// <summary>The timer ball's warning when its count runs out: the ball pulses a few times.</summary>
public class TimerBlink : Behaviour
{
    public SpriteRenderer? target;
    public float duration = 1.6f;
    float left;

    public bool isPlaying => left > 0f;

    public void Play() => left = duration;

    public void Rewind()
    {
        left = 0f;
        if (target != null) target.color = Color.white;
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= Time.deltaTime;
        if (target == null) return;
        float wave = 0.5f + 0.5f * MathF.Cos(left * 14f);
        target.color = left <= 0f ? Color.white : new Color(1f, 0.55f + 0.45f * wave, 0.55f + 0.45f * wave, 1f);
    }
}

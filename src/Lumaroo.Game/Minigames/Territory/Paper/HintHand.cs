using System.Numerics;

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>The lesson's hand: it swipes from <see cref="from"/> to <see cref="to"/> again and again, in game time unscaled (the lesson holds the game).</summary>
public class HintHand : Behaviour
{
    public Vector2 from;
    public Vector2 to;
    public float seconds = 1.2f;
    float time;

    protected override void OnEnable() => time = 0f;

    protected override void Update()
    {
        if (transform is not RectTransform rt) return;
        time += Time.unscaledDeltaTime;
        // Swipe over three quarters of the time, then rest at the end before the next.
        float t = Math.Clamp(time % seconds / (seconds * 0.75f), 0f, 1f);
        float eased = t * t * (3f - 2f * t);
        rt.anchoredPosition = Vector2.Lerp(from, to, eased);
    }
}

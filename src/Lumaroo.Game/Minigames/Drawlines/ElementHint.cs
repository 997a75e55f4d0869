using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>The suggestion's beat on an element: while on, it swells and shrinks softly.</summary>
public class ElementHint : Behaviour
{
    public bool pulsing;
    public float period = 0.8f;
    float phase;

    protected override void Update()
    {
        if (!pulsing)
        {
            if (phase != 0f)
            {
                phase = 0f;
                transform.localScale = Vector3.One;
            }
            return;
        }
        phase += Time.deltaTime / period;
        float s = 1f + 0.12f * MathF.Sin(phase * MathF.Tau);
        transform.localScale = new Vector3(s, s, 1f);
    }
}

/*
 * Eases the camera's height toward its target and shifts a background picture on the way. Update
 * keeps the highest goal so far in maxHeight, which is what holds the view up when the target
 * drops. Awake records the starting places, and ResetCamera returns to them for a new game.
 */
using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.StackJump;

/// <summary>
/// The camera that rises with the character and never comes down; above height 40 it scrolls the sky
/// picture a little as it climbs.
/// </summary>
public class SmoothFollow2DStackJump : Behaviour
{
    public const float StartMaxHeight = 4f;
    public const float BackgroundFrom = 40f;

    public Transform? m_Target;
    public float m_YOffset;
    public float m_DampTime = 10f;
    public float margin = 0.1f;
    public RectTransform? backgroundImage;
    public float backgroundSpeed = 5f;
    public Vector3 startPosition;
    public Vector2 backgroundImagePosition;
    public float maxHeight = StartMaxHeight;

    protected override void Awake()
    {
        startPosition = transform.position;
        if (backgroundImage != null) backgroundImagePosition = backgroundImage.anchoredPosition;
    }

    protected override void Update()
    {
        if (m_Target == null) return;
        float a = m_Target.position.Y + m_YOffset;
        // An equal goal passes, so the camera goes on easing toward a target that stands still.
        if (a < maxHeight) return;
        maxHeight = a;
        var p = transform.position;
        // With a damping of 10 and a frame of 0.02 s the factor is 0.2, so a gap of 2 closes by
        // 0.4. The clamp keeps a long frame from overshooting, and within the margin the camera
        // takes the goal itself.
        if (MathF.Abs(p.Y - a) > margin) a = p.Y + (a - p.Y) * Math.Clamp(m_DampTime * Time.deltaTime, 0f, 1f);
        if (p.Y > BackgroundFrom && a > p.Y && backgroundImage != null)
            backgroundImage.anchoredPosition += new Vector2(0f, backgroundSpeed * Time.deltaTime);
        transform.position = new Vector3(p.X, a, p.Z);
    }

    public void ResetCamera()
    {
        transform.position = startPosition;
        if (backgroundImage != null) backgroundImage.anchoredPosition = backgroundImagePosition;
        maxHeight = StartMaxHeight;
    }
}

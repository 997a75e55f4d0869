using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// Moves its object to and fro about where it was made. As the game was tuned, the sideways run takes
/// its speed and direction from the fields named vertical, and the up-and-down run from those named
/// horizontal; chunk files set them so.
/// </summary>
public class Patrol : Behaviour
{
    public float verticalSpeed = 1f;
    public float horizontalSpeed = 1f;
    public float horizontalRouteLength = 2f;
    public float verticalRouteLength = 2f;
    public Vector2 startPosition;
    public float verticalDirection = 1f;
    public float horizontalDirection = 1f;
    public bool pause;

    Action<bool>? onPause;

    protected override void Awake()
    {
        var p = transform.position;
        startPosition = new Vector2(p.X, p.Y);
        onPause = active => pause = active;
        Listen(() => JumpGameManager.OnPauseGame += onPause, () => JumpGameManager.OnPauseGame -= onPause);
    }

    protected override void Update()
    {
        if (pause) return;
        var p = transform.position;
        float x = p.X, y = p.Y;
        float hx = horizontalRouteLength / 2f, hy = verticalRouteLength / 2f;
        if (horizontalRouteLength > 0f)
        {
            float next = x + Time.deltaTime * verticalDirection * verticalSpeed;
            if ((verticalDirection == -1f && next <= startPosition.X - hx) || (verticalDirection == 1f && next >= startPosition.X + hx))
                verticalDirection = -verticalDirection;
            x = Math.Clamp(next, startPosition.X - hx, startPosition.X + hx);
        }
        if (verticalRouteLength > 0f)
        {
            float next = y + Time.deltaTime * horizontalDirection * horizontalSpeed;
            if ((horizontalDirection == -1f && next <= startPosition.Y - hy) || (horizontalDirection == 1f && next >= startPosition.Y + hy))
                horizontalDirection = -horizontalDirection;
            y = Math.Clamp(next, startPosition.Y - hy, startPosition.Y + hy);
        }
        transform.position = new Vector3(x, y, 0f);
    }
}

using System.Numerics;

namespace Lumaroo.Minigames.Jumpers.InfinitJumper;

/// <summary>
/// Reads swipes from the first touch and from the mouse: a swipe of at least <see cref="minSwipeLength"/>
/// pixels that runs within the level band sends the unicorn left or right; the push then fades to nothing.
/// </summary>
public class UserInput : Behaviour
{
    /// <summary>A swipe whose direction rises or falls more than this (of its length) steers nothing.</summary>
    public const float LevelBand = 0.5f;
    const float Rest = 0.01f;

    public float minSwipeLength = 200f;
    public float slowSpeed = 10f;
    public Player? playerMovement;
    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;
    public float movement;

    protected override void Awake() => playerMovement ??= GetComponent<Player>();

    protected override void Update()
    {
        DetectSwipeTouch();
        DetectSwipeMouse();
        playerMovement?.SetMovement(movement);
        if (movement > Rest) movement -= Time.deltaTime * slowSpeed;
        else if (movement < -Rest) movement += Time.deltaTime * slowSpeed;
        else movement = 0f;
    }

    public void DetectSwipeTouch()
    {
        if (Input.touchCount < 1) return;
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began) firstPressPos = touch.position;
        else if (touch.phase == TouchPhase.Ended)
        {
            secondPressPos = touch.position;
            Swipe();
        }
    }

    public void DetectSwipeMouse()
    {
        if (Input.GetMouseButtonDown(0))
        {
            var p = Input.mousePosition;
            firstPressPos = new Vector2(p.X, p.Y);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            var p = Input.mousePosition;
            secondPressPos = new Vector2(p.X, p.Y);
            Swipe();
        }
    }

    /// <summary>Tests the swipe from <see cref="firstPressPos"/> to <see cref="secondPressPos"/>; true when it steers.</summary>
    public bool Swipe()
    {
        currentSwipe = secondPressPos - firstPressPos;
        // A short swipe is no swipe at all, however level it runs.
        if (currentSwipe.Length() < minSwipeLength) return false;
        currentSwipe = Vector2.Normalize(currentSwipe);
        if (currentSwipe.Y <= -LevelBand || currentSwipe.Y >= LevelBand) return false;
        if (currentSwipe.X < 0f) movement = -1f;
        else if (currentSwipe.X > 0f) movement = 1f;
        else return false;
        return true;
    }
}

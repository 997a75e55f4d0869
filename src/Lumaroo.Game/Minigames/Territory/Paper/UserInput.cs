using System.Numerics;

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// Turns the human: the arrow keys, or a swipe (a touch, or a mouse drag) of at least
/// <see cref="minSwipeLength"/> pixels within 30° of an axis. The reverse of the step under way is
/// refused. Read every frame, also while paused, so a turn made then is taken once play resumes;
/// while the lesson runs every accepted swipe also answers its open hint.
/// </summary>
public class UserInput : Behaviour
{
    static readonly Vector3Int Left = new(-1, 0, 0), Right = new(1, 0, 0), Up = new(0, 1, 0), Down = new(0, -1, 0);

    public float minSwipeLength = 200f;
    public PlayerMovement? playerMovement;
    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;
    public Vector3Int direction = Left;
    /// <summary>The step under way, whose reverse is refused.</summary>
    public Vector3Int playerDirection = Left;
    public bool isTutorialComplete;

    protected override void Awake()
    {
        if (playerMovement == null) playerMovement = GetComponent<PlayerMovement>();
        isTutorialComplete = Preferences.GetInt(MapManager.TutorialKey) == 1;
    }

    protected override void Update()
    {
        var movement = playerMovement;
        if (movement == null) return;
        direction = movement.direction;
        // The step under way, not the turn waiting for the next tile: two quick turns must not add
        // up to walking back onto the trail.
        playerDirection = movement.StepDirection;
        Keys();
        bool swiped = false;
        if (Input.touchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.phase == TouchPhase.Began) firstPressPos = touch.position;
            else if (touch.phase is TouchPhase.Ended)
            {
                secondPressPos = touch.position;
                Swipe();
                swiped = true;
            }
        }
        // The mouse is also the first touch here: one release is one swipe.
        if (Input.GetMouseButtonDown(0)) firstPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
        else if (Input.GetMouseButtonUp(0) && !swiped)
        {
            secondPressPos = new Vector2(Input.mousePosition.X, Input.mousePosition.Y);
            Swipe();
        }
        movement.direction = direction;
    }

    void Keys()
    {
        if (Input.GetKeyDown(KeyCode.LeftArrow) && playerDirection != Right) direction = Left;
        else if (Input.GetKeyDown(KeyCode.RightArrow) && playerDirection != Left) direction = Right;
        else if (Input.GetKeyDown(KeyCode.UpArrow) && playerDirection != Down) direction = Up;
        else if (Input.GetKeyDown(KeyCode.DownArrow) && playerDirection != Up) direction = Down;
    }

    void Swipe()
    {
        currentSwipe = secondPressPos - firstPressPos;
        if (currentSwipe.Length() < minSwipeLength) return;
        var s = Vector2.Normalize(currentSwipe);
        Vector3Int? taken = null;
        if (s.Y > 0f && s.X > -0.5f && s.X < 0.5f && playerDirection != Down) taken = Up;
        else if (s.Y < 0f && s.X > -0.5f && s.X < 0.5f && playerDirection != Up) taken = Down;
        else if (s.X < 0f && s.Y > -0.5f && s.Y < 0.5f && playerDirection != Right) taken = Left;
        else if (s.X > 0f && s.Y > -0.5f && s.Y < 0.5f && playerDirection != Left) taken = Right;
        if (taken is not { } d) return;
        direction = d;
        if (!isTutorialComplete) PaperTutorialManager.Instance?.CompleteTutorial();
    }
}

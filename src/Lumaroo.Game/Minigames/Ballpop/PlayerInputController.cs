/*
 * Turns pointer input into chains, bursts and bonus triggers. Update sends a held button to Held,
 * which grows selectedBallList, and a release to Released, which either bursts that list, drops
 * it, or executes the bonus under the pointer. Two static fields let RainbowTutorialManager narrow
 * the input: tutorialBallsList limits which balls may be chosen, and isTutorialBonus blocks chains
 * altogether. Released in turn tells the tutorial when its lesson has been carried out.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// Reads the pointer once a frame: a press starts a selection, dragging adds touching balls of the
/// chain's colour, a release bursts a chain of three or more or, for less, sets off the bonus under
/// the finger. Nothing happens while the game is over or paused.
/// </summary>
public class PlayerInputController : Behaviour
{
    public static bool isTutorialBonus;
    public static List<BallSelection>? tutorialBallsList;

    public MinigameCanvasController? miniGameUI;
    public BubbleGameManager? bubbleGameManager;
    public RainbowTutorialManager? tutorial;
    public AudioSource? sfxAudioSource;
    public AudioClip? ballSelectClip;
    public AudioClip? ballPopClip;
    public Camera? myCamera;

    public float minDistance = 1f;
    public int minBallCount = 3;

    public List<BallSelection> selectedBallList = new();
    public bool isPause;

    BubbleGameManager? Manager => bubbleGameManager != null ? bubbleGameManager : BubbleGameManager.Instance;
    RainbowTutorialManager? Tutorial => tutorial != null ? tutorial : RainbowTutorialManager.Instance;

    protected override void Awake()
    {
        // Static, so it would outlive this component; a list left from an earlier round would keep
        // Held from accepting other balls.
        tutorialBallsList = null;
        if (myCamera == null) myCamera = GetComponent<Camera>();
        selectedBallList = new List<BallSelection>();
    }

    protected override void OnEnable()
    {
        if (miniGameUI != null) miniGameUI.pauseGameCullback += PauseGame;
    }

    protected override void OnDisable()
    {
        if (miniGameUI != null) miniGameUI.pauseGameCullback -= PauseGame;
        isTutorialBonus = false;
        tutorialBallsList?.Clear();
    }

    protected override void Start()
    {
        if (sfxAudioSource != null && PlayerDataManager.Instance is { Sound: false }) sfxAudioSource.mute = true;
    }

    public void PauseGame(bool active) => isPause = active;

    protected override void Update()
    {
        var manager = Manager;
        if ((manager != null && manager.isGameOver) || isPause) return;
        // A release during a pause goes unseen and leaves its chain in the list, so a press drops
        // it first. The three tests are independent: the frame of the press can already select its
        // first ball.
        if (Input.GetMouseButtonDown(0)) ClearBallList();
        if (Input.GetMouseButton(0) && !isTutorialBonus) Held();
        if (Input.GetMouseButtonUp(0)) Released(manager);
    }

    Collider2D? UnderPointer()
    {
        var cam = myCamera != null ? myCamera : Camera.main;
        if (cam == null) return null;
        var p = Input.mousePosition;
        // The depth is the camera's distance to the plane z = 0, where the balls are looked up: a
        // camera at z = -10 passes 10.
        var world = cam.ScreenToWorldPoint(new Vector3(p.X, p.Y, -cam.transform.position.Z));
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y));
    }

    void Held()
    {
        var hit = UnderPointer();
        if (hit == null || hit.GetComponent<BallSelection>() is not { } ball) return;
        if (tutorialBallsList != null && !tutorialBallsList.Contains(ball)) return;
        if (selectedBallList.Count == 0)
        {
            PlaySelect();
            selectedBallList.Add(ball);
            ball.Select();
            return;
        }
        if (selectedBallList.Contains(ball) || !Touches(ball)) return;
        PlaySelect();
        foreach (var selected in selectedBallList) selected.DiselectWithoutOutline();
        ball.Select();
        selectedBallList.Add(ball);
    }

    // A chain may branch: the ball joins when it touches any ball of the chain, not only the newest.
    bool Touches(BallSelection ball)
    {
        // Colour and distance may be met by different balls of the chain. That is enough, because
        // each newcomer had to match a member, so the chain has one ballType throughout.
        bool colour = false, near = false;
        var at = ball.transform.position;
        foreach (var selected in selectedBallList)
        {
            if (selected.ballType == ball.ballType) colour = true;
            if (Vector3.Distance(selected.transform.position, at) <= minDistance) near = true;
        }
        return colour && near;
    }

    void Released(BubbleGameManager? manager)
    {
        // A lesson chain counts only when complete: releasing 5 of 6 listed balls clears the
        // selection and leaves the lesson open.
        if (tutorialBallsList != null && selectedBallList.Count < tutorialBallsList.Count)
        {
            ClearBallList();
            return;
        }
        if (selectedBallList.Count < minBallCount)
        {
            ClearBallList();
            var hit = UnderPointer();
            if (hit?.GetComponent<IBoost>() is not { } bonus) return;
            // The lesson closes before the bonus fires, so the balls it lifted return to their
            // container before Execute acts on them.
            if (isTutorialBonus)
            {
                isTutorialBonus = false;
                Tutorial?.CompleteTutorial();
            }
            bonus.Execute();
            return;
        }
        if (ballPopClip != null) sfxAudioSource?.PlayOneShot(ballPopClip);
        if (tutorialBallsList != null)
        {
            tutorialBallsList = null;
            Tutorial?.CompleteTutorial();
            manager?.FreezeBalls(false);
        }
        // Count, type and last position are read while the list is still filled and before PopBall
        // changes the balls.
        int count = selectedBallList.Count;
        var type = selectedBallList[0].ballType;
        var last = selectedBallList[^1].transform.position;
        PupBalls();
        // Until the base lessons have stored this key, a burst advances the lesson and is not
        // reported to BubblesPup. That includes the third lesson's burst, as the key is written
        // inside that CompleteTutorial call.
        if (Preferences.GetInt(BubbleGameManager.BaseTutorialKey) != 0) manager?.BubblesPup(count, type, new Vector2(last.X, last.Y));
        else Tutorial?.CompleteTutorial();
        ClearBallList();
    }

    void PlaySelect()
    {
        if (ballSelectClip != null) sfxAudioSource?.PlayOneShot(ballSelectClip);
    }

    public void ClearBallList()
    {
        foreach (var ball in selectedBallList) ball.Diselect();
        selectedBallList.Clear();
    }

    public void PupBalls()
    {
        foreach (var ball in selectedBallList) ball.PopBall();
    }
}

/*
 * Runs the lessons as a small state machine around tutOpen. The base steps chain into one another:
 * PlayerInputController calls CompleteTutorial after a burst, which closes the current step and
 * opens the next, until the third stores its key and starts the game. Chain and bonus lessons
 * instead lift existing objects under tutorialBonusBackground, restrict the input through
 * PlayerInputController's static fields, and put the objects back in CompleteBonusActivationTut.
 * While a bonus lesson is open and the heap still moves, FixedUpdate works out the lifted set
 * again.
 */
using System.Collections;
using System.Numerics;
using Lumaroo.Minigames.Hub;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Ballpop;

/// <summary>
/// The ball-pop lessons, each shown once per device: three base steps before the first game, a chain
/// step the first time the heap holds a chain of 8 (and of 6), and a step for the first bonus of each
/// kind, which lifts the bonus and what it would reach above the dimming.
/// </summary>
public class RainbowTutorialManager : Behaviour
{
    public const string EightKey = "8BallTut";
    public const string SixKey = "6BallTut";
    public const string ColourBonusKey = "RainbowBonusPointComplete";
    const float HandOffset = 0.8f;

    public static RainbowTutorialManager? Instance;

    public MinigameCanvasController? miniGameUI;
    public BubbleGameManager? bubbleGameManager;
    public SpawnManager? spawnManager;
    public ContainerForVortexBonus? containerForVortexBonus;
    public Transform? ballsContainer;
    public GameObject? tutorialBack;
    public Transform? tutorialBonusBackground;
    public GameObject? hand;
    public HandGesture? handGesture;
    public Label? infoTxt;

    /// <summary>
    /// True means no check is pending. WaitNewBubbleDisable sets it to false, and Update sets it
    /// back once the step's balls are at rest and the hand is shown.
    /// </summary>
    public bool isBallsStable = true;
    public BallSelection[]? activrBalls;
    /// <summary>
    /// The open lesson: 0 for none, 1 to 3 for the base steps, 4 for a bonus, 5 for a chain.
    /// </summary>
    public int tutOpen;
    public Transform? tutBonusPos;
    public GameObject? tutBonusGo;
    public BallType tutBonusType;
    /// <summary>
    /// What the open chain or bonus lesson has lifted, kept so that it can be moved back to
    /// ballsContainer. In the chain lesson its order is also the route of the hand.
    /// </summary>
    public List<Transform> chengeParentObjects = new();

    /// <summary>
    /// Spawned in step 2 but used in step 3, where it makes up a chain of three with the two new
    /// blue balls.
    /// </summary>
    BallTimer? leftBlueTimer;
    Coroutine? handMovement;
    readonly Collider2D[] hits = new Collider2D[128];
    /// <summary>
    /// Scratch set of the latest area check; Settle compares it with chengeParentObjects to see
    /// what has to go up or down.
    /// </summary>
    readonly List<Transform> reach = new();

    BubbleGameManager? Manager => bubbleGameManager != null ? bubbleGameManager : BubbleGameManager.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Only the registered instance clears the field, so a successor that has already
        // registered itself stays reachable.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Start()
    {
        isBallsStable = true;
        chengeParentObjects = new List<Transform>();
    }

    // ---- base steps ----

    public void CheckTutorial(int type)
    {
        switch (type)
        {
            case 1: OpenMatch3Tut(); break;
            case 2: OpenMatch3WithNumberPopTut(); break;
            case 3: OpenNoZeroTut(); break;
        }
    }

    public void OpenMatch3Tut()
    {
        OpenBase(1, "RainbowTut1");
        activrBalls = Balls(Ball(BallType.Yellow, -1.6f), Ball(BallType.Yellow, 0f), Ball(BallType.Yellow, 1.6f));
        Gesture(activrBalls);
        // The settling check starts a second after the spawn; until then isBallsStable is true and
        // Update leaves the hand hidden.
        Invoke(nameof(WaitNewBubbleDisable), 1f);
    }

    public void OpenMatch3WithNumberPopTut()
    {
        OpenBase(2, "RainbowTut2");
        // Dropped at x = -3.2, apart from the red chain, and left out of activrBalls, so neither
        // the gesture nor the settling check includes it in this step.
        leftBlueTimer = spawnManager?.SpawnTimerBall(BallType.TimerBlue, 3, new Vector3(-3.2f, -4.2f, 0f));
        activrBalls = Balls(Ball(BallType.Red, -1.6f), Ball(BallType.Red, 0f), spawnManager?.SpawnTimerBall(BallType.TimerRed, 4, new Vector3(1.6f, -4.2f, 0f)));
        Gesture(activrBalls);
    }

    public void OpenNoZeroTut()
    {
        OpenBase(3, "RainbowTut3");
        activrBalls = Balls(Ball(BallType.Blue, 0f), Ball(BallType.Blue, 1.6f));
        var path = new List<BallSelection>();
        // The timer may have failed to spawn or may have burst already; the hand then passes over
        // the two new balls only.
        if (leftBlueTimer != null && !leftBlueTimer.IsPop()) path.Add(leftBlueTimer);
        path.AddRange(activrBalls);
        Gesture(path.ToArray());
    }

    void OpenBase(int step, string key)
    {
        tutOpen = step;
        tutorialBack?.SetActive(true);
        if (infoTxt != null) infoTxt.text = Localisation.GetString(key);
    }

    BallSelection? Ball(BallType type, float x) => spawnManager?.SpawnBallByType(type, new Vector3(x, -4.2f, 0f));

    /// <summary>
    /// A spawn can come back null, so a step may hold fewer balls than it asked for; dropping the
    /// nulls lets the later loops skip that test.
    /// </summary>
    static BallSelection[] Balls(params BallSelection?[] balls) => balls.Where(b => b != null).Select(b => b!).ToArray();

    void Gesture(BallSelection[] balls)
    {
        // The step's balls stand above the dimming, where the hand points.
        tutorialBonusBackground?.gameObject.SetActive(true);
        // The background is passed both as the new parent and as the highlight layer, which is
        // what makes MoveUnder raise the drawing order.
        foreach (var ball in balls) HighlightLift.MoveUnder(ball.transform, tutorialBonusBackground, tutorialBonusBackground);
        if (handGesture == null) return;
        handGesture.path.Clear();
        foreach (var ball in balls) handGesture.path.Add(ball.transform);
        handGesture.enabled = true;
    }

    public void WaitNewBubbleDisable() => isBallsStable = false;

    protected override void Update()
    {
        // The hand appears only when every ball of the step has come to rest. An empty array
        // counts as settled, so the hand is shown then too.
        if (!isBallsStable && activrBalls != null && tutOpen is >= 1 and <= 3)
        {
            bool settled = true;
            foreach (var ball in activrBalls)
                if (!ball.IsStayStrong()) settled = false;
            if (settled)
            {
                isBallsStable = true;
                hand?.SetActive(true);
            }
        }
        // Repeated each frame so that the hand follows a bonus that is still moving. It sits on
        // the side towards the middle: a bonus at (2, 1) puts it at (1.2, 1.8), turned by 75
        // degrees, and one at (-2, 1) puts it at (-1.2, 1.8), unturned.
        if (tutOpen == 4 && tutBonusPos != null && hand != null)
        {
            var p = tutBonusPos.position;
            bool right = p.X >= 0f;
            hand.transform.position = right ? new Vector3(p.X - HandOffset, p.Y + HandOffset, p.Z - 1f) : new Vector3(p.X + HandOffset, p.Y + HandOffset, p.Z - 1f);
            hand.transform.rotation = right ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 75f * MathF.PI / 180f) : Quaternion.Identity;
        }
    }

    /// <summary>
    /// With tutOpen at 0 nothing happens, so callers need not check whether a lesson is open.
    /// </summary>
    public void CompleteTutorial()
    {
        switch (tutOpen)
        {
            case 1:
                // Arms the settling check for the step about to open, since steps 2 and 3 do not
                // schedule it themselves as step 1 does.
                Invoke(nameof(WaitNewBubbleDisable), 1f);
                CompleteMatch3Tut();
                break;
            case 2:
                Invoke(nameof(WaitNewBubbleDisable), 1f);
                CompleteMatch3WithNumberPopTut();
                break;
            case 3:
                CompleteNoZeroTut();
                break;
            case 4:
            case 5:
                CompleteBonusActivationTut();
                break;
        }
    }

    public void CompleteMatch3Tut()
    {
        tutorialBack?.SetActive(false);
        hand?.SetActive(false);
        // Opening the next step switches the dimming on again at once, while the hand stays hidden
        // until the new balls have settled.
        OpenMatch3WithNumberPopTut();
    }

    public void CompleteMatch3WithNumberPopTut()
    {
        tutorialBack?.SetActive(false);
        hand?.SetActive(false);
        OpenNoZeroTut();
    }

    public void CompleteNoZeroTut()
    {
        tutorialBack?.SetActive(false);
        if (hand != null && hand.transform.childCount > 0) hand.transform.GetChild(0).localPosition = Vector3.Zero;
        hand?.SetActive(false);
        activrBalls = null;
        tutorialBonusBackground?.gameObject.SetActive(false);
        tutOpen = 0;
        // Stored before StartGame, so the game starts with the lessons already marked as done;
        // from then on PlayerInputController reports bursts to the manager.
        Preferences.SetInt(BubbleGameManager.BaseTutorialKey, 1);
        Manager?.StartGame();
    }

    // ---- chain step ----

    public void ShowBallComboTutorial(List<BallSelection> balls, int ballCount)
    {
        chengeParentObjects.Clear();
        tutOpen = 5;
        tutorialBonusBackground?.gameObject.SetActive(true);
        tutorialBack?.SetActive(true);
        hand?.SetActive(true);
        // HandMovement steers the hand in this lesson, so the looping gesture is switched off.
        if (handGesture != null) handGesture.enabled = false;
        // Stored on opening, not on completion. A count other than 6 is filed under the key for 8.
        Preferences.SetInt(ballCount == 6 ? SixKey : EightKey, 1);
        if (infoTxt != null) infoTxt.text = Localisation.GetString(ballCount == 6 ? "Rainbow_6BallTut" : "Rainbow_8BallTut");
        foreach (var ball in balls)
        {
            HighlightLift.MoveUnder(ball.transform, tutorialBonusBackground, tutorialBonusBackground);
            chengeParentObjects.Add(ball.transform);
        }
        // An earlier run is stopped so that two coroutines never move the hand together. The list
        // must be filled by now, because HandMovement ends at once with fewer than two entries.
        if (handMovement != null) StopCoroutine(handMovement);
        handMovement = StartCoroutine(HandMovement());
        // A copy, so later changes to the caller's list do not alter which balls the player may
        // select or how many the release requires.
        PlayerInputController.tutorialBallsList = new List<BallSelection>(balls);
    }

    /// <summary>
    /// Leads the hand along the lifted balls, one second for each leg, then starts over from the
    /// first: three balls make two legs, or two seconds a round. Positions are read anew each
    /// frame, so the hand keeps to balls that move.
    /// </summary>
    IEnumerator HandMovement()
    {
        while (tutOpen == 5 && hand != null && chengeParentObjects.Count > 1)
        {
            for (int i = 0; i + 1 < chengeParentObjects.Count; i++)
            {
                float start = Time.time;
                while (true)
                {
                    // The lesson can close and the list be emptied between two frames; without
                    // this test the indexing below would fail.
                    if (tutOpen != 5 || i + 1 >= chengeParentObjects.Count) yield break;
                    float f = Math.Clamp(Time.time - start, 0f, 1f);
                    var next = chengeParentObjects[i + 1].position;
                    var at = Vector3.Lerp(chengeParentObjects[i].position, next, f);
                    bool right = next.X >= 0f;
                    hand.transform.position = right ? at - new Vector3(0.6f, -0.6f, 1f) : at + new Vector3(0.6f, 0.6f, -1f);
                    hand.transform.rotation = right ? Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 75f * MathF.PI / 180f) : Quaternion.Identity;
                    // The next leg begins in the same frame with f at 0, so it always reaches the
                    // yield before it can finish.
                    if (f >= 1f) break;
                    yield return null;
                }
            }
        }
    }

    // ---- bonus steps ----

    public void CheckBonusActivationTut(BallType ballType, GameObject bonusGO)
    {
        // Kinds 10 to 14 have a lesson each, while 15 to 19, the colour bonuses, share one key and
        // one text. Any other kind has no lesson.
        int kind = (int)ballType;
        if (kind < 10 || kind > 19) return;
        if (kind <= 14)
        {
            // The enum member's name is the stored key, so renaming a member would make its lesson
            // appear again.
            string name = ballType.ToString();
            if (Preferences.GetInt(name) != 0) return;
            tutBonusGo = bonusGO;
            tutBonusType = ballType;
            // Opening comes before highlighting: it empties chengeParentObjects and sets
            // tutBonusPos, both of which Settle relies on.
            OpenBonusActivationTut(bonusGO.transform, LessonText(ballType));
            Highlight(ballType, bonusGO);
            Preferences.SetInt(name, 1);
            return;
        }
        if (Preferences.GetInt(ColourBonusKey) != 0) return;
        tutBonusGo = bonusGO;
        tutBonusType = ballType;
        OpenBonusActivationTut(bonusGO.transform, "Rainbow_BonusPointColor");
        ColorExcutingAreaCheck(bonusGO.transform, ballType);
        Preferences.SetInt(ColourBonusKey, 1);
    }

    /// <summary>The message of a bonus kind's lesson: "Rainbow_" and the kind's name.</summary>
    public static string LessonText(BallType kind) => kind switch
    {
        BallType.BonusLightning => "Rainbow_BonusLightning",
        BallType.BonusBomb => "Rainbow_BonusBomb",
        BallType.BonusCoin => "Rainbow_BonusCoin",
        BallType.BonusCross => "Rainbow_BonusCross",
        BallType.BonusVortex => "Rainbow_BonusVortex",
        _ => "Rainbow_BonusPointColor",
    };

    public void OpenBonusActivationTut(Transform bonusPos, string text)
    {
        chengeParentObjects.Clear();
        tutOpen = 4;
        tutorialBonusBackground?.gameObject.SetActive(true);
        tutorialBack?.SetActive(true);
        hand?.SetActive(true);
        if (handGesture != null) handGesture.enabled = false;
        if (infoTxt != null) infoTxt.text = Localisation.GetString(text);
        tutBonusPos = bonusPos;
        HighlightLift.MoveUnder(bonusPos, tutorialBonusBackground, tutorialBonusBackground);
        // From here PlayerInputController builds no chains; the flag falls when a release lands on
        // a bonus.
        PlayerInputController.isTutorialBonus = true;
    }

    protected override void FixedUpdate()
    {
        // Balls roll in and out of reach while the heap moves, so the highlight is refreshed each
        // physics step and left alone once everything rests. CompleteBonusActivationTut ends this
        // by clearing tutBonusGo.
        if (tutBonusGo == null || Manager is not { } manager || manager.IsAllBallsStayStrong()) return;
        Highlight(tutBonusType, tutBonusGo);
    }

    void Highlight(BallType type, GameObject bonus)
    {
        // A kind without a case, such as BonusCoin, lifts nothing besides the bonus itself.
        switch (type)
        {
            case BallType.BonusLightning: LightningExecutingAreaCheck(bonus.transform); break;
            case BallType.BonusBomb: BombExecutingAreaCheck(bonus); break;
            case BallType.BonusCross: CrossExecutingAreaCheck(bonus); break;
            case BallType.BonusVortex: VortexExecutingAreaCheck(bonus); break;
            case >= BallType.BonusPointRed and <= BallType.BonusPointPurple: ColorExcutingAreaCheck(bonus.transform, type); break;
        }
    }

    public void LightningExecutingAreaCheck(Transform bonusPos) => Lift(bonusPos.position, 10f, bonusPos.gameObject, hit => hit.GetComponent<BallTimer>() != null);

    public void BombExecutingAreaCheck(GameObject bonusGO) => Lift(bonusGO.transform.position, 1f, bonusGO, IsBallOrBonus);

    public void CrossExecutingAreaCheck(GameObject bonusGO) => Lift(bonusGO.transform.position, 10f, bonusGO, IsBallOrBonus);

    public void VortexExecutingAreaCheck(GameObject bonus)
    {
        reach.Clear();
        // The vortex container supplies the affected balls, so no overlap test is made here.
        // Without a container the reach is empty and Settle lowers what was lifted before.
        var vortex = containerForVortexBonus != null ? containerForVortexBonus : ContainerForVortexBonus.Instance;
        if (vortex != null) reach.AddRange(vortex.GetPopBalls(bonus));
        Settle(bonus.transform);
    }

    public void ColorExcutingAreaCheck(Transform bonusPos, BallType ballType)
    {
        // Kinds 15 to 19 map to the colours 0 to 4: kind 17 highlights balls of type 2.
        var colour = (BallType)((int)ballType - 15);
        Lift(bonusPos.position, 10f, bonusPos.gameObject, hit => hit.GetComponent<BallSelection>() is { } ball && ball.ballType == colour);
    }

    static bool IsBallOrBonus(Collider2D hit) => hit.GetComponent<IBoost>() != null || hit.GetComponent<BallSelection>() != null;

    void Lift(Vector3 centre, float radius, GameObject bonus, Func<Collider2D, bool> wanted)
    {
        reach.Clear();
        // The call fills the shared buffer and returns how many entries are valid; at most 128
        // colliders are considered.
        int n = Physics2D.OverlapCircleNonAlloc(new Vector2(centre.X, centre.Y), radius, hits);
        for (int i = 0; i < n; i++)
        {
            var hit = hits[i];
            // The bonus is left out here because Settle adds it on its own.
            if (!hit.gameObject.activeInHierarchy || ReferenceEquals(hit.gameObject, bonus) || !wanted(hit)) continue;
            if (!reach.Contains(hit.transform)) reach.Add(hit.transform);
        }
        Settle(bonus.transform);
    }

    // The reached set goes up, whatever was lifted before and is out of reach now goes back down.
    void Settle(Transform bonus)
    {
        foreach (var item in reach) HighlightLift.MoveUnder(item, tutorialBonusBackground, tutorialBonusBackground);
        foreach (var item in chengeParentObjects)
            if (!reach.Contains(item) && item != bonus) HighlightLift.MoveUnder(item, ballsContainer, tutorialBonusBackground);
        // Cleared only after the loop above has compared the previous set with the new one; the
        // bonus is then added last, so that it is lowered with the rest at the end.
        chengeParentObjects.Clear();
        chengeParentObjects.AddRange(reach);
        chengeParentObjects.Add(tutBonusPos ?? bonus);
        HighlightLift.MoveUnder(tutBonusPos ?? bonus, tutorialBonusBackground, tutorialBonusBackground);
    }

    public void CompleteBonusActivationTut()
    {
        // The items leave the background before it is switched off, since children of an inactive
        // object are inactive too. Destroyed ones are skipped.
        foreach (var item in chengeParentObjects)
            if (item) HighlightLift.MoveUnder(item, ballsContainer, tutorialBonusBackground);
        chengeParentObjects.Clear();
        tutBonusGo = null;
        tutorialBonusBackground?.gameObject.SetActive(false);
        tutorialBack?.SetActive(false);
        miniGameUI?.TutorialPauseGame(false);
        StopAllCoroutines();
        handMovement = null;
        tutOpen = 0;
    }
}

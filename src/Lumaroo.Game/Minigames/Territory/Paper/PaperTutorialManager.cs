/*
 * Runs as a small state machine over one player's walk. PlayerReborn arms it and marks a starting
 * point; Update then compares the player's position with that point and opens the first two hints
 * in order, while the third waits for a call to OpenEnamyWarningTut or OpenTutorial. Each opening
 * goes through Open, which records the hint's number in tutOpen and pauses the game, and
 * CompleteTutorial uses that number to pick the matching closing step. PlayerDie rewinds the
 * hints, so the next PlayerReborn starts again from the first.
 */
using System.Numerics;
using Lumaroo.Minigames.Hub;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>
/// The first game's lesson: the human plays alone, and three hints each hold the game until the
/// player swipes: how to turn (after 5 tiles), how to close an area (4 tiles later) and, at the
/// first homecoming, a warning about the others. Closing the warning ends the lesson for good and
/// starts a full game.
/// </summary>
public class PaperTutorialManager : Behaviour
{
    public const string SlideKey = "PaperTut1";
    public const string FillKey = "PaperTut2";
    public const string WarningKey = "PaperTut3";

    public static PaperTutorialManager? Instance;

    public MinigameCanvasController? mniGameUI;
    public Transform? mainPlayer;
    public GameObject? tutorialBack;
    public Label? infoTxt;
    public GameObject? secondInfoTxt;
    public GameObject? hand;
    public Image? buttlonImage;

    public bool isTutorialComplete;
    public bool slideDownTut;
    public bool fillAreaTut;
    /// <summary>
    /// Update measures nothing while this is false.
    /// </summary>
    public bool isPlayerReborn;
    /// <summary>
    /// The hint now open: 1 turning, 2 closing an area, 3 the warning, 0 none.
    /// </summary>
    public int tutOpen;
    /// <summary>
    /// Where the current stretch of walking is measured from.
    /// </summary>
    public Vector3 lastPlayerPos;

    protected override void Awake()
    {
        Instance = this;
        isTutorialComplete = Preferences.GetInt(MapManager.TutorialKey) == 1;
        if (isTutorialComplete)
        {
            Destroy(this);
            return;
        }
        if (mainPlayer != null) lastPlayerPos = mainPlayer.position;
        slideDownTut = fillAreaTut = isPlayerReborn = false;
        tutOpen = 0;
        secondInfoTxt?.SetActive(false);
        hand?.SetActive(true);
    }

    protected override void OnDestroy()
    {
        // Another manager may have taken Instance in its own Awake; that one must stay registered.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>
    /// Measuring restarts from the player's present place, so the distance to where it stood before
    /// a death doesn't count as walking.
    /// </summary>
    public void PlayerReborn()
    {
        isPlayerReborn = true;
        if (mainPlayer != null) lastPlayerPos = mainPlayer.position;
    }

    protected override void Update()
    {
        if (!isPlayerReborn || isTutorialComplete || mainPlayer == null) return;
        var at = mainPlayer.position;
        // Straight-line distance, not steps taken: 3 tiles left and 4 up give 5, though 7 were
        // walked.
        float walked = Vector3.Distance(lastPlayerPos, at);
        if (!slideDownTut && walked >= 5f)
        {
            // Moving the mark makes the next hint's 4 units count from here, not from the start.
            lastPlayerPos = at;
            OpenSlideDownTut();
        }
        else if (slideDownTut && !fillAreaTut && walked >= 4f)
        {
            lastPlayerPos = at;
            OpenFillAreaTut();
        }
    }

    public void OpenTutorial(int type)
    {
        switch (type)
        {
            case 1: OpenSlideDownTut(); break;
            case 2: OpenFillAreaTut(); break;
            case 3: OpenEnamyWarningTut(); break;
        }
    }

    void Open(int number, string key)
    {
        tutOpen = number;
        tutorialBack?.SetActive(true);
        if (infoTxt != null) infoTxt.text = Localisation.GetString(key, infoTxt);
        mniGameUI?.TutorialPauseGame(true);
    }

    public void OpenSlideDownTut()
    {
        slideDownTut = true;
        hand?.SetActive(true);
        Open(1, SlideKey);
    }

    public void OpenFillAreaTut()
    {
        fillAreaTut = true;
        hand?.SetActive(false);
        Open(2, FillKey);
    }

    public void OpenEnamyWarningTut()
    {
        secondInfoTxt?.SetActive(true);
        hand?.SetActive(false);
        if (buttlonImage != null) buttlonImage.raycastTarget = true;
        Open(3, WarningKey);
    }

    /// <summary>A swipe the human's input accepted: it closes the open hint.</summary>
    public void CompleteTutorial()
    {
        // With no hint open tutOpen is 0, so a swipe during normal play matches no case.
        switch (tutOpen)
        {
            case 3: CompleteEnamyWarningTut(); break;
            case 2: CompleteFillAreaTut(); break;
            case 1: CompleteSlideDownTut(); break;
        }
        tutOpen = 0;
    }

    public void CompleteSlideDownTut()
    {
        tutorialBack?.SetActive(false);
        mniGameUI?.TutorialPauseGame(false);
    }

    public void CompleteFillAreaTut()
    {
        tutorialBack?.SetActive(false);
        mniGameUI?.TutorialPauseGame(false);
    }

    public void CompleteEnamyWarningTut()
    {
        if (buttlonImage != null) buttlonImage.raycastTarget = false;
        tutorialBack?.SetActive(false);
        secondInfoTxt?.SetActive(false);
        // Stored so that a later Awake finds the lesson done and removes this component.
        Preferences.SetInt(MapManager.TutorialKey, 1);
        // The input and the map learn that the lesson is over before StartGame runs below.
        if (FindObjectOfType<UserInput>() is { } input) input.isTutorialComplete = true;
        if (MapManager.Instance is { } map) map.isTutorialComplete = true;
        // Done for good: the hints that were never shown stay closed in the full game.
        isTutorialComplete = true;
        isPlayerReborn = false;
        tutOpen = 0;
        PaperGameManager.Instance?.StartGame();
    }

    /// <summary>
    /// isTutorialComplete is left alone, so a death after the lesson doesn't bring the hints back.
    /// </summary>
    public void PlayerDie()
    {
        slideDownTut = fillAreaTut = isPlayerReborn = false;
        tutOpen = 0;
        secondInfoTxt?.SetActive(false);
        hand?.SetActive(true);
    }
}

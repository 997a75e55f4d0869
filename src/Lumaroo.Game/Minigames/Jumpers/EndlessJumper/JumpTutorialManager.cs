using System.Numerics;
using Lumaroo.Minigames.Hub;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Jumpers.EndlessJumper;

/// <summary>
/// The first play's lesson: each step opens once, when the unicorn reaches its line in a tutorial chunk,
/// holds the game, shows its text (grown to fit) with the hand where it points, and closes on its button.
/// </summary>
public class JumpTutorialManager : Behaviour
{
    public const string StepKey = "EndlessJumpTutorial";
    public const string TextKey = "EndlessJumperTutorial";
    public const string GyroTextKey = "EndlessJumperTutorialGyro1";
    /// <summary>The text box grows by its own height for every this many characters.</summary>
    public const int CharactersPerHeight = 40;

    public static JumpTutorialManager? instace;

    public MinigameCanvasController? miniGameUI;
    public GameObject? tutorialPanel;
    public Label? tutorialText;
    public RectTransform? tutorialTextBackground;
    public Image? handImage;
    public Sprite? handSprite;
    public Sprite? handClickSprite;
    public RectTransform? tutorialTextPositionBottom;
    public bool controlByGyroscope;
    public int openedTutorialId;
    public float tutorialTextBackgroundHeight;
    public Vector2 startHandPosirtion;

    protected override void Awake()
    {
        if (instace != null && instace != this)
        {
            Destroy(gameObject);
            return;
        }
        instace = this;
        if (tutorialTextBackground != null) tutorialTextBackgroundHeight = tutorialTextBackground.sizeDelta.Y;
        if (handImage != null) startHandPosirtion = handImage.rectTransform.anchoredPosition;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instace, this)) instace = null;
    }

    public static bool StepSeen(int id) => Preferences.GetInt(StepKey + id, 0) == 1;

    public void ShowTutorialById(int id, Transform? handPosition, bool animateHand)
    {
        if (StepSeen(id)) return;
        if (id > 1)
        {
            if (tutorialTextBackground != null && tutorialTextPositionBottom != null)
                tutorialTextBackground.anchoredPosition = tutorialTextPositionBottom.anchoredPosition;
            if (handImage != null) handImage.sprite = handSprite;
        }
        else if (handImage != null) handImage.sprite = handClickSprite;
        openedTutorialId = id;
        if (handImage != null)
        {
            var hand = handImage.rectTransform;
            hand.anchoredPosition = handPosition != null ? ScreenPointOf(handPosition.position) : startHandPosirtion;
        }
        string text = id == 1 && controlByGyroscope ? Localisation.GetString(GyroTextKey, this) : Localisation.GetString(TextKey + id, this);
        if (tutorialText != null) tutorialText.text = text;
        if (tutorialTextBackground != null)
        {
            var size = tutorialTextBackground.sizeDelta;
            tutorialTextBackground.sizeDelta = new Vector2(size.X, BackgroundHeight(tutorialTextBackgroundHeight, text.Length));
        }
        miniGameUI?.TutorialPauseGame(true);
        tutorialPanel?.SetActive(true);
        // Set once the panel is up: an animator that has not woken has nothing bound to set.
        if (handImage != null && handImage.GetComponent<Animator>() is { } animator)
        {
            animator.enabled = animateHand;
            if (animateHand) animator.SetBool("Gyroscope", controlByGyroscope);
        }
    }

    /// <summary>The text box's height for a text: one remembered height for every 40 characters begun, plus one.</summary>
    public static float BackgroundHeight(float oneHeight, int characters) => oneHeight * (characters / CharactersPerHeight + 1);

    // The hand's panel spans the screen: a point of the screen, from the panel's middle.
    static Vector2 ScreenPointOf(Vector3 world)
    {
        if (Camera.main is not { } cam) return Vector2.Zero;
        var p = cam.WorldToScreenPoint(world);
        return new Vector2(p.X - cam.pixelWidth / 2f, p.Y - cam.pixelHeight / 2f);
    }

    public void CompleteTutorialStep()
    {
        tutorialPanel?.SetActive(false);
        Preferences.SetInt(StepKey + openedTutorialId, 1);
        miniGameUI?.TutorialPauseGame(false);
    }

    public void SetControlType(bool gyroscope) => controlByGyroscope = gyroscope;
}

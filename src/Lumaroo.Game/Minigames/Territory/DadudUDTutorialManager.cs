using System.Numerics;
using Lumaroo.Shell;

namespace Lumaroo.Minigames.Territory;

/// <summary>
/// Three illustrated help pages before the first game: an animated picture, a hint and page dots
/// each; the player pages with the buttons or by swiping, and closing records that the help was
/// seen and starts the game. The back key presses the close button while it is shown: the button
/// carries the scene's back-key registration, so one press closes the help and opens nothing else.
/// </summary>
public class DadudUDTutorialManager : Behaviour
{
    public const string HintKey = "DadudUDTutorial";

    public GifAnimation? gifAnimation;
    public GameObject? closeButton;
    public GameObject? previousButton;
    public GameObject? nextButton;
    public Animator? nextButtonAnimator;
    public float unactiveTime = 5f;
    public Sprite[] firstHint = Array.Empty<Sprite>();
    public Sprite[] secondHint = Array.Empty<Sprite>();
    public Sprite[] thirdHint = Array.Empty<Sprite>();
    public Label? hintText;
    public Image[] dots = Array.Empty<Image>();
    public Sprite? activeDot;
    public Sprite? unactiveDot;
    public Sprite[][] hints = Array.Empty<Sprite[]>();
    public int currentPanelId;
    public float unactiveTimer;
    public bool animating;
    public float startPointerX;
    /// <summary>The panel the help shows on (this object unless set).</summary>
    public GameObject? panel;

    GameObject Panel => panel != null ? panel : gameObject;

    public void ShowTutorial()
    {
        currentPanelId = 0;
        hints = new[] { firstHint, secondHint, thirdHint };
        foreach (var dot in dots) dot.sprite = unactiveDot;
        ShowCurrentHint();
        Panel.SetActive(true);
    }

    public void ShowCurrentHint()
    {
        unactiveTimer = 0f;
        if (animating) nextButtonAnimator?.SetBool("Animate", false);
        animating = false;
        if (nextButton != null) nextButton.transform.localScale = Vector3.One;
        previousButton?.SetActive(currentPanelId > 0);
        nextButton?.SetActive(currentPanelId < 2);
        if ((uint)currentPanelId < (uint)dots.Length) dots[currentPanelId].sprite = activeDot;
        if ((uint)currentPanelId < (uint)hints.Length) gifAnimation?.StartAnimation(hints[currentPanelId]);
        if (hintText != null) hintText.text = Localisation.GetString(HintKey + (currentPanelId + 1), this);
    }

    public void NextHint()
    {
        if (currentPanelId >= 2) return;
        if ((uint)currentPanelId < (uint)dots.Length) dots[currentPanelId].sprite = unactiveDot;
        currentPanelId += 1;
        ShowCurrentHint();
    }

    public void PreviousHint()
    {
        if (currentPanelId <= 0) return;
        if ((uint)currentPanelId < (uint)dots.Length) dots[currentPanelId].sprite = unactiveDot;
        currentPanelId -= 1;
        ShowCurrentHint();
    }

    public void SwipePointerDown() => startPointerX = Input.mousePosition.X;

    /// <summary>A swipe to the left pages on; anything else (a tap too) pages back.</summary>
    public void SwipePointerUp()
    {
        if (startPointerX > Input.mousePosition.X) NextHint();
        else PreviousHint();
    }

    protected override void Update()
    {
        if (!Panel.activeInHierarchy) return;
        if (!animating && currentPanelId < 2)
        {
            unactiveTimer += Time.deltaTime;
            if (unactiveTimer >= unactiveTime)
            {
                animating = true;
                nextButtonAnimator?.SetBool("Animate", true);
            }
        }
        // The next button's call for attention: a soft pulse while "Animate" is on.
        if (animating && nextButton != null)
        {
            float s = 1f + 0.08f * MathF.Sin(Time.time * 6f);
            nextButton.transform.localScale = new Vector3(s, s, 1f);
        }
    }

    public void CloseTutorial()
    {
        Preferences.SetInt(DadudUDGameManager.TutorialKey, 1);
        Panel.SetActive(false);
        DadudUDGameManager.Instance?.StartGame();
    }
}

/*
 * Runs the tutorial strip and hands over to the game when it closes. OnEnable resets to the first
 * page; swipes and the buttons then change counter and currentPosition together, and Update slides
 * the strip to that target. The two must stay in step: position = -counter * PageStep, giving 0,
 * -1200, -2400 and -3600. Page changes and closing share one input gate, TakeInput. CloseTutorial
 * ends by calling SelectLevelManualy.UpaliIgru.
 */
using System.Collections;
using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>
/// The first-time tutorial: four pages on a strip that a swipe moves (left for the next page, any
/// other release for the previous one), with arrows, page dots, a hand on each page and a close
/// button on the last. Inputs within half a second of the last one are ignored. It lies over the
/// board and takes every touch there while it shows.
/// </summary>
public class TutorialScript : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const int Pages = 4;
    public const float PageStep = 1200f;
    public const float InputPause = 0.5f;

    public RectTransform? tutorialHolder;
    public float sliderSpeed = 1f;
    public float currentPosition;
    public List<GameObject> handTutorial = new();
    public GameObject? leftArrowObj;
    public GameObject? rightArrowObj;
    public GameObject? continueTXT;
    public GameObject? closeTXT;
    public List<Image> dots = new();
    public Sprite? activeDot;
    public Sprite? unactiveDot;
    public GameObject? closeButton;
    public int counter;
    public float startPointerX;
    public bool mozePoziv = true;

    Coroutine? hand;

    protected override void OnEnable()
    {
        currentPosition = 0f;
        counter = 0;
        // Opens the gate again in case the tutorial was closed while OmoguciPoziv was still
        // waiting.
        mozePoziv = true;
        if (tutorialHolder != null) tutorialHolder.anchoredPosition = Vector2.Zero;
        // Needs counter already reset, since it passes that page on to the coroutine.
        ShowHand(0.2f);
        leftArrowObj?.SetActive(false);
        rightArrowObj?.SetActive(true);
        continueTXT?.SetActive(true);
        closeTXT?.SetActive(false);
        closeButton?.SetActive(false);
        RefreshDots();
    }

    protected override void Update()
    {
        if (tutorialHolder == null) return;
        float x = tutorialHolder.anchoredPosition.X;
        float step = sliderSpeed * Time.deltaTime;
        // Moves at a steady sliderSpeed units a second and stops exactly on the target from either
        // side. At 2400 a page would take half a second.
        x = x < currentPosition ? Math.Min(currentPosition, x + step) : Math.Max(currentPosition, x - step);
        tutorialHolder.anchoredPosition = new Vector2(x, 0f);
    }

    public void RefreshDots()
    {
        for (int i = 0; i < dots.Count; i++)
            if (dots[i] != null) dots[i].sprite = i == counter ? activeDot : unactiveDot;
    }

    void ShowHand(float delay)
    {
        foreach (var h in handTutorial) h?.SetActive(false);
        // Cancels a hand still waiting, so a quick page change can't bring up the hand of the page
        // just left.
        if (hand != null) StopCoroutine(hand);
        if (isActiveAndEnabled) hand = StartCoroutine(HandAfter(counter, delay));
    }

    IEnumerator HandAfter(int page, float delay)
    {
        yield return new WaitForSeconds(delay);
        hand = null;
        // The list may hold fewer hands than there are pages; such a page shows none.
        if (page < handTutorial.Count) handTutorial[page]?.SetActive(true);
    }

    public void OnPointerDown(PointerEventData eventData) => startPointerX = eventData.position.X;

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.position.X < startPointerX) MoveRight();
        else MoveLeft();
    }

    bool TakeInput()
    {
        // A successful call closes the gate for InputPause seconds, so it changes state as well as
        // answering.
        if (!mozePoziv) return false;
        mozePoziv = false;
        StartCoroutine(OmoguciPoziv());
        return true;
    }

    IEnumerator OmoguciPoziv()
    {
        yield return new WaitForSeconds(InputPause);
        mozePoziv = true;
    }

    /// <summary>To the next page.</summary>
    public void MoveRight() => Next(showClose: true);

    void Next(bool showClose)
    {
        // The end test comes first, so a refused move on the last page (-3600) doesn't use up the
        // input pause.
        if (currentPosition <= -(Pages - 1) * PageStep || !TakeInput()) return;
        counter++;
        RefreshDots();
        currentPosition -= PageStep;
        ShowHand(0.5f);
        leftArrowObj?.SetActive(true);
        rightArrowObj?.SetActive(true);
        // Of the four positions just -3600 lies below -2500, so this is the last page.
        if (currentPosition < -2500f)
        {
            rightArrowObj?.SetActive(false);
            continueTXT?.SetActive(false);
            closeTXT?.SetActive(true);
            // Swiping here reveals the close button. The continue button passes false, as its own
            // next press closes the tutorial.
            if (showClose) closeButton?.SetActive(true);
        }
        Debug.Log("MOVE TUT RIGHT");
    }

    /// <summary>To the previous page.</summary>
    public void MoveLeft()
    {
        if (currentPosition >= 0f || !TakeInput()) return;
        counter--;
        RefreshDots();
        currentPosition += PageStep;
        ShowHand(0.5f);
        leftArrowObj?.SetActive(true);
        rightArrowObj?.SetActive(true);
        continueTXT?.SetActive(true);
        closeTXT?.SetActive(false);
        // True at position 0 alone, the first page; the second sits at -1200.
        if (currentPosition > -1100f) leftArrowObj?.SetActive(false);
        Debug.Log("MOVE TUT LEFT");
    }

    /// <summary>The continue button: the next page, or on the last page the game.</summary>
    public void CloseTutaMutaButo()
    {
        if (currentPosition < -2500f) CloseTutorial();
        else Next(showClose: false);
    }

    public void CloseTutorial()
    {
        // Shares the gate with page moves, so a press within half a second of reaching the last
        // page doesn't close the tutorial.
        if (!TakeInput()) return;
        GameObject.Find("TutorialHolder")?.SetActive(false);
        foreach (var h in handTutorial) h?.SetActive(false);
        GameObject.Find(SelectLevelManualy.ObjectName)?.GetComponent<SelectLevelManualy>()?.UpaliIgru();
    }
}

/*
 * Slides a strip of pages so that the current one is in view. Init collects pages and dots by tag,
 * sizes the grids and places the strip; from then on buttons, keys and swipes lead through Move to
 * GoToCurrentGroup. That method refreshes buttons, text, dot and nearby pages, sets the target
 * position and reports the page to callBackHolder. Update then eases the strip towards the target
 * while isLerping is set.
 */
using System.Globalization;
using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>Pages the level table sideways, a page at a time, with a dot per page and next and previous buttons.</summary>
public class ScrollSlider : Behaviour
{
    public GridLayoutGroup? groupsGridLayout;
    public GridLayoutGroup? pointersGridLayout;
    public ScrollRect? scrollRect;
    public RectTransform? scrollContent;
    public RectTransform? rectTransform;
    public Button? nextButton;
    public Button? previousButton;
    public Label? currentGroupText;
    public Sprite? pointerEnabled;
    public Sprite? pointerDisabled;
    public float lerpSpeed = 8f;
    public float groupWidthRatio = 1f;
    public float groupHeightRatio = 1f;
    public float groupSpacingRatio = 0.3f;
    public bool InitOnStart = true;
    public bool loop = true;
    public GameObject[] groups = Array.Empty<GameObject>();
    public GameObject[] pointers = Array.Empty<GameObject>();
    public GameObject? callBackHolder;
    /// <summary>
    /// Matches Missions.OnChangeGroup by name. The message needs no receiver, so a rename on one
    /// side would silently stop the page from being remembered.
    /// </summary>
    public string changeGroupCallBack = "OnChangeGroup";
    /// <summary>
    /// May be set before Start, as Missions.Awake does; GoToCurrentGroup clamps it to the pages
    /// found.
    /// </summary>
    public int currentGroupIndex;
    public float groupAnchoredPosition;
    public bool isLerping;
    public bool isRunning;
    public float initialAspectRatio;
    public float tempLerpSpeed;

    protected override void Start()
    {
        if (InitOnStart) Init();
    }

    public void Init()
    {
        // Pages and dots are paired by index alone, and the page count must be known before the
        // grids are sized.
        groups = CommonUtil.FindGameObjectsWithTag(Group.Tag);
        pointers = CommonUtil.FindGameObjectsWithTag(Pointer.Tag);
        initialAspectRatio = Camera.main?.aspect ?? 1f;
        if (groups.Length == 0) Debug.LogWarning("No groups found", this);
        CalculateGridLayoutsValues();
        // At 60 frames a second 256 / 60 is above 1 and gets clamped, so the strip reaches its
        // first page in one frame. Move later puts lerpSpeed in its place.
        tempLerpSpeed = 256f;
        SnapToGroup();
        GoToCurrentGroup();
        isRunning = true;
    }

    float Width => rectTransform?.rect.width ?? 1080f;

    public void CalculateGridLayoutsValues()
    {
        float width = Width, height = rectTransform?.rect.height ?? 1080f;
        if (pointersGridLayout != null)
        {
            pointersGridLayout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            // One column for each 12 pages begun: 12 pages give 1, 13 give 2. The minimum of 1
            // covers an empty table.
            pointersGridLayout.constraintCount = Math.Max(1, (int)MathF.Ceiling(groups.Length / 12f));
        }
        if (groupsGridLayout != null)
        {
            groupsGridLayout.spacing = new Vector2(width * groupSpacingRatio, 0f);
            groupsGridLayout.cellSize = new Vector2(width * groupWidthRatio, height * groupHeightRatio);
        }
    }

    /// <summary>
    /// The step must equal the grid's cell width plus spacing. With width 1080 and the default
    /// ratios it is 1080 + 324 = 1404, so page 2 sits at -2808.
    /// </summary>
    public float CalcualteGroupAnchoredPosition(int group) => -group * Width * (groupWidthRatio + groupSpacingRatio);

    public void SnapToGroup()
    {
        groupAnchoredPosition = CalcualteGroupAnchoredPosition(currentGroupIndex);
        if (scrollContent != null) scrollContent.anchoredPosition = new Vector2(groupAnchoredPosition, 0f);
    }

    public void GoToCurrentGroup()
    {
        if (groups.Length == 0) return;
        currentGroupIndex = Math.Clamp(currentGroupIndex, 0, groups.Length - 1);
        DisableFarGroups(currentGroupIndex);
        // The buttons stop at both ends whatever loop says; keys and swipes call NextGroup and
        // PreviousGroup directly and can wrap round.
        if (groups.Length == 1) { DisableNextButton(); DisablePreviousButton(); }
        else if (currentGroupIndex == 0) { DisablePreviousButton(); EnableNextButton(); }
        else if (currentGroupIndex == groups.Length - 1) { DisableNextButton(); EnablePreviousButton(); }
        else { EnableNextButton(); EnablePreviousButton(); }
        if (currentGroupText != null)
            currentGroupText.text = (currentGroupIndex + 1).ToString(CultureInfo.InvariantCulture) + "/" + groups.Length.ToString(CultureInfo.InvariantCulture);
        groupAnchoredPosition = CalcualteGroupAnchoredPosition(currentGroupIndex);
        EnableCurrentPointer();
        EnableLerping();
        if (callBackHolder != null && !string.IsNullOrEmpty(changeGroupCallBack))
            callBackHolder.SendMessage(changeGroupCallBack, currentGroupIndex, SendMessageOptions.DontRequireReceiver);
    }

    public void DisableFarGroups(int groupIndex)
    {
        for (int g = 0; g < groups.Length; g++)
        {
            // Page 3 keeps pages 2 to 4 shown, so a neighbour is visible during a slide. Children
            // are switched, not the page objects, which keep their places in the grid.
            bool near = Math.Abs(g - groupIndex) <= 1;
            foreach (Transform child in groups[g].transform) child.gameObject.SetActive(near);
        }
    }

    public void EnableCurrentPointer() => SetPointer(currentGroupIndex, pointerEnabled, 1f);

    public void DisableCurrentPointer() => SetPointer(currentGroupIndex, pointerDisabled, 0.3f);

    void SetPointer(int index, Sprite? sprite, float alpha)
    {
        // The cast turns a negative index into a huge one, so one test covers both ends; there may
        // be fewer dots than pages.
        if ((uint)index >= (uint)pointers.Length || pointers[index].GetComponent<Image>() is not { } image) return;
        if (sprite != null) image.sprite = sprite;
        image.color = image.color.WithAlpha(alpha);
    }

    public void EnableNextButton() { if (nextButton != null) nextButton.interactable = true; }
    public void DisableNextButton() { if (nextButton != null) nextButton.interactable = false; }
    public void EnablePreviousButton() { if (previousButton != null) previousButton.interactable = true; }
    public void DisablePreviousButton() { if (previousButton != null) previousButton.interactable = false; }
    public void EnableLerping() { isLerping = true; }
    public void DisableLerping() { isLerping = false; }

    public void NextGroup()
    {
        if (groups.Length == 0) return;
        if (currentGroupIndex < groups.Length - 1) Move(currentGroupIndex + 1);
        else if (loop) Move(0);
    }

    public void PreviousGroup()
    {
        if (groups.Length == 0) return;
        if (currentGroupIndex > 0) Move(currentGroupIndex - 1);
        else if (loop) Move(groups.Length - 1);
    }

    void Move(int to)
    {
        // Must run before the index changes, because it dims the dot of currentGroupIndex.
        DisableCurrentPointer();
        currentGroupIndex = to;
        tempLerpSpeed = lerpSpeed;
        GoToCurrentGroup();
    }

    /// <summary>
    /// Without this Update would pull the strip back against the finger.
    /// </summary>
    public void OnDragBegin() => DisableLerping();

    public void OnDragEnd()
    {
        // A fast swipe moves one page, to the left for the next. A slower one settles on the
        // nearest page: with a step of 1404, x = -2000 gives 1.42 and page 1, x = -2200 gives 1.57
        // and page 2.
        float velocity = scrollRect?.velocity.X ?? 0f;
        if (velocity < -350f) NextGroup();
        else if (velocity > 350f) PreviousGroup();
        else
        {
            float x = scrollContent?.anchoredPosition.X ?? groupAnchoredPosition;
            float step = Width * (groupWidthRatio + groupSpacingRatio);
            // Math.Clamp throws when its maximum is below its minimum, so the inner Max keeps an
            // empty table valid.
            Move(Math.Clamp((int)MathF.Round(-x / step), 0, Math.Max(0, groups.Length - 1)));
        }
    }

    public void HandleInput()
    {
        if (Input.GetKeyDown(KeyCode.RightArrow)) NextGroup();
        else if (Input.GetKeyDown(KeyCode.LeftArrow)) PreviousGroup();
    }

    protected override void Update()
    {
        if (!isRunning) return;
        float aspect = Camera.main?.aspect ?? initialAspectRatio;
        if (aspect != initialAspectRatio)
        {
            initialAspectRatio = aspect;
            CalculateGridLayoutsValues();
        }
        if (isLerping && scrollContent != null)
        {
            float x = scrollContent.anchoredPosition.X;
            // Covers a share of the remaining distance, about 0.13 a frame at speed 8 and 60
            // frames a second. The clamp to 1 prevents overshoot on long frames.
            x += (groupAnchoredPosition - x) * Mathf.Clamp01(tempLerpSpeed * Time.deltaTime);
            scrollContent.anchoredPosition = new Vector2(x, 0f);
            // Easing by shares only creeps closer, so the last 5 units are jumped and the easing
            // ends.
            if (MathF.Abs(groupAnchoredPosition - x) < 5f) { scrollContent.anchoredPosition = new Vector2(groupAnchoredPosition, 0f); isLerping = false; }
        }
        HandleInput();
    }
}

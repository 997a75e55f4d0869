/*
 * Builds the panels, pins and edge copies once in Start, then runs from FixedUpdate, which finds
 * the panel nearest the content's x, resizes the panels, wraps the content when it has run past an
 * end and eases it towards the panel in selectedPanID. The public calls for drags, pins and
 * buttons mostly set that id and a few flags, which the next fixed step acts on. While the arrays
 * are empty the fixed step does nothing. OnSelect reports currentPanID, the nearest panel, which
 * can differ from the selected one during a move.
 */
using System.Numerics;

namespace Lumaroo.Menu;

/// <summary>
/// A horizontal carousel of picture panels on the content of a scroll view: it snaps to the panel
/// nearest the middle, enlarges the panels near the middle, can show a pin per panel, and can scroll
/// endlessly, with copies of the last panels before the first and of the first panels after the
/// last. The behaviour sits on the scroll view's content; its work is done in the fixed step.
/// </summary>
public sealed class SnapScrolling : Behaviour
{
    public Sprite[] panSprites = Array.Empty<Sprite>();
    /// <summary>
    /// The gap between neighbouring panels, added to the panel width. It also feeds the size
    /// falloff in ScaleTowards, so a change here alters both.
    /// </summary>
    public int panOffset;
    public float snapSpeed;
    /// <summary>
    /// Added to every size target: panels range from scaleChange + 0.5 far from the middle to
    /// scaleChange + 1 near it.
    /// </summary>
    public float scaleChange;
    public float scaleOffset;
    public float scaleSpeed;
    public ScrollRect? scrollRect;
    public bool needPins;
    public Sprite? activePin;
    public Sprite? unactivePin;
    public GameObject? pinPrefab;
    public GameObject? pinsPanel;
    public GameObject? panPrefab;
    public bool infinityScroll;
    public int pansQuantetyToAdd;
    public Button? previousButton;
    public Button? nextButton;

    /// <summary>A panel became current while snapping, or a panel was clicked.</summary>
    public event Action<int> OnSelect = delegate { };

    public GameObject[] instPans = Array.Empty<GameObject>();
    public Image[] pinsButtons = Array.Empty<Image>();
    /// <summary>
    /// The content positions that bring each panel to the middle, so the panel positions negated.
    /// With a width of 200, an offset of 50 and the first panel at 0, panels sit at 0, 250 and 500
    /// and these x values are 0, -250 and -500.
    /// </summary>
    public Vector2[] pansPos = Array.Empty<Vector2>();
    public Vector2[] pansScale = Array.Empty<Vector2>();
    /// <summary>
    /// Index 0 is the copy closest to the real panels, on both sides. With five pictures and two
    /// copies a side this shows pictures 4 and 3, and instPansAfter shows 0 and 1.
    /// </summary>
    public GameObject[] instPansBefore = Array.Empty<GameObject>();
    public GameObject[] instPansAfter = Array.Empty<GameObject>();
    public Vector2[] pansPosBefore = Array.Empty<Vector2>();
    public Vector2[] pansPosAfter = Array.Empty<Vector2>();
    public Vector2[] pansScaleBefore = Array.Empty<Vector2>();
    public Vector2[] pansScaleAfter = Array.Empty<Vector2>();
    public RectTransform? contentRect;
    public Vector2 contentVector;
    /// <summary>
    /// The panel the content snaps to. It follows the nearest panel until a pin or button press
    /// holds it; the next drag releases it.
    /// </summary>
    public int selectedPanID;
    public int currentPanID;
    /// <summary>
    /// The panel last reported while snapping, kept so that SetContentPosition raises OnSelect only
    /// on a change.
    /// </summary>
    public int previousPanID;
    public int currentPinID;
    public bool isScrolling;
    public bool togglePressed;
    public bool buttonPressed;
    /// <summary>
    /// Set by a jump between the ends; it blocks another wrap until the content is less than one
    /// width from a real panel.
    /// </summary>
    public bool changedPosition;
    public float width;

    /// <summary>
    /// Is -1 while there are no panels, so callers check for an empty array first.
    /// </summary>
    int Last => instPans.Length - 1;

    protected override void Start()
    {
        contentRect = (RectTransform)transform;
        if (panPrefab is null || panSprites.Length == 0)
        {
            Debug.LogError("The carousel has no panel template or no pictures; it stays empty.", this);
            return;
        }
        width = panPrefab.GetComponent<RectTransform>() is { } templateRect ? templateRect.rect.width : 0f;
        int count = panSprites.Length;
        instPans = new GameObject[count];
        pansPos = new Vector2[count];
        pansScale = new Vector2[count];
        if (needPins) pinsButtons = new Image[count];

        for (int i = 0; i < count; i++)
        {
            var pan = MakePan(panSprites[i], " " + i);
            instPans[i] = pan;
            if (pan.GetComponent<Button>() is { } button) button.onClick.AddListener(Select);
            if (needPins && pinPrefab is not null && pinsPanel is not null)
            {
                var pin = Instantiate(pinPrefab, pinsPanel.transform, false);
                pin.name += " " + i;
                pinsButtons[i] = pin.GetComponent<Image>()!;
                // The handler needs its own copy of the index: all handlers would share the loop
                // variable, which equals count by the time a pin is clicked.
                int id = i;
                if (pin.GetComponent<Button>() is { } pinButton) pinButton.onClick.AddListener(() => SetSelectedPanID(id));
            }
        }

        float step = width + panOffset;
        for (int i = 0; i < count; i++)
        {
            var t = instPans[i].transform;
            if (i == selectedPanID) t.localScale = new Vector3(t.localScale.X + scaleChange, t.localScale.Y + scaleChange, t.localScale.Z);
            else
            {
                t.localScale = new Vector3(scaleChange + 0.5f, scaleChange + 0.5f, 1f);
                if (needPins && pinsButtons[i] is { } pin) pin.sprite = unactivePin;
            }
            // Stored because ScaleTowards eases from this value and not from the transform; the
            // two must change together.
            pansScale[i] = new Vector2(t.localScale.X, t.localScale.Y);
            if (i > 0)
            {
                var before = instPans[i - 1].transform.localPosition;
                t.localPosition = new Vector3(before.X + step, before.Y, 0f);
                pansPos[i] = -new Vector2(t.localPosition.X, t.localPosition.Y);
            }
        }
        // The first panel counts as centred when the content is at the origin, whatever position
        // the template has.
        pansPos[0] = Vector2.Zero;
        if (needPins && selectedPanID < count && pinsButtons[selectedPanID] is { } selectedPin)
        {
            selectedPin.sprite = activePin;
            currentPinID = selectedPanID;
        }

        if (infinityScroll)
        {
            // A negative setting gives no copies, and there are never more copies than pictures,
            // since the loop below indexes panSprites with k.
            int add = Math.Clamp(pansQuantetyToAdd, 0, count);
            instPansBefore = new GameObject[add];
            instPansAfter = new GameObject[add];
            pansPosBefore = new Vector2[add];
            pansPosAfter = new Vector2[add];
            pansScaleBefore = new Vector2[add];
            pansScaleAfter = new Vector2[add];
            float y0 = instPans[0].transform.localPosition.Y;
            for (int k = 0; k < add; k++)
            {
                float beforeX = (k == 0 ? instPans[0] : instPansBefore[k - 1]).transform.localPosition.X - step;
                float afterX = (k == 0 ? instPans[Last] : instPansAfter[k - 1]).transform.localPosition.X + step;
                instPansBefore[k] = MakeCopy(panSprites[count - 1 - k], k, "Before", beforeX, y0);
                instPansAfter[k] = MakeCopy(panSprites[k], k, "After", afterX, y0);
                pansPosBefore[k] = new Vector2(-beforeX, -y0);
                pansPosAfter[k] = new Vector2(-afterX, -y0);
                pansScaleBefore[k] = pansScaleAfter[k] = new Vector2(scaleChange + 0.5f, scaleChange + 0.5f);
            }
        }

        SetContent(pansPos[Math.Clamp(selectedPanID, 0, Last)]);
    }

    GameObject MakePan(Sprite picture, string suffix)
    {
        var pan = Instantiate(panPrefab!, transform, false);
        pan.name += suffix;
        if (pan.GetComponent<Image>() is { } image) image.sprite = picture;
        return pan;
    }

    GameObject MakeCopy(Sprite picture, int k, string side, float x, float y)
    {
        var copy = MakePan(picture, string.Format(System.Globalization.CultureInfo.InvariantCulture, " -{0} {1}", k, side));
        copy.transform.localScale = new Vector3(scaleChange + 0.5f, scaleChange + 0.5f, 1f);
        copy.transform.localPosition = new Vector3(x, y, 0f);
        return copy;
    }

    protected override void FixedUpdate()
    {
        if (contentRect is null || instPans.Length == 0) return;
        float x = contentRect.anchoredPosition.X;
        // At or beyond either end a released scroll stops coasting, so the snap or the wrap can
        // take over.
        if (!isScrolling && (x >= pansPos[0].X || x <= pansPos[Last].X)) SetInertia(false);

        float nearest = float.MaxValue;
        float dt = Time.fixedDeltaTime;
        for (int id = 0; id < instPans.Length; id++)
        {
            float b = MathF.Abs(x - pansPos[id].X);
            // The strict comparison gives a tie to the lower index.
            if (b < nearest)
            {
                nearest = b;
                currentPanID = id;
                if (!togglePressed && !buttonPressed) selectedPanID = id;
            }
            pansScale[id] = ScaleTowards(instPans[id], pansScale[id], b, dt);
            if (!togglePressed && id == selectedPanID) SetCurrentPin(id);
        }
        if (nearest < width) changedPosition = false;

        if (infinityScroll)
        {
            for (int k = 0; k < instPansBefore.Length; k++)
            {
                pansScaleBefore[k] = ScaleTowards(instPansBefore[k], pansScaleBefore[k], MathF.Abs(x - pansPosBefore[k].X), dt);
                pansScaleAfter[k] = ScaleTowards(instPansAfter[k], pansScaleAfter[k], MathF.Abs(x - pansPosAfter[k].X), dt);
            }
            // The wrap waits until the drag has ended and the content is more than a width beyond
            // an end panel, out among the copies.
            if (!isScrolling && !changedPosition && (currentPanID == 0 || currentPanID == Last) && nearest > width && instPansBefore.Length > 0)
            {
                // Tells how many copies deep the content is. With width 200, offset 50 and five
                // panels, x = -1300 is 300 past the last panel at -1000, so c is 1 and panel 0 is
                // selected.
                int c = Math.Clamp((int)MathF.Floor(nearest / width), 1, instPansBefore.Length);
                Vector2 scale;
                if (currentPanID == Last)
                {
                    selectedPanID = c - 1;
                    scale = pansScaleAfter[c - 1];
                }
                else
                {
                    selectedPanID = instPans.Length - c;
                    scale = pansScaleBefore[c - 1];
                }
                // The real panel takes over the size of the copy it replaces, so the swap doesn't
                // show as a sudden change of size.
                pansScale[selectedPanID] = scale;
                SetScale(instPans[selectedPanID], scale);
                // Carries half of the leftover distance over to the new panel, with its sign. In
                // the example above, -300 % 200 is -100, so the content lands at -50, just past
                // panel 0, and eases back.
                float moved = (x - pansPos[currentPanID].X) % (width * c) * 0.5f + pansPos[selectedPanID].X;
                SetContent(new Vector2(moved, contentRect.anchoredPosition.Y));
                changedPosition = true;
            }
        }
        else
        {
            bool previous = currentPanID != 0, next = currentPanID != Last;
            // At most one button changes per fixed step; the other catches up on the next one.
            if (previousButton is not null && previousButton.interactable != previous) previousButton.interactable = previous;
            else if (nextButton is not null && nextButton.interactable != next) nextButton.interactable = next;
        }

        // A fast fling coasts until it drops to this speed, and only then does the snap start.
        // Without a scroll view the speed counts as zero, so the snap runs at once.
        float v = scrollRect is null ? 0f : MathF.Abs(scrollRect.velocity.X);
        if (v < 600f && !isScrolling) SetInertia(false);
        if (v <= 600f && !isScrolling) SetContentPosition();
    }

    Vector2 ScaleTowards(GameObject pan, Vector2 current, float distance, float dt)
    {
        // With scaleOffset 2 and panOffset 50, distances up to 100 give 1, 125 gives 0.8, and 200
        // or more gives 0.5, each plus scaleChange. The lower bound on the distance avoids
        // dividing by zero.
        float target = Math.Clamp(scaleOffset * panOffset / MathF.Max(distance, 1e-4f), 0.5f, 1f) + scaleChange;
        var scale = new Vector2(Mathf.SmoothStep(current.X, target, scaleSpeed * dt), Mathf.SmoothStep(current.Y, target, scaleSpeed * dt));
        SetScale(pan, scale);
        return scale;
    }

    static void SetScale(GameObject pan, Vector2 scale) => pan.transform.localScale = new Vector3(scale.X, scale.Y, 1f);

    void SetInertia(bool on)
    {
        if (scrollRect is not null) scrollRect.inertia = on;
    }

    void SetContent(Vector2 position)
    {
        if (contentRect is null) return;
        contentVector = position;
        contentRect.anchoredPosition = position;
    }

    /// <summary>Back to the first panel at once.</summary>
    public void ResetScroll()
    {
        selectedPanID = currentPanID = previousPanID = 0;
        // Must run before currentPinID is cleared, as it uses the old value to switch that pin off
        // and returns early when the ids match.
        SetCurrentPin(0);
        currentPinID = 0;
        if (pansPos.Length > 0) SetContent(pansPos[0]);
    }

    /// <summary>A pin was clicked.</summary>
    public void SetSelectedPanID(int id)
    {
        // The id must be a valid panel index, because SetContentPosition looks up its target with
        // it.
        if (needPins && id == currentPinID) return;
        SetCurrentPin(id);
        selectedPanID = id;
        togglePressed = true;
        buttonPressed = false;
    }

    public void NextPan()
    {
        togglePressed = false;
        // Holds the selection, or the next fixed step would set it back to the nearest panel
        // before the content has moved.
        buttonPressed = true;
        if (instPans.Length == 0) return;
        if (selectedPanID >= Last)
        {
            if (!infinityScroll || instPansBefore.Length == 0) return;
            // The last picture shows again in the copy before the first, so the move carries on the same way.
            JumpTo(instPansBefore[0], pansPosBefore[0]);
            selectedPanID = 0;
            return;
        }
        selectedPanID++;
    }

    public void PreviousPan()
    {
        togglePressed = false;
        buttonPressed = true;
        if (instPans.Length == 0) return;
        if (selectedPanID <= 0)
        {
            if (!infinityScroll || instPansAfter.Length == 0) return;
            // Mirrors NextPan: the copy after the last panel shows the first picture, so the
            // content goes on to the last panel in the same direction.
            JumpTo(instPansAfter[0], pansPosAfter[0]);
            selectedPanID = Last;
            return;
        }
        selectedPanID--;
    }

    void JumpTo(GameObject copy, Vector2 position)
    {
        if (contentRect is null) return;
        SetContent(new Vector2(position.X, contentRect.anchoredPosition.Y));
        var s = copy.transform.localScale;
        copy.transform.localScale = new Vector3(scaleChange + 1f, s.Y, s.Z);
        // The content now lies a full step outside the real panels; without this flag the fixed
        // step could take that for an overscroll and wrap it again.
        changedPosition = true;
    }

    /// <summary>The player started (true) or ended a drag of the scroll view.</summary>
    public void Scrolling(bool scroll)
    {
        // Cleared at both ends of a drag, so the selection follows the nearest panel again and a
        // release snaps there.
        togglePressed = buttonPressed = false;
        isScrolling = scroll;
        if (scroll) SetInertia(true);
    }

    public void SetCurrentPin(int id)
    {
        if (!needPins || id == currentPinID || id < 0 || id >= pinsButtons.Length) return;
        if (currentPinID >= 0 && currentPinID < pinsButtons.Length && pinsButtons[currentPinID] is { } old) old.sprite = unactivePin;
        pinsButtons[id].sprite = activePin;
        currentPinID = id;
    }

    /// <summary>One step of the snap towards the selected panel; reports a new current panel.</summary>
    public void SetContentPosition()
    {
        if (contentRect is null || pansPos.Length == 0) return;
        float target = pansPos[selectedPanID].X;
        float x = contentRect.anchoredPosition.X;
        // Close enough counts as arrived: there is no more movement and nothing is reported.
        if (MathF.Abs(x - target) < 0.1f) return;
        // Each step covers a share of the remaining distance, so the content slows as it nears the
        // target.
        SetContent(new Vector2(Mathf.SmoothStep(x, target, snapSpeed * Time.fixedDeltaTime), contentRect.anchoredPosition.Y));
        // A move across several panels can report the ones it passes, since currentPanID changes
        // on the way.
        if (currentPanID != previousPanID)
        {
            Select();
            previousPanID = currentPanID;
        }
    }

    /// <summary>
    /// A click on any panel also ends up here, and reports the panel nearest the middle rather than
    /// the one clicked.
    /// </summary>
    public void Select() => OnSelect(currentPanID);
}

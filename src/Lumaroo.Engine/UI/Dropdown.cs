/*
 * Keeps a chosen index into the options, mirrors it in the caption and builds a temporary list of
 * buttons while open. A click on the control toggles between Show and Hide; a click on an item
 * goes through Choose to the value setter and on to Set, which clamps, refreshes and notifies. The
 * open list hangs under the root canvas rather than under this control, so it has to be destroyed
 * explicitly. Code that edits options directly must call RefreshShownValue itself.
 */
using System.Numerics;

namespace Lumaroo.Engine;

/// <summary>
/// A button that opens a list of options; choosing one sets <see cref="value"/>, shows it in the
/// caption and tells <see cref="onValueChanged"/>. The list opens above everything else on its
/// canvas; a tap outside it closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    [Serializable]
    public sealed class OptionData
    {
        public string text = "";
        public Sprite? image;

        public OptionData() { }
        public OptionData(string text) => this.text = text;
        public OptionData(string text, Sprite? image) { this.text = text; this.image = image; }
    }

    [Serializable]
    public sealed class DropdownEvent : EngineEvent<int> { }

    public List<OptionData> options = new();
    public Label? captionText;
    public Image? captionImage;
    public DropdownEvent onValueChanged = new();
    /// <summary>Looks of the list.</summary>
    public float itemHeight = 110f;
    public float itemFontSize = 44f;
    public Color listColor = new(1f, 1f, 1f, 0.98f);
    public Color itemTextColor = new(0.25f, 0.22f, 0.35f);
    public Color selectedItemColor = new(1f, 0.86f, 0.94f);
    public Sprite? listSprite;

    int valueField;
    GameObject? list;

    public int value
    {
        get => valueField;
        set => Set(value, true);
    }

    /// <summary>
    /// The second test asks the object itself, so a reference that is not null can still count as
    /// closed.
    /// </summary>
    public bool IsExpanded => list is not null && list;

    public void SetValueWithoutNotify(int input) => Set(input, false);

    void Set(int input, bool notify)
    {
        // With three options an input of 7 becomes 2. The empty case is handled apart because
        // Math.Clamp throws when the maximum (-1) is below the minimum.
        int v = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        // Setting the same value still refreshes the caption, as the option's text or image may
        // have changed, but listeners are not called.
        if (v == valueField) { RefreshShownValue(); return; }
        valueField = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    public void RefreshShownValue()
    {
        // An index outside the list, such as 0 with no options, gives an empty caption and
        // switches the image off.
        var option = valueField >= 0 && valueField < options.Count ? options[valueField] : null;
        if (captionText is not null) captionText.text = option?.text ?? "";
        if (captionImage is not null)
        {
            captionImage.sprite = option?.image;
            captionImage.enabled = option?.image is not null;
        }
    }

    public void AddOptions(List<string> texts)
    {
        foreach (var t in texts) options.Add(new OptionData(t));
        RefreshShownValue();
    }

    public void AddOptions(List<OptionData> data)
    {
        options.AddRange(data);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Writes the field directly, so listeners are not told of the reset.
        valueField = 0;
        RefreshShownValue();
    }

    protected internal override void Awake() => RefreshShownValue();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        if (IsExpanded) Hide();
        else Show();
    }

    /// <summary>Opens the list of options under the control.</summary>
    public void Show()
    {
        if (IsExpanded || options.Count == 0) return;
        var root = GetComponentInParent<Canvas>()?.rootCanvas;
        if (root is null) return;

        var layer = RectTransform.Create("Dropdown List", root.transform);
        layer.Stretch();
        // The list gets its own canvas with a high order to sort above the rest of its layer. It
        // also needs its own raycaster, since EventSystem.Gather asks a separately sorted canvas
        // for one and the parent's walk skips it.
        var canvas = layer.gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = 30000;
        layer.gameObject.AddComponent<GraphicRaycaster>();

        // The blocker: a tap anywhere else closes the list.
        var blocker = RectTransform.Create("Blocker", layer);
        blocker.Stretch();
        var blockerImage = blocker.gameObject.AddComponent<Image>();
        blockerImage.color = new Color(0f, 0f, 0f, 0.001f);
        blocker.gameObject.AddComponent<Button>().onClick.AddListener(Hide);

        // Created after the blocker, so as a later sibling it is drawn above it and is hit first.
        var panel = RectTransform.Create("Options", layer);
        var own = rectTransform;
        var corners = new Vector3[4];
        own.GetWorldCorners(corners);
        // Corners 0, 1 and 3 are bottom left, top left and bottom right. Converting them to the
        // layer's space gives a width in canvas units at any canvas scale.
        var bottomLeft = layer.InverseTransformPoint(corners[0]);
        var bottomRight = layer.InverseTransformPoint(corners[3]);
        float width = bottomRight.X - bottomLeft.X;
        // The extra 16 is a margin of 8 above the first item and 8 below the last: three items of
        // 110 give 346.
        float height = itemHeight * options.Count + 16f;
        panel.pivot = new Vector2(0f, 1f);
        panel.sizeDelta = new Vector2(width, height);
        panel.anchoredPosition = new Vector2(bottomLeft.X, bottomLeft.Y - 8f);
        // Near the bottom of the screen the list opens upwards instead.
        var layerRect = layer.rect;
        if (bottomLeft.Y - 8f - height < layerRect.yMin)
        {
            var topLeft = layer.InverseTransformPoint(corners[1]);
            // With the pivot at the bottom left, the same height now extends upwards from 8 units
            // above the control.
            panel.pivot = new Vector2(0f, 0f);
            panel.anchoredPosition = new Vector2(topLeft.X, topLeft.Y + 8f);
        }
        var panelImage = panel.gameObject.AddComponent<Image>();
        panelImage.color = listColor;
        if (listSprite is not null) { panelImage.sprite = listSprite; panelImage.type = Image.Type.Sliced; }

        for (int i = 0; i < options.Count; i++)
        {
            // The lambda below needs its own copy; it would otherwise capture the loop variable,
            // which equals options.Count by the time of a click.
            int index = i;
            var item = RectTransform.Create("Item " + i + ": " + options[i].text, panel);
            item.anchorMin = new Vector2(0f, 1f);
            item.anchorMax = new Vector2(1f, 1f);
            item.pivot = new Vector2(0.5f, 1f);
            // The anchors span the panel's width, so -16 leaves 8 free on either side.
            item.sizeDelta = new Vector2(-16f, itemHeight);
            item.anchoredPosition = new Vector2(0f, -8f - i * itemHeight);
            var bg = item.gameObject.AddComponent<Image>();
            bg.color = i == valueField ? selectedItemColor : new Color(1f, 1f, 1f, 0f);
            var button = item.gameObject.AddComponent<Button>();
            button.targetGraphic = bg;
            button.pressedScale = 1f;
            button.onClick.AddListener(() => Choose(index));
            var label = RectTransform.Create("Text", item);
            label.Stretch();
            label.offsetMin = new Vector2(32f, 0f);
            var text = label.gameObject.AddComponent<Label>();
            text.text = options[i].text;
            text.fontSize = itemFontSize;
            text.color = itemTextColor;
            text.alignment = TextAnchor.MiddleLeft;
        }
        list = layer.gameObject;
    }

    void Choose(int index)
    {
        // Listeners run while the list is still open. Picking the current option only closes it.
        value = index;
        Hide();
    }

    public void Hide()
    {
        if (list is not null) Destroy(list);
        list = null;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // The list is not a child of this control, so it would stay on screen if it were not
        // removed here.
        Hide();
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        // Forgets the reference without destroying anything, because a list opened before the copy
        // belongs to the source control.
        list = null;
    }
}

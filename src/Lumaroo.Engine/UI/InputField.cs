/*
 * Edits one line of text, kept in textValue and shown through textComponent. Changes to the text
 * go through SetText, which applies the length limit, refreshes the label and placeholder and can
 * raise onValueChanged. A click or selection starts editing in ActivateInputField, and
 * DeactivateInputField ends it; both keep the EventSystem's selection in step. While focused,
 * Update takes in the frame's typing, looks for an ending key and then places the caret.
 */
using System.Numerics;
using System.Text;

namespace Lumaroo.Engine;

/// <summary>
/// A line of text the player types: a tap focuses it (a caret blinks at the end), typed characters
/// go in (Backspace removes the last one), and Return, a tap elsewhere or the back key ends the
/// editing and tells <see cref="onEndEdit"/> the text.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, ISelectHandler, IDeselectHandler
{
    public enum ContentType { Standard = 0, IntegerNumber = 2, DecimalNumber = 3, Alphanumeric = 4, Name = 5 }

    [Serializable]
    public sealed class SubmitEvent : EngineEvent<string> { }

    [Serializable]
    public sealed class OnChangeEvent : EngineEvent<string> { }

    public Label? textComponent;
    public Graphic? placeholder;
    public int characterLimit;
    public ContentType contentType = ContentType.Standard;
    public bool readOnly;
    public float caretBlinkRate = 0.85f;
    public float caretWidth = 4f;
    public Color caretColor = new(0.3f, 0.25f, 0.45f);
    public OnChangeEvent onValueChanged = new();
    public SubmitEvent onEndEdit = new();

    string textValue = "";
    bool focused;
    float focusTime;
    Image? caret;

    public string text
    {
        get => textValue;
        set => SetText(value, true);
    }

    public bool isFocused => focused;

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>
    /// Null becomes empty text, and a limit of 0 or less means no limit. Unchanged text refreshes
    /// the label but raises no event. contentType is not applied here; it filters typed characters
    /// only.
    /// </summary>
    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit) value = value[..characterLimit];
        if (value == textValue) { Refresh(); return; }
        textValue = value;
        Refresh();
        if (notify) onValueChanged.Invoke(value);
    }

    void Refresh()
    {
        if (textComponent is not null) textComponent.text = textValue;
        if (placeholder is not null) placeholder.enabled = textValue.Length == 0;
    }

    protected internal override void Awake() => Refresh();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) ActivateInputField();
    }

    public void OnSelect(BaseEventData eventData)
    {
        if (IsInteractable()) ActivateInputField();
    }

    public void OnDeselect(BaseEventData eventData) => DeactivateInputField();

    public void ActivateInputField()
    {
        if (readOnly || focused) return;
        // Set before the object is selected, because selection can come back through OnSelect, and
        // the check above then stops the second call.
        focused = true;
        focusTime = Time.unscaledTime;
        var es = EventSystem.current;
        if (es is not null && es.currentSelectedGameObject != gameObject) es.SetSelectedGameObject(gameObject);
    }

    public void DeactivateInputField()
    {
        if (!focused) return;
        // Cleared before the handler and the deselection run, so a call coming back through
        // OnDeselect returns at once and onEndEdit is raised once per edit.
        focused = false;
        if (caret is not null) caret.enabled = false;
        onEndEdit.Invoke(textValue);
        var es = EventSystem.current;
        // Checked after the handler, so a selection that has already moved to another object is
        // kept.
        if (es is not null && es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
    }

    protected internal override void Update()
    {
        base.Update();
        if (!focused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var typed = Input.inputString;
        if (typed.Length > 0 || Input.GetKeyDown(KeyCode.Backspace))
        {
            // Collects the whole frame's typing first, so onValueChanged is raised at most once
            // for it.
            var sb = new StringBuilder(textValue);
            foreach (char ch in typed)
            {
                if (ch == '\b') { if (sb.Length > 0) sb.Length--; continue; }
                if (ch is '\n' or '\r') continue;
                if (char.IsControl(ch) || !Accepts(ch, sb)) continue;
                sb.Append(ch);
            }
            // Backspace can show up as a character, a key press or both; the key counts only when
            // no such character came, so one press removes one letter.
            if (Input.GetKeyDown(KeyCode.Backspace) && typed.IndexOf('\b') < 0 && sb.Length > 0) sb.Length--;
            SetText(sb.ToString(), true);
        }
        // Comes after the typing is stored, so onEndEdit also gets characters typed in the same
        // frame as Return.
        if (Input.GetKeyDown(KeyCode.Return) || typed.Contains('\n') || typed.Contains('\r') || Input.GetKeyDown(KeyCode.Escape))
        {
            DeactivateInputField();
            return;
        }
        UpdateCaret();
    }

    /// <summary>
    /// Judges a character against the text built so far, where typing goes on the end: "1.2.3"
    /// typed into an empty decimal field becomes "1.23", and a minus is taken only as the first
    /// character.
    /// </summary>
    bool Accepts(char ch, StringBuilder sb) => contentType switch
    {
        ContentType.IntegerNumber => char.IsDigit(ch) || ch == '-' && sb.Length == 0,
        ContentType.DecimalNumber => char.IsDigit(ch) || ch == '.' && !sb.ToString().Contains('.') || ch == '-' && sb.Length == 0,
        ContentType.Alphanumeric => char.IsLetterOrDigit(ch),
        ContentType.Name => char.IsLetter(ch) || ch == ' ' || ch == '-' || ch == '\'',
        _ => true,
    };

    void UpdateCaret()
    {
        if (textComponent is null) return;
        if (caret is null || !caret)
        {
            var rt = RectTransform.Create("Caret", textComponent.transform);
            caret = rt.gameObject.AddComponent<Image>();
            caret.raycastTarget = false;
        }
        caret.color = caretColor;
        // The phase runs from 0 to 2 and the caret shows during the first half, so the rate is in
        // blinks per second: 0.85 gives one about every 1.18 seconds. Counting from focusTime
        // shows the caret as soon as editing starts; a rate of 0 or less keeps it on.
        bool visible = caretBlinkRate <= 0f || ((Time.unscaledTime - focusTime) * caretBlinkRate * 2f) % 2f < 1f;
        caret.enabled = visible;
        // Lays the text out now, so the caret follows characters typed in this frame.
        var layout = textComponent.Rebuild();
        var box = textComponent.rectTransform.rect;
        var (x, top, height) = layout.EndCaret;
        var crt = caret.rectTransform;
        crt.pivot = new Vector2(0f, 1f);
        crt.sizeDelta = new Vector2(caretWidth, height * 0.9f);
        // The caret is anchored at the middle of the text's rectangle.
        crt.anchoredPosition = new Vector2(box.xMin + x + 2f - box.center.X, box.yMax - top - height * 0.05f - box.center.Y);
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        if (focused) DeactivateInputField();
    }

    protected internal override void OnCopied()
    {
        base.OnCopied();
        // The copy drops the caret it shares with its source and makes its own when first needed;
        // it also starts unfocused.
        caret = null;
        focused = false;
    }
}

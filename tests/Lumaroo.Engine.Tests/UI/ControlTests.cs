/*
 * Drives buttons, toggles, sliders, dropdowns and input fields through scripted pointer and key
 * input, and checks their state and the events they raise. Control<T> puts one control in the
 * middle of a 1080 x 1920 canvas, so a tap at Centre lands on it. Input calls are chained first
 * and played out by the frames that follow, so a test has to run enough frames before it asserts.
 * Changes made from code are checked right after the call, with no frame between.
 */
using System.Numerics;
using Lumaroo.Engine.Tests.Graphics;

namespace Lumaroo.Engine.Tests.UI;

public class ControlTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each theory row, so a test starts with its own
    /// game and Dispose ends it afterwards.
    /// </summary>
    readonly DrawingGame d = new();
    public void Dispose() => d.Dispose();

    static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Takes the first live canvas if there is one and makes one only when there is none. The image
    /// becomes the control's target graphic, which is where the tint test reads the colour.
    /// </summary>
    T Control<T>(Vector2 size) where T : Selectable, new()
    {
        var c = Canvas.live.Count > 0 ? Canvas.live[0] : d.Canvas();
        var image = DrawingGame.Box(c.transform, typeof(T).Name, Centre, size);
        var control = image.gameObject.AddComponent<T>();
        control.targetGraphic = image;
        return control;
    }

    [Fact]
    public void AButtonClicksOnATapWhenUsableAndFromCode()
    {
        var button = Control<Button>(new Vector2(300f, 120f));
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        d.Input.Tap(Centre);
        d.Frames(3);
        Assert.Equal(1, clicks);

        // Pressed on the button, let go elsewhere: no click.
        d.Input.Press(Centre).MoveTo(Centre + new Vector2(0f, 400f)).Release();
        d.Frames(4);
        Assert.Equal(1, clicks);

        button.interactable = false;
        d.Input.Tap(Centre);
        d.Frames(3);
        button.Press();
        Assert.Equal(1, clicks);

        button.interactable = true;
        // Press counts again now that the button is usable, and a direct Invoke counts too: 1 + 1
        // + 1 = 3.
        button.Press();
        button.onClick.Invoke();
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void AButtonShowsThePressInItsTintAndScale()
    {
        var button = Control<Button>(new Vector2(300f, 120f));
        // With a fade of 0 the tint reaches its target within the two frames run, where a longer
        // fade could still be a blend. Highlighted is white like normal, because the pointer still
        // rests on the button after the release and the tint must read 1 in either state.
        button.colors = new ColorBlock { normalColor = Color.white, pressedColor = new Color(0.5f, 0.5f, 0.5f), highlightedColor = Color.white, disabledColor = Color.white, colorMultiplier = 1f, fadeDuration = 0f };
        d.Input.Press(Centre);
        d.Frames(2);
        Assert.Equal(0.94f, button.transform.localScale.X, 3);
        Assert.Equal(0.5f, button.targetGraphic!.CurrentTint.r, 3);
        d.Input.Release();
        d.Frames(2);
        Assert.Equal(1f, button.transform.localScale.X, 3);
        Assert.Equal(1f, button.targetGraphic!.CurrentTint.r, 3);
    }

    [Fact]
    public void AToggleTellsItsListenersUnlessSetWithoutNotify()
    {
        var toggle = Control<Toggle>(new Vector2(100f, 100f));
        var check = DrawingGame.Box(toggle.transform, "Check", new Vector2(50f, 50f), new Vector2(80f, 80f));
        toggle.graphic = check;
        var heard = new List<bool>();
        toggle.onValueChanged.AddListener(heard.Add);

        // A new toggle is on, so the first tap switches it off and the check graphic is disabled
        // with it.
        d.Input.Tap(Centre);
        d.Frames(3);
        Assert.False(toggle.isOn);
        Assert.False(check.enabled);

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.isOn);
        Assert.True(check.enabled);

        toggle.isOn = false;
        toggle.isOn = false; // no change, no call
        // One false comes from the tap and one from the first assignment; the silent set to true
        // adds nothing.
        Assert.Equal(new[] { false, false }, heard);
    }

    [Fact]
    public void TogglesInAGroupKeepOneOn()
    {
        var c = d.Canvas();
        var group = RectTransform.Create("Group", c.transform).gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var image = DrawingGame.Box(c.transform, "T" + i, new Vector2(200f + i * 300f, 500f), new Vector2(100f, 100f));
            toggles[i] = image.gameObject.AddComponent<Toggle>();
            toggles[i].group = group;
            toggles[i].SetIsOnWithoutNotify(i == 0);
        }
        // Waking registered them with the group.
        d.Frames(1);
        // Turning T2 on switches T0 off through the group, though nothing here touches T0
        // directly.
        toggles[2].isOn = true;
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        toggles[2].isOn = false; // the only one on stays on
        Assert.True(toggles[2].isOn);
    }

    [Fact]
    public void ASliderFollowsTheDragAndClampsItsValue()
    {
        var slider = Control<Slider>(new Vector2(400f, 60f));
        var fill = RectTransform.Create("Fill", slider.transform);
        slider.fillRect = fill;
        slider.minValue = 0f;
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var heard = new List<float>();
        slider.onValueChanged.AddListener(heard.Add);

        // The slider spans x 340..740; a press at 460 is 30% along.
        d.Input.Press(new Vector2(460f, 960f)).MoveTo(new Vector2(640f, 960f)).MoveTo(new Vector2(2000f, 960f)).Release();
        d.Frames(5);
        Assert.Equal(10f, slider.value);
        // (460 - 340) / 400 x 10 = 3. At 640 the value is 7.5, which whole numbers turn into 8,
        // and 2000 lies past the end and clamps to 10. The release adds no call of its own.
        Assert.Equal(new[] { 3f, 8f, 10f }, heard);
        Assert.Equal(1f, fill.anchorMax.X, 3);

        // -4 is below minValue and clamps to 0, and the silent setter leaves the list at three
        // calls.
        slider.SetValueWithoutNotify(-4f);
        Assert.Equal(0f, slider.value);
        Assert.Equal(3, heard.Count);
    }

    [Fact]
    public void ADropdownOpensAListAndChoosingSetsTheValue()
    {
        var dropdown = Control<Dropdown>(new Vector2(400f, 100f));
        var caption = RectTransform.Create("Caption", dropdown.transform).gameObject.AddComponent<Label>();
        dropdown.captionText = caption;
        dropdown.AddOptions(new List<string> { "English", "Русский", "Español" });
        var heard = new List<int>();
        dropdown.onValueChanged.AddListener(heard.Add);
        Assert.Equal("English", caption.text);

        // The silent setter updates the caption but calls no listener. It also leaves the value at
        // 2, so choosing item 1 later is a real change that must be heard.
        dropdown.SetValueWithoutNotify(2);
        Assert.Equal("Español", caption.text);
        Assert.Empty(heard);

        d.Input.Tap(Centre);
        d.Frames(3);
        Assert.True(dropdown.IsExpanded);
        // Items hang below the control, one every item height: item 1 is the second.
        float y = 960f - 50f - 8f - 8f - dropdown.itemHeight * 1.5f;
        // The control's lower edge is at 960 - 50 = 910. Two steps of 8 and one and a half item
        // heights below that is the middle of the second row.
        d.Input.Tap(new Vector2(540f, y));
        d.Frames(4);
        Assert.Equal(1, dropdown.value);
        Assert.Equal("Русский", caption.text);
        Assert.Equal(new[] { 1 }, heard);
        Assert.False(dropdown.IsExpanded);

        // A tap outside the open list closes it without a choice.
        dropdown.Show();
        d.Frames(1);
        d.Input.Tap(new Vector2(100f, 1800f));
        d.Frames(4);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(new[] { 1 }, heard);
    }

    /// <summary>
    /// The control spans y 30 to 130, which leaves only 30 pixels beneath it for four rows, so the
    /// list has to open over its top edge.
    /// </summary>
    [Fact]
    public void ADropdownNearTheBottomOpensUpwards()
    {
        var c = d.Canvas();
        var image = DrawingGame.Box(c.transform, "Low dropdown", new Vector2(540f, 80f), new Vector2(400f, 100f));
        var dropdown = image.gameObject.AddComponent<Dropdown>();
        dropdown.AddOptions(new List<string> { "One", "Two", "Three", "Four" });
        dropdown.Show();
        d.Frames(1);
        var panel = GameObject.Find("Options")!.GetComponent<Image>()!.rectTransform;
        var corners = new Vector3[4];
        panel.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 1 the upper left, so the two checks hold the list
        // between the control's top at 130 and the top of the screen.
        Assert.True(corners[0].Y >= 130f, $"the list starts above the control ({corners[0].Y})");
        Assert.True(corners[1].Y <= 1920f);
    }

    [Fact]
    public void AnInputFieldTakesTypingUntilReturn()
    {
        var field = Control<InputField>(new Vector2(600f, 100f));
        var text = RectTransform.Create("Text", field.transform).gameObject.AddComponent<Label>();
        field.textComponent = text;
        field.characterLimit = 8;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        // The tap gives focus. The limit of 8 cuts the nine typed characters to "Lumiёжик", and
        // the backspace takes one more, leaving seven. Without the limit the backspace would only
        // have removed the "!".
        d.Input.Tap(Centre).Type("Lumi").Type("ёжик!").PressKey(KeyCode.Backspace);
        d.Frames(6);
        Assert.True(field.isFocused);
        Assert.Equal("Lumiёжи", field.text);
        Assert.Equal("Lumiёжи", text.text);
        Assert.Empty(ended);

        // Return ends the edit: the field loses focus and reports its final text once. Until then
        // onEndEdit stays silent.
        d.Input.PressKey(KeyCode.Return);
        d.Frames(3);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "Lumiёжи" }, ended);

        // Typing while not focused changes nothing.
        d.Input.Type("zz");
        d.Frames(2);
        Assert.Equal("Lumiёжи", field.text);
    }
}

using System.Numerics;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>
/// Every titled window of the house with a close cross, in every language: the title's laid-out
/// text stays inside its window and clear of the cross, whole words on at most two lines.
/// Measured from the text layout, not from pixels.
/// </summary>
public class WindowTitleTests
{
    static readonly string[] Windows =
    {
        "MapCanvas", "ShopCanvas", "RouletteCanvas", "MiniGamesCanvas", "PurchaseCanvas",
        "LivingroomSettingsCanvas", "KitchenRoomSettingsCanvas", "ToiletRoomSettingsCanvas", "BadroomRoomSettingsCanvas",
        "SettingsCanvas", "RoulettePopup", "MicrophonePopup", "DenyPermissionPopup",
        "FreeCakePopup", "NoHungryPopup", "NoHungryGiftPopup",
    };

    public static TheoryData<string> Languages => new() { "English", "Russian", "French", "German", "Spanish", "Serbian", "Croatian" };

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryTitleFitsBesideTheCloseCross(string language)
    {
        using var house = new HomeSceneFixture();
        Assert.True(Localisation.LoadLanguage(language));
        var found = new List<string>();
        var faults = new List<string>();
        foreach (var label in GameObject.FindObjectsOfType<Label>(includeInactive: true))
        {
            if (label.name != "Title" || label.transform.parent is not RectTransform window) continue;
            if (window.Find("CloseButton") is not RectTransform cross) continue;
            string owner = OwnerName(window);
            found.Add(owner);
            // A title drawn in the player's words has its key on the label; one set by its screen (a
            // name, a number) is measured as it stands.
            if (label.GetComponent<LocalisedUIText>() is { } localised)
                label.text = Localisation.GetString(localised.alias.Length > 0 ? localised.alias : label.text);
            var layout = label.Rebuild();

            var text = TextBounds(label, layout);
            var crossBox = WorldRect(cross);
            var windowBox = WorldRect(window);
            if (!layout.Fits || layout.LineCount > 2) faults.Add($"{owner}: \"{label.text}\" does not fit in two lines at {layout.UsedFontSize}");
            if (text.xMin < windowBox.xMin || text.xMax > windowBox.xMax) faults.Add($"{owner}: \"{label.text}\" runs off its window");
            bool level = text.yMin < crossBox.yMax && crossBox.yMin < text.yMax;
            if (level && text.xMax > crossBox.xMin) faults.Add($"{owner}: \"{label.text}\" runs {text.xMax - crossBox.xMin:0} px under the cross");
        }
        // The windows named here at least; panels added later are measured too.
        Assert.Empty(Windows.Except(found));
        Assert.Empty(faults);
    }

    /// <summary>The canvas or pop-up the window belongs to.</summary>
    static string OwnerName(Transform window)
    {
        for (var t = window; t != null; t = t.parent)
            if (t.name.EndsWith("Canvas", StringComparison.Ordinal) || t.name.EndsWith("Popup", StringComparison.Ordinal)) return t.name;
        return window.name;
    }

    static Rect WorldRect(RectTransform rt)
    {
        var c = new Vector3[4];
        rt.GetWorldCorners(c);
        return Rect.MinMax(c[0].X, c[0].Y, c[2].X, c[2].Y);
    }

    /// <summary>The drawn glyphs' extent in world units (y up); the layout's boxes are from the label's top left, y down.</summary>
    static Rect TextBounds(Label label, TextLayout layout)
    {
        var box = WorldRect(label.rectTransform);
        float scale = box.width / label.rectTransform.rect.width;
        float xMin = float.MaxValue, xMax = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var g in layout.Glyphs)
        {
            xMin = MathF.Min(xMin, g.dest.xMin);
            xMax = MathF.Max(xMax, g.dest.xMax);
            top = MathF.Min(top, g.dest.yMin);
            bottom = MathF.Max(bottom, g.dest.yMax);
        }
        return Rect.MinMax(box.xMin + xMin * scale, box.yMax - bottom * scale, box.xMin + xMax * scale, box.yMax - top * scale);
    }
}

/*
 * Static helpers whose one piece of state is a cache of number texts: they resize and copy
 * rectangles, convert stored values to enums, flags, texts and colours, and search scene objects.
 * DataManager uses the flag and star conversions for its preference store and the sorted tag
 * search to order the packs, while DrawLinesGameManager uses the rectangle and number helpers. The
 * rectangle and child helpers return early on null.
 */
using System.Globalization;
using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>Small helpers the line-drawing game shares.</summary>
public static class CommonUtil
{
    /// <summary>Resizes a rectangle about its pivot.</summary>
    public static void SetSize(RectTransform? trans, Vector2 newSize)
    {
        if (trans == null) return;
        // The growth is split by the pivot so that the pivot point stays put. Going from 100 to
        // 160 wide gives d = 60: a pivot of 0.5 moves both edges by 30, a pivot of 0.25 moves the
        // left by 15 and the right by 45.
        var d = newSize - trans.rect.size;
        trans.offsetMin -= d * trans.pivot;
        trans.offsetMax += d * (Vector2.One - trans.pivot);
    }

    public static void SetRectTransformAs(RectTransform? rect, RectTransform? target)
    {
        if (rect == null || target == null) return;
        rect.anchorMin = target.anchorMin;
        rect.anchorMax = target.anchorMax;
        rect.position = target.position;
        rect.anchoredPosition = target.anchoredPosition;
        // The offsets are measured from the anchors, so they come after them, and being written
        // last they settle the final rectangle. The pivot is not copied.
        rect.offsetMin = target.offsetMin;
        rect.offsetMax = target.offsetMax;
    }

    static readonly string[] numbers = new string[1024];

    /// <summary>The decimal text of <paramref name="value"/>, kept for small numbers so a label updated every frame allocates nothing.</summary>
    public static string Number(int value)
    {
        // Values 0 to 1023 have a cache slot. The unsigned comparison sends negative numbers down
        // this uncached path together with the large ones.
        if ((uint)value >= (uint)numbers.Length) return value.ToString(CultureInfo.InvariantCulture);
        return numbers[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    public static int TrueFalseBoolToZeroOne(bool value) => value ? 1 : 0;

    /// <summary>
    /// The number 1 reads as true; 0 and every other stored number read as false.
    /// </summary>
    public static bool ZeroOneToTrueFalseBool(int value) => value == 1;

    public static int LevelStarsNumberEnumToIntNumber(TableLevel.StarsNumber stars) => stars switch
    {
        TableLevel.StarsNumber.ZERO => 0,
        TableLevel.StarsNumber.ONE => 1,
        TableLevel.StarsNumber.TWO => 2,
        TableLevel.StarsNumber.THREE => 3,
        _ => -1,
    };

    /// <summary>
    /// Numbers outside 1 to 3 become ZERO, so the -1 that the opposite conversion gives for an
    /// unknown enum value comes back as no stars.
    /// </summary>
    public static TableLevel.StarsNumber IntNumberToLevelStarsNumberEnum(int stars) => stars switch
    {
        1 => TableLevel.StarsNumber.ONE,
        2 => TableLevel.StarsNumber.TWO,
        3 => TableLevel.StarsNumber.THREE,
        _ => TableLevel.StarsNumber.ZERO,
    };

    /// <summary>
    /// Expects four comma-separated numbers with a point as decimal sign, such as "1,0.5,0,1", and
    /// hands them to Color unscaled. With fewer than four parts the index fails inside the try, so
    /// the result is transparent black and a logged error.
    /// </summary>
    public static Color StringRGBAToColor(string? rgba)
    {
        if (string.IsNullOrEmpty(rgba)) return new Color(0f, 0f, 0f, 0f);
        try
        {
            var parts = rgba.Split(',');
            float P(int i) => float.Parse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture);
            return new Color(P(0), P(1), P(2), P(3));
        }
        catch (Exception ex)
        {
            Debug.LogError(ex.Message);
            return new Color(0f, 0f, 0f, 0f);
        }
    }

    /// <summary>
    /// Pads single digits to two places: 7 gives "07", while 10 stays "10".
    /// </summary>
    public static string IntToString(int value) => value <= 9 ? "0" + value.ToString(CultureInfo.InvariantCulture) : value.ToString(CultureInfo.InvariantCulture);

    public static void EnableChildern(GameObject? parent) => SetChildren(parent, true);

    public static void DisableChildern(GameObject? parent) => SetChildren(parent, false);

    static void SetChildren(GameObject? parent, bool on)
    {
        if (parent == null) return;
        // Reaches the direct children; deeper objects keep their own active flag.
        foreach (Transform child in parent.transform) child.gameObject.SetActive(on);
    }

    /// <summary>Every object with the tag, in name order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = GameObject.FindGameObjectsWithTag(tag);
        // The ordinal name order fixes which pack comes first in DataManager, and that one starts
        // unlocked. Digits compare as characters, so "Pack10" sorts before "Pack2".
        Array.Sort(found, CompareGameObjects);
        return found;
    }

    public static GameObject? FindChildByTag(GameObject? theParent, string childTag)
    {
        if (string.IsNullOrEmpty(childTag) || theParent == null) return null;
        foreach (Transform child in theParent.transform)
            if (child.gameObject.CompareTag(childTag)) return child.gameObject;
        return null;
    }

    public static int CompareGameObjects(GameObject a, GameObject b) => string.Compare(a.name, b.name, StringComparison.Ordinal);

    public static void PlayOneShotClipAt(AudioClip? audioClip, Vector3 postion, float volume)
    {
        if (audioClip == null || volume == 0f) return;
        var holder = new GameObject("one shot audio");
        holder.transform.position = postion;
        var source = holder.AddComponent<AudioSource>();
        source.clip = audioClip;
        source.volume = volume;
        source.loop = false;
        source.Play();
        // The holder exists for this one sound. Destroying it after the clip's length lets the
        // sound finish and keeps played sounds from piling up as objects.
        EngineObject.Destroy(holder, audioClip.length);
    }

    public static Color GetRandomColor() =>
        new(GameRandom.Range(0, 255) / 255f, GameRandom.Range(0, 255) / 255f, GameRandom.Range(0, 255) / 255f, 1f);

    /// <summary>"(50 %)": the volume's whole percent, the fraction cut.</summary>
    public static string VolumePercentage(float value)
    {
        // Through decimal, so 0.57 is 57 and not the 56.99999 a float multiplication gives.
        int percent = (int)Math.Floor((decimal)value * 100m);
        return "(" + percent.ToString(CultureInfo.InvariantCulture) + " %)";
    }
}

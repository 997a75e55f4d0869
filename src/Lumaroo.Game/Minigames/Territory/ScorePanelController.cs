using System.Numerics;

namespace Lumaroo.Minigames.Territory;

/// <summary>
/// The leaderboard: one bar per character, filled to its share of the field and coloured in its
/// colour, kept in order so that bigger shares stand higher. A bar's place is its sibling index.
/// </summary>
public class ScorePanelController : Behaviour
{
    public GameObject? sliderPrefab;
    public RectTransform? parentObject;
    public List<Slider> slidersList = new();
    public List<ScoreTextController> textsList = new();
    /// <summary>How far apart the bars stand, top to bottom.</summary>
    public float rowHeight = 58f;

    public void InitiateScoreSlider(Color color, string name, Sprite? playerSprite)
    {
        if (sliderPrefab == null || parentObject == null) return;
        var bar = Instantiate(sliderPrefab, parentObject);
        bar.name = name + " Slider";
        bar.SetActive(true);
        var slider = bar.GetComponent<Slider>()!;
        if (slider.fillRect?.GetComponent<Image>() is { } fill) fill.color = color;
        slider.SetValueWithoutNotify(0f);
        var label = bar.GetComponent<ScoreTextController>()!;
        label.SetValues(name, playerSprite);
        if (label.image != null) label.image.color = color;
        slidersList.Add(slider);
        textsList.Add(label);
        label.SetText(bar.transform.GetSiblingIndex(), 0f);
        Show(slider, false);
        Arrange();
    }

    public void UpdateSlider(int id, float value)
    {
        if ((uint)id >= (uint)slidersList.Count) return;
        var slider = slidersList[id];
        slider.SetValueWithoutNotify(value);
        slider.transform.SetSiblingIndex(GetPlaceIndex(id));
        SetTexts();
        Arrange();
    }

    /// <summary>Where bar <paramref name="id"/> belongs: an empty bar goes last and is hidden; a bar rises above smaller ones, never sinks.</summary>
    public int GetPlaceIndex(int id)
    {
        var slider = slidersList[id];
        int a = slider.transform.GetSiblingIndex();
        Show(slider, slider.value != 0f);
        if (slider.value == 0f) return slidersList.Count - 1;
        foreach (var other in slidersList)
        {
            int index = other.transform.GetSiblingIndex();
            if (other.value < slider.value && index < a) a = index;
        }
        return a;
    }

    public void SetTexts()
    {
        for (int i = 0; i < textsList.Count; i++)
            textsList[i].SetText(slidersList[i].transform.GetSiblingIndex(), slidersList[i].value);
    }

    static void Show(Slider slider, bool shown)
    {
        if (slider.gameObject.activeSelf != shown) slider.gameObject.SetActive(shown);
    }

    // The list stacks its bars by sibling index, top down.
    void Arrange()
    {
        foreach (var slider in slidersList)
        {
            if (slider.transform is not RectTransform rt) continue;
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, -rt.GetSiblingIndex() * rowHeight);
        }
    }
}

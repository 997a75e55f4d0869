using Lumaroo.Shell;

namespace Lumaroo.House;

/// <summary>The controls of the sleep window: the countdown and the one way to wake the pet that is offered.</summary>
public class SleepTimerWindowUI : Behaviour
{
    /// <summary>The key of the words after the countdown.</summary>
    public const string UntilAwakeKey = "Until awake";

    public GameObject? cristalBtn;
    public GameObject? potionBtn;
    public GameObject? adsBtn;
    public Label? timerTxt;
    public Label? cristalCostTxt;
    public Label? potionCountTxt;
    [LocalisationKey] public string untilAwakeKey = UntilAwakeKey;

    string? shownTime;

    /// <summary>Shows the countdown and the button of <paramref name="btnType"/>: 1 potion, 2 rewarded video, 3 crystals.</summary>
    public void ActiveWindow(string time, int btnType, string cristallCost, string potionCount)
    {
        UpdateTimer(time);
        SetActive(cristalBtn, btnType == 3);
        SetActive(potionBtn, btnType == 1);
        SetActive(adsBtn, btnType == 2);
        if (cristalCostTxt != null) cristalCostTxt.text = cristallCost;
        if (potionCountTxt != null) potionCountTxt.text = potionCount;
    }

    public void UpdateTimer(string time)
    {
        // The countdown is asked for every frame but changes once a second: the text is built only then.
        if (timerTxt == null || ReferenceEquals(time, shownTime)) return;
        shownTime = time;
        timerTxt.text = time + " " + Localisation.GetString(untilAwakeKey, this);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go != null && go.activeSelf != active) go.SetActive(active);
    }
}

using System.Collections;
using System.Numerics;
using Lumaroo.Core;

namespace Lumaroo.Scenes;

/// <summary>
/// Stands in for the guided tour of the house until it is built: after the birth-year question it
/// says the tour is not here yet and offers the way into the house, which marks the tutorial as
/// done (the flag, the start dates and a save, as finishing the tour does) and loads the house.
/// </summary>
public sealed class TutorialPlaceholder : Behaviour
{
    public const string HomeSceneName = "MainMenuScene";

    public RectTransform? datePanel;
    public RectTransform? tourCard;
    public Button? houseButton;
    public GameObject? loadingBar;
    public Image? loadingFill;
    public AsyncOperation? async;

    bool leaving;

    protected override void Start()
    {
        if (tourCard is not null) tourCard.gameObject.SetActive(false);
        if (loadingBar is not null) loadingBar.SetActive(false);
        if (datePanel is not null)
        {
            datePanel.localScale = new Vector3(0.7f, 0.7f, 1f);
            Tween.Scale(datePanel, 1f, 0.45f, Ease.OutBack);
        }
    }

    /// <summary>The year is confirmed: the question makes way for the card about the tour.</summary>
    public void ShowTour()
    {
        if (tourCard is null) return;
        if (datePanel is not null)
        {
            var panel = datePanel;
            Tween.Scale(panel, 0f, 0.25f, Ease.InBack).OnComplete(() => panel.gameObject.SetActive(false));
        }
        tourCard.gameObject.SetActive(true);
        tourCard.localScale = Vector3.Zero;
        Tween.Scale(tourCard, 1f, 0.5f, Ease.OutBack).SetDelay(0.2f);
    }

    /// <summary>Into the house, as the end of the tour would go.</summary>
    public void GoIntoHouse()
    {
        if (leaving) return;
        leaving = true;
        if (houseButton is not null) houseButton.interactable = false;
        if (PlayerDataManager.Instance is { } data && data != null)
        {
            data.IsCompleteTutorial = true;
            long now = GameClock.NowBinary;
            data.NextDayDateBinary = now;
            data.LastShowerTimeBinary = now;
            data.GameCloseTimeBinary = now;
            data.SaveData();
        }
        StartCoroutine(LoadHouse());
    }

    IEnumerator LoadHouse()
    {
        if (loadingBar is not null) loadingBar.SetActive(true);
        async = SceneManager.LoadSceneAsync(HomeSceneName);
        while (!async.isDone)
        {
            if (loadingFill is not null) loadingFill.fillAmount = Math.Clamp(async.progress / 0.9f, 0f, 1f);
            yield return null;
        }
    }
}

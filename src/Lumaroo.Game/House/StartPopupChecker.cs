using System.Collections;
using Lumaroo.Core;
using Lumaroo.Menu;
using Lumaroo.Pet;

namespace Lumaroo.House;

/// <summary>
/// Holds back what follows the start of the house (the pet's greeting, then the microphone
/// question) until the daily pop-ups that may open at start have closed. Handled once per scene.
/// </summary>
public sealed class StartPopupChecker : Behaviour, IStartPopupOrder
{
    static readonly WaitForSeconds MicQuestionDelay = new(1f);

    public PetAnimationsManager? petAnimations;
    public MainMenuUI? mainMenuUI;
    public TalkBackManager? talkBackManager;

    internal bool questPopupActive;
    internal bool rewardPopupActive;
    internal bool startPopupUse;

    public void CheckPopups()
    {
        if (questPopupActive || rewardPopupActive || startPopupUse) return;
        startPopupUse = true;
        if (petAnimations != null) petAnimations.StartPopupsClose();
        StartCoroutine(CheckMicLater());
    }

    /// <summary>The daily quest's pop-up opened (true) or closed (false).</summary>
    public void QuestPopupActive(bool active)
    {
        questPopupActive = active;
        CheckPopups();
    }

    /// <summary>The daily reward's pop-up opened (true) or closed (false); the next check releases the greeting.</summary>
    public void RewardPopupActive(bool active) => rewardPopupActive = active;

    public void CheckMicPopupActive()
    {
        if (talkBackManager != null && !talkBackManager.HasMicrophonePermission() && mainMenuUI != null)
            mainMenuUI.ActiveMicrophonePopup(true);
    }

    IEnumerator CheckMicLater()
    {
        yield return MicQuestionDelay;
        CheckMicPopupActive();
    }
}

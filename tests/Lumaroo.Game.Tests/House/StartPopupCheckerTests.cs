/*
 * Checks what holds back the pet's greeting and the microphone question when the house opens. Each
 * test builds the home scene, then either uses the checker found in it or adds one by hand and
 * feeds it popup states. The greeting waits for a check that finds no popup open, and the question
 * comes about a second after the start.
 */
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.House;
using Lumaroo.Menu;
using Lumaroo.Pet;

namespace Lumaroo.Game.Tests.House;

public class StartPopupCheckerTests
{
    [Fact]
    public void WithNoPopupAtStartThePetGreetsAndTheMicrophoneQuestionFollowsASecondLater()
    {
        using var house = new HomeSceneFixture();
        var checker = EngineObject.FindObjectOfType<StartPopupChecker>()!;
        Assert.True(checker.startPopupUse);
        Assert.True(PetAnimationsManager.Instance!.isAnimationsActive);
        Assert.False(house.Ui.microphonePopup!.activeSelf);

        house.Game.Run(1.2f);
        Assert.True(house.Ui.microphonePopup.activeSelf);
    }

    [Fact]
    public void OpenDailyPopupsHoldTheGreetingBackUntilTheyClose()
    {
        using var house = new HomeSceneFixture();
        // A fresh checker, because the scene's own has already let the greeting through by now.
        var checker = new GameObject("checker").AddComponent<StartPopupChecker>();
        checker.RewardPopupActive(true);
        checker.CheckPopups();
        Assert.False(checker.startPopupUse);
        checker.RewardPopupActive(false); // no check by itself
        Assert.False(checker.startPopupUse);
        checker.QuestPopupActive(true);
        Assert.False(checker.startPopupUse);
        // Unlike the reward popup, closing the quest popup runs the check, and by now neither is
        // open.
        checker.QuestPopupActive(false);
        Assert.True(checker.startPopupUse);
    }

    [Fact]
    public void AGrantedOrRefusedMicrophoneIsNeverAskedForAgain()
    {
        using (var house = new HomeSceneFixture())
        {
            house.Game.Run(1.2f);
            var talkBack = EngineObject.FindObjectOfType<TalkBackManager>()!;
            talkBack.PermissionCallbacks_PermissionGranted("");
            house.Ui.ActiveMicrophonePopup(false);
            SceneManager.LoadScene(Lumaroo.Scenes.HomeScene.Name);
            house.Game.Frames(3);
            // Longer than the 1.2 seconds that bring the question up in the first test.
            house.Game.Run(1.5f);
            Assert.False(EngineObject.FindObjectOfType<Lumaroo.Menu.MainMenuController>()!.mainMenuUI!.microphonePopup!.activeSelf);
        }
    }
}

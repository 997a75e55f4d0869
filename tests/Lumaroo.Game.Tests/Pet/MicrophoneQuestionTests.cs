/*
 * Checks the microphone popup of the home scene against a scripted microphone. The microphone is
 * installed in the fixture's set-up callback, with the tutorial marked complete, so that both are
 * in place when the scene asks. The popup has two faces: the question with its allow button, or a
 * text saying that no microphone was found.
 */
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.Pet;

namespace Lumaroo.Game.Tests.Pet;

public class MicrophoneQuestionTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheQuestionAsksOnlyWhenTheMachineListsAMicrophone(bool listed)
    {
        // The popup opens in both cases; only its content follows the list of microphones.
        using var home = new HomeSceneFixture(data =>
        {
            Microphone.Install(GameHost.Current!, new ScriptedMicrophone { Unlisted = !listed });
            data.playerData.isCompleteTutorial = true;
        });
        Assert.True(home.Game.RunUntil(() => home.Ui.microphonePopup!.activeInHierarchy, 10f));
        Assert.Equal(listed, home.Ui.microphoneAllowButton!.activeInHierarchy);
        Assert.Equal(listed, home.Ui.microphoneQuestion!.activeInHierarchy);
        Assert.Equal(!listed, home.Ui.microphoneMissingText!.activeInHierarchy);
    }

    [Fact]
    public void AMicrophoneThatFailsAfterTheYesBringsTheQuestionBackSayingSo()
    {
        using var home = new HomeSceneFixture(data =>
        {
            // This microphone is listed, so the question is asked, but opening it fails.
            Microphone.Install(GameHost.Current!, new ScriptedMicrophone { FailsToOpen = true });
            data.playerData.isCompleteTutorial = true;
        });
        Assert.True(home.Game.RunUntil(() => home.Ui.microphonePopup!.activeInHierarchy, 10f));
        home.Tap("AllowButton");
        home.Game.Frames(2);
        // The yes is kept; the pet does not get to listen in the living room, since nothing opened.
        Assert.Equal(1, Preferences.GetInt(TalkBackManager.DesktopGrantKey, 0));
        var talk = GameObject.FindObjectOfType<TalkBackManager>()!;
        // Recording is switched on again before each frame so that the manager keeps trying to
        // open the microphone. The loop ends once MicrophoneFound turns false, with 600 frames as
        // the limit.
        for (int i = 0; i < 600 && talk.MicrophoneFound; i++)
        {
            talk.isRecordActive = true;
            home.Game.Frame();
        }
        Assert.False(talk.MicrophoneFound);
        Assert.True(home.Game.RunUntil(() => home.Ui.microphoneMissingText!.activeInHierarchy, 10f));
        Assert.False(home.Ui.microphoneAllowButton!.activeInHierarchy);
    }
}

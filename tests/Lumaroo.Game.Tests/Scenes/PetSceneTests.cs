/*
 * Follows the pet showcase through its timed tour, takes it over with a key and then quits,
 * checking that no save file is left. It is one long test because each stage goes on from the
 * state the last one left.
 */
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;

namespace Lumaroo.Game.Tests.Scenes;

public class PetSceneTests : IDisposable
{
    readonly HeadlessGame game = new();

    public PetSceneTests()
    {
        GameScenes.RegisterAll(game.Host);
        game.Start(PetScene.Name);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLivingRoomToursThePetThroughItsSizesAndStatesAndWritesNoSave()
    {
        Assert.Equal(GameScenes.Splash, game.Host.Scenes.At(0)!.Name);
        var show = GameObject.Find("Showcase")!.GetComponent<PetShowcase>()!;
        var pet = PetAnimationsManager.Instance!;
        // Three shots' worth of frames leads to index 3, and the 10 extra keep the check clear of
        // the boundary.
        game.Frames(show.framesPerShot * 3 + 10);
        Assert.Equal(3, show.shotIndex);
        Assert.Equal(PetShowcase.Shot.Sleeping, PetShowcase.Tour[show.shotIndex].Shot);
        Assert.True(pet.IsPetSleep());
        game.Frames(show.framesPerShot * 3);
        Assert.Equal(PetSizeType.Teenager, PlayerDataManager.Instance!.PetSize);
        Assert.Same(pet.levelTwoAnim, pet.currentAnimator);
        Assert.Empty(game.Log.Messages(LogLevel.Error));

        var input = ScriptedInput.Install(game.Host);
        // The first press is checked for ending the tour, the second for putting the third level's
        // animator in use.
        input.PressKey(KeyCode.Alpha3);
        game.Frames(3);
        Assert.False(show.touring);
        input.PressKey(KeyCode.Alpha3);
        game.Frames(3);
        Assert.Same(pet.levelThreeAnim, pet.currentAnimator);

        string save = PlayerDataManager.Instance!.GetSavesPath();
        // File.Exists returns false for an empty path, so without this the last check could pass
        // without testing anything.
        Assert.NotEqual("", save);
        game.Host.EnterBackground();
        game.Host.Quit();
        Assert.False(File.Exists(save));
    }
}

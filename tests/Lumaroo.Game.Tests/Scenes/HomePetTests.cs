/*
 * Checks that the home scene puts the pet back as it was saved: the saved size picks the figure
 * and the saved room picks the anchor. The constructor registers scripted services before the host
 * starts. The theory then starts an empty scene, writes a record through a temporary
 * PlayerDataManager and loads the real home scene on top of it.
 */
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Scenes;

public class HomePetTests : IDisposable
{
    readonly HeadlessGame game = new();

    public HomePetTests()
    {
        PlayerDataManager.gamePaused = false;
        game.Host.Services.Set<IGamesService>(new ScriptedGamesService());
        game.Host.Services.Set<IAnalyticsService>(new ScriptedAnalyticsService());
        game.Host.Services.Set<IAdNetwork>(new ScriptedAdNetwork());
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(PetSizeType.Teenager, RoomType.Livingroom)]
    [InlineData(PetSizeType.Adult, RoomType.Kitchen)]
    public void ThePetStandsInTheSavedRoomAtItsSizeAfterTheStartUp(PetSizeType size, RoomType room)
    {
        GameScenes.RegisterAll(game.Host);
        game.Host.RegisterScene("Empty", _ => { });
        game.Start("Empty");
        var seed = new GameObject("Seed").AddComponent<PlayerDataManager>();
        seed.playerData.isCompleteTutorial = true;
        seed.playerData.petSize = size;
        seed.playerData.currentLocation = room;
        seed.SaveData();
        // Gone before the home scene loads, so the size and room have to travel through the save.
        EngineObject.Destroy(seed.gameObject);
        SceneManager.LoadScene(HomeScene.Name);
        game.Frames(3);

        var pet = PetAnimationsManager.Instance!;
        var figure = pet.currentAnimator!.GetComponent<PetFigure>()!;
        Assert.Equal(size, figure.size);
        Assert.True(figure.gameObject.activeInHierarchy);
        var switcher = EngineObject.FindObjectOfType<RoomSwitcher>()!;
        // Any row other than the kitchen is compared with the living room's anchor, so a row for a
        // third room needs its own branch here.
        var anchor = room == RoomType.Kitchen ? switcher.kitchenRoomUnicornParent : switcher.gamingRoomUnicornParent;
        Assert.Same(anchor, switcher.unicorn!.parent);
        Assert.Same(figure.effects, EngineObject.FindObjectOfType<Lumaroo.Pet.PetCastomizationManager>()!.currentEffectFasad);
        Assert.Empty(game.Log.Messages(LogLevel.Error));
    }
}

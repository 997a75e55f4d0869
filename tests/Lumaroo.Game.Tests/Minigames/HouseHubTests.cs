/*
 * Drives the mini-game list inside the complete home scene by tapping named objects, running
 * frames and reading back which pop-up, room or scene results. Each test builds its own
 * HomeSceneFixture, changing the pet's data through its callback where the case needs a tired or
 * ill pet. OpenList then brings the list up before a row is tapped. The hub controller is fetched
 * from the list's canvas, so its rows and pop-ups can be read beside what the taps do.
 */
using Lumaroo.Core;
using Lumaroo.Game.Tests.Scenes;
using Lumaroo.Minigames.Hub;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames;

/// <summary>The mini-game list in the real house, by taps.</summary>
public class HouseHubTests
{
    /// <summary>
    /// Twenty frames run between the tap and the check, so a caller either goes on with the list
    /// shown or fails here rather than at its next tap.
    /// </summary>
    static void OpenList(HomeSceneFixture house)
    {
        house.Tap("MiniGamesButton");
        house.Game.Frames(20);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.miniGamesCanvas));
    }

    [Fact]
    public void TheListOpensFromTheLivingRoomAndARowStartsItsGame()
    {
        using var house = new HomeSceneFixture();
        OpenList(house);
        var hub = house.Canvases.miniGamesCanvas!.GetComponent<MiniGamesController>()!;
        Assert.Equal(13, hub.minigameItemUIs.Count(r => r.gameObject.activeInHierarchy));
        Assert.Equal("Match Three", hub.minigameItemUIs[0].gameName!.text);
        // Every game whose scene is not built yet is still to come; ball-pop and the one registered here are built.
        hub.UpdateMinigamesKey();
        var rows = hub.minigameItemUIs.Where(r => r.gameObject.activeInHierarchy).ToList();
        Assert.False(rows.Single(r => r.gameName!.text == "Ball Pop").comingSoon!.activeSelf);
        // The expected number comes from the controller's own scene check, so it follows whatever
        // scenes are registered. With 13 games, at most 11 unbuilt means at least two can be
        // played.
        int unbuilt = hub.miniGameSOs.Count(g => !MiniGamesController.IsSceneBuilt(g.gameName));
        Assert.True(unbuilt <= 11);
        Assert.Equal(unbuilt, rows.Count(r => r.comingSoon!.activeSelf));
        Assert.False(rows.Single(r => r.gameData!.gameName == "TicTacToe").comingSoon!.activeSelf);

        house.Tap("Game Match3");
        house.Game.Frames(3);
        Assert.Equal("Match3", SceneManager.GetActiveScene().name);
        Assert.Empty(house.Errors);
    }

    [Fact]
    public void ATiredPetIsRefusedAndTheToBedButtonTakesItToTheBedroom()
    {
        using var house = new HomeSceneFixture(d => d.SleepCurrent = 0f);
        var hub = house.Canvases.miniGamesCanvas!.GetComponent<MiniGamesController>()!;
        hub.UpdateMinigamesKey();
        int interstitials = 0;
        // Held in a variable so that the finally block removes this same delegate. The callback is
        // static and would otherwise go on counting after the fixture is disposed.
        MiniGamesController.MovingToBedroom count = () => interstitials++;
        MiniGamesController.onMovingToBedroomCallback += count;
        try
        {
            OpenList(house);
            house.Tap("Game Match3");
            house.Game.Frames(20);
            Assert.True(hub.noEnergyPopup!.activeSelf);
            Assert.True(hub.noPotionNoAd!.activeInHierarchy);
            Assert.Equal(HomeScene.Name, SceneManager.GetActiveScene().name);

            house.Tap("ToBedButton");
            house.Game.Frames(20);
            Assert.False(hub.noEnergyPopup.activeSelf);
            Assert.False(HomeSceneFixture.Shown(house.Canvases.miniGamesCanvas));
            Assert.Equal(RoomType.Badroom, house.Data.CurrentLocation);
            // Exactly one call is expected: refusing the game must not raise the callback, and
            // going to bed must raise it once.
            Assert.Equal(1, interstitials);
        }
        finally { MiniGamesController.onMovingToBedroomCallback -= count; }
    }

    [Fact]
    public void AnIllPetIsToldSoAndTheBackKeyClosesThePopup()
    {
        using var house = new HomeSceneFixture(d => d.AddSickness(SicknessType.Cold));
        var hub = house.Canvases.miniGamesCanvas!.GetComponent<MiniGamesController>()!;
        hub.UpdateMinigamesKey();
        OpenList(house);
        house.Tap("Game Match3");
        house.Game.Frames(20);
        Assert.True(hub.sickPopup!.activeSelf);
        Assert.False(hub.noEnergyPopup!.activeSelf);

        // One press takes away the pop-up and its backdrop only; the list underneath has to stay
        // open.
        house.Back();
        Assert.False(hub.sickPopup.activeSelf);
        Assert.False(hub.popupBack!.activeSelf);
        Assert.True(HomeSceneFixture.Shown(house.Canvases.miniGamesCanvas));
        Assert.Equal(HomeScene.Name, SceneManager.GetActiveScene().name);
    }
}

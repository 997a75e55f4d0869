using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Minigames;

public class FrameTests
{
    [Fact]
    public void ThePlayStartsOneSecondAfterTheSceneOpensAndEachStartMakesThePetABitIll()
    {
        using var f = new FrameFixture();
        f.Host.Run(0.9f);
        Assert.Empty(f.Game.calls);
        // The illness is added when the scene opens, before play has started. The 3 is the number
        // of decimals compared.
        Assert.Equal(f.SicknessBefore + 2f, f.Data.SicknessCurrent, 3);
        f.Host.Run(0.2f);
        Assert.Equal(new[] { "start" }, f.Game.calls);
        Assert.True(f.Ads.Log.Count("Unknown string") == 0);
    }

    [Fact]
    public void APlayerWithoutAdsGetsTwoFreeContinuesAGameThenTheFinalStatistics()
    {
        using var f = new FrameFixture(noAds: true).Started();
        for (int i = 0; i < 2; i++)
        {
            f.End();
            Assert.True(FrameFixture.On(f.Ui.continuePopup));
            Assert.Equal("free", f.ContinueButtons);
            Assert.Equal("Keep playing?", f.Ui.continuePopupText!.text);
            f.Frame.ContinueFree();
            Assert.False(FrameFixture.On(f.Ui.continuePopup));
            Assert.True(f.Game.Playing);
        }
        // Both free continues are spent, so the third game over skips the pop-up.
        f.End();
        Assert.False(FrameFixture.On(f.Ui.continuePopup));
        Assert.True(FrameFixture.On(f.Ui.finalStatsMenu));
        // A continue reaches the game as its own call and not as a second start, and "final" comes
        // at the last game over alone.
        Assert.Equal(new[] { "start", "continue", "continue", "final" }, f.Game.calls);

        // A restart gives two free continues again.
        f.Frame.Restart();
        f.End();
        Assert.Equal("free", f.ContinueButtons);
    }

    [Fact]
    public void APlayerWithAdsIsOfferedAContinueAtEveryGameOver()
    {
        using var f = new FrameFixture().Started();
        for (int i = 0; i < 4; i++)
        {
            f.End();
            Assert.Equal("video", f.ContinueButtons);
            Assert.Equal("Watch a video to keep playing", f.Ui.continuePopupText!.text);
            f.Frame.ContinueAds();
            f.Ads.Network.WatchToEnd();
            f.Host.Frames(2);
            Assert.True(f.Game.Playing);
        }
        // Four rounds go past the two continues a player without ads gets. Continues paid for with
        // a video are not counted, so they meet no limit.
        Assert.Equal(0, f.Frame.CurrentContinueCount);
    }

    [Fact]
    public void WithNoVideoTheContinueCostsCrystals()
    {
        using var f = new FrameFixture(videoReady: false).Started();
        f.Data.PlayerCristals = 5;
        f.End();
        Assert.Equal("cristal", f.ContinueButtons);
        f.Frame.ContinueCristal();
        // The continue costs three crystals: 5 less 3 leaves 2.
        Assert.Equal(2, f.Data.PlayerCristals);
        Assert.True(f.Game.Playing);
    }

    [Fact]
    public void TheCountdownRunsTwentyFiveOneSecondStepsToTheFinalStatistics()
    {
        using var f = new FrameFixture().Started();
        f.End();
        f.Host.Run(24.5f);
        // After 24.5 seconds the value is 24 and not 24.5, because it moves in whole steps.
        Assert.Equal(24f, f.Frame.RestartTimeLeft);
        Assert.Equal(24f / 25f, f.Ui.timerBack!.fillAmount, 3);
        Assert.False(FrameFixture.On(f.Ui.finalStatsMenu));
        // This reaches 25.5 seconds, just past the last step, which closes the pop-up and brings
        // the statistics.
        f.Host.Run(1f);
        Assert.Equal(25f, f.Frame.RestartTimeLeft);
        Assert.Equal(1f, f.Ui.timerBack.fillAmount, 3);
        Assert.True(FrameFixture.On(f.Ui.finalStatsMenu));
        Assert.False(FrameFixture.On(f.Ui.continuePopup));
        // A full turn of the hand.
        var hand = f.Frame.timerArrow!.localRotation;
        // W is the cosine of half the angle, so no turn gives 1 and a full turn gives -1, which is
        // why the sign is dropped. The limit of 0.999 allows about five degrees either way.
        Assert.True(MathF.Abs(hand.W) > 0.999f);
    }

    [Theory]
    // doubler bought, coins, video ready -> paid at game over, double offered
    [InlineData(true, 10, true, 20, false)]
    [InlineData(false, 10, true, 10, true)]
    [InlineData(false, 0, true, 0, false)]
    [InlineData(false, 10, false, 10, false)]
    public void TheFinalStatisticsPayTheCoinsAndOfferToDoubleThem(bool doubler, int coins, bool video, int paid, bool offer)
    {
        using var f = new FrameFixture(noAds: true, videoReady: video, before: d => d.Is2X = doubler).Started();
        // With no continues allowed, the first game over goes straight to the final statistics.
        f.Frame.maxContinueCount = 0;
        f.Taps(coins);
        f.End();
        Assert.Equal(paid, f.Data.PlayerGold);
        Assert.True(FrameFixture.On(f.Ui.finalStatsMenu));
        // The offer needs three things: no doubler, some coins and a video that is ready. Each of
        // the three rows without an offer fails one of them.
        Assert.Equal(offer, FrameFixture.On(f.Ui.watchVideo));
        Assert.Equal(paid.ToString(), f.Ui.coinsRevardTxt!.text);
    }

    [Fact]
    public void TheDoubleCoinsVideoPaysTheCoinsAgainAndShowsTheDoubledCount()
    {
        using var f = new FrameFixture().Started();
        f.Frame.maxContinueCount = 0;
        f.Taps(10);
        f.End();
        Assert.Equal(10, f.Data.PlayerGold);
        f.Frame.GetDoubleCoins();
        f.Ads.Network.WatchToEnd();
        f.Host.Frames(2);
        // Ten coins were paid at the game over and the video pays the same ten again.
        Assert.Equal(20, f.Data.PlayerGold);
        Assert.Equal("20", f.Ui.coinsRevardTxt!.text);
        Assert.False(FrameFixture.On(f.Ui.watchVideo));
    }

    [Fact]
    public void TwoGameOversAroundAContinuePayEachCoinOnce()
    {
        using var f = new FrameFixture(noAds: true).Started();
        f.Taps(5);
        f.End();
        Assert.Equal(5, f.Data.PlayerGold);
        Assert.Equal(5, f.Frame.CoinsPaid);
        f.Frame.ContinueFree();
        f.Taps(3);
        f.End();
        // The second game over pays the difference between the game's 8 coins and the 5 already
        // paid. Paying the whole count again would give 13.
        Assert.Equal(8, f.Data.PlayerGold);
        Assert.Equal(8, f.Frame.CoinsPaid);
        Assert.Equal(8, f.Frame.FinalCoinsCount);

        // A restart is a new game, whose coins are all still to pay.
        f.Frame.ContinueFree();
        // No coin was added since the last payment, so nothing is paid. Both free continues are
        // used, so this leads to the final statistics, from which the restart follows.
        f.End();
        f.Frame.Restart();
        Assert.Equal(0, f.Frame.CoinsPaid);
        f.Taps(2);
        f.End();
        // The 8 coins from the first game plus the 2 of the new one.
        Assert.Equal(10, f.Data.PlayerGold);
    }

    [Theory]
    // potions, video ready -> the one offer
    [InlineData(2, true, "potion")]
    [InlineData(0, true, "video")]
    [InlineData(-1, false, "cristal")]
    public void RestartingWithoutEnergyOffersExactlyOneWayToFindIt(int potions, bool video, string offer)
    {
        using var f = new FrameFixture(noAds: true, videoReady: video).Started();
        f.Frame.maxContinueCount = 0;
        // A count of -1 leaves the potion out of the player's list altogether, while 0 adds an
        // entry with none left. Both must lead to another offer.
        if (potions >= 0) f.Data.playerData.playerPotions.Add(new PlayerPotionParam(PotionType.Energy, potions));
        // Sleep is the energy a restart needs, and with none left CanRestart is false.
        f.Data.SleepCurrent = 0f;
        f.End();
        Assert.False(f.Frame.CanRestart);
        f.Frame.Restart();
        Assert.True(FrameFixture.On(f.Ui.noEnergyPopup));
        Assert.Equal(offer, f.EnergyButtons);
        // The refused restart did not reach the game: there is no second "start" yet.
        Assert.Equal(new[] { "start", "final" }, f.Game.calls);

        switch (offer)
        {
            case "potion": f.Frame.UsePotion(); break;
            case "video":
                f.Frame.UseVideo();
                f.Ads.Network.WatchToEnd();
                f.Host.Frames(2);
                break;
            default:
                // Exactly the price, so the balance ends at 0.
                f.Data.PlayerCristals = 3;
                f.Frame.UseCristals();
                Assert.Equal(0, f.Data.PlayerCristals);
                break;
        }
        Assert.Equal(50f, f.Data.SleepCurrent);
        Assert.False(FrameFixture.On(f.Ui.noEnergyPopup));
        Assert.False(FrameFixture.On(f.Ui.finalStatsMenu));
        // Finding energy carries out the refused restart by itself. The game gets "resume" and
        // then "start" without another call to Restart.
        Assert.Equal(new[] { "start", "final", "resume", "start" }, f.Game.calls);
        if (offer == "potion") Assert.Equal(1, f.Data.GetPotionCount(PotionType.Energy));
    }

    [Fact]
    public void RefusedCrystalsLeadThroughTheShopToTheFinalStatistics()
    {
        using var f = new FrameFixture(videoReady: false).Started();
        f.End();
        // The player cannot pay, so the pop-up stays for now and plays its refusal.
        f.Frame.ContinueCristal();
        Assert.True(FrameFixture.On(f.Ui.continuePopup));
        f.Host.Frame();
        Assert.True(f.Frame.continuePopupAnim!.GetCurrentAnimatorStateInfo(0).IsName("Refused"));
        f.Host.Run(1.4f);
        Assert.False(FrameFixture.On(f.Ui.shopIAPPopup));
        // The shop follows about a second and a half after the refusal: it is still closed after
        // 1.4 seconds and open 0.2 later.
        f.Host.Run(0.2f);
        Assert.True(FrameFixture.On(f.Ui.shopIAPPopup));
        Assert.False(FrameFixture.On(f.Ui.continuePopup));
        // The countdown stopped with the refusal: no final statistics behind the shop.
        f.Host.Run(30f);
        Assert.False(FrameFixture.On(f.Ui.finalStatsMenu));
        f.Frame.IapClose();
        Assert.False(FrameFixture.On(f.Ui.shopIAPPopup));
        // Closing the shop does not bring the continue back; the game is over for good.
        Assert.True(FrameFixture.On(f.Ui.finalStatsMenu));
        Assert.False(f.Game.Playing);
    }

    [Fact]
    public void FocusPausesPlayButNotAfterAGameOverNorUnderTheExitPopup()
    {
        using var f = new FrameFixture().Started();
        f.Host.Host.SetFocus(false);
        f.Host.Host.SetFocus(true);
        Assert.Equal(new[] { "start", "pause", "resume" }, f.Game.calls);

        f.Frame.ExitGamePopup(true);
        Assert.True(f.Frame.IsExitMenuActive());
        f.Host.Host.SetFocus(false);
        f.Host.Host.SetFocus(true);
        f.Frame.ExitGamePopup(false);
        // The second pause and resume come from opening and closing the pop-up. The focus change
        // in between adds no pair of its own, so the game is not resumed underneath the pop-up.
        Assert.Equal(new[] { "start", "pause", "resume", "pause", "resume" }, f.Game.calls);

        f.End();
        f.Host.Host.SetFocus(false);
        f.Host.Host.SetFocus(true);
        Assert.Equal(new[] { "start", "pause", "resume", "pause", "resume" }, f.Game.calls);
    }

    [Fact]
    public void AGameWaitsForTheExitPopupToCloseBeforeItsGameOver()
    {
        using var f = new FrameFixture().Started();
        f.Frame.ExitGamePopup(true);
        f.Game.EndGame();
        // Five frames are more than the two that End() needs, so a game over that was not held
        // back would have shown by now.
        f.Host.Frames(5);
        Assert.False(f.Frame.IsGameOver);
        f.Frame.ExitGamePopup(false);
        // The end was held and not lost: it goes through without another call to EndGame.
        f.Host.Frames(2);
        Assert.True(f.Frame.IsGameOver);
        Assert.True(FrameFixture.On(f.Ui.continuePopup));
    }

    [Fact]
    public void HundredSecondsOfPlayArePaidBackOnce()
    {
        using var f = new FrameFixture(noAds: true).Started();
        f.Data.SleepCurrent = 80f;
        f.Data.HungryCurrent = 80f;
        f.Data.MinigameEntertainmentCurrent = 10f;
        // Read back after the assignment, so the sums below start from the value the manager
        // really holds.
        float fun = f.Data.MinigameEntertainmentCurrent;
        f.Host.Run(100f);
        f.End();
        // A hundred seconds add 50 fun and take 5 each from sleep and hunger. One decimal is
        // compared because play had already run slightly longer than the hundred seconds.
        Assert.Equal(fun + 50f, f.Data.MinigameEntertainmentCurrent, 1);
        Assert.Equal(75f, f.Data.SleepCurrent, 1);
        Assert.Equal(75f, f.Data.HungryCurrent, 1);
        // Nothing runs under the pop-up, and the continue and the exit pay nothing more.
        f.Host.Run(10f);
        f.Frame.ContinueFree();
        f.Frame.ExitGame();
        Assert.Equal(75f, f.Data.SleepCurrent, 1);
        Assert.Equal(fun + 50f, f.Data.MinigameEntertainmentCurrent, 1);
    }

    [Fact]
    public void TheKeyOfTheDayShowsWhenTheQuestGameReachesItsScore()
    {
        // 99 is the id the fixture gives its game, which makes it the quest's game. It has to be
        // set before the game is built.
        using var f = new FrameFixture(before: d => d.ChangeQuestMinigame(99)).Started();
        f.Taps(2);
        Assert.False(FrameFixture.On(f.Ui.keys[0]));
        // Two taps stay below the fixture's keyScore of 30 and the third reaches it.
        f.Taps(1);
        Assert.True(FrameFixture.On(f.Ui.keys[0]));
        Assert.False(FrameFixture.On(f.Ui.keys[1]));
        Assert.Equal(1, f.Data.currentQuestData.currentKeysCount);
        // Once the key is found the quest no longer points at this game, and its id goes from 99
        // to -1.
        Assert.Equal(-1, f.Data.currentQuestData.currentMinigameId);
        Assert.True(f.Ads.Log.Contains("bannerActive True"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ExitingSavesAndGoesHomeThroughTheLandscapeLoadingSceneForALandscapeGame(bool landscape, bool throughLoading)
    {
        using var f = new FrameFixture(landscape: landscape).Started();
        f.Data.PlayerGold = 777;
        Assert.Equal(landscape, Screen.IsLandscape);
        f.Frame.ExitGamePopup(true);
        f.Frame.ExitGame();
        Assert.True(RoomSwitcher.cameFromMinigame);
        // The first pause belongs to the exit pop-up; "quit" and the second pause come from
        // ExitGame.
        Assert.Equal(new[] { "start", "pause", "quit", "pause" }, f.Game.calls);
        Assert.Equal(!landscape, FrameFixture.On(f.Ui.endgameSplash));
        // A second manager loads what was stored. Asking f.Data would show the value in memory,
        // whether it was saved or not.
        var saved = new GameObject("Reader").AddComponent<PlayerDataManager>();
        saved.LoadData();
        Assert.Equal(777, saved.PlayerGold);
        // Three frames are enough for the house in portrait, while a landscape game is still in
        // the loading scene then and gets up to ten seconds more.
        f.Host.Frames(3);
        if (throughLoading)
        {
            Assert.Equal(LandscapeLoadingScene.Name, SceneManager.GetActiveScene().name);
            Assert.Equal(HomeScene.Name, LandscapeViewController.gameToLoad);
            Assert.True(f.Host.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 10f));
            Assert.False(Screen.IsLandscape);
        }
        else Assert.Equal(HomeScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void BackInTheHouseTheListReopens()
    {
        // Past the first level: the house's first start raises a level-one pet, and a level-up opens the map instead.
        using var f = new FrameFixture(realHouse: true, before: d => d.playerData.petLevel = 2).Started();
        f.Frame.ExitGame();
        Assert.True(f.Host.RunUntil(() => SceneManager.GetActiveScene().name == HomeScene.Name, 10f));
        f.Host.Frames(5);
        var canvases = GameObject.FindObjectOfType<CanvasesController>()!;
        Assert.True(Scenes.HomeSceneFixture.Shown(canvases.miniGamesCanvas));
        // The flag is still set after the list has opened, so opening the list does not clear it.
        Assert.True(RoomSwitcher.cameFromMinigame);
    }

    [Fact]
    public void TheBackKeyOpensTheExitPopupAndThenClosesIt()
    {
        using var f = new FrameFixture().Started();
        var input = ScriptedInput.Install(f.Host.Host);
        // The same key opens and closes, so the second press below relies on the pop-up being open
        // by then.
        input.PressKey(KeyCode.Escape);
        f.Host.Frames(3);
        Assert.True(FrameFixture.On(f.Ui.exitPopup));
        Assert.True(f.Frame.IsExitMenuActive());
        Assert.False(f.Game.Playing);
        input.PressKey(KeyCode.Escape);
        f.Host.Frames(3);
        Assert.False(FrameFixture.On(f.Ui.exitPopup));
        Assert.True(f.Game.Playing);
    }

    [Fact]
    public void ATutorialPauseOnlyHoldsTheGame()
    {
        using var f = new FrameFixture().Started();
        f.Host.Run(2f);
        f.Frame.TutorialPauseGame(true);
        f.Host.Run(2f);
        Assert.Equal(new[] { "start", "pause" }, f.Game.calls);
        Assert.False(f.Frame.IsExitMenuActive());
        // Two seconds of play and two under the pause make about four: this pause holds the game
        // but not the frame's timer. The range leaves room for the tenth of a second played in
        // Started().
        Assert.InRange(f.Frame.InGameTimer, 3.9f, 4.1f);
    }
}

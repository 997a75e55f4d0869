/*
 * Checks how achievement reports reach the games service, and how those that fail are kept as ids
 * in two lists of the player record until TrySendAchievements sends them again. Each test builds
 * its own HouseFixture, whose games service records the requests and can be set to fail, to decide
 * by id or to hold back its answers. The last test follows the sign-in made by the Google Play
 * component and the static flags it leaves behind.
 */
using Lumaroo.Ads;
using Lumaroo.Menu;
using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Shell;

public class AchievementsTests
{
    [Fact]
    public void FailedReportsWaitInTheRecordAsIdsWithoutTheirSteps()
    {
        using var house = new HouseFixture();
        house.GamesService.FailReports = true;

        AchievementsController.UnlockAchievement("welcome");
        AchievementsController.IncrementAchievement("foods", 5);

        Assert.Equal(new[] { "welcome" }, house.Manager.playerData.achievementsToUnlock);
        // Five failed steps leave a single "foods", because the list has no room for a count. A
        // later resend therefore delivers one step, not five.
        Assert.Equal(new[] { "foods" }, house.Manager.playerData.achievementsToIncrement);
        Assert.Equal(new[] { ("progress", "welcome", 100.0), ("increment", "foods", 5.0) },
            house.GamesService.Requests.Select(r => (r.Kind, r.Id, r.Value)));
    }

    [Fact]
    public void TheQueueIsSentUnlocksFirstThenOneStepEachAndNothingTwice()
    {
        using var house = new HouseFixture();
        var data = house.Manager.playerData;
        data.achievementsToUnlock.AddRange(new[] { "welcome", "artist" });
        data.achievementsToIncrement.AddRange(new[] { "foods", "foods", "games" });

        house.Manager.TrySendAchievements();

        // An unlock is sent as progress of 100. The two "foods" entries go out as two requests of
        // one step each and are not merged into one request of two.
        Assert.Equal(new[]
        {
            ("progress", "welcome", 100.0), ("progress", "artist", 100.0),
            ("increment", "foods", 1.0), ("increment", "foods", 1.0), ("increment", "games", 1.0),
        }, house.GamesService.Requests.Select(r => (r.Kind, r.Id, r.Value)));
        Assert.Empty(data.achievementsToUnlock);
        Assert.Empty(data.achievementsToIncrement);
    }

    [Fact]
    public void WhatFailsAgainWaitsForTheNextStartExactlyOnce()
    {
        using var house = new HouseFixture();
        var data = house.Manager.playerData;
        data.achievementsToUnlock.Add("welcome");
        data.achievementsToIncrement.AddRange(new[] { "foods", "games" });
        house.GamesService.ReportSucceeds = id => id == "games";

        house.Manager.TrySendAchievements();

        // Comparing the whole list catches an id that was queued again without its old entry being
        // taken out, which would make the list grow with each failed start.
        Assert.Equal(new[] { "welcome" }, data.achievementsToUnlock);
        Assert.Equal(new[] { "foods" }, data.achievementsToIncrement);
    }

    [Fact]
    public void AnswersThatArriveLaterStillQueueTheFailures()
    {
        using var house = new HouseFixture();
        house.GamesService.AnswerAtOnce = false;
        house.GamesService.FailReports = true;
        house.Manager.playerData.achievementsToUnlock.Add("welcome");

        house.Manager.TrySendAchievements();
        // The list is emptied when the requests go out, before any answer is known. The id comes
        // back from the failed answer, so until then it exists just in the pending request.
        Assert.Empty(house.Manager.playerData.achievementsToUnlock);
        Assert.Equal(1, house.GamesService.AnswerPending());
        Assert.Equal(new[] { "welcome" }, house.Manager.playerData.achievementsToUnlock);
    }

    [Fact]
    public void WithoutAGamesServiceReportsWaitInTheRecord()
    {
        using var house = new HouseFixture();
        // With no service to ask, both calls must write straight to the record and not throw. The
        // two steps again shrink to one "foods".
        house.Game.Host.Services.Set<IGamesService>(null!);
        AchievementsController.UnlockAchievement("welcome");
        AchievementsController.IncrementAchievement("foods", 2);
        Assert.Equal(new[] { "welcome" }, house.Manager.playerData.achievementsToUnlock);
        Assert.Equal(new[] { "foods" }, house.Manager.playerData.achievementsToIncrement);
    }

    [Theory]
    [InlineData(SignInStatus.Success, true)]
    [InlineData(SignInStatus.Canceled, false)]
    [InlineData(SignInStatus.NetworkError, false)]
    public void EveryStartSignsInPromptingAtMostOnce(SignInStatus result, bool connected)
    {
        using var house = new HouseFixture();
        var service = house.GamesService;
        service.SignInResult = result;
        // Holding the answer back makes the state between the request and its result visible.
        service.AnswerAtOnce = false;

        new GameObject("GooglePlay").AddComponent<GooglePlayServicesCotroller>();
        Assert.True(service.IsActivated);
        Assert.True(service.DebugLogEnabled);
        house.Game.Frame();

        Assert.Equal(new[] { SignInInteractivity.CanPromptOnce }, service.SignIns);
        // While the sign-in is pending the interstitial flag is already up and the connection flag
        // is still down. Only the answer decides the latter.
        Assert.True(AdMobInterstitial.showingInterstitial);
        Assert.False(GooglePlayServicesCotroller.isConnectedToGooglePlayServices);
        service.AnswerPending();
        Assert.Equal(connected, GooglePlayServicesCotroller.isConnectedToGooglePlayServices);
    }
}

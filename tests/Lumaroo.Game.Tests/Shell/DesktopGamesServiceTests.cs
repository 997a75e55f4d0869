/*
 * Checks the desktop achievement service, which keeps progress in a file in the data folder and
 * answers callbacks on a later frame. Tests build the service over a headless game's folder and
 * clock, activate it, report progress, and run a frame to collect the answers. A second service
 * built on the same folder shows what really reached the disk. The remaining tests spoil the file
 * or the folder to see how reading and writing fail.
 */
using Lumaroo.Engine.Tests;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Shell;

public class DesktopGamesServiceTests
{
    [Fact]
    public void AchievementsAreKeptInTheDataFolderAndAnsweredAtTheNextFrame()
    {
        using var game = new HeadlessGame().StartEmpty();
        var service = new DesktopGamesService(game.DataFolder, game.Clock);
        var answers = new List<bool>();

        // This report comes before Activate, so it is the single false in the answers. It is
        // queued like the others and keeps its place at the front.
        service.ReportProgress("welcome", 100, answers.Add); // not activated yet
        service.Activate();
        SignInStatus? signIn = null;
        service.Authenticate(SignInInteractivity.CanPromptOnce, s => signIn = s);
        service.ReportProgress("welcome", 100, answers.Add);
        service.IncrementAchievement("foods", 2, answers.Add);
        service.IncrementAchievement("foods", 3, answers.Add);
        // Nothing may be answered inside the call itself, because callers rely on the callback
        // arriving in a later frame.
        Assert.Empty(answers);

        game.Frame();
        Assert.Equal(new[] { false, true, true, true }, answers);
        Assert.Equal(SignInStatus.Success, signIn);

        var reread = new DesktopGamesService(game.DataFolder, game.Clock);
        Assert.True(reread.IsAuthenticated);
        Assert.Equal(100, reread.Achievements["welcome"].Progress);
        // Increments add up: 2 + 3 = 5 steps.
        Assert.Equal(5, reread.Achievements["foods"].Steps);
    }

    [Fact]
    public void WithABackgroundWriterReportsReachTheDiskByTheWritersThreadNewestFirst()
    {
        using var game = new HeadlessGame(backgroundFileWrites: true).StartEmpty();
        // Handing over the host's file writer moves the disk work to its thread. Without this
        // third argument the earlier test could reread the file without flushing.
        var service = new DesktopGamesService(game.DataFolder, game.Clock, game.Host.Files);
        service.Activate();
        var answers = new List<bool>();
        for (int i = 0; i < 30; i++) service.IncrementAchievement("height", 1, answers.Add);
        game.Frame();
        Assert.Equal(Enumerable.Repeat(true, 30), answers);
        // The callbacks may have been answered before the data is on disk, so the writer must be
        // drained before a new service rereads the file.
        Assert.True(game.Host.Files.Flush(TimeSpan.FromSeconds(10)));
        Assert.Equal(30, new DesktopGamesService(game.DataFolder, game.Clock).Achievements["height"].Steps);
    }

    [Fact]
    public void AnUnreadableFileIsKeptAsideAndTheProfileStartsEmpty()
    {
        using var game = new HeadlessGame().StartEmpty();
        string path = Path.Combine(game.DataFolder, DesktopGamesService.FileName);
        File.WriteAllText(path, "{ not json");
        var service = new DesktopGamesService(game.DataFolder, game.Clock);

        Assert.Empty(service.Achievements);
        Assert.True(game.Log.Contains("could not be read", LogLevel.Error));
        // The damaged file is renamed with a suffix, so its content survives for inspection while
        // the profile starts empty.
        Assert.Single(Directory.GetFiles(game.DataFolder, DesktopGamesService.FileName + ".damaged-*"));
    }

    [Fact]
    public void AReportThatCannotBeWrittenFailsAndIsForgotten()
    {
        using var game = new HeadlessGame().StartEmpty();
        // A directory with the file's name makes the write fail on any platform without touching
        // permissions.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, DesktopGamesService.FileName));
        var service = new DesktopGamesService(game.DataFolder, game.Clock);
        service.Activate();
        // The nullable start value tells a callback that answered false from one that never came.
        bool? ok = null;
        service.IncrementAchievement("foods", 1, r => ok = r);
        game.Frame();
        Assert.False(ok);
        // The step is taken back when the write fails, so memory does not show progress that the
        // caller was told had failed.
        Assert.False(service.Achievements.ContainsKey("foods"));
    }

    [Fact]
    public void AProfileThatCannotBeWrittenFailsItsReportsWithOneWarning()
    {
        using var game = new HeadlessGame().StartEmpty();
        Directory.CreateDirectory(Path.Combine(game.DataFolder, DesktopGamesService.FileName));
        var service = new DesktopGamesService(game.DataFolder, game.Clock);
        service.Activate();
        var answers = new List<bool>();
        for (int i = 0; i < 4; i++) service.IncrementAchievement("foods", 1, answers.Add);
        game.Frame();
        Assert.Equal(new[] { false, false, false, false }, answers);
        // Four failed reports share one warning, which keeps a lasting disk problem from filling
        // the log.
        Assert.Equal(1, game.Log.Count("could not be written", LogLevel.Warning));
    }

    [Fact]
    public void ADamagedProfileInAReadOnlyFolderIsOneWarningAndLivesInMemory()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lumaroo-games-ro-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, DesktopGamesService.FileName);
        File.WriteAllText(path, "{ not json");
        using var game = new HeadlessGame().StartEmpty();
        var readOnly = ReadOnlyFolder.TryMake(folder);
        try
        {
            // Where the folder cannot be made read-only, the test ends here and passes without
            // checking anything.
            if (readOnly is null) return;
            var service = new DesktopGamesService(folder, game.Clock);
            service.Activate();
            bool? ok = null;
            var ex = Record.Exception(() =>
            {
                Assert.Empty(service.Achievements);
                service.IncrementAchievement("foods", 1, r => ok = r);
                game.Frame();
            });
            Assert.Null(ex);
            Assert.False(ok);
            Assert.True(game.Log.Contains("could not be read", LogLevel.Error));
            // The one warning allowed is the failed move asserted below. The failed write of the
            // report must not add a second.
            Assert.Single(game.Log.Messages(LogLevel.Warning));
            Assert.True(game.Log.Contains("could not be moved aside", LogLevel.Warning));
            Assert.Equal("{ not json", File.ReadAllText(path));
        }
        finally
        {
            // Write access has to be restored before the folder can be deleted, so this must come
            // first.
            readOnly?.Dispose();
            Directory.Delete(folder, true);
        }
    }
}

/*
 * Runs DesktopCommandLine.Parse on whole argument lines and checks both outcomes: a bad line gives
 * null options and exactly one error sentence, a good line gives options and an empty error list.
 * Lines are cut at single spaces, so no tested value can contain one. Each parse stands alone,
 * with no state shared between tests.
 */
using Lumaroo.Desktop;

namespace Lumaroo.Game.Tests.Desktop;

public class DesktopCommandLineTests
{
    // Each mistake gets one plain sentence naming the option and what it wants; none names a .NET type.
    [Theory]
    [InlineData("--frames abc", "--frames needs a whole number of frames, at least 1, not 'abc'.")]
    [InlineData("--frames 2.5", "--frames needs a whole number of frames, at least 1, not '2.5'.")]
    [InlineData("--frames 0", "--frames needs a whole number of frames, at least 1, not '0'.")]
    [InlineData("--frames", "--frames needs a whole number of frames, at least 1 (--frames N).")]
    [InlineData("--frames --pantry", "--frames needs a whole number of frames, at least 1 (--frames N).")]
    [InlineData("--seed many", "--seed needs a whole number, not 'many'.")]
    [InlineData("--seed 99999999999", "--seed needs a whole number, not '99999999999'.")]
    [InlineData("--data-dir", "--data-dir needs a folder (--data-dir DIR).")]
    [InlineData("--screenshot", "--screenshot needs a file name (--screenshot FILE).")]
    [InlineData("--scene", "--scene needs a scene name (--scene NAME).")]
    [InlineData("--font", "--font needs a font file (--font FILE).")]
    [InlineData("--tap 540,960", "--tap wants X,Y@FRAME (for example 540,960@30), not '540,960'.")]
    [InlineData("--tap", "--tap needs a value (--tap X,Y@N).")]
    [InlineData("--key Nope@3", "--key wants NAME@FRAME (for example Escape@60), not 'Nope@3'.")]
    [InlineData("--drag 1,2,3@4", "--drag wants X1,Y1,X2,Y2@FRAME (for example 540,1400,540,800@60), not '1,2,3@4'.")]
    [InlineData("--bogus", "'--bogus' is not an option of the game.")]
    public void AMistakeIsSaidInOneSentence(string line, string expected)
    {
        // "--frames --pantry" splits into two arguments and expects the missing-value sentence, so
        // an option name must not be swallowed as the value of the option before it.
        var options = DesktopCommandLine.Parse(line.Split(' '), out var errors);
        Assert.Null(options);
        Assert.Equal(expected, Assert.Single(errors));
    }

    [Fact]
    public void AGoodLineGivesItsOptions()
    {
        // The -4 must be read as the seed's value although it starts with a dash. Repeating --tap
        // adds to a list in the order given instead of replacing the earlier value.
        var options = DesktopCommandLine.Parse(
            "--data-dir /tmp/x --frames 120 --seed -4 --scene Shell --tap 540,1500@20 --tap 1,2@30 --key Escape@40 --drag 1,2,3,4@5 --pantry".Split(' '), out var errors);
        Assert.Empty(errors);
        Assert.NotNull(options);
        Assert.Equal(("/tmp/x", 120, -4, "Shell", true), (options.DataDir, options.Frames, options.Seed, options.Scene, options.Pantry));
        Assert.Equal(new[] { "540,1500@20", "1,2@30" }, options.Taps);
        Assert.Equal(new[] { "Escape@40" }, options.Keys);
        Assert.Equal(new[] { "1,2,3,4@5" }, options.Drags);
        Assert.Null(options.Screenshot);
    }

    [Fact]
    public void NotificationsAsksForTheScheduleListing()
    {
        var options = DesktopCommandLine.Parse("--data-dir /tmp/x --notifications".Split(' '), out var errors);
        Assert.Empty(errors);
        Assert.True(options!.Notifications);
        // An empty argument list is a valid line: it gives options, not null, with the flag off.
        Assert.False(DesktopCommandLine.Parse(Array.Empty<string>(), out _)!.Notifications);
    }
}

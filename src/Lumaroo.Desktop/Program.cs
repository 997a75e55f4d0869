using System.CommandLine;
using Lumaroo.Desktop;

var dataDir = new Option<string?>("--data-dir") { Description = "Keep the save file, preferences and log in DIR (default: $XDG_DATA_HOME/Lumaroo, or LUMAROO_DATA_DIR).", HelpName = "DIR" };
var frames = new Option<int?>("--frames") { Description = "Quit cleanly after N frames.", HelpName = "N" };
var screenshot = new Option<string?>("--screenshot") { Description = "Save the last frame as a PNG file before quitting.", HelpName = "FILE" };
var scene = new Option<string?>("--scene") { Description = "Start in the scene NAME instead of the first one.", HelpName = "NAME" };
var seed = new Option<int?>("--seed") { Description = "Seed the game's chance with N, so a run can be repeated.", HelpName = "N" };
var font = new Option<string?>("--font") { Description = "Draw text with the font file FILE instead of the system's sans font (also LUMAROO_FONT).", HelpName = "FILE" };
var tap = new Option<string[]>("--tap") { Description = "Tap the screen at pixel X,Y (from the top left, as in a screenshot) in frame N; repeatable.", HelpName = "X,Y@N", AllowMultipleArgumentsPerToken = false };
var key = new Option<string[]>("--key") { Description = "Press the key NAME (for example Escape) in frame N; repeatable.", HelpName = "NAME@N", AllowMultipleArgumentsPerToken = false };
var drag = new Option<string[]>("--drag") { Description = "Press at pixel X1,Y1 in frame N, move to X2,Y2 over 20 frames and let go there; repeatable.", HelpName = "X1,Y1,X2,Y2@N", AllowMultipleArgumentsPerToken = false };
var pantry = new Option<bool>("--pantry") { Description = "Put a few of every food and potion in the pet's stock when the house opens (for looking at the kitchen)." };
var unlimitedFps = new Option<bool>("--unlimited-fps") { Description = "Draw as fast as the machine can instead of 60 frames a second (for measuring)." };
var frameBench = new Option<int?>("--frame-bench") { Description = "Measure N frames after the warm-up (which runs at the normal rate), as fast as the machine draws, print their times and what they sent to the GPU, and quit.", HelpName = "N" };
var warmUp = new Option<int>("--warm-up") { Description = "Frames to run before --frame-bench starts measuring (default 120; scripted taps can fall in it).", HelpName = "N", DefaultValueFactory = _ => 120 };

var root = new RootCommand("Lumaroo: look after a young unicorn in its little house.")
{
    dataDir, frames, screenshot, scene, seed, unlimitedFps, font, tap, key, drag, pantry, frameBench, warmUp,
};

root.SetAction(result =>
{
    var options = new DesktopOptions
    {
        DataDir = result.GetValue(dataDir),
        Frames = result.GetValue(frames),
        Screenshot = result.GetValue(screenshot),
        Scene = result.GetValue(scene),
        Seed = result.GetValue(seed),
        UnlimitedFps = result.GetValue(unlimitedFps),
        Font = result.GetValue(font),
        Taps = result.GetValue(tap) ?? Array.Empty<string>(),
        Keys = result.GetValue(key) ?? Array.Empty<string>(),
        Drags = result.GetValue(drag) ?? Array.Empty<string>(),
        Pantry = result.GetValue(pantry),
        FrameBench = result.GetValue(frameBench),
        WarmUp = result.GetValue(warmUp),
    };
    if (options.FrameBench is < 1 || options.WarmUp < 0)
    {
        Console.Error.WriteLine("--frame-bench needs a number of at least 1, and --warm-up one of at least 0.");
        return 2;
    }
    if (options.Frames is < 1)
    {
        Console.Error.WriteLine("--frames needs a number of at least 1.");
        return 2;
    }
    return DesktopHost.Run(options);
});

return root.Parse(args).Invoke();

/*
 * Turns the program's arguments into a DesktopOptions, or into sentences telling the player what
 * is wrong. Run is the way in: it leaves help and version to the library, sends the rest through
 * Parse, then prints the errors or hands the options to its callback. The option table is built
 * afresh for each parse, and the factories Whole, Text and Script give its value-taking options
 * parsers that add their own errors as they read.
 */
using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Lumaroo.Desktop;

/// <summary>
/// The game's command line: its options, and a plain sentence for each way of getting one wrong
/// (the library's own messages name .NET types, which tell a player nothing).
/// </summary>
public static class DesktopCommandLine
{
    /// <summary>Reads the arguments: the options asked for, or the errors to show (one sentence each).</summary>
    public static DesktopOptions? Parse(string[] args, out IReadOnlyList<string> errors)
    {
        // Values are looked up by option object, so the instance that does the parsing must also
        // be the one asked for the values below.
        var o = new Options();
        // The library reports an unknown word twice, as an unmatched token and as an error quoting
        // it. For --foo, the sentence made here is kept and the library's error containing '--foo'
        // is dropped.
        var result = o.Root.Parse(args);
        // A word the game does not know is said in its own words; the rest are the options' own sentences.
        errors = result.UnmatchedTokens.Select(t => $"'{t}' is not an option of the game.")
            .Concat(result.Errors.Where(e => !result.UnmatchedTokens.Any(t => e.Message.Contains($"'{t}'", StringComparison.Ordinal))).Select(e => e.Message))
            .Distinct().ToList();
        // One mistake refuses the whole command line: the caller gets null with at least one
        // sentence, or options with an empty list.
        if (errors.Count > 0) return null;
        // Whole numbers that were not given stay null, except WarmUp, whose 120 is set here and
        // must change together with the figure in the --warm-up help text.
        return new DesktopOptions
        {
            DataDir = result.GetValue(o.DataDir),
            Frames = result.GetValue(o.Frames),
            Screenshot = result.GetValue(o.Screenshot),
            Scene = result.GetValue(o.Scene),
            Seed = result.GetValue(o.Seed),
            UnlimitedFps = result.GetValue(o.UnlimitedFps),
            Font = result.GetValue(o.Font),
            Taps = result.GetValue(o.Tap) ?? Array.Empty<string>(),
            Keys = result.GetValue(o.Key) ?? Array.Empty<string>(),
            Drags = result.GetValue(o.Drag) ?? Array.Empty<string>(),
            Pantry = result.GetValue(o.Pantry),
            TourStep = result.GetValue(o.TourStep),
            FrameBench = result.GetValue(o.FrameBench),
            WarmUp = result.GetValue(o.WarmUp) ?? 120,
            Notifications = result.GetValue(o.Notifications),
        };
    }

    /// <summary>Runs the game as the arguments ask; help and version go through the library, mistakes are printed plainly with exit code 2.</summary>
    public static int Run(string[] args, Func<DesktopOptions, int> run)
    {
        // This first parse only chooses between the library and the game. A bad argument makes the
        // action a ParseErrorAction, which is let through so that Parse can word the mistake.
        var result = new Options().Root.Parse(args);
        // The root has no action of its own, so any action here is --help's or --version's.
        if (result.Action is not null and not ParseErrorAction) return result.Invoke();
        var options = Parse(args, out var errors);
        if (options is null)
        {
            foreach (var e in errors) Console.Error.WriteLine(e);
            Console.Error.WriteLine("Run with --help to see every option.");
            // DesktopHost also returns 2 for a bad script or an unknown scene, and 1 when the data
            // folder, display, window or screenshot fails.
            return 2;
        }
        return run(options);
    }

    sealed class Options
    {
        public readonly Option<string?> DataDir = Text("--data-dir", "DIR", "a folder", "Keep the save file, preferences and log in DIR (default: $XDG_DATA_HOME/Lumaroo, or LUMAROO_DATA_DIR).");
        public readonly Option<int?> Frames = Whole("--frames", "N", "frames", 1, "Quit cleanly after N frames.");
        public readonly Option<string?> Screenshot = Text("--screenshot", "FILE", "a file name", "Save the last frame as a PNG file before quitting.");
        public readonly Option<string?> Scene = Text("--scene", "NAME", "a scene name", "Start in the scene NAME instead of the first one.");
        public readonly Option<int?> Seed = Whole("--seed", "N", "", int.MinValue, "Seed the game's chance with N, so a run can be repeated.");
        public readonly Option<string?> Font = Text("--font", "FILE", "a font file", "Draw text with the font file FILE instead of the system's sans font (also LUMAROO_FONT).");
        public readonly Option<string[]> Tap = Script("--tap", "X,Y@N", "Tap the screen at pixel X,Y (from the top left, as in a screenshot) in frame N; repeatable.");
        public readonly Option<string[]> Key = Script("--key", "NAME@N", "Press the key NAME (for example Escape) in frame N; repeatable.");
        public readonly Option<string[]> Drag = Script("--drag", "X1,Y1,X2,Y2@N", "Press at pixel X1,Y1 in frame N, move to X2,Y2 over 20 frames and let go there; repeatable.");
        public readonly Option<bool> Pantry = new("--pantry") { Description = "Put a few of every food and potion in the pet's stock when the house opens (for looking at the kitchen)." };
        /// <summary>
        /// Only the lower bound is checked here; DesktopHost caps a larger number at the tour's
        /// last step.
        /// </summary>
        public readonly Option<int?> TourStep = Whole("--tour-step", "N", "a step", 1, "Open the first-time tour (--scene Tutorial) at its step N, 1 to 14, with the birth year answered (for looking at a step).");
        public readonly Option<bool> UnlimitedFps = new("--unlimited-fps") { Description = "Draw as fast as the machine can instead of 60 frames a second (for measuring)." };
        public readonly Option<int?> FrameBench = Whole("--frame-bench", "N", "frames", 1, "Measure N frames after the warm-up (which runs at the normal rate), as fast as the machine draws, print their times and what they sent to the GPU, and quit.");
        public readonly Option<int?> WarmUp = Whole("--warm-up", "N", "frames", 0, "Frames to run before --frame-bench starts measuring (default 120; scripted taps can fall in it).");
        public readonly Option<bool> Notifications = new("--notifications") { Description = "Print the pet's reminders scheduled at the last quit (from notifications.json in the data folder) and exit." };
        public readonly RootCommand Root;

        public Options()
        {
            // Field initialisers run before this body, so the options already exist. One left out
            // of this list would not be recognised, and its name would be reported as an unknown
            // word.
            Root = new RootCommand("Lumaroo: look after a young unicorn in its little house.")
            {
                DataDir, Frames, Screenshot, Scene, Seed, UnlimitedFps, Font, Tap, Key, Drag, Pantry, TourStep, FrameBench, WarmUp,
                Notifications,
            };
        }
    }

    /// <summary>An option taking one whole number (of <paramref name="unit"/>), at least <paramref name="least"/>.</summary>
    static Option<int?> Whole(string name, string helpName, string unit, int least, string description)
    {
        // For --frames this builds "a whole number of frames, at least 1". For --seed, with no
        // unit and int.MinValue meaning no lower limit, it stays "a whole number".
        string what = unit.Length > 0 ? $"a whole number of {unit}" : "a whole number";
        if (least != int.MinValue) what += $", at least {least}";
        return new Option<int?>(name)
        {
            Description = description,
            HelpName = helpName,
            Arity = ArgumentArity.ZeroOrOne,
            CustomParser = r =>
            {
                // The ZeroOrOne arity lets a bare --frames get this far; requiring one value would
                // bring the library's own message instead.
                if (r.Tokens.Count == 0)
                {
                    r.AddError($"{name} needs {what} ({name} {helpName}).");
                    return null;
                }
                string token = r.Tokens[0].Value;
                // Only digits with an optional leading sign pass: 1.5 and 1,000 fail, and so does
                // 3000000000, which overflows an int. Zero is enough for --warm-up but not for
                // --frames.
                if (int.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= least) return n;
                r.AddError($"{name} needs {what}, not '{token}'.");
                return null;
            },
        };
    }

    /// <summary>An option taking one word (a path, a name).</summary>
    static Option<string?> Text(string name, string helpName, string what, string description) => new(name)
    {
        Description = description,
        HelpName = helpName,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r =>
        {
            // A blank word counts as missing. Whether the file, folder or scene exists is not
            // checked here.
            if (r.Tokens.Count == 0 || string.IsNullOrWhiteSpace(r.Tokens[0].Value))
            {
                r.AddError($"{name} needs {what} ({name} {helpName}).");
                return null;
            }
            return r.Tokens[0].Value;
        },
    };

    /// <summary>A repeatable scripted input; each value is checked as it is read, with the script's own message.</summary>
    static Option<string[]> Script(string name, string helpName, string description) => new(name)
    {
        Description = description,
        HelpName = helpName,
        AllowMultipleArgumentsPerToken = false,
        Arity = ArgumentArity.ZeroOrMore,
        CustomParser = r =>
        {
            var values = r.Tokens.Select(t => t.Value).ToArray();
            if (values.Length == 0)
            {
                r.AddError($"{name} needs a value ({name} {helpName}).");
                return values;
            }
            foreach (var v in values)
            {
                string[] one = { v }, none = Array.Empty<string>();
                // Each value is parsed alone in its own option's slot, so one bad value does not
                // hide the next. The parsed script is dropped, as DesktopHost builds its own from
                // the same strings. A new Script option needs a slot here, or its values pass
                // unchecked.
                DesktopScript.Parse(name == "--tap" ? one : none, name == "--key" ? one : none, name == "--drag" ? one : none, out string? error);
                if (error is not null) r.AddError(error);
            }
            return values;
        },
    };
}

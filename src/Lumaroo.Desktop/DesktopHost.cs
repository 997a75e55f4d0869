using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Scenes;
using Lumaroo.Services;
using Raylib_cs;

namespace Lumaroo.Desktop;

/// <summary>
/// The window around the game: opens it, steps the host once per displayed frame, shows the
/// virtual screen letterboxed, and turns window events into the phone's application events.
/// </summary>
internal static class DesktopHost
{
    const string ApplicationName = "Lumaroo";
    const int PortraitWindowWidth = 540;
    const int PortraitWindowHeight = 960;

    public static int Run(DesktopOptions options)
    {
        var script = DesktopScript.Parse(options.Taps, options.Keys, options.Drags, out string? scriptError);
        Lumaroo.Scenes.LookingAids.FillPantry = options.Pantry;
        Lumaroo.Scenes.LookingAids.TourStep = Math.Min(options.TourStep ?? 0, Lumaroo.Rooms.Tutorial.LastStep);
        if (scriptError is not null)
        {
            Console.Error.WriteLine(scriptError);
            return 2;
        }
        if (!DataPaths.TryPrepareDataFolder(ApplicationName, options.DataDir, out string preparedFolder, out string? folderProblem))
        {
            Console.Error.WriteLine($"{folderProblem} Choose another with --data-dir DIR or the {DataPaths.EnvironmentVariableFor(ApplicationName)} environment variable.");
            return 1;
        }
        // Art rasterised in an earlier run is read back instead of drawn again: most of a start's time.
        SvgArt.DiskCache = new ArtDiskCache(Path.Combine(DataPaths.ResolveCacheFolder(ApplicationName), "art"));
        if (options.Font is { } fontFile) FontLibrary.OverrideFile = fontFile;
        // The composition root: the one real wall clock of a run, which every part reaches through the host.
#pragma warning disable RS0030
        var wallClock = new SystemClock();
#pragma warning restore RS0030
        if (options.Notifications)
        {
            // The schedule the last quit left, read as it lies in the data folder; no window is opened.
            foreach (var line in new DesktopNotificationService(preparedFolder, wallClock).Describe()) Console.WriteLine(line);
            return 0;
        }
        using var host = new GameHost(new GameHostOptions { ApplicationName = ApplicationName, DataFolder = preparedFolder, Clock = wallClock, Seed = options.Seed, BackgroundFileWrites = true });
        string dataFolder = host.DataFolder;
        using var downloads = new HttpDownloader();
        var analytics = new DesktopAnalyticsService(dataFolder, host.Clock);
        host.Services.Set<IAnalyticsService>(analytics);
        host.Services.Set<IAnalyticsAgent>(new DesktopAnalyticsAgent(analytics));
        host.Services.Set(downloads);
        host.Services.Set<IGamesService>(new DesktopGamesService(dataFolder, host.Clock, host.Files));
        using var adNetwork = new SimulatedAdNetwork(seed: options.Seed);
        // The test adverts speak the player's language; the network itself knows none.
        adNetwork.Texts = Lumaroo.Ads.AdvertStageTexts.Current;
        host.Services.Set<IAdNetwork>(adNetwork);
        host.Services.Set<IDevice>(new DesktopDevice());
        // The test store's dialog speaks the player's language; the store itself knows none.
        host.Services.Set<IPurchaseService>(new SimulatedStore(dataFolder, host.Clock) { Texts = Lumaroo.Shell.StoreDialogTexts.Current });
        host.Services.Set<INotificationService>(new DesktopNotificationService(dataFolder, host.Clock));
        host.Services.Set<ISpeechServiceFactory>(new EspeakSpeechServiceFactory(EspeakSpeechServiceFactory.FindProgram()));
        GameScenes.RegisterAll(host);

        string startScene = options.Scene ?? host.Scenes.At(0)!.Name;
        // Scene names on the command line need not match in case ("--scene gallery").
        startScene = host.Scenes.All.FirstOrDefault(s => string.Equals(s.Name, startScene, StringComparison.OrdinalIgnoreCase))?.Name ?? startScene;
        if (host.Scenes.Find(startScene) is null)
        {
            Console.Error.WriteLine($"There is no scene called '{startScene}'. Scenes: {string.Join(", ", host.Scenes.All.Select(s => s.Name))}");
            return 2;
        }

        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // The window library cannot recover from a missing display, so say it before trying.
            Console.Error.WriteLine("No display to open the game window on (DISPLAY is not set). Under a headless machine, use xvfb-run.");
            return 1;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the screen is drawn off-screen (where the window's samples never reach) and
        // copied pixel for pixel, so the window's samples only cost time.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(PortraitWindowWidth, PortraitWindowHeight, ApplicationName);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("The game window could not be opened (is there a display?).");
            return 1;
        }
        // Escape is the phone's back key, not a way out of the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(Application.targetFrameRate);
        Raylib.SetWindowMinSize(180, 180);

        var graphics = new RaylibGraphics(Screen.width, Screen.height);
        var renderModule = host.GetModule<RenderModule>()!;
        renderModule.Graphics = graphics;
        graphics.Redraw = renderModule.DrawFrame;
        var input = new RaylibInput();
        KeyTilt.Install(host);
        var bench = options.FrameBench is int benchFrames ? new FrameBench(options.WarmUp, benchFrames) : null;
        if (options.UnlimitedFps) Raylib.SetTargetFPS(0);
        // Without a sound device (a server, CI) the game plays on silently, every sound in time.
        IAudioOutput sound = (IAudioOutput?)RaylibAudioOutput.TryOpen() ?? new NullAudioOutput();
        if (sound is NullAudioOutput) Debug.Log("No sound device: the game runs silently.");
        host.AddModule(new AudioModule(sound));
        // The sound system's recording side starts only when the game asks for a microphone.
        Microphone.Install(host, new SdlMicrophone());
        Screen.OrientationChanged += TurnWindow;

        Debug.Log($"Lumaroo starts in '{startScene}'; data in {dataFolder}");
        host.Start(startScene);

        int frame = 0;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long stepTicks = 0;
        bool minimised = false;
        bool skipNextDelta = false;
        int exitCode = 0;
        while (!host.HasQuit)
        {
            if (Raylib.WindowShouldClose())
            {
                host.Quit();
                break;
            }

            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

            bool nowMinimised = Raylib.IsWindowMinimized();
            if (nowMinimised != minimised)
            {
                minimised = nowMinimised;
                if (minimised) host.EnterBackground();
                else
                {
                    host.ReturnToForeground();
                    skipNextDelta = true;
                }
            }

            if (minimised)
            {
                // A phone stops the game in the background; only the window's events are read.
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
                Thread.Sleep(50);
                continue;
            }

            long frameStart = System.Diagnostics.Stopwatch.GetTimestamp();
            float dt = Raylib.GetFrameTime();
            if (skipNextDelta || frame == 0) { dt = 1f / Application.targetFrameRate; skipNextDelta = false; }
            input.Poll(LetterboxRect(graphics), graphics.Width, graphics.Height, dt);
            if (!script.IsEmpty) script.Apply(frame + 1, Input.Source, graphics.Height);
            var letterbox = LetterboxRect(graphics);
            graphics.RenderSize = ((int)MathF.Round(letterbox.Width), (int)MathF.Round(letterbox.Height));
            long stepStart = System.Diagnostics.Stopwatch.GetTimestamp();
            host.Step(dt);
            long stepEnd = System.Diagnostics.Stopwatch.GetTimestamp();
            stepTicks += stepEnd - stepStart;
            frame++;

            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(34, 26, 48, 255));
            DrawLetterboxed(graphics);
            long presentStart = System.Diagnostics.Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            long frameEnd = System.Diagnostics.Stopwatch.GetTimestamp();
            if (frame == 1 && bench is not null)
            {
                double sinceStart = (host.Clock.UtcNow - System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime()).TotalMilliseconds;
                Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"frame-bench start: the first frame was presented {sinceStart:0} ms after the process started"));
            }
            if (bench is not null)
            {
                // The warm-up runs at the normal rate so scripted taps land where they would in play.
                if (frame == options.WarmUp) Raylib.SetTargetFPS(0);
                long render = graphics.LastFrameTicks;
                bench.Add(frame, stepEnd - stepStart - render, render + presentStart - stepEnd, frameEnd - presentStart, frameEnd - frameStart, graphics.LastFrame);
                if (frame >= bench.LastFrame)
                {
                    Console.WriteLine(bench.Report(startScene, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                    host.Quit();
                }
            }

            if (options.Frames is int limit && frame >= limit)
            {
                if (options.Screenshot is { } file)
                {
                    if (graphics.SavePng(file)) Debug.Log($"Screenshot saved to {file}");
                    else { Debug.LogError($"The screenshot could not be saved to {file}"); exitCode = 1; }
                }
                host.Quit();
            }
        }

        if (frame > 0)
        {
            double stepMs = stepTicks * 1000.0 / System.Diagnostics.Stopwatch.Frequency / frame;
            Debug.Log($"{frame} frames in {clock.Elapsed.TotalSeconds:0.00} s: {frame / clock.Elapsed.TotalSeconds:0.0} frames per second; the game's step (with drawing calls) took {stepMs:0.00} ms a frame");
        }
        Screen.OrientationChanged -= TurnWindow;
        // GPU resources go before the window that owns them.
        graphics.Dispose();
        sound.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    /// <summary>Where the virtual screen shows in the window: as large as fits, centred.</summary>
    static Rectangle LetterboxRect(RaylibGraphics graphics)
    {
        float windowW = Raylib.GetScreenWidth();
        float windowH = Raylib.GetScreenHeight();
        float scale = MathF.Min(windowW / graphics.Width, windowH / graphics.Height);
        float w = graphics.Width * scale, h = graphics.Height * scale;
        return new Rectangle((windowW - w) / 2f, (windowH - h) / 2f, w, h);
    }

    static void DrawLetterboxed(RaylibGraphics graphics)
    {
        var r = LetterboxRect(graphics);
        // Whole pixels, so a screen drawn at the window's size is copied without resampling.
        var dest = new Rectangle(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));
        // Render textures are stored upside down.
        var target = graphics.Target.Texture;
        var source = new Rectangle(0, 0, target.Width, -target.Height);
        Raylib.DrawTexturePro(graphics.Target.Texture, source, dest, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    static void TurnWindow(ScreenOrientation orientation)
    {
        bool landscape = orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;
        if (Raylib.IsWindowFullscreen()) return;
        Raylib.SetWindowSize(landscape ? PortraitWindowHeight : PortraitWindowWidth, landscape ? PortraitWindowWidth : PortraitWindowHeight);
    }
}

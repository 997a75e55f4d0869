namespace Lumaroo.Engine;

/// <summary>
/// A host with no window for tests and benchmarks: a temporary data folder, a fake clock, a seeded
/// random source and a log that keeps every line. Disposing it quits the game and removes the folder.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    readonly bool ownsFolder;

    public HeadlessGame(DateTime? startUtc = null, TimeZoneInfo? zone = null, string? dataFolder = null,
        string? assetsFolder = null, int seed = 1234, bool logToConsole = false, string locale = "en_US", bool backgroundFileWrites = false)
    {
        Clock = new FakeClock(startUtc ?? new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc), zone);
        ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "lumaroo-test-" + Guid.NewGuid().ToString("N"));
        Log = new CapturingLogSink();
        Host = new GameHost(new GameHostOptions
        {
            DataFolder = DataFolder,
            AssetsFolder = assetsFolder ?? DataPaths.DefaultAssetsFolder,
            Clock = Clock,
            Seed = seed,
            Locale = locale,
            LogToConsole = logToConsole,
            LogToFile = false,
            ExtraLogSinks = new ILogSink[] { Log },
            BackgroundFileWrites = backgroundFileWrites,
        });
    }

    public GameHost Host { get; }
    public FakeClock Clock { get; }
    public CapturingLogSink Log { get; }
    public string DataFolder { get; }

    /// <summary>Frame length used by <see cref="Frames"/> and <see cref="Run"/>; 60 frames a second by default.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    public HeadlessGame Start(string sceneName)
    {
        Host.Start(sceneName);
        return this;
    }

    /// <summary>Starts in an empty scene, for tests that build their objects by hand.</summary>
    public HeadlessGame StartEmpty()
    {
        if (Host.Scenes.Find("Empty") is null) Host.RegisterScene("Empty", _ => { });
        Host.Start("Empty");
        return this;
    }

    public void Frame(float? dt = null) => Host.Step(dt ?? FrameTime);

    public void Frames(int count, float? dt = null)
    {
        for (int i = 0; i < count; i++) Host.Step(dt ?? FrameTime);
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void Run(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameTime - 1e-4f);
        Frames(frames);
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        int limit = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < limit; i++)
        {
            if (condition()) return true;
            Host.Step(FrameTime);
        }
        return condition();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder)
        {
            try { Directory.Delete(DataFolder, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}

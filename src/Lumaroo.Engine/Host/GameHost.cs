namespace Lumaroo.Engine;

/// <summary>
/// Owns the game loop. <see cref="Step"/> runs one frame; the desktop host calls it from its window
/// loop, tests call it in a for-loop on a fake clock. One host runs at a time (<see cref="Current"/>);
/// the engine's statics (Time, SceneManager, Preferences...) speak for it.
/// </summary>
public sealed class GameHost : IDisposable
{
    readonly List<IFrameModule> modules = new();
    readonly List<ILogSink> ownedSinks = new();
    readonly double startMonotonic;
    float fixedAccumulator;
    bool started;

    public static GameHost? Current { get; private set; }

    public GameHost(GameHostOptions options)
    {
        Current?.Dispose();
        Current = this;
        Clock = options.Clock;
        Random = options.Random ?? new SeededRandom(options.Seed);
        DataFolder = options.ApplicationName is { } name
            ? DataPaths.ResolveDataFolder(name, options.DataFolder)
            : Path.GetFullPath(options.DataFolder ?? throw new ArgumentException("The host needs a data folder, or the application's name to find one.", nameof(options)));
        Locale = options.Locale ?? SystemLocale.Detect();
        Files = new BackgroundFileWriter(options.BackgroundFileWrites);
        Directory.CreateDirectory(DataFolder);

        Debug.ClearSinks();
        if (options.LogToConsole) AddOwnedSink(new ConsoleLogSink());
        if (options.LogToFile) AddOwnedSink(new FileLogSink(DataFolder));
        foreach (var sink in options.ExtraLogSinks) Debug.AddSink(sink);
        RemoveStaleTemporaryFiles();

        Time.Reset();
        Screen.Reset();
        MainThread.Clear();
        SceneManager.ClearListeners();
        Resources.SetRoot(options.AssetsFolder);
        Preferences.Load(DataFolder, Clock);
        startMonotonic = Clock.MonotonicSeconds;
        World = new World(this);
        EngineStatics.Reset();
        // Input and drawing run in every host; a window swaps in its own graphics, tests a recording one.
        AddModule(new InputModule());
        AddModule(new Physics2DModule());
        AddModule(new RenderModule(new NullGraphics()));
        AddModule(new VisibilityModule());
    }

    /// <summary>A run killed mid-write leaves its temporary file behind; nothing else would ever remove it.</summary>
    void RemoveStaleTemporaryFiles()
    {
        try
        {
            var removed = AtomicFile.RemoveStaleTemporaryFiles(DataFolder);
            if (removed.Count > 0) Debug.Log($"Removed {removed.Count} temporary file(s) an interrupted write left in {DataFolder}: {string.Join(", ", removed)}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The data folder {DataFolder} could not be searched for temporary files left behind: {ex.Message}");
        }
    }

    void AddOwnedSink(ILogSink sink)
    {
        ownedSinks.Add(sink);
        Debug.AddSink(sink);
    }

    public IClock Clock { get; }
    public IRandom Random { get; }
    public string DataFolder { get; }
    /// <summary>The device's locale, language and country ("de_DE").</summary>
    public string Locale { get; }
    /// <summary>Writes whole files, off the main thread where the host was asked to; quitting waits for it.</summary>
    public BackgroundFileWriter Files { get; }
    public SceneRegistry Scenes { get; } = new();
    public ServiceRegistry Services { get; } = new();
    internal World World { get; }

    public bool IsFocused { get; private set; } = true;
    public bool IsPaused { get; private set; }
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }

    /// <summary>How long a frame may spend preparing a background scene load.</summary>
    public double LoadBudgetSeconds { get; set; } = 0.008;

    public float RealtimeSinceStartup => (float)(Clock.MonotonicSeconds - startMonotonic);

    public Scene ActiveScene => World.ActiveScene;

    public int RunningRoutines => World.Routines.RunningCount;

    public SceneDefinition RegisterScene(string name, Action<Scene> build, Func<IEnumerator<float>>? prepare = null, bool landscape = false) =>
        Scenes.Register(name, build, prepare, landscape);

    public void AddModule(IFrameModule module)
    {
        if (!modules.Contains(module)) modules.Add(module);
    }

    /// <summary>Adds a module at a place in the order (0 runs first in each phase).</summary>
    public void InsertModule(int index, IFrameModule module)
    {
        modules.Remove(module);
        modules.Insert(Math.Clamp(index, 0, modules.Count), module);
    }

    public void RemoveModule(IFrameModule module) => modules.Remove(module);

    /// <summary>The module at a place in the order, or null past the end.</summary>
    public IFrameModule? GetModuleAt(int index) => (uint)index < (uint)modules.Count ? modules[index] : null;

    public T? GetModule<T>() where T : class, IFrameModule
    {
        foreach (var m in modules) if (m is T t) return t;
        return null;
    }

    /// <summary>Builds and wakes the first scene at once; its behaviours start in the first frame.</summary>
    public void Start(string sceneName)
    {
        if (started) throw new InvalidOperationException("The host has already started.");
        started = true;
        SceneManager.LoadScene(sceneName);
        World.ActivateRequestedScene();
    }

    /// <summary>
    /// One frame, in this order: clock; main-thread work; background loads and input (EarlyUpdate);
    /// pending Starts; fixed steps (FixedUpdate, physics, fixed-step routines); pending Starts;
    /// Update; routines; animation (AfterUpdate); LateUpdate; due destroys; AfterLateUpdate;
    /// drawing; end-of-frame routines; EndOfFrame; a requested scene takes over.
    /// </summary>
    public void Step(float dt)
    {
        if (HasQuit) return;
        if (!started) throw new InvalidOperationException("Call Start before stepping the host.");
        if (dt < 0f || float.IsNaN(dt)) dt = 0f;
        if (Clock is FakeClock { AdvanceWithFrames: true } fake) fake.AdvanceSeconds(dt);

        float unscaled = MathF.Min(dt, Time.maximumDeltaTime);
        Time.frameCount++;
        Time.unscaledDeltaTime = unscaled;
        Time.deltaTime = unscaled * Time.timeScale;
        Time.unscaledTime += unscaled;
        Time.time += Time.deltaTime;

        MainThread.Drain();
        World.AdvanceAsyncLoads();
        Notify(FramePhase.EarlyUpdate);

        World.RunPendingStarts();
        RunFixedSteps();
        World.RunPendingStarts();

        World.RunUpdate();
        World.Routines.RunUpdatePhase();
        Notify(FramePhase.AfterUpdate);

        World.RunLateUpdate();
        World.RunDueDestroys();
        Notify(FramePhase.AfterLateUpdate);

        Notify(FramePhase.Render);
        World.Routines.RunEndOfFramePhase();
        Notify(FramePhase.EndOfFrame);

        World.ActivateRequestedScene();
        if (QuitRequested) Quit();
    }

    void RunFixedSteps()
    {
        float step = Time.fixedDeltaTime;
        if (step <= 0f) return;
        fixedAccumulator += Time.deltaTime;
        int maxSteps = Math.Max(1, (int)MathF.Ceiling(Time.maximumDeltaTime / step));
        float frameDelta = Time.deltaTime;
        int steps = 0;
        // A small tolerance keeps 50 steps per second exact despite float rounding.
        while (fixedAccumulator >= step - 1e-5f && steps < maxSteps)
        {
            fixedAccumulator -= step;
            steps++;
            Time.inFixedTimeStep = true;
            Time.deltaTime = step;
            Time.fixedTime += step;
            World.RunFixedUpdate();
            Notify(FramePhase.FixedStep);
            World.Routines.RunFixedPhase();
            Time.inFixedTimeStep = false;
        }
        if (steps == maxSteps && fixedAccumulator > step) fixedAccumulator = 0f;
        Time.deltaTime = frameDelta;
    }

    void Notify(FramePhase phase)
    {
        for (int i = 0; i < modules.Count; i++)
        {
            try { modules[i].OnFramePhase(phase); }
            catch (Exception ex) { Debug.LogException(ex); }
        }
    }

    // ---- application events ----

    /// <summary>The game goes to the background (window minimised): focus is lost, then the game pauses.</summary>
    public void EnterBackground()
    {
        SetFocus(false);
        SetPaused(true);
    }

    /// <summary>The game comes back: it resumes, then regains focus.</summary>
    public void ReturnToForeground()
    {
        SetPaused(false);
        SetFocus(true);
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused || HasQuit) return;
        IsPaused = paused;
        World.Broadcast(b => b.OnApplicationPause(paused));
        // A game in the background may be ended without warning; what it set so far must be on disk.
        if (paused) Preferences.Save();
    }

    public void SetFocus(bool focused)
    {
        if (IsFocused == focused || HasQuit) return;
        IsFocused = focused;
        World.Broadcast(b => b.OnApplicationFocus(focused));
    }

    /// <summary>Ends the game after the current frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Ends the game now: OnApplicationQuit everywhere, then every object is destroyed, the preferences are written and pending file writes finish.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        World.Broadcast(b => b.OnApplicationQuit());
        World.DestroyAll();
        Preferences.Save();
        // The last save must be on the disk before the process may end.
        Files.Flush();
        HasQuit = true;
    }

    public void Dispose()
    {
        if (!HasQuit && started) Quit();
        Files.Dispose();
        foreach (var sink in ownedSinks)
        {
            Debug.RemoveSink(sink);
            (sink as IDisposable)?.Dispose();
        }
        ownedSinks.Clear();
        if (ReferenceEquals(Current, this)) Current = null;
    }
}

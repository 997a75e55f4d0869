using System.Globalization;
using System.Text.Json;
using Lumaroo.Engine;

namespace Lumaroo.Services;

/// <summary>
/// The games service on a desktop: one local profile whose sign-in and achievements are kept in
/// <see cref="FileName"/> in the data folder. Reports are accepted once the service is activated;
/// answers arrive on the main thread at the next frame, as a real service's would.
/// </summary>
public sealed class DesktopGamesService : IGamesService
{
    public const string FileName = "games-service.json";

    readonly string filePath;
    readonly IClock clock;
    // With a writer on its own thread, a report costs the frame no disk sync; the writer keeps only the newest profile waiting.
    readonly BackgroundFileWriter? files;
    readonly Dictionary<string, AchievementState> achievements = new(StringComparer.Ordinal);
    bool loaded;
    bool signedIn;
    // Set when the file must not be written this run: the damaged profile could not be moved aside.
    bool cannotWrite;
    bool writeFailureTold;

    /// <param name="files">
    /// The host's file writer. When it writes in the background, the profile is handed to it and a report
    /// is answered as kept; a failed write is the writer's log line, and the profile, still whole in memory,
    /// goes with the next report. Without one (or with one that writes at once) each report is written
    /// before it is answered, and one that cannot be written did not happen.
    /// </param>
    public DesktopGamesService(string dataFolder, IClock clock, BackgroundFileWriter? files = null)
    {
        filePath = Path.Combine(dataFolder, FileName);
        this.clock = clock;
        this.files = files;
    }

    public sealed class AchievementState
    {
        public double Progress { get; set; }
        public int Steps { get; set; }
    }

    public bool DebugLogEnabled { get; set; }
    public bool IsActivated { get; private set; }
    public bool IsAuthenticated
    {
        get
        {
            EnsureLoaded();
            return signedIn;
        }
    }

    /// <summary>What the profile holds, for tools and tests.</summary>
    public IReadOnlyDictionary<string, AchievementState> Achievements
    {
        get
        {
            EnsureLoaded();
            return achievements;
        }
    }

    public void Activate()
    {
        IsActivated = true;
        if (DebugLogEnabled) Debug.Log("Games service: activated as the social service");
    }

    public void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> onResult)
    {
        EnsureLoaded();
        // The desktop profile needs no prompt, so every policy signs in the same way.
        signedIn = true;
        var status = TryWrite() ? SignInStatus.Success : SignInStatus.InternalError;
        if (status != SignInStatus.Success) signedIn = false;
        if (DebugLogEnabled) Debug.Log($"Games service: sign-in ({interactivity}) {status}");
        MainThread.Post(() => onResult(status));
    }

    public void ReportProgress(string achievementId, double progress, Action<bool> onResult)
    {
        bool ok = Change(achievementId, s => s.Progress = Math.Max(s.Progress, Math.Clamp(progress, 0, 100)));
        if (DebugLogEnabled) Debug.Log($"Games service: progress {progress.ToString(CultureInfo.InvariantCulture)} for {achievementId}: {(ok ? "done" : "failed")}");
        MainThread.Post(() => onResult(ok));
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool> onResult)
    {
        bool ok = Change(achievementId, s => s.Steps += steps);
        if (DebugLogEnabled) Debug.Log($"Games service: {steps} step(s) for {achievementId}: {(ok ? "done" : "failed")}");
        MainThread.Post(() => onResult(ok));
    }

    bool Change(string achievementId, Action<AchievementState> change)
    {
        if (!IsActivated || string.IsNullOrEmpty(achievementId)) return false;
        EnsureLoaded();
        bool existed = achievements.TryGetValue(achievementId, out var state);
        var before = state is null ? null : new AchievementState { Progress = state.Progress, Steps = state.Steps };
        state ??= new AchievementState();
        change(state);
        achievements[achievementId] = state;
        if (TryWrite()) return true;
        // A report that could not be kept did not happen.
        if (existed) achievements[achievementId] = before!;
        else achievements.Remove(achievementId);
        return false;
    }

    void EnsureLoaded()
    {
        if (loaded) return;
        loaded = true;
        if (!File.Exists(filePath)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(filePath));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("the top level is not an object");
            signedIn = root.TryGetProperty("signedIn", out var s) && s.GetBoolean();
            if (root.TryGetProperty("achievements", out var list))
                foreach (var a in list.EnumerateObject())
                    achievements[a.Name] = new AchievementState
                    {
                        Progress = a.Value.GetProperty("progress").GetDouble(),
                        Steps = a.Value.GetProperty("steps").GetInt32(),
                    };
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException or IOException or UnauthorizedAccessException)
        {
            achievements.Clear();
            signedIn = false;
            string aside;
            try { aside = AtomicFile.MoveAside(filePath, clock.Now); }
            catch (Exception move)
            {
                // Writing now would replace the only copy of the old profile.
                cannotWrite = true;
                writeFailureTold = true;
                Debug.LogError($"The games-service file {filePath} could not be read ({ex.Message}); the profile starts empty.");
                Debug.LogWarning($"The games-service file {filePath} could not be moved aside ({move.Message}); the profile lives in memory and cannot be saved.");
                return;
            }
            Debug.LogError($"The games-service file {filePath} could not be read ({ex.Message}); it was kept as {aside} and the profile starts empty.");
        }
    }

    bool TryWrite()
    {
        if (cannotWrite) return false;
        try
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                w.WriteStartObject();
                w.WriteBoolean("signedIn", signedIn);
                w.WriteStartObject("achievements");
                foreach (var (id, state) in achievements.OrderBy(p => p.Key, StringComparer.Ordinal))
                {
                    w.WriteStartObject(id);
                    w.WriteNumber("progress", state.Progress);
                    w.WriteNumber("steps", state.Steps);
                    w.WriteEndObject();
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            if (files is { IsBackground: true }) files.Write(filePath, buffer.ToArray(), "The games-service profile");
            else AtomicFile.WriteAllBytes(filePath, buffer.ToArray());
            writeFailureTold = false;
            return true;
        }
        catch (Exception ex)
        {
            if (!writeFailureTold) Debug.LogWarning($"The games-service file {filePath} could not be written ({ex.Message}); reports wait for the next start.");
            writeFailureTold = true;
            return false;
        }
    }
}

namespace Lumaroo.Engine;

/// <summary>
/// The game's own sounds, made from the recipes under assets/sounds/ (JSON) when they are first asked
/// for, or all at once at start with <see cref="PreloadAll"/>, and kept for the rest of the run.
/// </summary>
public static class SynthesisedSounds
{
    public const string Folder = "sounds";
    public const string MusicFolder = "sounds/music";

    static readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    static string cacheRoot = "";

    static void Sync()
    {
        if (cacheRoot == Resources.RootFolder) return;
        clips.Clear();
        cacheRoot = Resources.RootFolder;
    }

    /// <summary>The sound of a recipe by name ("pop", or a path under assets/ such as "sounds/pop"); null (logged) when there is none.</summary>
    public static AudioClip? Get(string name)
    {
        Sync();
        string path = name.Contains('/') ? name : Folder + "/" + name;
        if (clips.TryGetValue(path, out var clip)) return clip;
        var recipe = Resources.Load<SoundRecipe>(path);
        if (recipe is null) return null;
        try { clip = SoundSynthesiser.Render(recipe, Path.GetFileName(path)); }
        catch (Exception ex)
        {
            Debug.LogError($"Sound '{path}' could not be made: {ex.Message}");
            return null;
        }
        clips[path] = clip;
        return clip;
    }

    /// <summary>A tune by name ("home", or "sounds/music/home") as a streamed clip; null (logged) when there is none.</summary>
    public static AudioClip? Music(string name)
    {
        Sync();
        string path = name.Contains('/') ? name : MusicFolder + "/" + name;
        if (clips.TryGetValue(path, out var clip)) return clip;
        var recipe = Resources.Load<MusicRecipe>(path);
        if (recipe is null) return null;
        clip = MusicStream.CreateClip(recipe, Path.GetFileName(path));
        clips[path] = clip;
        return clip;
    }

    /// <summary>Makes every sound of a folder now, so none is made in the middle of play; returns how many there are.</summary>
    public static int PreloadAll(string folder = Folder)
    {
        int n = 0;
        foreach (var path in Resources.List(folder))
            if (Get(path) is not null) n++;
        return n;
    }
}

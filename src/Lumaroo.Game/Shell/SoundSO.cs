namespace Lumaroo.Shell;

/// <summary>
/// One sound effect of the house: its id as callers name it, how it plays, and its variants, each a
/// synthesised recipe under assets/sounds/ (one is drawn at random per playback). Read from
/// assets/data/Sounds/.
/// </summary>
public sealed class SoundSO
{
    /// <summary>What the sound is, for people reading the data and the log.</summary>
    public string name = "";
    public int id;
    /// <summary>Playback pitch on the area and pet channels.</summary>
    public float pitch = 1f;
    /// <summary>0 to 1.</summary>
    public float volume = 1f;
    /// <summary>Loops on the area and pet channels.</summary>
    public bool loop;
    /// <summary>The recipes of the variants ("munch", or a path such as "sounds/munch").</summary>
    public string[] recipes = Array.Empty<string>();

    AudioClip[]? clipsValue;

    /// <summary>The variants as clips, made from their recipes the first time they are asked for.</summary>
    public AudioClip[] clips
    {
        get
        {
            if (clipsValue is not null) return clipsValue;
            var made = new List<AudioClip>(recipes.Length);
            foreach (var recipe in recipes)
            {
                if (SynthesisedSounds.Get(recipe) is { } clip) made.Add(clip);
                else Debug.LogError($"Sound {id} ('{name}') has no recipe '{recipe}'.");
            }
            clipsValue = made.ToArray();
            return clipsValue;
        }
        set => clipsValue = value;
    }

    /// <summary>One of the variants, drawn uniformly; null when the sound has none.</summary>
    public AudioClip? GetClip()
    {
        var all = clips;
        return all.Length == 0 ? null : all[GameRandom.Range(0, all.Length)];
    }
}

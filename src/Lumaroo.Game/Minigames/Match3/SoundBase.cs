/*
 * Loads the game's clips by name and plays them as one-shots through a single AudioSource, reached
 * by other code through Instance. LoadClips has to run before the clip fields hold anything; until
 * then PlaySound gets null and stays silent. PlaySoundsRandom and PlayLimitSound both end in
 * PlaySound, which notes when each clip will end. That record lets PlayLimitSound and IsPlaying
 * answer per clip.
 */
namespace Lumaroo.Minigames.Match3;

/// <summary>The game's sound bank: every clip is one of the synthesiser's recipes under sounds/match3/.</summary>
public class SoundBase : Behaviour
{
    public const string Folder = "sounds/match3/";
    public static SoundBase? Instance;

    public AudioClip? click, appearStipedColorBomb, shovel, swish, drop, alert, timeOut, star, gameOver, cash, destroy,
        boostBomb, boostColorReplace, explosion, getStarIngr, strippedExplosion, block_destroy, wrongMatch, noMatch,
        appearPackage, destroyPackage, colorBombExpl, iceCrack;
    public AudioClip?[] selecting = Array.Empty<AudioClip?>();
    public AudioClip?[] pops = Array.Empty<AudioClip?>();
    public AudioClip?[] complete = Array.Empty<AudioClip?>();
    public AudioSource? audioSource;
    /// <summary>
    /// Finished clips stay here until newer ones push them out, so ask IsPlaying whether something
    /// still sounds.
    /// </summary>
    public readonly List<AudioClip> clipsPlaying = new();
    /// <summary>Where the sounds come from; the game's seeded chance when unset.</summary>
    public IRandom? random;

    /// <summary>
    /// The expected end of each clip's latest start, in unscaled time, so a changed time scale does
    /// not shift it. Entries are not removed when a clip ends; readers compare them with the
    /// current time.
    /// </summary>
    readonly Dictionary<AudioClip, float> endsAt = new();

    /// <summary>The clip names the bank loads, one recipe each.</summary>
    public static readonly string[] Names =
    {
        "click", "appear-striped", "shovel", "swish", "drop", "alert", "time-out", "star", "game-over", "cash", "destroy",
        "boost-bomb", "boost-colour", "explosion", "get-ingredient", "striped-explosion", "block-destroy", "wrong-match",
        "no-match", "appear-package", "destroy-package", "colour-bomb", "ice-crack",
    };

    protected override void Awake()
    {
        Instance = this;
        audioSource ??= gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        audioSource.playOnAwake = false;
    }

    protected override void OnDestroy()
    {
        // Only the bank that Instance points to clears it, so an older bank destroyed late does
        // not wipe out its successor.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Loads every clip of the bank.</summary>
    public void LoadClips()
    {
        AudioClip? Get(string name) => SynthesisedSounds.Get(Folder + name);
        click = Get("click");
        appearStipedColorBomb = Get("appear-striped");
        shovel = Get("shovel");
        swish = Get("swish");
        drop = Get("drop");
        alert = Get("alert");
        timeOut = Get("time-out");
        star = Get("star");
        gameOver = Get("game-over");
        cash = Get("cash");
        destroy = Get("destroy");
        boostBomb = Get("boost-bomb");
        boostColorReplace = Get("boost-colour");
        explosion = Get("explosion");
        getStarIngr = Get("get-ingredient");
        strippedExplosion = Get("striped-explosion");
        block_destroy = Get("block-destroy");
        wrongMatch = Get("wrong-match");
        noMatch = Get("no-match");
        appearPackage = Get("appear-package");
        destroyPackage = Get("destroy-package");
        colorBombExpl = Get("colour-bomb");
        iceCrack = Get("ice-crack");
        // The index is part of the clip name, so selecting[0] is "selecting-0" and selecting[9] is
        // "selecting-9"; pops and complete follow the same pattern.
        selecting = Enumerable.Range(0, 10).Select(i => Get("selecting-" + i)).ToArray();
        pops = Enumerable.Range(0, 3).Select(i => Get("pop-" + i)).ToArray();
        complete = Enumerable.Range(0, 2).Select(i => Get("complete-" + i)).ToArray();
    }

    public void PlaySound(AudioClip? clip)
    {
        if (clip == null || audioSource == null) return;
        audioSource.PlayOneShot(clip);
        // A clip of 0.5 s started at 10 s counts as playing until 10.5 s; starting it again at
        // 10.2 s moves the end to 10.7 s.
        endsAt[clip] = Time.unscaledTime + clip.length;
        // The last clips started, newest last: what a player just heard.
        clipsPlaying.Add(clip);
        // The 65th entry drops the oldest, which keeps the list at 64.
        if (clipsPlaying.Count > 64) clipsPlaying.RemoveAt(0);
    }

    public void PlaySoundsRandom(AudioClip?[] clips)
    {
        if (clips.Length == 0) return;
        var chance = random ?? GameHost.Current?.Random;
        // With neither a source set here nor a running host, the first clip is played.
        int k = chance?.Range(0, clips.Length) ?? 0;
        PlaySound(clips[k]);
    }

    /// <summary>Plays a clip unless it is still playing.</summary>
    public void PlayLimitSound(AudioClip? clip)
    {
        if (clip == null) return;
        // A clip that was never started has no entry and goes straight on to PlaySound.
        if (endsAt.TryGetValue(clip, out float end) && Time.unscaledTime < end) return;
        PlaySound(clip);
    }

    public bool IsPlaying(AudioClip clip) => endsAt.TryGetValue(clip, out float end) && Time.unscaledTime < end;
}

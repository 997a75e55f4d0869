/*
 * Shows the result of a won board and lights one to three stars in turn. Show activates the dialog
 * and mutes the music on source 2; Hide reverses both and puts the stars out. The stars do not
 * start with Show: the caller sets starsNumber and calls FadeStars separately once the dialog is
 * active.
 */
using System.Collections;
using System.Numerics;

namespace Lumaroo.Minigames.Drawlines;

/// <summary>The board-won dialog: its stars light one by one with a sound each.</summary>
public partial class WinDialog : Behaviour
{
    public StarsNumber starsNumber = StarsNumber.ONE;
    public AudioClip? starSoundEffect;
    public AudioClip? starSoundEffect2;
    public AudioClip? starSoundEffect3;
    public Animator? WinDialogAnimator;
    public GameObject? firstStarFading;
    public GameObject? secondStarFading;
    public GameObject? thirdStarFading;
    public Label? levelTitle;
    public Label? levelScore;
    public Label? levelBestScore;
    public Timer? timer;
    public bool visible;
    public AudioSource? effectsAudioSource;

    /// <summary>
    /// Fills only the references that were not assigned beforehand, so assigned ones win. The
    /// lookups depend on the child paths "Level", "Score/Value" and "BestScore/Value" and on an
    /// object called "Time".
    /// </summary>
    protected override void Start()
    {
        WinDialogAnimator ??= GetComponent<Animator>();
        levelTitle ??= transform.Find("Level")?.GetComponent<Label>();
        levelScore ??= transform.Find("Score/Value")?.GetComponent<Label>();
        levelBestScore ??= transform.Find("BestScore/Value")?.GetComponent<Label>();
        timer ??= GameObject.Find("Time")?.GetComponent<Timer>();
        effectsAudioSource ??= AudioSources.Source(1);
    }

    public void Show()
    {
        gameObject.SetActive(true);
        visible = true;
        if (AudioSources.Source(2) is { } music) music.mute = true;
    }

    public void Hide()
    {
        // The star routine is stopped before the stars are switched off; otherwise a star still
        // waiting its half second could light afterwards.
        StopAllCoroutines();
        foreach (var star in new[] { firstStarFading, secondStarFading, thirdStarFading }) star?.SetActive(false);
        visible = false;
        if (AudioSources.Source(2) is { } music) music.mute = false;
        gameObject.SetActive(false);
    }

    public void FadeStars() => StartCoroutine(FadeStarsRoutine());

    /// <summary>
    /// The first star lights at once whatever the value; TWO adds one after 0.5 seconds, and THREE
    /// adds another at 1 second.
    /// </summary>
    IEnumerator FadeStarsRoutine()
    {
        Light(firstStarFading, starSoundEffect);
        if (starsNumber is StarsNumber.TWO or StarsNumber.THREE)
        {
            yield return new WaitForSeconds(0.5f);
            Light(secondStarFading, starSoundEffect2);
        }
        if (starsNumber == StarsNumber.THREE)
        {
            yield return new WaitForSeconds(0.5f);
            Light(thirdStarFading, starSoundEffect3);
        }
    }

    void Light(GameObject? star, AudioClip? clip)
    {
        // The effects source only decides whether a sound is made. The clip itself is played at
        // the origin with Zvuci.EffectsVolume, and the star lights even when there is no source.
        if (effectsAudioSource != null) CommonUtil.PlayOneShotClipAt(clip, Vector3.Zero, Zvuci.EffectsVolume);
        star?.SetActive(true);
    }

    public void SetLevelTitle(string? value)
    {
        // An empty title keeps the text already shown.
        if (!string.IsNullOrEmpty(value) && levelTitle != null) levelTitle.text = value;
    }

    public void SetScore(int value) { }

    public void SetBestScore(int value) { }
}

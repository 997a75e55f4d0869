using System.Collections;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;

namespace Lumaroo.Rooms;

/// <summary>
/// One instrument of the music room: its things in the room, one sound source and one key picture
/// per note, and the pet's pose for it. A note sounds (when the sound setting is on), lights its key
/// and keeps the pet in its playing pose until a second after the last note.
/// </summary>
public class InstrumentController : Behaviour
{
    /// <summary>The key of a note lights up to this alpha while it is pressed.</summary>
    public const float PressedAlpha = 0.5f;
    /// <summary>How long the playing pose lasts after the last note.</summary>
    public const float PlayingPoseSeconds = 1f;

    public GameObject? instrumentObjects;
    public PetAnimationsManager? petAnimationsManager;
    /// <summary>The pet animator's bool for this instrument; "Play" and "Break" with it name the other two.</summary>
    public string instrumentAnimationName = "";
    /// <summary>Whether notes put the pet in its playing pose.</summary>
    public bool toggleAnimation = true;
    /// <summary>Note <c>id</c> plays element <c>id - 1</c>.</summary>
    public AudioSource?[] audioSources = Array.Empty<AudioSource?>();
    /// <summary>Note <c>id</c> lights element <c>id - 1</c>.</summary>
    public Image?[] buttonImages = Array.Empty<Image?>();
    /// <summary>The running routine that ends the playing pose, if any.</summary>
    public Coroutine? stopPlaying;

    /// <summary>Raised after every note.</summary>
    public event Action<InstrumentController> OnPlay = delegate { };

    PetAnimationsManager? Pet => petAnimationsManager != null ? petAnimationsManager : PetAnimationsManager.Instance;

    public string PlayParameter => "Play" + instrumentAnimationName;
    public string BreakParameter => "Break" + instrumentAnimationName;

    public void TurnOn() => SetActiveInstrument(true);

    public void TurnOff() => SetActiveInstrument(false);

    /// <summary>Shows or hides the instrument and puts the pet into its pose or out of it.</summary>
    public virtual void SetActiveInstrument(bool active)
    {
        if (instrumentObjects != null) instrumentObjects.SetActive(active);
        Pet?.PlayAnimation(instrumentAnimationName, active);
        // Put away in the middle of a tune, the pet must not stay in the playing pose for the next visit.
        if (!active) EndPlayingPose();
    }

    /// <summary>For the scene's controls: the pet's playing pose on or off.</summary>
    public virtual void PlayInstrument(bool active) => Pet?.PlayAnimation(PlayParameter, active);

    /// <summary>Plays note <paramref name="id"/> (from 1; clamped to the notes there are).</summary>
    public virtual void PlayInstrument(int id)
    {
        int count = audioSources.Length;
        id = count == 0 ? 1 : Math.Clamp(id, 1, count);
        var data = PlayerDataManager.Instance;
        if (count > 0 && (data is null || data.Sound) && audioSources[id - 1] is { } source && source != null) source.Play();
        if (buttonImages.Length >= id) ChangeAlpha(PressedAlpha, id);
        if (toggleAnimation)
        {
            Pet?.PlayAnimation(PlayParameter, true);
            if (stopPlaying is not null) StopCoroutine(stopPlaying);
            stopPlaying = StartCoroutine(StopPlayingLater());
        }
        OnPlay(this);
    }

    IEnumerator StopPlayingLater()
    {
        yield return new WaitForSeconds(PlayingPoseSeconds);
        stopPlaying = null;
        Pet?.PlayAnimation(PlayParameter, false);
    }

    void EndPlayingPose()
    {
        if (stopPlaying is null) return;
        StopCoroutine(stopPlaying);
        stopPlaying = null;
        Pet?.PlayAnimation(PlayParameter, false);
    }

    /// <summary>Sets the alpha of key <paramref name="id"/>'s picture, keeping its colour.</summary>
    public void ChangeAlpha(float alpha, int id)
    {
        if (id < 1 || id > buttonImages.Length || buttonImages[id - 1] is not { } image || image == null) return;
        image.color = image.color.WithAlpha(alpha);
    }

    /// <summary>The key was let go.</summary>
    public void ResetAlpha(int id) => ChangeAlpha(0f, id);

    /// <summary>For the scene's controls: the pet's flourish on this instrument.</summary>
    public virtual void BreakInstrumet() => Pet?.PlayAnimation(BreakParameter);

    /// <summary>Whether a screen of this size gets the panels' tablet layout: less than twice as tall as it is wide.</summary>
    public static bool IsTabletScreen(int width, int height) => width > 0 && height / width <= 1;

    /// <summary>On a tablet-shaped screen the panel takes its tablet height and picture.</summary>
    protected static void ApplyTabletLayout(RectTransform? panel, int height, Image? image, Sprite? sprite)
    {
        if (!IsTabletScreen(Screen.width, Screen.height)) return;
        if (panel != null) panel.sizeDelta = new Vector2(panel.sizeDelta.X, height);
        if (image != null) image.sprite = sprite;
    }
}

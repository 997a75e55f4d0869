namespace Lumaroo.Minigames.Hub;

/// <summary>
/// The mini-games' sound switch: one stored setting ("MusicOn": 1 on, anything else off) that turns
/// all of the scene's sound on or off. The scene takes the stored setting as it starts, so the
/// button's look and what the player hears agree from the first frame.
/// </summary>
public class MiniGamesSoundButton : Behaviour
{
    public const string MusicOnKey = "MusicOn";

    public GameObject? SoundOFFLabel;
    public GameObject? SoundONLabel;

    /// <summary>The last sound button that started in this scene; the older games' pause dialogs press it.</summary>
    public static GameObject? soundButtonInstance;

    public static bool IsSoundOn => Preferences.GetInt(MusicOnKey, 1) == 1;

    /// <summary>Sets the whole scene's volume from the stored switch.</summary>
    public static void ApplyStoredVolume() => AudioListener.volume = IsSoundOn ? 1f : 0f;

    protected override void Awake() => ApplyStoredVolume();

    protected override void OnEnable() => SetUpButtonLook();

    protected override void Start() => soundButtonInstance = gameObject;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(soundButtonInstance, gameObject)) soundButtonInstance = null;
        // The house has its own sound switches and never touches the whole volume; it gets it back whole.
        AudioListener.volume = 1f;
    }

    public void SetUpButtonLook()
    {
        bool on = IsSoundOn;
        if (SoundOFFLabel != null) SoundOFFLabel.SetActive(!on);
        if (SoundONLabel != null) SoundONLabel.SetActive(on);
    }

    public void SoundButtonClicked()
    {
        if (IsSoundOn)
        {
            Preferences.SetInt(MusicOnKey, 2);
            AudioListener.volume = 0f;
        }
        else
        {
            Preferences.SetInt(MusicOnKey, 1);
            AudioListener.volume = 1f;
        }
        SetUpButtonLook();
    }
}

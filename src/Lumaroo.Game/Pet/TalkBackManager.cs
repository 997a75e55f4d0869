using System.Collections;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Pet;

/// <summary>
/// The pet repeats what the player says. In the living room, while the pet idles, it listens to the
/// microphone (through <see cref="MicrophoneHandler"/>); a recording is played back on this object's own
/// sound source, whose raised pitch is the pet's voice, and the pet talks for as long. The microphone is
/// used only after the player allowed it; a machine without a usable one stays silent and says so.
/// </summary>
public class TalkBackManager : Behaviour
{
    public const string DontAskAgainKey = "dontAskAgainMicPermition";

    public MicSettingsSO? settings;
    /// <summary>Raised when a recording starts. A plain field: listeners combine into it.</summary>
    public Action? OnRecordingStarted;
    /// <summary>Raised with the recording's length in seconds when it is complete.</summary>
    public Action<float>? OnRecordingComplete;
    /// <summary>The permission was granted.</summary>
    public Action? OnPermissionGranded;
    /// <summary>The permission was refused.</summary>
    public Action? OnPermissionDenied;

    /// <summary>The machine has no microphone that works; the reason is in the log.</summary>
    public Action? OnMicrophoneMissing;

    internal MicrophoneHandler? microphoneHandler;
    internal AudioSource? audioSource;
    internal bool microphoneInit;
    internal bool isRecordActive = true;
    internal bool isWardrobeActive;
    internal float disableRecordTimer;
    Coroutine? listeningDelay;
    bool microphoneMissing;

    /// <summary>
    /// Whether the machine may have a microphone: it lists one, and none has failed yet this run. The
    /// microphone question says so when it has none.
    /// </summary>
    public bool MicrophoneFound => !microphoneMissing && (settings ??= MicSettingsSO.Load()).IsListeningEnabled;

    protected override void Awake()
    {
        settings ??= MicSettingsSO.Load();
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnMapActiveCullback += ActiveMap, () => RoomSwitcher.OnMapActiveCullback -= ActiveMap);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);
        Listen(() => RoomSwitcher.OnShopActiveCullback += ActiveShop, () => RoomSwitcher.OnShopActiveCullback -= ActiveShop);
        Listen(() => RoomSwitcher.OnMiniGamesActiveCullback += ActiveMiniGames, () => RoomSwitcher.OnMiniGamesActiveCullback -= ActiveMiniGames);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += ActiveIAP, () => RoomSwitcher.OnIAPActiveCullback -= ActiveIAP);
        Listen(() => RoomSwitcher.OnHappyBirthdayActiveCullback += ActiveHappyBirthday, () => RoomSwitcher.OnHappyBirthdayActiveCullback -= ActiveHappyBirthday);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
    }

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        // Only a yes starts the microphone: a refusal also means "do not ask again", never "listen".
        if (permissionGranted) Init();
    }

    protected override void OnDisable() => StopAllActions();

    protected override void OnDestroy()
    {
        if (microphoneHandler is not null) Microphone.End(microphoneHandler.device);
    }

    /// <summary>Makes the handler when the machine lists a microphone; whether it opens shows in the next frames.</summary>
    public void Init()
    {
        settings ??= MicSettingsSO.Load();
        if (microphoneInit) return;
        if (!settings.IsListeningEnabled)
        {
            MicrophoneUnavailable("no recording device is listed");
            return;
        }
        microphoneHandler = new MicrophoneHandler(settings, this);
        microphoneInit = true;
        microphoneHandler.AcquireMicrophone();
    }

    /// <summary>No microphone after all (none listed, none opened, or it went away): listening ends for this run.</summary>
    internal void MicrophoneUnavailable(string reason)
    {
        Debug.LogWarning("Talk-back: no microphone: " + reason + ". The pet will not listen.");
        if (microphoneHandler is not null) Microphone.End(microphoneHandler.device);
        bool wasListening = microphoneHandler is not null;
        microphoneHandler = null;
        microphoneInit = false;
        microphoneMissing = true;
        if (listeningDelay is not null) StopCoroutine(listeningDelay);
        listeningDelay = null;
        if (wasListening) PetAnimationsManager.Instance?.StopListen();
        OnMicrophoneMissing?.Invoke();
    }

    protected override void Update()
    {
        if (!microphoneInit || microphoneHandler is null) return;
        if (disableRecordTimer > 0f)
        {
            disableRecordTimer -= Time.deltaTime;
            if (disableRecordTimer <= 0f) isRecordActive = true;
        }
        var player = PlayerDataManager.Instance;
        if (player == null) return;
        if (player.CurrentLocation == RoomType.Livingroom && isRecordActive && !isWardrobeActive && player.ToiletCurrent >= 35f)
            microphoneHandler.UpdateStates();
    }

    /// <summary>
    /// Whether nothing is left to ask: the permission is granted, or the player refused once (the
    /// game never asks again).
    /// </summary>
    public bool HasMicrophonePermission() => permissionGranted || Preferences.GetInt(DontAskAgainKey, 0) == 1;

    /// <summary>
    /// The operating system remembers a granted permission; on the desktop, which stands in for
    /// it, the answer is kept in the preferences.
    /// </summary>
    internal const string DesktopGrantKey = "desktopMicrophoneGranted";

    bool permissionGranted => Preferences.GetInt(DesktopGrantKey, 0) == 1;

    /// <summary>
    /// Asks for the microphone. A desktop has no permission dialog: whoever runs the game has
    /// already let it use the machine's devices, so the answer is yes. It comes in the next frame,
    /// as a system's answer would, so whoever asked has finished asking first.
    /// </summary>
    public void ActiveMicrophonePermission()
    {
        MainThread.Post(() =>
        {
            if (this != null) PermissionCallbacks_PermissionGranted("");
        });
    }

    public void PermissionCallbacks_PermissionGranted(string obj)
    {
        Preferences.SetInt(DesktopGrantKey, 1);
        Init();
        OnPermissionGranded?.Invoke();
    }

    public void PermissionCallbacks_PermissionDeniedAndDontAskAgain(string obj)
    {
        Preferences.SetInt(DontAskAgainKey, 1);
        OnPermissionDenied?.Invoke();
    }

    /// <summary>Whether listening is allowed now; the animation driver switches it as the pet idles or not.</summary>
    public void ActiveRecord(bool active)
    {
        Debug.Log("ActiveRecord " + active);
        isRecordActive = active;
    }

    /// <summary>A short pause in listening, for instance after the pet was kicked.</summary>
    public void DisableRecordForTime(float disableTime)
    {
        disableRecordTimer = disableTime;
        isRecordActive = false;
    }

    /// <summary>A recording starts: a playback still running is cut, and the pet takes its listening pose.</summary>
    public void RecordingStart()
    {
        audioSource?.Stop();
        OnRecordingStarted?.Invoke();
    }

    public void RecordingComplete(AudioClip clip)
    {
        float length = clip.length;
        OnRecordingComplete?.Invoke(length);
        microphoneHandler?.ReleaseMicrophone();
        Debug.Log("RecordingComplete111 " + length);
        float wait = 2f;
        var player = PlayerDataManager.Instance;
        if (length >= 0.5f && player != null && player.Sound)
        {
            Debug.Log("RecordingComplete222");
            if (audioSource is not null)
            {
                audioSource.clip = clip;
                audioSource.Play();
            }
            AchievementsController.IncrementAchievement(AchievementIds.TalkBack, 1);
            wait = length;
        }
        if (listeningDelay is not null) StopCoroutine(listeningDelay);
        listeningDelay = gameObject.activeInHierarchy ? StartCoroutine(StartListeningDelay(wait)) : null;
    }

    /// <summary>Stops the playback and the recording and re-arms the microphone; a recording under way is dropped.</summary>
    public void StopAllActions()
    {
        if (microphoneHandler is null) return;
        Debug.Log("StopAll");
        audioSource?.Stop();
        if (listeningDelay is not null) StopCoroutine(listeningDelay);
        listeningDelay = null;
        microphoneHandler.StopListenOrRecord();
        PetAnimationsManager.Instance?.StopListen();
    }

    public void StartListening() => microphoneHandler?.AcquireMicrophone();

    public void StopListening() => microphoneHandler?.ReleaseMicrophone();

    public IEnumerator StartListeningDelay(float time)
    {
        yield return new WaitForSeconds(time);
        listeningDelay = null;
        StartListening();
    }

    public void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        StopAllActions();
        isWardrobeActive = switchedTo == RoomType.Wardrobe;
    }

    public void ActiveMap(bool active) => StopAllActions();
    public void ActiveRoulette(bool active) => StopAllActions();
    public void ActiveShop(bool active) => StopAllActions();
    public void ActiveMiniGames(bool active) => StopAllActions();
    public void ActiveIAP(bool active) => StopAllActions();
    public void ActiveRoomSettings(bool active) => StopAllActions();

    public void ActiveHappyBirthday(bool active)
    {
        StopAllActions();
        ActiveRecord(!active);
    }
}

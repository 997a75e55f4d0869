using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The bedroom light: the one owner of whether the light is on. A tap on the lamp switches it;
/// leaving the bedroom, the room settings, the end of sleep and a mini-game switch it back on, all
/// through <see cref="ChangeLight"/> (leaving the bedroom and waking the pet past the tap guard), which stores the state, puts the room into its look and tells
/// the rest of the house through <see cref="OnLightChengeEvent"/>.
/// </summary>
/// <remarks>
/// Lives outside the bedroom's own object, so it still hears the room switch that takes the pet out
/// of the bedroom after the room has been switched off.
/// </remarks>
public class LightController : Behaviour
{
    public GameObject? lightBtnOn;
    public GameObject? lightBtnOff;
    public GameObject? backWall;
    public Light? directional;
    public Light? eyesPoint;
    public BoxCollider2D? lumpLightBtn;
    /// <summary>Seconds during which a further switch is dropped, so a double tap does not switch twice.</summary>
    public float clickLightDelay = 2f;

    PlayerDataManager? playerParam;
    EventSystem? currentES;
    Camera? cam;
    bool isLightOn = true;
    float clickLightTimer;
    bool roomSettingsOpen;

    /// <summary>Raised after the light has been switched: true for on, false for off.</summary>
    public static event Action<bool>? OnLightChengeEvent;

    /// <summary>Tells every listener of the switch; for the parts and tests that stand in for the lamp.</summary>
    internal static void RaiseLightChenge(bool value) => OnLightChengeEvent?.Invoke(value);

    /// <summary>The state the controller holds.</summary>
    public bool IsLightOn => isLightOn;

    /// <summary>The debounce time still to run.</summary>
    public float ClickLightTimer => clickLightTimer;

    protected override void Awake()
    {
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
    }

    /// <summary>
    /// Called once by the house's start-up: takes the saved state and, in the bedroom, shows it.
    /// Raises nothing and saves nothing; the parts that follow the light read the record themselves.
    /// </summary>
    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        currentES = EventSystem.current;
        cam = Camera.main;
        if (playerParam == null)
        {
            Debug.LogError("LightController.Init: there is no player data; the light stays as the scene has it.", this);
            return;
        }
        isLightOn = playerParam.IsLightOn;
        if (playerParam.CurrentLocation != RoomType.Badroom) return;
        if (isLightOn) SetActive(lightBtnOff, true);
        else DisableLightFromStart();
    }

    /// <summary>The light-off look, with no sound, save or event: the house starts in the dark bedroom.</summary>
    public void DisableLightFromStart()
    {
        SetActive(lightBtnOn, true);
        SetActive(lightBtnOff, false);
        SetActive(backWall, true);
        if (directional != null) directional.enabled = false;
        if (eyesPoint != null) eyesPoint.enabled = true;
    }

    protected override void Update()
    {
        if (TappedTheLamp())
        {
            ChangeLight(!isLightOn);
            return;
        }
        if (clickLightTimer > 0f) clickLightTimer -= Time.deltaTime;
    }

    bool TappedTheLamp()
    {
        // The interior sheet leaves the lamp in sight above it, but while it is open the room is being
        // furnished, not lived in: the settings keep the light on and the pet is put away.
        if (lumpLightBtn == null || roomSettingsOpen) return false;
        bool pressed = Input.GetMouseButtonDown(0) || Input.touchCount > 0 && Input.GetTouch(0).phase == TouchPhase.Began;
        if (!pressed) return false;
        currentES ??= EventSystem.current;
        if (currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject())) return false;
        cam ??= Camera.main;
        if (cam == null) return false;
        var pointer = Input.mousePosition;
        float depth = lumpLightBtn.transform.position.Z - cam.transform.position.Z;
        var world = cam.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth));
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        return hit.collider != null && hit.collider == lumpLightBtn;
    }

    /// <summary>
    /// Switches the light to <paramref name="value"/>: unless it is already so or a switch was carried
    /// out less than <see cref="clickLightDelay"/> ago, clicks, stores and saves the state, puts the
    /// room into its look and raises <see cref="OnLightChengeEvent"/>.
    /// </summary>
    public void ChangeLight(bool value)
    {
        Debug.Log("ChangeLight" + value, this);
        if (isLightOn == value || clickLightTimer > 0f) return;
        Debug.Log("ChangeLight" + value, this);
        clickLightTimer = clickLightDelay;
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(7, AudioManager.SoundType.Click);

        var data = playerParam != null ? playerParam : PlayerDataManager.Instance;
        if (data != null)
        {
            data.IsLightOn = value;
            isLightOn = value;
            data.SaveData();
        }
        else isLightOn = value;

        SetActive(lightBtnOn, !value);
        SetActive(lightBtnOff, value);
        SetActive(backWall, !value);
        if (directional != null) directional.enabled = value;
        if (eyesPoint != null) eyesPoint.enabled = !value;

        OnLightChengeEvent?.Invoke(value);
    }

    /// <summary>Leaving the bedroom puts the light on, even straight after a switch.</summary>
    public void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchFrom != RoomType.Badroom || switchedTo == RoomType.Badroom) return;
        SwitchOnNow();
    }

    /// <summary>
    /// Puts the light on even straight after a switch: the guard is there for a bouncing tap, and a pet
    /// that has been woken must not be left in the dark because the lamp went off a moment ago.
    /// </summary>
    public void SwitchOnNow()
    {
        clickLightTimer = 0f;
        ChangeLight(true);
    }

    /// <summary>The room settings, opened or closed, want the room lit; while they are open the lamp takes no tap.</summary>
    public void ActiveRoomSettings(bool active)
    {
        roomSettingsOpen = active;
        ChangeLight(true);
    }

    static void SetActive(GameObject? go, bool active)
    {
        if (go != null && go.activeSelf != active) go.SetActive(active);
    }
}

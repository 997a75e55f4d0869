using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The toilet room, the hub of the bathroom, the sink room and the health-care room: a tap on the
/// bath, the sink or the first-aid kit takes the pet there. A pet that comes in while its toilet
/// need is low sits on the toilet; the need rises back to full while it earns experience by the
/// second, and a curtain over the screen brings it back to its place. A full-screen panel over the
/// room pauses the visit. It must stay switched on while the house runs, since it follows every
/// room's switches.
/// </summary>
public class ToiletController : Behaviour
{
    public RoomSwitcher? roomSwitcher;
    public PetCastomizationManager? petCastomizationManager;
    public Collider2D? bathColl;
    public Collider2D? sinkCollider;
    public Collider2D? firstAidKitCollider;
    public Transform? unicorn;
    public Transform? unicornToiletPos;
    public Transform? unicornNormalPos;
    public IToiletMenu? mainMenu;
    public int toiletAnimThreshold = 65;
    public float hygieneTimerSpeed = 0.1f;
    public float expTimerSpeed = 1f;

    PlayerDataManager? playerParam;
    Camera? cam;
    EventSystem? currentES;
    public bool doToiletStaff;
    public float hygieneTimer;
    public float expTimer;

    protected override void Awake()
    {
        cam = Camera.main;
        currentES = EventSystem.current;
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnMapActiveCullback += ActiveMap, () => RoomSwitcher.OnMapActiveCullback -= ActiveMap);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);
        Listen(() => RoomSwitcher.OnShopActiveCullback += ActiveShop, () => RoomSwitcher.OnShopActiveCullback -= ActiveShop);
        Listen(() => RoomSwitcher.OnMiniGamesActiveCullback += ActiveMiniGames, () => RoomSwitcher.OnMiniGamesActiveCullback -= ActiveMiniGames);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += ActiveIAP, () => RoomSwitcher.OnIAPActiveCullback -= ActiveIAP);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
        Listen(() => RoomSwitcher.OnHappyBirthdayActiveCullback += ActiveHappyBirthday, () => RoomSwitcher.OnHappyBirthdayActiveCullback -= ActiveHappyBirthday);
    }

    public void Init() => playerParam = PlayerDataManager.Instance;

    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    protected override void Update()
    {
        TestDoors();
        if (!doToiletStaff) return;
        var data = Data;
        if (data == null) return;

        hygieneTimer += Time.deltaTime;
        expTimer += Time.deltaTime;
        if (hygieneTimer >= hygieneTimerSpeed)
        {
            hygieneTimer = 0f;
            data.ToiletCurrent += 1f;
            mainMenu?.UpdateToiletMaskEveryFrame();
            if (data.ToiletCurrent >= data.ToiletMax)
            {
                mainMenu?.StartTransitionScreenAnimation(TeleportUnicorn);
                PetAnimationsManager.Instance?.ActiveAnimations(true);
                var audio = AudioManager.Instance;
                if (audio != null)
                {
                    audio.StopAllAreaSoundEffects();
                    audio.PlaySoundById(3, AudioManager.SoundType.Area);
                }
                doToiletStaff = false;
                petCastomizationManager?.DoToiletStaff(false);
                mainMenu?.DoToiletStaff(false);
            }
        }
        if (expTimer >= expTimerSpeed)
        {
            data.AddExpirience(1f);
            expTimer = 0f;
        }
    }

    void TestDoors()
    {
        if (!Input.GetMouseButtonDown(0) || bathColl == null) return;
        currentES ??= EventSystem.current;
        if (currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject())) return;
        cam ??= Camera.main;
        if (cam == null) return;
        var mouse = Input.mousePosition;
        var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, bathColl.transform.position.Z - cam.transform.position.Z));
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (hit.collider == null) return;
        if (hit.collider == bathColl) OpenBathScreen();
        else if (hit.collider == sinkCollider) OpenSinkScreen();
        else if (hit.collider == firstAidKitCollider) OpenHealthCareScreen();
    }

    internal void OpenBathScreen() => Open(nameof(RoomType.Bathroom));
    internal void OpenSinkScreen() => Open(nameof(RoomType.SinkRoom));
    internal void OpenHealthCareScreen() => Open(nameof(RoomType.HealthCareRoom));

    void Open(string room)
    {
        if (AudioManager.Instance != null) AudioManager.Instance.PlayButtonClick();
        roomSwitcher?.SwitchRoom(room);
    }

    void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchedTo == RoomType.Toilet && switchFrom != RoomType.Toilet)
            ActiveToilet(true, switchFrom is RoomType.Bathroom or RoomType.SinkRoom or RoomType.HealthCareRoom);
        else if (switchFrom == RoomType.Toilet && switchedTo != RoomType.Toilet)
            ActiveToilet(false, false);
    }

    public void ActiveToilet(bool active, bool showAnimation)
    {
        var data = Data;
        if (active)
        {
            if (data == null) return;
            if (data.ToiletCurrent < toiletAnimThreshold)
            {
                DoToiletStaf();
                return;
            }
            if (!showAnimation) return;
            // Back from the bath, the sink or the first-aid kit with no need to go: the pet shakes its head.
            var anim = data.IsSad && !data.IsPetSick() ? PetAnimType.SHAKESHEADFUN : PetAnimType.SHAKESHEADSAD;
            PetAnimationsManager.Instance?.PlayAnimation(anim, true);
            var audio = AudioManager.Instance;
            if (audio != null)
            {
                audio.StopAllAreaSoundEffects();
                audio.PlaySoundById(12, AudioManager.SoundType.Click);
            }
            return;
        }
        if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
        PetAnimationsManager.Instance?.ActiveAnimations(true);
        petCastomizationManager?.DoToiletStaff(false);
        mainMenu?.DoToiletStaff(false);
        doToiletStaff = false;
    }

    public void DoToiletStaf()
    {
        PetAnimationsManager.Instance?.ActiveAnimations(false);
        if (unicorn != null && unicornToiletPos != null)
        {
            unicorn.SetParent(unicornToiletPos, false);
            unicorn.localPosition = Vector3.Zero;
        }
        petCastomizationManager?.DoToiletStaff(true);
        hygieneTimer = 0f;
        doToiletStaff = true;
        mainMenu?.DoToiletStaff(true);
        var audio = AudioManager.Instance;
        if (audio != null)
        {
            audio.StopAllAreaSoundEffects();
            audio.PlaySoundById(4, AudioManager.SoundType.Pet);
        }
    }

    public void PauseToiletStaff(bool pause)
    {
        var data = Data;
        if (pause)
        {
            if (!doToiletStaff) return;
            doToiletStaff = false;
            petCastomizationManager?.DoToiletStaff(false);
            return;
        }
        if (data != null && data.ToiletCurrent < toiletAnimThreshold)
        {
            doToiletStaff = true;
            petCastomizationManager?.DoToiletStaff(true);
        }
    }

    /// <summary>The curtain's middle: the pet is back at its usual place in the room.</summary>
    public void TeleportUnicorn()
    {
        if (unicorn == null || unicornNormalPos == null) return;
        unicorn.SetParent(unicornNormalPos, false);
        unicorn.localPosition = Vector3.Zero;
    }

    bool InToilet => Data is { } d && d.CurrentLocation == RoomType.Toilet;

    void PanelPause(bool active)
    {
        if (InToilet) PauseToiletStaff(active);
    }

    void ActiveMap(bool active) => PanelPause(active);
    void ActiveRoulette(bool active) => PanelPause(active);
    void ActiveShop(bool active) => PanelPause(active);
    void ActiveMiniGames(bool active) => PanelPause(active);
    void ActiveIAP(bool active) => PanelPause(active);
    void ActiveRoomSettings(bool active) => PanelPause(active);

    // The birthday show never pauses the visit as it opens; its end resumes a visit still due.
    void ActiveHappyBirthday(bool active)
    {
        if (!active && InToilet) PauseToiletStaff(false);
    }
}

/*
 * Runs the birthday show as a chain of timed steps, clip events and taps. The room switcher's
 * event starts it through ActiveHappyBirthday, and the GrowUp coroutine plays the opening, then
 * triggers the canvas and room animators. From there the clips drive it, calling ShowCake and
 * ShowEndButton through HappyBirthdayAnimationTrigger, while Update waits for a tap on the gift
 * box and hands it to ShowGiftInfo. The same event with false runs BirthdayEnd, which hides the
 * show's objects and rewinds both animators for the next run.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The birthday show in the living room: the pet grows up in a burst, a panel says so, a streamer
/// comes down and a table with a cake comes in, confetti falls and a gift box drops and wiggles; a
/// tap on the box opens the birthday's reward. The room's and the canvas's clips do the motion and
/// call back the moments they reach.
/// </summary>
public class HappyBirthdayController : Behaviour
{
    public const int StripSound = 45;

    public RoomSwitcher? roomSwitcher;
    public IBirthdayRewardPanel? levelupRewardController;
    public Animator? canvasAnim;
    public Animator? roomAnim;
    public GameObject? levelUpRevardPopup;
    public GameObject? hbObj;
    public GameObject? petGrowupInfo;
    public GameObject? confetyEffect;
    public GameObject? growupEffect;
    public GameObject? endBtn;
    public Collider2D? boxColl;
    public EventSystem? currentES;
    public Camera? cam;
    public PetAnimationsManager? petAnimations;
    /// <summary>
    /// Holds the GrowUp routine while it runs and is null otherwise, so BirthdayEnd knows whether
    /// there is an opening to stop.
    /// </summary>
    public Coroutine? growUpDelay;

    public static readonly int StripShowHash = Animator.StringToHash("StripShow");
    public static readonly int StripHideHash = Animator.StringToHash("StripHide");
    public static readonly int TableShowHash = Animator.StringToHash("TableShow");
    public static readonly int TableHideHash = Animator.StringToHash("TableHide");
    public static readonly int CakeHideHash = Animator.StringToHash("CakeHide");
    public static readonly int BoxShowHash = Animator.StringToHash("BoxShow");
    public static readonly int BoxHideHash = Animator.StringToHash("BoxHide");

    /// <summary>
    /// The event is static and would keep a reference to this object after its scene has gone, so
    /// the matching removal is handed over together with the subscription.
    /// </summary>
    protected override void Awake() =>
        Listen(() => RoomSwitcher.OnHappyBirthdayActiveCullback += ActiveHappyBirthday, () => RoomSwitcher.OnHappyBirthdayActiveCullback -= ActiveHappyBirthday);

    protected override void Start()
    {
        currentES = EventSystem.current;
        cam = Camera.main;
        petAnimations = PetAnimationsManager.Instance;
    }

    public void ActiveHappyBirthday(bool active)
    {
        if (active) GiftPanelClose();
        else BirthdayEnd();
    }

    public void BirthdayStart() => GiftPanelClose();

    public void GiftPanelClose()
    {
        // ShowGiftInfo leaves this animator disabled, and the table trigger needs it running.
        if (roomAnim != null) roomAnim.enabled = true;
        growUpDelay = StartCoroutine(GrowUp());
    }

    /// <summary>
    /// Counted from the start, the pet grows at 1 s, the panel appears at 2.5 s, and the streamer
    /// and table come in at 6.5 s as the panel goes.
    /// </summary>
    IEnumerator GrowUp()
    {
        yield return new WaitForSeconds(1f);
        Show(hbObj, true);
        Show(growupEffect, true);
        Pet?.PlayAnimation(PetAnimType.GROWUP, true);
        yield return new WaitForSeconds(1.5f);
        Show(petGrowupInfo, true);
        yield return new WaitForSeconds(4f);
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(StripSound, AudioManager.SoundType.Area);
        canvasAnim?.SetTrigger(StripShowHash);
        roomAnim?.SetTrigger(TableShowHash);
        Show(petGrowupInfo, false);
        growUpDelay = null;
    }

    PetAnimationsManager? Pet => petAnimations != null ? petAnimations : PetAnimationsManager.Instance;

    public void ShowCake()
    {
        Pet?.PlayAnimation(PetAnimType.BIRTHDAY, true);
        Show(confetyEffect, true);
        StartCoroutine(HideCake());
    }

    IEnumerator HideCake()
    {
        yield return new WaitForSeconds(7.5f);
        roomAnim?.SetTrigger(CakeHideHash);
    }

    /// <summary>The room's clip, once the gift box has landed.</summary>
    public void ShowEndButton() => Show(endBtn, true);

    protected override void Update()
    {
        // The box takes taps only while its object is shown in the scene.
        if (boxColl == null || !boxColl.gameObject.activeInHierarchy || !Input.GetMouseButtonDown(0)) return;
        currentES ??= EventSystem.current;
        // Asks about both the first touch and the mouse pointer, so a press on the interface does
        // not also open the box behind it.
        if (currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject())) return;
        cam ??= Camera.main;
        if (cam == null) return;
        var mouse = Input.mousePosition;
        // The z given here is the distance from the camera, not a world position: with the box at
        // 0 and the camera at -10 it is 10, which puts the point on the box's plane.
        var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, boxColl.transform.position.Z - cam.transform.position.Z));
        // A ray of no length finds a collider lying under the point itself.
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (hit.collider == boxColl) ShowGiftInfo();
    }

    public void ShowGiftInfo()
    {
        if (roomAnim != null)
        {
            // Rebinding comes first so the objects return to their starting pose before the
            // disabled animator freezes them there.
            roomAnim.Rebind();
            roomAnim.enabled = false;
        }
        if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
        Show(levelUpRevardPopup, true);
        int level = PlayerDataManager.Instance is { } data ? data.PetLevel : 0;
        // The popup is already open by now; a missing panel and a level without a birthday reward
        // both end in this error.
        if (levelupRewardController == null || !levelupRewardController.TryShowBirthdayReward(level))
            Debug.LogError("Не найден уровень и день рождения " + level.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The show's continue button.</summary>
    public void ContinueGameplay() => roomSwitcher?.ActiveHappyBirthday(false);

    public void BirthdayEnd()
    {
        if (roomAnim != null) roomAnim.enabled = true;
        Show(endBtn, false);
        Show(hbObj, false);
        Show(petGrowupInfo, false);
        Show(growupEffect, false);
        // The next birthday starts from the beginning, not from where this one's clips stood.
        Show(confetyEffect, false);
        Show(levelUpRevardPopup, false);
        canvasAnim?.Rebind();
        roomAnim?.Rebind();
        // Left running, the opening would show its panel and trigger the clips after the show had
        // ended.
        if (growUpDelay != null)
        {
            StopCoroutine(growUpDelay);
            growUpDelay = null;
        }
    }

    static void Show(GameObject? o, bool active)
    {
        if (o != null) o.SetActive(active);
    }
}

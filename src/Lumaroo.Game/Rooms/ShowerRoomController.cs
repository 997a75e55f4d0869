/*
 * Runs a wash as a state kept in flags and a patch counter, driven by room switches, by the
 * pointer in Update, and by calls as patches are rinsed off. Entering the bathroom resets the
 * counter and decides through canDoShower whether this wash can pay; leaving takes the patches
 * back from the pet. While the cloth is held, Update calls CheckBubble, which adds or grows
 * patches and sets canWash once enough are on. DisableBubbleChank then counts down, and reaching
 * zero with canWash set records the shower and pays if it was due. The counter must match the
 * patches showing, since both thresholds read it.
 */
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The bathroom: rubbing the washcloth over the pet leaves soap patches on it; at fifteen the pet
/// counts as soaped (its dirt comes off), and the watering can's water rinses the patches away. The
/// last patch gone completes the shower: the need is full and the time is recorded, and when ten
/// whole hours had passed since the one before, the shower pays coins, entertainment and the
/// experience earned while soaping and rinsing. The duck squeaks, and a helper hand shows once the
/// player has been idle after a shower.
/// </summary>
public class ShowerRoomController : Behaviour, IBubbleController
{
    public MeshRenderer[] wallpapers = Array.Empty<MeshRenderer>();
    public MeshRenderer[] tiles = Array.Empty<MeshRenderer>();
    public PetCastomizationManager? petCastomization;
    public BackButtonStateSaver? showerExitBtn;
    public WatercanMovement? watercanMovement;
    public InteriorItemSO? wallpaperData;
    public InteriorItemSO? tileData;
    public GameObject? helperHand;
    public float delayBeforeHelperHand = 3f;
    public BoxCollider2D? washclothColl;
    public BoxCollider2D? duckColl;
    public Animation? duckAnim;
    public Animation? coinRiseAnim;
    /// <summary>
    /// Share of the way home the cloth covers per second: at 20 the return takes 1/20 s, or 0.05 s.
    /// </summary>
    public float washclothBackSpeed = 20f;
    public float exp = 1f;
    public BubbleChank[] bubbleChankPool = Array.Empty<BubbleChank>();
    public Transform? bubbleParent;
    public Vector3 washclothOriginalPos;
    public Vector3 washclothLastPos;
    public bool isUse;
    public bool canUse;
    public IToiletMenu? mainMenu;

    Camera? cam;
    EventSystem? currentES;
    PlayerDataManager? playerParam;

    /// <summary>
    /// Progress of the cloth's glide home, from 0 at release to 1 at rest. Starting at 1 keeps
    /// Update from moving the cloth before it has been used.
    /// </summary>
    public float time = 1f;
    public float bubbleToCoinPercent = 0.6f;
    public float bubbleMinDist = 0.8f;
    public int bubbleChankCount;
    /// <summary>
    /// Enough patches are on for rinsing to count as a shower. It is set whether or not the shower
    /// pays.
    /// </summary>
    public bool canWash;
    public bool canDoShower;
    /// <summary>
    /// Set only when canDoShower holds as the soaping threshold is reached, so it marks a wash that
    /// will pay, not merely a soaped pet.
    /// </summary>
    public bool isSoapingComplete;
    public bool isBubbleSoundPlaying;
    public bool isSoaping;
    public bool isFlushing;
    public float expTimer;
    public float timeBeforeHelperHand;
    public bool startIdleTimer;
    public float expAccumulating;

    /// <summary>The body layer the washcloth's ray looks for, found once.</summary>
    int bodyMask;

    /// <summary>8π patches, rounded, cover the pet.</summary>
    public static int MaxBubbles => (int)MathF.Round(8f * MathF.PI);

    /// <summary>
    /// With the default share, 0.6 of 25 patches gives 15. Raising the share above 1 would put the
    /// threshold beyond the cap in CheckBubble, and no shower could complete.
    /// </summary>
    public int SoapedBubbles => (int)MathF.Round(bubbleToCoinPercent * MaxBubbles);

    protected override void Awake()
    {
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        bodyMask = LayerMask.GetMask("BubbleParent");
        // The resting place is read here, before any drag can move the cloth; each release glides
        // back to it.
        if (washclothColl != null) washclothOriginalPos = washclothLastPos = washclothColl.transform.position;
    }

    protected override void Start()
    {
        cam = Camera.main;
        currentES = EventSystem.current;
        playerParam = PlayerDataManager.Instance;
        canDoShower = HoursSinceShower() >= 10;
    }

    /// <summary>
    /// Falls back to the shared instance so that a room switch handled before Start has run still
    /// finds the data.
    /// </summary>
    PlayerDataManager? Data => playerParam != null ? playerParam : PlayerDataManager.Instance;

    void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        // Both branches need a real change into or out of the bathroom, so a switch from the
        // bathroom to itself leaves a wash in progress untouched.
        if (switchedTo == RoomType.Bathroom && switchFrom != RoomType.Bathroom) ActiveShower(true);
        else if (switchFrom == RoomType.Bathroom && switchedTo != RoomType.Bathroom) ActiveShower(false);
        ResetHelperHand();
    }

    public void ActiveShower(bool active)
    {
        if (active)
        {
            showerExitBtn?.ActiveMenu(true);
            LoadInterior();
            if (coinRiseAnim != null)
            {
                coinRiseAnim.Rewind();
                coinRiseAnim.Stop();
                // Puts the coin back at its starting height, so a rise played earlier does not
                // leave it part way up.
                coinRiseAnim.transform.localPosition = new Vector3(0f, -4f, 0f);
            }
            // Starting from zero agrees with the pool because leaving the room hides all its
            // patches.
            bubbleChankCount = 0;
            canWash = false;
            bubbleParent = petCastomization?.GetBubbleParent();
            canDoShower = HoursSinceShower() >= 10;
            return;
        }
        showerExitBtn?.ActiveMenu(false);
        foreach (var patch in bubbleChankPool)
        {
            if (patch == null) continue;
            // Patches hang under the pet's bubble parent while in use, so they are taken back here
            // before being hidden.
            patch.transform.SetParent(transform, false);
            patch.gameObject.SetActive(false);
        }
        if (canDoShower && isSoapingComplete)
        {
            // Soaped but not rinsed: the next visit starts over, dirt and all.
            isSoapingComplete = false;
            expAccumulating = 0f;
            petCastomization?.AddDirt();
        }
    }

    public void LoadInterior()
    {
        var wall = wallpaperData?.GetActiveComponent()?.material;
        var floor = tileData?.GetActiveComponent()?.material;
        // An item without a material leaves the renderers as they are. Assigning sharedMaterial
        // avoids making a separate material copy for each renderer.
        if (wall != null) foreach (var r in wallpapers) if (r != null) r.sharedMaterial = wall;
        if (floor != null) foreach (var r in tiles) if (r != null) r.sharedMaterial = floor;
    }

    /// <summary>Whole hours since the last shower; an unreadable saved time counts as just now, and is said.</summary>
    int HoursSinceShower()
    {
        var data = Data;
        if (data == null) return 0;
        // Rounded down, so 9 h 59 min gives 9 and does not reach the ten hours asked for, while
        // exactly 10 h does.
        try { return (int)Math.Floor((GameClock.Now - GameClock.Current.FromBinary(data.LastShowerTimeBinary)).TotalHours); }
        catch (ArgumentException)
        {
            Debug.LogError("The saved time of the last shower (" + data.LastShowerTimeBinary.ToString(CultureInfo.InvariantCulture) + ") is not a date; this shower pays nothing.");
            return 0;
        }
    }

    protected override void Update()
    {
        bool pressed = Input.GetMouseButtonDown(0);
        if (pressed && !OverInterface()) PressOnRoom();

        if (canUse && Input.GetMouseButton(0))
        {
            // CheckBubble casts from the pointer, not from the cloth, so it does not matter that
            // the cloth is moved only afterwards.
            CheckBubble();
            if (washclothColl != null && cam != null)
            {
                var t = washclothColl.transform;
                t.position = PointerAt(t.position.Z);
            }
        }
        else if (Input.GetMouseButtonUp(0) && isUse)
        {
            isUse = canUse = isSoaping = false;
            if (washclothColl != null) washclothLastPos = washclothColl.transform.position;
            // Starts the glide home in the block below, from the position just stored.
            time = 0f;
        }

        if (!isUse && time < 1f)
        {
            time += Time.deltaTime * washclothBackSpeed;
            // The last step usually overshoots 1, so the progress is clamped to land the cloth
            // exactly on its resting place.
            if (washclothColl != null) washclothColl.transform.position = Vector3.Lerp(washclothLastPos, washclothOriginalPos, Math.Clamp(time, 0f, 1f));
            if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
            // The foam stopped with the cloth's return, so the next rub on the pet starts it again.
            isBubbleSoundPlaying = false;
        }

        // Experience gathers only in a wash that can pay: each full second of soaping or rinsing
        // adds exp, so 12 such seconds at exp 1 hold 12 until the last patch is rinsed off.
        if ((isSoaping || isFlushing) && canDoShower)
        {
            expTimer += Time.deltaTime;
            if (expTimer >= 1f)
            {
                expTimer = 0f;
                expAccumulating += exp;
            }
        }

        if (startIdleTimer)
        {
            timeBeforeHelperHand += Time.deltaTime;
            // With the default delay the hand appears after 3 + 2.6 = 5.6 idle seconds. The timer
            // then stops but keeps its value, which lets the next press hide the hand.
            if (timeBeforeHelperHand >= delayBeforeHelperHand + 2.6f)
            {
                if (helperHand != null) helperHand.SetActive(true);
                startIdleTimer = false;
            }
        }

        // A press during the countdown restarts it, as startIdleTimer stays set. Once the hand has
        // shown, a press only hides it.
        if (pressed && timeBeforeHelperHand > 0f) ResetHelperHand();
    }

    bool OverInterface()
    {
        currentES ??= EventSystem.current;
        // Pointer 0 is the first finger, and the call without an argument asks about the mouse, so
        // both kinds of input are covered.
        return currentES != null && (currentES.IsPointerOverGameObject(0) || currentES.IsPointerOverGameObject());
    }

    /// <summary>
    /// Screen to world conversion wants a distance from the camera, not a world z: with the camera
    /// at z -10 and a depth of 0 it is given 10. Callers must make sure cam is set first.
    /// </summary>
    Vector3 PointerAt(float depth)
    {
        var mouse = Input.mousePosition;
        return cam!.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth - cam.transform.position.Z));
    }

    void PressOnRoom()
    {
        cam ??= Camera.main;
        if (cam == null) return;
        if (duckColl != null)
        {
            var p = PointerAt(duckColl.transform.position.Z);
            // A ray with no direction tests the single point under the pointer.
            if (Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.Zero).collider == duckColl)
            {
                duckAnim?.Play();
                if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(17, AudioManager.SoundType.Click);
            }
        }
        if (washclothColl != null)
        {
            var p = PointerAt(washclothColl.transform.position.Z);
            if (Physics2D.Raycast(new Vector2(p.X, p.Y), Vector2.Zero).collider == washclothColl) isUse = canUse = true;
        }
    }

    /// <summary>One frame of rubbing: soaped at fifteen patches, a new patch where none is near, else the nearest grows.</summary>
    public void CheckBubble()
    {
        if (bubbleChankCount >= MaxBubbles)
        {
            isSoaping = false;
            return;
        }
        // Checked before a patch is added, so the fifteenth patch takes effect on the next frame
        // of rubbing. Setting canWash keeps the dirt removal and coin animation to one run per
        // wash.
        if (bubbleChankCount >= SoapedBubbles && !canWash)
        {
            if (canDoShower)
            {
                isSoapingComplete = true;
                petCastomization?.RemoveDirt();
                coinRiseAnim?.Play();
            }
            canWash = true;
        }

        cam ??= Camera.main;
        if (cam == null) return;
        var ray = cam.ScreenPointToRay(Input.mousePosition);
        if (!Physics.Raycast(ray, out var hit, 30f, bodyMask))
        {
            isSoaping = false;
            if (isBubbleSoundPlaying)
            {
                isBubbleSoundPlaying = false;
                if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
            }
            return;
        }

        var near = GetClosestChank(hit.point);
        // Beyond bubbleMinDist the nearest patch is treated as absent, which leads to a new one
        // below. This keeps patches spread out: at 0.5 away the old one grows, at 0.9 another is
        // placed.
        if (near != null && Vector3.Distance(near.transform.position, hit.point) > bubbleMinDist) near = null;
        if (!isBubbleSoundPlaying)
        {
            isBubbleSoundPlaying = true;
            if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(1, AudioManager.SoundType.Area);
        }
        if (near == null)
        {
            var patch = GetDeactiveChank();
            if (patch == null) return;
            patch.gameObject.SetActive(true);
            patch.transform.SetParent(bubbleParent, false);
            // Set after the parent, because attaching without keeping the world position would
            // otherwise shift the patch off the hit point.
            patch.transform.position = hit.point;
            patch.Init(this);
            isSoaping = true;
            bubbleChankCount++;
            return;
        }
        // The patch's answer decides whether this frame counts as soaping, and so whether
        // experience time runs.
        isSoaping = near.IncreaseSize(Time.deltaTime * 0.5f);
    }

    public void SetIsFlushing(bool value) => isFlushing = value;

    /// <summary>A patch has been rinsed away; the last one of a soaped pet completes the shower.</summary>
    public void DisableBubbleChank()
    {
        bubbleChankCount--;
        // Rinsing ends with the patch, so SetIsFlushing must be called again before the next one
        // earns experience time.
        isFlushing = false;
        // Without canWash, rinsing off a few patches, say 8, empties the counter but records no
        // shower.
        if (canWash && bubbleChankCount <= 0)
        {
            var data = Data;
            if (data != null)
            {
                if (isSoapingComplete)
                {
                    data.AddExpirience(expAccumulating);
                    expAccumulating = 0f;
                    data.MinigameEntertainmentCurrent += 0.2f * data.MaximumEntertainment;
                    data.AddGold(10);
                    coinRiseAnim?.Play();
                    // Stops further pay during this visit; the hours are checked again on the next
                    // entry.
                    canDoShower = false;
                    isSoapingComplete = false;
                }
                data.ShowerCurrent = data.ShowerMax;
                mainMenu?.UpdateToiletMaskEveryFrame();
                // Recorded for unpaid showers too, so washing after 9 hours starts the ten-hour
                // wait again.
                data.LastShowerTimeBinary = GameClock.NowBinary;
                AchievementsController.IncrementAchievement(AchievementIds.WashPet, 1);
            }
            canWash = false;
        }
        // While the can is still in use the idle countdown waits, and EndUsingWatersingCan starts
        // it instead.
        if (bubbleChankCount <= 0 && (watercanMovement == null || !watercanMovement.IsInUse()))
        {
            startIdleTimer = true;
            ResetHelperHand();
        }
    }

    public void EndUsingWatersingCan()
    {
        if (bubbleChankCount > 0) return;
        startIdleTimer = true;
        ResetHelperHand();
    }

    public int GetBubbleCount() => bubbleChankCount;

    public void ResetHelperHand()
    {
        timeBeforeHelperHand = 0f;
        if (helperHand != null) helperHand.SetActive(false);
    }

    /// <summary>The shown patch nearest the point, or null.</summary>
    public BubbleChank? GetClosestChank(Vector3 clickPos)
    {
        BubbleChank? best = null;
        float bestDistance = float.MaxValue;
        foreach (var patch in bubbleChankPool)
        {
            if (patch == null || !patch.gameObject.activeSelf) continue;
            // Squared distance is enough for ranking; CheckBubble measures the true distance of
            // the winner itself.
            float d = Vector3.DistanceSquared(patch.transform.position, clickPos);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = patch;
            }
        }
        return best;
    }

    /// <summary>The first hidden patch of the pool, or null when all are in use.</summary>
    public BubbleChank? GetDeactiveChank()
    {
        // A patch counts as free when its object is inactive, so hiding it is what returns it to
        // the pool. If none is free, CheckBubble adds nothing and the counter stays put.
        foreach (var patch in bubbleChankPool)
            if (patch != null && !patch.gameObject.activeSelf) return patch;
        return null;
    }
}

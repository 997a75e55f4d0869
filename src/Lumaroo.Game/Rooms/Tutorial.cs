/*
 * Runs the guided tour as a numbered step machine: GoTo stores the step, and SwitchStep sets up
 * its room, pet, prompts and reported events. Taps, the public callbacks and the end of FillMask
 * move it on, mostly through SkipStep, while steps 0, 4 and 9 normally leave through
 * ScreenTransitionAction behind a screen transition. Prompts arrive late through coroutines, so
 * SkipStep stops those before it enters the next step. DropBox must come first to set up step 0.
 * Step 14 starts NameDelay, after which EnterName records the result and loads the house.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Ads;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Pet;
using Lumaroo.Services;
using Lumaroo.Shell;
using static Lumaroo.Pet.PetAnimType;

namespace Lumaroo.Rooms;

/// <summary>
/// The first-time tour of the house, in a scene of its own: a gift box and a rainbow bring the pet,
/// which the player feeds, takes to the toilet, washes, strokes and puts to bed, fifteen steps in all
/// (0 to 14), and then names. Each step reports to the first-time-user funnel. Nothing of the pet's
/// real needs changes here: the indicators and every effect are only shown.
/// </summary>
public partial class Tutorial : Behaviour
{
    public const string HomeSceneName = "MainMenuScene";
    /// <summary>
    /// SkipStep goes no further than this step and SkipRoom jumps straight to it, so it has to
    /// match the last case in SwitchStep, the one that starts the naming.
    /// </summary>
    public const int LastStep = 14;

    public TutorialPetAnimations? tutorialPetAnimations;
    public TutorialShowerController? tutorialShowerController;
    public PetSkinAdapter? unicornSkin;
    public Transform? unicorn;
    public Transform? unicornLivingroomPos, unicornKitchenPos, unicornToiletPos, unicornToiletRoomPos, unicornBadroomPos, unicornShowerPos;
    public GameObject? badroom, livingroom, kitchen, toilet, shower;
    /// <summary>
    /// The dialogue and help positions are anchored positions inside the canvas. PlaceDialog and
    /// PlaceHelp use only X and Y, so Z has no effect.
    /// </summary>
    public Vector3 dialogNormalPos = new(290f, 73f, 0f);
    public Vector3 dialogKitchenRoomPos = new(290f, 290f, 0f);
    public Vector3 dialogToiletRoomPos = new(70f, 73f, 0f);
    public Vector3 dialogBadRoomPos = new(290f, 320f, 0f);
    public Vector3 helpTxtBathPos = new(-235f, -60f, 0f);
    public Vector3 helpTxtShowerPos = new(0f, 250f, 0f);
    public Vector3 helpTxtFoodPos = new(-210f, -570f, 0f);
    /// <summary>
    /// The toilet indicator is filled in two halves: StartToilet takes it to 50%, and the
    /// transition out of the bath sets it to 100%. The kitchen and living-room indicators are each
    /// filled by one activity.
    /// </summary>
    public Image? livingroomButtonMask, kitchenButtonMask, toiletButtonMask;
    public Label? livingroomButtonText, kitchenButtonText, toiletButtonText;
    public GameObject? loadingPanel;
    public Image? loadingMask;
    public GameObject? rainbowEffect, confetyEffect;
    public GameObject? skipPanel;
    public GameObject? changeNamePopup;
    public GameObject? badroomButton, livingroomButton, kitchenButton, toiletButton;
    /// <summary>
    /// There are two pointing hands: this one is shown by DelayAnim, with its motion triggered on
    /// tutorialAnims, and points at the room buttons. wordSpaceHand is shown by ShowWordSpaceHand,
    /// driven by tutorialWordSpaceHandAnim, and points at things inside the room.
    /// </summary>
    public GameObject? hand;
    public GameObject? wordSpaceHand;
    public GameObject? dialogPopup;
    public GameObject? lightOffBtn, blackWall;
    public GameObject? heartStreamEffect;
    public GameObject? rainbowClickHand;
    public Button? lightOnBtn;
    public Label? dialogTxt, helpTxt;
    public InputField? nameInputField;
    public Animation? emptyInputWarningAnim;
    public RainbowTrigger? rainbowTrigger;
    public Animator? tutorialAnims;
    public Animator? tutorialWordSpaceHandAnim;
    public Animator? unicornApearAnim;
    public AudioSource? audioSource;
    /// <summary>
    /// Update treats a tap on bathTrigger or lightColl as a request for the next step without
    /// checking which step is current. Whether a collider is enabled and active is therefore what
    /// decides if its tap counts.
    /// </summary>
    public BoxCollider2D? bathTrigger, waretingcanColl, lightColl;
    public Camera? cam;
    public Coroutine? delayPopup, delayButton, delayAnim, delayHelp, delayWordSpaceAnim;
    /// <summary>
    /// Callbacks and delayed coroutines compare this with the step they belong to, so a call
    /// arriving at another step is ignored or takes another branch.
    /// </summary>
    public int currentTutorialStep;
    /// <summary>
    /// False while the dish is being dragged. DelayWordSpaceAnim reads it so that a hint falling
    /// due in mid-drag does not bring the hand back.
    /// </summary>
    public bool showHandInKitchen = true;

    /// <summary>The clip <see cref="emptyInputWarningAnim"/> plays when the name is empty.</summary>
    public string emptyInputWarningClip = "NameFieldShake";
    /// <summary>The games service's achievement for finishing the tour.</summary>
    public string completeAchievementId = AchievementIds.TutorialComplete;

    /// <summary>
    /// Each hash must match a parameter name in the animator that receives it. "Switch" is a
    /// trigger and "rainbowClick" a bool, both on tutorialAnims. The kitchen, toilet, living-room
    /// and bedroom shakes also go to tutorialAnims, the other shakes to tutorialWordSpaceHandAnim.
    /// </summary>
    public static readonly int switchEffectHash = Animator.StringToHash("Switch");
    public static readonly int rainbowClickHash = Animator.StringToHash("rainbowClick");
    public static readonly int shakeKitchenHash = Animator.StringToHash("shakeKitchen");
    public static readonly int shakeFoodHash = Animator.StringToHash("shakeFood");
    public static readonly int shakeToiletHash = Animator.StringToHash("shakeToilet");
    public static readonly int shakeLivingroomHash = Animator.StringToHash("shakeLivingroom");
    public static readonly int shakeUnicornHash = Animator.StringToHash("shakeUnicorn");
    public static readonly int shakeBadroomHash = Animator.StringToHash("shakeBadroom");
    public static readonly int shakeLightHash = Animator.StringToHash("shakeLight");
    public static readonly int shakeBathHash = Animator.StringToHash("shakeBath");
    public static readonly int shakeWashclothHash = Animator.StringToHash("shakeWashcloth");
    public static readonly int shakeWashPetHash = Animator.StringToHash("shakeWashPet");
    public static readonly int shakeWateringcanHash = Animator.StringToHash("shakeWateringcan");
    public static readonly int shakeFoamHash = Animator.StringToHash("shakeFoam");

    /// <summary>Whether the gift has been opened; the box and the rainbow both open it, but only the first tap counts.</summary>
    bool boxOpened;
    /// <summary>
    /// Lets DropBox start the tour once; a second call would put a tour already under way back to
    /// step 0.
    /// </summary>
    bool dropped;
    /// <summary>Whether the player had finished the tour before this visit: a replay from the map.</summary>
    bool replay;
    /// <summary>
    /// Set when a name is accepted. From then on both SkipRoom and EnterName return at once, so the
    /// ending cannot run twice.
    /// </summary>
    bool nameDone;

    /// <summary>
    /// The pattern alone only proves that the reference is not null. The extra test uses the
    /// object's own conversion to bool, which is false once the engine has destroyed it, so callers
    /// get either a live manager or null.
    /// </summary>
    PlayerDataManager? Data => PlayerDataManager.Instance is { } d && d ? d : null;
    static AudioManager? Audio => AudioManager.Instance;

    /// <summary>
    /// The replay flag has to be read here, before EnterName sets IsCompleteTutorial. Read after
    /// that, a first visit would look like a replay and NextDayDateBinary would not be set.
    /// </summary>
    protected override void Start()
    {
        cam = Camera.main;
        unicornSkin?.ChangeDirt(false);
        replay = Data is { IsCompleteTutorial: true };
    }

    // ---- the step machine ----

    /// <summary>The intro's box has landed: the tour begins.</summary>
    public void DropBox()
    {
        if (dropped) return;
        dropped = true;
        currentTutorialStep = 0;
        Funnel("ftu1_rainbow_imp", 8);
        SwitchStep(0);
    }

    /// <summary>The player tapped the gift box or the rainbow.</summary>
    public void OpenBox()
    {
        // The step stays 0 for the half second before the transition action, so the step test
        // alone would let a second tap through and report the events twice. The flag closes that
        // gap.
        if (boxOpened || currentTutorialStep != 0) return;
        boxOpened = true;
        Funnel("ftu1_rainbow_click", 9);
        Funnel("ftu1_tut1_livingroom_imp", 10);
        // The skip button is hidden while the gift opens, and ScreenTransitionAction shows it
        // again just before step 1.
        skipPanel?.SetActive(false);
        rainbowClickHand?.SetActive(false);
        Audio?.PlaySoundById(11, AudioManager.SoundType.Area);
        rainbowEffect?.SetActive(true);
        tutorialAnims?.SetBool(rainbowClickHash, false);
        // Whichever was tapped, the rainbow flares and takes the gift with it as the pet steps out.
        rainbowTrigger?.Active();
        StartCoroutine(After(0.5f, ScreenTransitionAction));
    }

    /// <summary>The middle of the "Switch" transition, when the screen is covered.</summary>
    public void ScreenTransitionAction()
    {
        // Only the three steps that end behind a covered screen are handled; at any other step the
        // call does nothing. Step 0 arrives here from OpenBox's half-second delay, step 4 after
        // the toilet fill and step 9 after ExitFromBath.
        switch (currentTutorialStep)
        {
            case 0:
                confetyEffect?.SetActive(true);
                skipPanel?.SetActive(true);
                GoTo(1);
                break;
            case 4:
                GoTo(5);
                break;
            case 9:
                // The bath earns the second half of this indicator, so it goes from 50% to 100% in
                // one move while the screen is covered.
                SetFill(toiletButtonMask, toiletButtonText, 1f);
                GoTo(10);
                break;
        }
    }

    /// <summary>On to the next step; at the first step this opens the gift as a tap would.</summary>
    public void SkipStep()
    {
        // At the last step this must return before StopAllCoroutines, which would otherwise cancel
        // the pending NameDelay and leave the player without the name pop-up.
        if (currentTutorialStep >= LastStep) return;
        if (currentTutorialStep == 0)
        {
            rainbowTrigger?.Active();
            return;
        }
        // Drops the prompts, hands and fills still waiting from the step being left. Without this
        // a quick skip would let an old message or button appear in the next room, or let an
        // unfinished fill advance the tour a second time.
        StopAllCoroutines();
        // A fill cut short leaves no percentage hanging over its button.
        HideFillBubbles();
        GoTo(currentTutorialStep + 1);
    }

    /// <summary>
    /// A FillMask that is stopped never reaches the line that hides its own bubble, so SkipStep and
    /// SkipRoom hide all three here.
    /// </summary>
    void HideFillBubbles()
    {
        Bubble(livingroomButtonText)?.SetActive(false);
        Bubble(kitchenButtonText)?.SetActive(false);
        Bubble(toiletButtonText)?.SetActive(false);
    }

    /// <summary>The watering can was first used.</summary>
    public void ShowerActive()
    {
        if (currentTutorialStep == 8) SkipStep();
    }

    /// <summary>The last foam was rinsed off: out of the bath in a moment.</summary>
    public void ExitShower() => StartCoroutine(ExitFromBath());

    /// <summary>
    /// Step 9 does not change here: the trigger starts the transition, and ScreenTransitionAction
    /// makes the move to step 10. Skipping during the two seconds stops this coroutine, so no late
    /// transition follows.
    /// </summary>
    IEnumerator ExitFromBath()
    {
        yield return new WaitForSeconds(2f);
        tutorialAnims?.SetTrigger(switchEffectHash);
    }

    /// <summary>The dish is being dragged (false) or was let go (true): the room hand makes way while the player feeds.</summary>
    public void ShowHandInKitchen(bool show)
    {
        if (currentTutorialStep != 2) return;
        showHandInKitchen = show;
        // The hint is still 0 until step 2's first one falls due after 1.5 seconds. A dish let go
        // before then leaves the hand hidden, and DelayWordSpaceAnim shows it on time.
        if (show && lastWordSpaceHint != 0) ShowWordSpaceHand();
        else wordSpaceHand?.SetActive(false);
    }

    /// <summary>
    /// Started during step 2, this fill ends in SkipStep, which brings step 3.
    /// </summary>
    public void FeedPet() => StartCoroutine(FillMask(kitchenButtonMask, kitchenButtonText, 1f));

    /// <summary>
    /// Called on entering step 4. The fill stops at half, and because the step is 4 its end
    /// triggers the screen transition instead of SkipStep.
    /// </summary>
    public void StartToilet()
    {
        Audio?.PlaySoundById(4, AudioManager.SoundType.Pet);
        StartCoroutine(FillMask(toiletButtonMask, toiletButtonText, 0.5f));
    }

    /// <summary>Once a frame while the pet is stroked: about half a second fills the living-room indicator.</summary>
    public void PlayWithPet()
    {
        if (currentTutorialStep != 11 || livingroomButtonMask == null) return;
        Bubble(livingroomButtonText)?.SetActive(true);
        // The fill is tested before it is increased, so the call after the one that reaches 1 ends
        // the step. At 60 frames a second each call adds about 0.033, so an empty indicator needs
        // about 30 calls.
        if (livingroomButtonMask.fillAmount >= 1f)
        {
            SetFill(livingroomButtonMask, livingroomButtonText, 1f);
            Bubble(livingroomButtonText)?.SetActive(false);
            heartStreamEffect?.SetActive(false);
            Audio?.StopAllPetSoundEffects();
            SkipStep();
            return;
        }
        if (livingroomButtonText != null) livingroomButtonText.text = Percent(livingroomButtonMask.fillAmount);
        livingroomButtonMask.fillAmount += 2f * Time.deltaTime;
    }

    /// <summary>
    /// Fills an indicator to <paramref name="maxValue"/> in about a second, holds it until two
    /// seconds have passed, then moves the tour on.
    /// </summary>
    public IEnumerator FillMask(Image? mask, Label? percentTxt, float maxValue)
    {
        var bubble = Bubble(percentTxt);
        bubble?.SetActive(true);
        float counter = 0f;
        if (mask != null)
        {
            // Counter grows by maxValue each second, so either target takes about one second. The
            // first pass writes 0, so a partly filled indicator starts over, while one already at
            // maxValue skips the loop.
            while (mask.fillAmount < maxValue)
            {
                mask.fillAmount = counter;
                if (percentTxt != null) percentTxt.text = Percent(counter);
                counter += Time.deltaTime * maxValue;
                yield return null;
            }
            // The last frame can overshoot the target, so the exact value is written once more.
            mask.fillAmount = maxValue;
        }
        if (percentTxt != null) percentTxt.text = string.Format(CultureInfo.InvariantCulture, "{0}%", maxValue * 100f);
        // Counter carries on from the fill, now in plain seconds. A fill to 1 is held for about
        // one more second, a fill to 0.5 for about 1.5, and with no mask the whole wait is two
        // seconds.
        while (counter < 2f)
        {
            counter += Time.deltaTime;
            yield return null;
        }
        bubble?.SetActive(false);
        Audio?.StopAllAreaSoundEffects();
        // The toilet leads to another view behind a covered screen, so here the transition makes
        // the move to step 5. Any other fill goes straight on.
        if (currentTutorialStep == 4)
        {
            Audio?.PlaySoundById(3, AudioManager.SoundType.Click);
            tutorialAnims?.SetTrigger(switchEffectHash);
        }
        else SkipStep();
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        // Start may have found no main camera, so the lookup is repeated on a tap; if there is
        // still none, the tap is dropped.
        cam ??= Camera.main;
        if (cam == null) return;
        if (Tapped(bathTrigger) || Tapped(lightColl))
        {
            Audio?.PlayButtonClick();
            SkipStep();
        }
    }

    /// <summary>A tap on a room's tap area, whatever control lies over it: the tour's pointing hands sit there.</summary>
    bool Tapped(BoxCollider2D? area)
    {
        if (area == null || !area.enabled || !area.gameObject.activeInHierarchy) return false;
        var mouse = Input.mousePosition;
        // ScreenToWorldPoint needs the distance along the camera's view, not the straight-line
        // distance. With the camera at z = -10 looking along +z and the area at z = 0, the depth
        // is 10, and the point lands on the area's plane.
        float depth = Vector3.Dot(area.transform.position - cam!.transform.position, cam.transform.forward);
        var world = cam.ScreenToWorldPoint(new Vector3(mouse.X, mouse.Y, depth));
        // A ray of zero length tests a single point. Only the collider it reports counts, so
        // another one reported at the same point makes this return false.
        var hit = Physics2D.Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        return hit.collider == area;
    }

    /// <summary>
    /// The step is stored first because coroutines started by SwitchStep run at once up to their
    /// first yield, and later they test the step to choose what to do.
    /// </summary>
    void GoTo(int step)
    {
        currentTutorialStep = step;
        SwitchStep(step);
    }

    /// <summary>
    /// Sets up one step. Each case must also finish what the previous step may have left undone,
    /// since SkipStep can cut that one short: it shows its button, completes its indicator and
    /// hides its prompts before queuing new ones.
    /// </summary>
    void SwitchStep(int id)
    {
        Debug.Log("SwitchStep " + id.ToString(CultureInfo.InvariantCulture));
        var pet = tutorialPetAnimations;
        switch (id)
        {
            case 0:
                livingroom?.SetActive(true);
                unicornApearAnim?.SetTrigger("rainbowShow");
                tutorialAnims?.SetBool(rainbowClickHash, true);
                rainbowClickHand?.SetActive(true);
                break;
            case 1:
                tutorialAnims?.SetBool(rainbowClickHash, false);
                rainbowClickHand?.SetActive(false);
                unicorn?.gameObject.SetActive(true);
                PlacePet(unicornLivingroomPos);
                audioSource?.Play();
                StartCoroutine(Greeting());
                // Greeting has the pet turn hungry 5.1 seconds in, so the kitchen button follows
                // at 6.5 and the hand pointing to it at 7.
                delayButton = StartCoroutine(DelayButton(kitchenButton, 6.5f));
                delayAnim = StartCoroutine(DelayAnim(shakeKitchenHash, 7f));
                break;
            case 2:
                Funnel("ftu1_tut2_livingroom_click", 11);
                Funnel("ftu1_tut3_kitchen_imp", 12);
                rainbowEffect?.SetActive(false);
                // DelayButton may have been cancelled by a skip, so the button is shown here in
                // any case, and its control is switched off now that the kitchen has been reached.
                ShowButton(kitchenButton);
                livingroom?.SetActive(false);
                kitchen?.SetActive(true);
                PlacePet(unicornKitchenPos);
                PlaceDialog(dialogKitchenRoomPos);
                HidePrompts();
                PlaceHelp(helpTxtFoodPos, 0.9f);
                Popup("TutD2");
                delayHelp = StartCoroutine(DelayHelp("TutD14", 1f));
                delayWordSpaceAnim = StartCoroutine(DelayWordSpaceAnim(shakeFoodHash, 1.5f));
                break;
            case 3:
                // Feeding normally leaves this at 100% already; a skip in step 2 does not, so it
                // is set again.
                SetFill(kitchenButtonMask, kitchenButtonText, 1f);
                Bubble(kitchenButtonText)?.SetActive(false);
                pet?.PlayToiletAnim();
                HideHelp();
                // Undoes the 0.9 scale that step 2 gave the help label.
                if (helpTxt != null) helpTxt.rectTransform.localScale = Vector3.One;
                HidePrompts();
                Popup("TutD3");
                delayButton = StartCoroutine(DelayButton(toiletButton, 1f));
                delayAnim = StartCoroutine(DelayAnim(shakeToiletHash, 1.5f));
                break;
            case 4:
                Funnel("ftu1_tut5_kitchen_click", 14);
                Funnel("ftu1_tut6_bathroom_imp", 15);
                pet?.StopToiletAnim();
                confetyEffect?.SetActive(false);
                ShowButton(toiletButton);
                kitchen?.SetActive(false);
                toilet?.SetActive(true);
                HidePrompts();
                PlacePet(unicornToiletPos);
                StartToilet();
                break;
            case 5:
                StopAreaAndPetSounds();
                PlacePet(unicornToiletRoomPos);
                MirrorDialog(true);
                HidePrompts();
                // Arms the tap that Update turns into step 6. Steps 6 and 10 disarm it, so later
                // taps there do not move the tour on.
                if (bathTrigger != null) bathTrigger.enabled = true;
                unicornSkin?.ChangeDirt(true);
                PlaceHelp(helpTxtBathPos, 0.8f);
                Popup("TutD8");
                delayWordSpaceAnim = StartCoroutine(DelayWordSpaceAnim(shakeBathHash, 1f));
                break;
            case 6:
                Funnel("ftu1_tut7_bathroom_bath_click", 16);
                StopAreaAndPetSounds();
                PlacePet(unicornShowerPos);
                if (bathTrigger != null) bathTrigger.enabled = false;
                shower?.SetActive(true);
                toilet?.SetActive(false);
                HidePrompts();
                HideHelp();
                PlaceHelp(helpTxtShowerPos, 1f, show: false);
                delayHelp = StartCoroutine(DelayHelp("TutD10", 0.5f));
                delayWordSpaceAnim = StartCoroutine(DelayWordSpaceAnim(shakeWashclothHash, 1f));
                break;
            case 7:
                StopAreaAndPetSounds();
                // DelayHelp normally enables the washcloth half a second into step 6. Leaving that
                // step sooner cancels the delay, so it is enabled here too.
                tutorialShowerController?.ActiveWashcloth(true);
                HideHands();
                HideHelp();
                delayHelp = StartCoroutine(DelayHelp("TutD11", 0.5f));
                delayWordSpaceAnim = StartCoroutine(DelayWordSpaceAnim(shakeWashPetHash, 1f));
                break;
            case 8:
                Funnel("ftu1_tut8_bathroom_sponging_finished", 17);
                StopAreaAndPetSounds();
                tutorialShowerController?.ActiveWashcloth(false);
                tutorialShowerController?.AddAllBubbleChanks();
                HideHands();
                HideHelp();
                delayHelp = StartCoroutine(DelayHelp("TutD12", 0.5f));
                delayWordSpaceAnim = StartCoroutine(DelayWordSpaceAnim(shakeWateringcanHash, 1f));
                break;
            case 9:
                StopAreaAndPetSounds();
                // Covers a step 8 left before its help text appeared, since that delayed text is
                // also what enables the watering can.
                if (waretingcanColl != null) waretingcanColl.enabled = true;
                HideHands();
                HideHelp();
                delayHelp = StartCoroutine(DelayHelp("TutD13", 0.5f));
                delayWordSpaceAnim = StartCoroutine(DelayWordSpaceAnim(shakeFoamHash, 1f));
                break;
            case 10:
                Funnel("ftu1_tut9_bathroom_bath_finished", 18);
                Funnel("ftu1_tut10_bathroom2_imp", 19);
                StopAreaAndPetSounds();
                PlacePet(unicornToiletRoomPos);
                shower?.SetActive(false);
                toilet?.SetActive(true);
                if (bathTrigger != null) bathTrigger.enabled = false;
                Bubble(toiletButtonText)?.SetActive(false);
                MirrorDialog(true);
                HidePrompts();
                HideHelp();
                Popup("TutD4");
                delayAnim = StartCoroutine(DelayAnim(shakeLivingroomHash, 1f));
                delayButton = StartCoroutine(DelayButton(livingroomButton, 1.5f));
                break;
            case 11:
                Funnel("ftu1_tut11_bathroom2_click", 20);
                Funnel("ftu1_tut12_livingroom_imp", 21);
                ShowButton(livingroomButton);
                toilet?.SetActive(false);
                livingroom?.SetActive(true);
                PlacePet(unicornLivingroomPos);
                // Touch is allowed for this step alone; step 12 takes it away again. PlayWithPet
                // likewise ignores strokes outside step 11.
                pet?.CanTouch(true);
                pet?.PlaySadAnim();
                PlaceDialog(dialogNormalPos);
                MirrorDialog(false);
                HidePrompts();
                Popup("TutD5");
                delayWordSpaceAnim = StartCoroutine(DelayWordSpaceAnim(shakeUnicornHash, 1f));
                break;
            case 12:
                Funnel("ftu1_tut13_livingroom_pet_me_finished", 22);
                pet?.CanTouch(false);
                pet?.PlaySleepeAnim();
                SetFill(livingroomButtonMask, livingroomButtonText, 1f);
                Bubble(livingroomButtonText)?.SetActive(false);
                HidePrompts();
                Popup("TutD6");
                delayButton = StartCoroutine(DelayButton(badroomButton, 1f));
                delayAnim = StartCoroutine(DelayAnim(shakeBadroomHash, 1.5f));
                break;
            case 13:
                Funnel("ftu1_tut14_livingroom_click", 23);
                Funnel("ftu1_tut15_bedroom_imp", 24);
                pet?.StopCurrentAnimation();
                heartStreamEffect?.SetActive(false);
                ShowButton(badroomButton, controlChild: 1);
                livingroom?.SetActive(false);
                badroom?.SetActive(true);
                PlacePet(unicornBadroomPos);
                PlaceDialog(dialogBadRoomPos);
                HidePrompts();
                if (lightOnBtn != null)
                {
                    lightOnBtn.gameObject.SetActive(true);
                    lightOnBtn.interactable = true;
                }
                Popup("TutD7");
                delayWordSpaceAnim = StartCoroutine(DelayWordSpaceAnim(shakeLightHash, 1f));
                break;
            case 14:
                // The counter is 24 only when the bedroom was the last step reported. A skip from
                // the bathroom with 15 sends no lights-off event, which also leaves 15 in place
                // for SkipRoom to report as the step it came after. A finished replay has a higher
                // count and sends nothing.
                if (Data is { FtuAnatyticsSteps: 24 }) Funnel("ftu1_tut16_bedroom_lightsoff_click", 25);
                Audio?.PlaySoundById(7, AudioManager.SoundType.Click);
                pet?.StartToSleep();
                if (lightOnBtn != null)
                {
                    lightOnBtn.interactable = false;
                    lightOnBtn.gameObject.SetActive(false);
                }
                lightOffBtn?.SetActive(true);
                blackWall?.SetActive(true);
                hand?.SetActive(false);
                wordSpaceHand?.SetActive(false);
                dialogPopup?.SetActive(false);
                skipPanel?.SetActive(false);
                // With the animator off, its clips can no longer move or show what this step has
                // just hidden.
                if (tutorialAnims != null) tutorialAnims.enabled = false;
                StartCoroutine(NameDelay());
                break;
        }
    }

    // ---- the greeting and the delays ----

    IEnumerator Greeting()
    {
        yield return new WaitForSeconds(2f);
        tutorialPetAnimations?.PlayAnimation(FUNHELLO, true);
        Audio?.PlaySoundById(27, AudioManager.SoundType.Pet);
        Audio?.StopAllAreaSoundEffects();
        ShowDialog("TutD0");
        yield return new WaitForSeconds(2f);
        dialogPopup?.SetActive(false);
        yield return new WaitForSeconds(1.1f);
        tutorialPetAnimations?.PlayAnimation(HUNGRY, true);
        Audio?.StopAllAreaSoundEffects();
        Audio?.PlaySoundById(34, AudioManager.SoundType.Pet);
        tutorialPetAnimations?.PlayHungryAnim();
        ShowDialog("TutD1");
    }

    /// <summary>
    /// Steps hide the old dialogue first and then call this, so the bubble is gone for half a
    /// second before the new text appears.
    /// </summary>
    void Popup(string message) => delayPopup = StartCoroutine(DelayPopup(message, 0.5f));

    IEnumerator DelayPopup(string message, float time)
    {
        yield return new WaitForSeconds(time);
        ShowDialog(message);
    }

    /// <summary>
    /// The text is looked up by key when it is shown, not when the step queues it.
    /// </summary>
    void ShowDialog(string message)
    {
        dialogPopup?.SetActive(true);
        if (dialogTxt != null) dialogTxt.text = Localisation.GetString(message, this);
    }

    /// <summary>
    /// Besides showing the text, this unlocks the tool it describes: the washcloth in step 6 and
    /// the watering can in step 8. The player cannot use either through this path before the
    /// instruction is visible.
    /// </summary>
    IEnumerator DelayHelp(string text, float time)
    {
        yield return new WaitForSeconds(time);
        if (helpTxt != null)
        {
            helpTxt.gameObject.SetActive(true);
            helpTxt.text = Localisation.GetString(text, this);
        }
        if (currentTutorialStep == 8 && waretingcanColl != null) waretingcanColl.enabled = true;
        if (currentTutorialStep == 6) tutorialShowerController?.ActiveWashcloth(true);
    }

    /// <summary>
    /// Leaves the button's control as it is, unlike ShowButton, which switches it off.
    /// </summary>
    IEnumerator DelayButton(GameObject? button, float time)
    {
        yield return new WaitForSeconds(time);
        button?.SetActive(true);
    }

    IEnumerator DelayAnim(int animHash, float time)
    {
        yield return new WaitForSeconds(time);
        hand?.SetActive(true);
        if (tutorialAnims != null && tutorialAnims.isActiveAndEnabled) tutorialAnims.SetTrigger(animHash);
    }

    IEnumerator DelayWordSpaceAnim(int animHash, float time)
    {
        yield return new WaitForSeconds(time);
        // The hint is stored even when the hand stays hidden, so ShowHandInKitchen can resume it
        // once the dish is let go.
        lastWordSpaceHint = animHash;
        if (currentTutorialStep != 2 || showHandInKitchen) ShowWordSpaceHand();
    }

    /// <summary>The hint the room hand was last given, which it takes up again when it comes back.</summary>
    int lastWordSpaceHint;

    void ShowWordSpaceHand()
    {
        if (wordSpaceHand == null) return;
        wordSpaceHand.SetActive(true);
        if (lastWordSpaceHint != 0 && tutorialWordSpaceHandAnim != null && tutorialWordSpaceHandAnim.isActiveAndEnabled)
            tutorialWordSpaceHandAnim.SetTrigger(lastWordSpaceHint);
    }

    static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    // ---- presentation ----

    void HidePrompts()
    {
        dialogPopup?.SetActive(false);
        hand?.SetActive(false);
        wordSpaceHand?.SetActive(false);
    }

    void HideHands()
    {
        hand?.SetActive(false);
        wordSpaceHand?.SetActive(false);
    }

    void HideHelp() => helpTxt?.gameObject.SetActive(false);

    /// <summary>
    /// Passing true for show does not turn the label on; it only keeps it from being hidden.
    /// Otherwise the label stays hidden until DelayHelp supplies its text.
    /// </summary>
    void PlaceHelp(Vector3 position, float scale, bool show = false)
    {
        if (helpTxt == null) return;
        var rt = helpTxt.rectTransform;
        rt.anchoredPosition = new Vector2(position.X, position.Y);
        rt.localScale = new Vector3(scale, scale, 1f);
        if (!show) helpTxt.gameObject.SetActive(false);
    }

    void PlaceDialog(Vector3 position)
    {
        if (dialogPopup?.transform is RectTransform rt) rt.anchoredPosition = new Vector2(position.X, position.Y);
    }

    /// <summary>In the toilet room the pet stands on the other side, so the bubble points the other way; its text still reads.</summary>
    void MirrorDialog(bool mirrored)
    {
        if (dialogPopup == null) return;
        // Mirroring also moves the dialogue to its toilet-room position. Turning it back does not,
        // so the caller places it, as step 11 does.
        if (mirrored) PlaceDialog(dialogToiletRoomPos);
        var scale = mirrored ? new Vector3(-1f, 1f, 1f) : Vector3.One;
        dialogPopup.transform.localScale = scale;
        // The child is flipped as well: -1 times -1 gives 1, so the bubble is mirrored but the
        // text inside it is not.
        if (dialogPopup.transform.childCount > 0) dialogPopup.transform.GetChild(0).localScale = scale;
    }

    void PlacePet(Transform? place)
    {
        if (unicorn == null || place == null) return;
        // Passing false drops the old world position, and the zero offset puts the pet exactly on
        // the marker. As its child, the pet is visible only while the marker and its parents are
        // active.
        unicorn.SetParent(place, false);
        unicorn.localPosition = Vector3.Zero;
    }

    /// <summary>Shows a room button whose control does not answer: the tour moves on by itself.</summary>
    static void ShowButton(GameObject? button, int controlChild = -1)
    {
        if (button == null) return;
        button.SetActive(true);
        // The bedroom button passes 1 to pick the control on its second child. With no index, or
        // too few children, the first Button found is used, even on an inactive object.
        var control = controlChild >= 0 && button.transform.childCount > controlChild
            ? button.transform.GetChild(controlChild).GetComponent<Button>()
            : button.GetComponentInChildren<Button>(true);
        if (control != null) control.interactable = false;
    }

    static void SetFill(Image? mask, Label? text, float value)
    {
        if (mask != null) mask.fillAmount = value;
        if (text != null) text.text = string.Format(CultureInfo.InvariantCulture, "{0}%", value * 100f);
    }

    /// <summary>
    /// Halves round away from zero, where the default rounds to even: a fill of 0.125 is 12.5 and
    /// reads "13%", not "12%".
    /// </summary>
    static string Percent(float fill) => MathF.Round(fill * 100f, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture) + "%";

    /// <summary>The bubble a percentage label sits in, which shows and hides as a whole.</summary>
    static GameObject? Bubble(Label? label) => label?.transform.parent?.gameObject;

    static void StopAreaAndPetSounds()
    {
        Audio?.StopAllAreaSoundEffects();
        Audio?.StopAllPetSoundEffects();
    }

    // ---- the funnel ----

    /// <summary>
    /// Sends a step's event each time the step is entered; the counter only ever rises, so a replay
    /// from the map neither rewinds it nor lets the house's first-run events go out again.
    /// </summary>
    void Funnel(string eventName, int number)
    {
        // The number must be the event's index in FunnelSteps, because SkipRoom turns the stored
        // counter back into a name: 14 is "ftu1_tut5_kitchen_click". The event is logged even when
        // there is no player data to count in.
        Debug.Log("Analytics " + eventName);
        Analytics.LogEvent(eventName);
        RaiseCounter(number);
    }

    /// <summary>
    /// A replay that starts with 27 stored keeps 27 when step 0 reports 8. Skipping steps can leave
    /// gaps in what was sent, but the counter still holds the furthest number reached.
    /// </summary>
    void RaiseCounter(int number)
    {
        if (Data is { } data && data.FtuAnatyticsSteps < number) data.FtuAnatyticsSteps = number;
    }
}

/*
 * Sends triggers and bools to one animator, the one UpdatePetSize picks, along two paths. Other
 * code and the event handlers ask through PlayAnimation, whose enum overloads Refused can turn
 * down; Update takes scenes from animationQueue whenever the animator rests, and refills the queue
 * from the pet's needs once it is empty. Shared state ties the paths together: isListen and
 * playVoiceAudioTimer hold back both, while isAnimationsActive holds back Update alone. Init has
 * to come first, since it selects the animator; where it leaves the frame loop off,
 * StartPopupsClose switches it on.
 */
using System.Collections;
using Lumaroo.Core;
using Lumaroo.Rooms;
using Lumaroo.Shell;
using static Lumaroo.Pet.PetAnimType;

namespace Lumaroo.Pet;

/// <summary>
/// Decides what the pet's body does. Drives the state machine of the pet's current size through
/// triggers named like <see cref="PetAnimType"/> and a few bools; when nothing else asks for an
/// animation it plays a running queue of small idle scenes chosen from the pet's needs, so the pet
/// shows what it needs. It reacts by itself to petting, to kicks on its feet, to sickness, to the
/// bedroom light, to the talk-back feature and to room and panel switches, and owns the choice of
/// the size model.
/// </summary>
public class PetAnimationsManager : Behaviour
{
    /// <summary>
    /// Set in Awake by the first component; a second one finds it taken and destroys itself without
    /// replacing it.
    /// </summary>
    public static PetAnimationsManager? Instance;

    public PetCastomizationManager? petCastomizationManager;
    public TalkBackManager? talkBackManager;
    public Animator? levelOneAnim;
    public Animator? levelTwoAnim;
    public Animator? levelThreeAnim;
    public CapsuleCollider? bodyColl;
    public SphereCollider? leftLegColl;
    public SphereCollider? rightLegColl;
    /// <summary>
    /// The two listen thresholds count in points: StopListening compares them with the raw needs,
    /// so 35 means 35 points whatever the maximum is.
    /// </summary>
    public int sleepListenThreshold = 35;
    public int intertainmentListenThreshold = 35;
    /// <summary>
    /// This threshold and the next three are shares of the need's maximum: 0.35 with a maximum of
    /// 200 puts the limit at 70.
    /// </summary>
    public float intertainmentHelloThreshold = 0.35f;
    public float toiletAnimThreshold = 0.35f;
    public float hungryAnimThreshold = 0.35f;
    public float sleepAnimThreshold = 0.35f;
    public int caressAnimThreshold = 35;
    public float sleepAnimationCooldown = 15f;
    /// <summary>
    /// In points, unlike sleepAnimThreshold: LightIsChange compares it with SleepCurrent directly.
    /// </summary>
    public int sleepFastThreshold = 35;
    /// <summary>
    /// Share of the entertainment maximum earned per petting step: with a maximum of 100, each
    /// caressCooldown seconds of petting add 1.
    /// </summary>
    public float caressPercent = 0.01f;
    public float caressCooldown = 1f;
    Camera? cam;
    /// <summary>The state machine of the current size.</summary>
    public Animator? currentAnimator;
    PlayerDataManager? playerParam;
    /// <summary>
    /// Scenes waiting for the animator to rest. Update takes one at a time, so a scene put here
    /// waits its turn, while PlayAnimation can cut in.
    /// </summary>
    internal readonly Queue<PetAnimType> animationQueue = new();
    internal bool isListen;
    internal bool isTouching;
    /// <summary>
    /// While set, a press on the pet starts neither petting nor a kick, and a hungry pet idles
    /// instead of asking for food.
    /// </summary>
    internal bool isShowerActive;
    internal bool isWardrobeActive;
    internal bool happyBirthdayActive;
    /// <summary>
    /// Keeps StartPopupsClose from greeting, and makes ActiveAnimations put the pet back into its
    /// sleeping pose after a panel closes.
    /// </summary>
    internal bool isPetSleep;
    internal bool isPetRotate;
    /// <summary>
    /// Gates Update but not PlayAnimation, so a direct request still reaches the animator while
    /// this is false.
    /// </summary>
    internal bool isAnimationsActive = true;
    internal float touchingTimer;
    internal float sleepTimer;
    /// <summary>
    /// Seconds of the voice answer still to run. Above zero, Update does nothing but count it down
    /// and Refused turns requests down.
    /// </summary>
    internal float playVoiceAudioTimer;
    int playerLayerMask;
    EventSystem? currentES;
    readonly int touchingHash = Animator.StringToHash("isTouching");
    readonly int startInSleepHash = Animator.StringToHash("StartInSleep");
    readonly int swallowHardHash = Animator.StringToHash("SwallowHard");
    readonly int isSickHardHash = Animator.StringToHash("IsSick");
    readonly int noneAnimHash = Animator.StringToHash("None");
    /// <summary>
    /// What AddAnimationToQueue lets through for a sick pet. IDLE is listed so that it passes the
    /// test; it is then queued as IDLESAD.
    /// </summary>
    public List<PetAnimType> sickAnimationTypes = new() { SHOWSCRATCH, SHOWSPLINTER, NAUSEA, DIZZY, WCWANT, IDLE, IDLESAD, SADHELLO };

    /// <summary>
    /// Enum.GetNames sorts by value, so an index here equals the enum value as long as PetAnimType
    /// counts up from 0 without gaps or aliases. This field must stay above animHashes, because
    /// static initialisers run in textual order.
    /// </summary>
    static readonly string[] animNames = Enum.GetNames<PetAnimType>();
    static readonly int[] animHashes = animNames.Select(Animator.StringToHash).ToArray();

    /// <summary>
    /// The cast to uint turns a negative value into a very large one, so a single comparison covers
    /// both ends of the range.
    /// </summary>
    static string NameOf(PetAnimType type) => (uint)type < (uint)animNames.Length ? animNames[(int)type] : type.ToString();

    /// <summary>
    /// Fetched on first use, so handlers that fire before Init still find the data. The exclamation
    /// mark checks nothing: PlayerDataManager has to exist by then.
    /// </summary>
    PlayerDataManager Player => playerParam ??= PlayerDataManager.Instance!;

    // ---- life ----

    protected override void Awake()
    {
        // Each Listen call takes a subscription together with its matching removal; keep the two
        // halves in step when adding an event. Here talkBackManager is tested inside the lambdas,
        // so its value counts when they run, not when Awake does.
        Listen(() =>
        {
            if (talkBackManager is null) return;
            talkBackManager.OnRecordingStarted += StartListening;
            talkBackManager.OnRecordingComplete += StopListening;
        }, () =>
        {
            if (talkBackManager is null) return;
            talkBackManager.OnRecordingStarted -= StartListening;
            talkBackManager.OnRecordingComplete -= StopListening;
        });
        Listen(() => PlayerDataManager.PetLevelupCullback += PetLevelup, () => PlayerDataManager.PetLevelupCullback -= PetLevelup);
        Listen(() => PlayerDataManager.AddSicknessChangeCallback += OnAddSickness, () => PlayerDataManager.AddSicknessChangeCallback -= OnAddSickness);
        Listen(() => LightController.OnLightChengeEvent += LightIsChange, () => LightController.OnLightChengeEvent -= LightIsChange);
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => RoomSwitcher.OnMapActiveCullback += ActiveMap, () => RoomSwitcher.OnMapActiveCullback -= ActiveMap);
        Listen(() => RoomSwitcher.OnRouletteActiveCullback += ActiveRoulette, () => RoomSwitcher.OnRouletteActiveCullback -= ActiveRoulette);
        Listen(() => RoomSwitcher.OnShopActiveCullback += ActiveShop, () => RoomSwitcher.OnShopActiveCullback -= ActiveShop);
        Listen(() => RoomSwitcher.OnMiniGamesActiveCullback += ActiveMiniGames, () => RoomSwitcher.OnMiniGamesActiveCullback -= ActiveMiniGames);
        Listen(() => RoomSwitcher.OnIAPActiveCullback += ActiveIAP, () => RoomSwitcher.OnIAPActiveCullback -= ActiveIAP);
        Listen(() => RoomSwitcher.OnHappyBirthdayActiveCullback += ActiveHappyBirthday, () => RoomSwitcher.OnHappyBirthdayActiveCullback -= ActiveHappyBirthday);
        Listen(() => RoomSwitcher.OnRoomSettingsActiveCullback += ActiveRoomSettings, () => RoomSwitcher.OnRoomSettingsActiveCullback -= ActiveRoomSettings);
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Destroy(this);
            return;
        }
        Instance = this;
        cam = Camera.main;
        playerLayerMask = LayerMask.GetMask("Player");
    }

    protected override void OnDestroy()
    {
        // The test lets a duplicate that destroyed itself go without clearing the reference to the
        // live manager.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>Start-up, called once by the home scene's start-up order.</summary>
    public void Init()
    {
        currentES = EventSystem.current;
        playerParam = PlayerDataManager.Instance;
        // Has to precede the wake-up and sleep calls below, which go to the animator selected
        // here.
        UpdatePetSize();
        sleepTimer = sleepAnimationCooldown;
        // In any room but the bedroom, or with the light on, Init ends here with the frame loop
        // off. In the dark bedroom isAnimationsActive keeps its initial true, so Update runs
        // straight away.
        if (Player.CurrentLocation != RoomType.Badroom || Player.IsLightOn)
        {
            // The greeting, once the start-up pop-ups are closed, switches them on.
            isAnimationsActive = false;
            return;
        }
        // The game starts in the dark bedroom.
        if (Player.SleepCurrent >= Player.SleepMax)
        {
            // A fully rested pet gets up at once: 100 of 100 wakes here, 99 of 100 takes the
            // branch below and sleeps on.
            AudioManager.Instance?.StopAllAreaSoundEffects();
            AudioManager.Instance?.PlaySoundById(37, AudioManager.SoundType.Pet);
            PlayAnimation(WAKESUP, true);
            isPetSleep = false;
        }
        else
        {
            StartInSleep();
            isPetSleep = true;
        }
    }

    /// <summary>The start-up pop-ups are closed: animations come on and the pet greets the player.</summary>
    public void StartPopupsClose()
    {
        isAnimationsActive = true;
        bool sick = Player.IsPetSick();
        // A pet that the house found asleep in the dark bedroom sleeps on: a greeting would get it up
        // under the sleepy "Z"s, with the light still off and nothing to send it back to sleep.
        if (!RoomSwitcher.cameFromMinigame && !isPetSleep)
        {
            // With an entertainment maximum of 100, a healthy pet at 40 greets with FUNHELLO and
            // at 30 with SADHELLO; a sick one greets sadly at any value.
            bool cheerful = Player.MinigameEntertainmentCurrent >= Player.MinigameEntertainmentMax * intertainmentHelloThreshold && !sick;
            PlayAnimation(cheerful ? FUNHELLO : SADHELLO, true);
        }
        // A sleeping sick pet gets its sick bool later, from LightIsChange, when the light comes
        // on.
        if (isPetSleep || !sick) return;
        SetBool(isSickHardHash, true);
        // One sign is shown, in this order of priority: a pet with both a splinter and nausea
        // shows the splinter. Any other sickness gives null and leaves just the sick bool set.
        PetAnimType? sign = Player.IsPetSick(SicknessType.Splinter) ? SHOWSPLINTER
            : Player.IsPetSick(SicknessType.Scratch) ? SHOWSCRATCH
            : Player.IsPetSick(SicknessType.Nausea) ? NAUSEA
            : null;
        if (sign is not { } shown) return;
        // After a minigame no greeting was played, so the sign can be triggered directly after
        // half a second. Otherwise it waits in the queue, because an immediate cut would swallow
        // the greeting just started.
        if (RoomSwitcher.cameFromMinigame) PlayAnimation(shown, true, 0.5f);
        else AddAnimationToQueue(new[] { shown });
    }

    /// <summary>Shows the model of the pet's size and makes its state machine current.</summary>
    public void UpdatePetSize()
    {
        var size = Player.PetSize;
        // Null has two meanings here, an unknown size or a known size without a model; the
        // IsDefined test below tells them apart.
        Animator? chosen = size switch
        {
            PetSizeType.Baby => levelOneAnim,
            PetSizeType.Teenager => levelTwoAnim,
            PetSizeType.Adult => levelThreeAnim,
            _ => null,
        };
        if (!Enum.IsDefined(size))
        {
            Debug.LogError("No pet size! " + size);
            return;
        }
        foreach (var model in new[] { levelOneAnim, levelTwoAnim, levelThreeAnim })
            if (model is not null && !ReferenceEquals(model, chosen)) model.gameObject.SetActive(false);
        // For a known size without a model, currentAnimator and the touch targets stay as they
        // were.
        if (chosen is null) return;
        chosen.gameObject.SetActive(true);
        currentAnimator = chosen;
        // Each size model carries its own touch targets, which follow its pose.
        if (chosen.GetComponent<PetColliders>() is { } targets)
        {
            // TouchedAt compares the hit collider with these by reference, so they have to change
            // together with the model.
            bodyColl = targets.bodyColl;
            leftLegColl = targets.leftLegColl;
            rightLegColl = targets.rightLegColl;
        }
    }

    // ---- playing ----

    bool Refused(bool cutPrevAnim) => (AnimatorIsPlaying() && !cutPrevAnim) || playVoiceAudioTimer > 0f || isListen;

    /// <summary>Plays now, unless something that may not be cut plays, the pet listens or it repeats the player's voice.</summary>
    public void PlayAnimation(PetAnimType animType, bool cutPrevAnim)
    {
        // cutPrevAnim overrides a running animation but not listening or the voice answer.
        // isAnimationsActive is not asked, which is why PetLevelup can still play IDLE after
        // freezing the pet.
        if (Refused(cutPrevAnim)) return;
        Debug.Log("Animation Play: " + NameOf(animType));
        Trigger(animType);
    }

    /// <summary>Plays now for <paramref name="time"/> seconds, then returns to rest.</summary>
    public void PlayAnimation(PetAnimType animType, float time, bool cutPrevAnim)
    {
        // The position of the float picks the overload: PlayAnimation(x, 3f, true) holds x for
        // three seconds, PlayAnimation(x, true, 3f) starts it three seconds later.
        if (Refused(cutPrevAnim)) return;
        Debug.Log("Animation Play: " + NameOf(animType) + " time " + time);
        StartCoroutine(PlayForTime(animType, time));
    }

    /// <summary>Plays after <paramref name="delayTime"/> seconds.</summary>
    public void PlayAnimation(PetAnimType animType, bool cutPrevAnim, float delayTime)
    {
        // Refusal is decided now, not when the delay ends: PlayAfter triggers without asking
        // again.
        if (Refused(cutPrevAnim)) return;
        Debug.Log("Animation Play: " + NameOf(animType) + " time " + delayTime);
        StartCoroutine(PlayAfter(animType, delayTime));
    }

    /// <summary>
    /// The string and int overloads go straight to the animator and skip Refused, so they take
    /// effect even while the pet listens or answers.
    /// </summary>
    public void PlayAnimation(string animType, bool boolValue) => currentAnimator?.SetBool(animType, boolValue);

    public void PlayAnimation(int animType, bool boolValue) => currentAnimator?.SetBool(animType, boolValue);

    public void PlayAnimation(string animType) => currentAnimator?.SetTrigger(animType);

    IEnumerator PlayForTime(PetAnimType animType, float time)
    {
        Trigger(animType);
        yield return new WaitForSeconds(time);
        // Runs when the time is up whatever is playing by then, so a scene started in the meantime
        // is cut as well.
        StopCurrentAnimation();
    }

    IEnumerator PlayAfter(PetAnimType animType, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        Trigger(animType);
    }

    void Trigger(PetAnimType animType)
    {
        if (currentAnimator is null) return;
        // Uses the precomputed hash; a value outside the table falls back to its text, which the
        // animator looks up by name.
        if ((uint)animType < (uint)animHashes.Length) currentAnimator.SetTrigger(animHashes[(int)animType]);
        else currentAnimator.SetTrigger(animType.ToString());
    }

    void SetBool(int hash, bool value) => currentAnimator?.SetBool(hash, value);

    /// <summary>Cuts whatever plays and returns to the rest state of a healthy or a sick pet.</summary>
    public void StopCurrentAnimation()
    {
        // Works through Trigger rather than PlayAnimation, so neither listening nor the voice
        // answer can refuse it.
        Debug.Log("Animation Stop");
        AudioManager.Instance?.StopAllPetSoundEffects();
        currentAnimator?.ResetToDefaults();
        Trigger(Player.IsPetSick() ? IDLESAD : IDLE);
    }

    public void ClearQueue() => animationQueue.Clear();

    /// <summary>Enqueues in order; a sick pet takes only the animations of a sick pet, and rests sadly.</summary>
    public void AddAnimationToQueue(PetAnimType[] animTypes)
    {
        // For a sick pet { WCWANT, IDLE } goes in as WCWANT, IDLESAD, while { ITCHES, WHISTLES }
        // adds nothing. Callers must therefore expect that the queue may stay empty.
        bool sick = Player.IsPetSick();
        foreach (var a in animTypes)
        {
            if (!sick) animationQueue.Enqueue(a);
            else if (sickAnimationTypes.Contains(a)) animationQueue.Enqueue(a == IDLE ? IDLESAD : a);
        }
    }

    public void ActiveAnimations(bool active)
    {
        // Switching off drops the queued scenes, so switching on again starts from a fresh choice
        // by needs. A sleeping pet was reset too, hence the jump back into its pose. Voice
        // recording follows the same switch.
        Debug.Log("ActiveAnimations " + active);
        if (!active)
        {
            currentAnimator?.ResetToDefaults();
            AudioManager.Instance?.StopAllPetSoundEffects();
            ClearQueue();
        }
        else if (isPetSleep) StartInSleep();
        isAnimationsActive = active;
        talkBackManager?.ActiveRecord(active);
    }

    public void SwallowFoodState(bool hard) => SetBool(swallowHardHash, hard);

    public void PetRotarionActive(bool active)
    {
        // The queue is cleared both ways: on starting, so that no need scene plays during the
        // turn, and on ending, so that the leftover IDLE does not delay the next choice.
        isPetRotate = active;
        if (active) PlayAnimation(IDLE, true);
        ClearQueue();
    }

    public void ShowerActive(bool active) => isShowerActive = active;

    public void ActiveShower(bool active) => isShowerActive = active;

    public bool IsPetSleep() => isPetSleep;

    public void WakeUp()
    {
        // Gets the pet up without touching the light, and tells petCastomizationManager to end the
        // sleeping effect, which this class does not control itself.
        AudioManager.Instance?.StopAllAreaSoundEffects();
        AudioManager.Instance?.PlaySoundById(37, AudioManager.SoundType.Pet);
        PlayAnimation(WAKESUP, true);
        isPetSleep = false;
        petCastomizationManager?.WakeUp();
    }

    /// <summary>Jumps straight into the sleeping pose.</summary>
    public void StartInSleep()
    {
        // Sets its trigger directly, so it cannot be refused. It leaves isPetSleep alone; Init
        // sets that itself and ActiveAnimations calls this with it already set.
        AudioManager.Instance?.PlaySoundById(36, AudioManager.SoundType.Pet);
        currentAnimator?.SetTrigger(startInSleepHash);
    }

    /// <summary>Leaves the listening pose (talk-back has stopped).</summary>
    public void StopListen()
    {
        // The guard makes a call outside listening harmless; without it the None trigger would
        // reach whatever scene is playing. Unlike StopListening, this path gives no answer.
        if (!isListen) return;
        Debug.Log("StopListen");
        isListen = false;
        AudioManager.Instance?.StopAllAreaSoundEffects();
        currentAnimator?.SetTrigger(noneAnimHash);
    }

    /// <summary>
    /// Lets Update and PlayAnimation work again; the talking animation still ends through its own
    /// PlayForTime coroutine.
    /// </summary>
    public void StopTalking() => playVoiceAudioTimer = 0f;

    /// <summary>A recording has started: the pet listens, and nothing may interrupt it.</summary>
    public void StartListening()
    {
        Debug.Log("StartListening");
        ClearQueue();
        AudioManager.Instance?.StopAllPetSoundEffects();
        // LISTEN has to be requested before isListen is set below, because Refused turns down
        // every request once it is true.
        PlayAnimation(LISTEN, true);
        playVoiceAudioTimer = 0f;
        isListen = true;
    }

    /// <summary>A recording of <paramref name="audioLeight"/> seconds is complete: the pet answers for as long.</summary>
    public void StopListening(float audioLeight)
    {
        Debug.Log("StopListening");
        // Cleared first, since the answer below would be refused while it is set.
        isListen = false;
        talkBackManager?.ActiveRecord(false);
        // Under half a second, or with sound off, there is nothing to answer: the pet nods and the
        // voice timer stays untouched, so Update carries on at the next frame.
        if (audioLeight < 0.5f || !Player.Sound)
        {
            Debug.Log("Stop111");
            PlayAnimation(NODSSLEEPY, true);
            return;
        }
        Debug.Log("Stop222");
        bool cheerful = Player.SleepCurrent >= sleepListenThreshold && Player.MinigameEntertainmentCurrent >= intertainmentListenThreshold;
        Debug.Log(cheerful ? "Stop333" : "Stop444");
        PlayAnimation(cheerful ? SAYFUN : SAYSAD, audioLeight, true);
        // Set after PlayAnimation, which refuses while it is above zero. A recording of 3 seconds
        // gives 3 seconds of talking, during which Update waits.
        playVoiceAudioTimer = audioLeight;
    }

    // ---- listeners ----

    public void PetLevelup(int level)
    {
        // The model changes exactly on the two growth levels, and before the calls below, so that
        // they act on the new animator. PetSize must already give the new size when this event
        // arrives.
        if (level == Player.TeenagerPetLevelup || level == Player.AdultPetLevelup) UpdatePetSize();
        ActiveAnimations(false);
        StopCurrentAnimation();
        PlayAnimation(IDLE, true);
    }

    public void OnAddSickness(bool value, SicknessType sickness)
    {
        // Scenes chosen for the old state of health are dropped. When a sickness is cured, the
        // sick bool goes off only if no other sickness is left.
        ClearQueue();
        if (value)
        {
            SetBool(isSickHardHash, true);
            var sign = sickness switch
            {
                SicknessType.Scratch => SHOWSCRATCH,
                SicknessType.Splinter => SHOWSPLINTER,
                SicknessType.Nausea => NAUSEA,
                _ => DIZZY,
            };
            // Enqueued directly, so the sign goes in without the IsPetSick question that
            // AddAnimationToQueue asks.
            animationQueue.Enqueue(sign);
            animationQueue.Enqueue(IDLESAD);
        }
        else if (!Player.IsPetSick()) SetBool(isSickHardHash, false);
    }

    public void LightIsChange(bool active)
    {
        // Outside the bedroom, or with sleep already full, the switch changes nothing about the
        // pet's pose.
        if (Player.CurrentLocation != RoomType.Badroom || Player.SleepCurrent >= Player.SleepMax) return;
        if (active)
        {
            AudioManager.Instance?.StopAllAreaSoundEffects();
            AudioManager.Instance?.StopLastPetSoundEffect();
            AudioManager.Instance?.PlaySoundById(37, AudioManager.SoundType.Pet);
            PlayAnimation(WAKESUP, true);
            // Brings the animator up to date for a pet that slept through StartPopupsClose, which
            // skips this for a sleeper.
            SetBool(isSickHardHash, Player.IsPetSick());
            isPetSleep = false;
            return;
        }
        StopCurrentAnimation();
        isPetSleep = true;
        currentAnimator?.ResetToDefaults();
        // With the threshold at 35, a pet at 20 drops off with FALLSASLEEPFAST and one at 50 with
        // FALLSASLEEP.
        PlayAnimation(Player.SleepCurrent < sleepFastThreshold ? FALLSASLEEPFAST : FALLSASLEEP, true);
        AudioManager.Instance?.StopAllAreaSoundEffects();
        AudioManager.Instance?.PlaySoundById(35, AudioManager.SoundType.Pet);
    }

    public void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        AudioManager.Instance?.StopAllPetSoundEffects();
        // Ends a voice answer early; otherwise the IDLESAD request at the end would be refused.
        playVoiceAudioTimer = 0f;
        if (switchedTo != RoomType.Toilet) StopCurrentAnimation();
        isPetSleep = false;
        isWardrobeActive = switchedTo == RoomType.Wardrobe;
        // Entering the bathroom sets the flag and leaving it clears it; a switch between two other
        // rooms keeps what ShowerActive or ActiveShower set.
        if (switchedTo == RoomType.Bathroom) isShowerActive = true;
        else if (switchFrom == RoomType.Bathroom) isShowerActive = false;
        if (Player.IsPetSick())
        {
            SetBool(isSickHardHash, true);
            PlayAnimation(IDLESAD, true);
        }
    }

    // A full-screen panel freezes the pet.
    public void ActiveMap(bool active) => ActiveAnimations(!active);
    public void ActiveRoulette(bool active) => ActiveAnimations(!active);
    public void ActiveShop(bool active) => ActiveAnimations(!active);
    public void ActiveMiniGames(bool active) => ActiveAnimations(!active);
    public void ActiveIAP(bool active) => ActiveAnimations(!active);
    public void ActiveRoomSettings(bool active) => ActiveAnimations(!active);

    public void ActiveHappyBirthday(bool active)
    {
        happyBirthdayActive = active;
        // A birthday does not freeze the pet as the panels do: Update gets its own loop, fed with
        // IDLE alone. Clearing on the way out lets the needs decide again.
        ClearQueue();
        if (active) animationQueue.Enqueue(IDLE);
    }

    // ---- the frame ----

    protected override void Update()
    {
        // While the pet answers, petting, the sleep timer and the queue all wait.
        if (playVoiceAudioTimer > 0f)
        {
            playVoiceAudioTimer -= Time.deltaTime;
            return;
        }
        if (isListen || !isAnimationsActive) return;

        if (happyBirthdayActive)
        {
            // One IDLE is kept waiting, so the rest animation repeats without a look at needs or
            // touches.
            if (!AnimatorIsPlaying() && animationQueue.Count > 0) PlayAnimation(animationQueue.Dequeue(), false);
            if (animationQueue.Count == 0) animationQueue.Enqueue(IDLE);
            return;
        }

        // Comes before the AnimatorIsPlaying test, so petting and kicks are noticed in the middle
        // of a scene; sleepTimer likewise runs on while scenes play.
        CheckUnicornTouchingAnimations();
        if (sleepTimer > 0f) sleepTimer -= Time.deltaTime;
        if (AnimatorIsPlaying()) return;

        if (animationQueue.Count > 0)
        {
            var a = animationQueue.Dequeue();
            Debug.Log(NameOf(a));
            // A queued scene sets voice recording: on for IDLE and SLEEP1, off for the others.
            talkBackManager?.ActiveRecord(a is IDLE or SLEEP1);
            var room = Player.CurrentLocation;
            bool careRoom = room is RoomType.Kitchen or RoomType.Bathroom or RoomType.SinkRoom or RoomType.Badroom;
            // Swallowing makes sense in the kitchen alone, and ITCHES and WHISTLES are left out in
            // the care rooms. A dropped scene is gone, not postponed: WHISTLES queued in the
            // living room and reached in the kitchen is skipped.
            bool dropped = (a is SWALLOWINGFOOD or SWALLOWINGFOODHARD && room != RoomType.Kitchen) || (a is ITCHES or WHISTLES && careRoom);
            if (!dropped)
            {
                PlayAnimation(a, false);
                // PlayAnimation starts no sound, so a queued scene gets its sound here; -1 marks a
                // scene without one.
                int sound = a switch
                {
                    DOSTRETCHING => 49,
                    FUNHELLO => 27,
                    HUNGRY => 34,
                    HUNGRYVERY => 47,
                    ITCHES => 48,
                    SADHELLO => 28,
                    WHISTLES => 50,
                    YAWNS => 26,
                    _ => -1,
                };
                if (sound >= 0) AudioManager.Instance?.PlaySoundById(sound, AudioManager.SoundType.Pet);
            }
        }
        // Refilled as soon as the last scene is taken, so the next one reflects the needs at the
        // start of the scene now playing, not at its end.
        if (animationQueue.Count == 0) MainСycle();
    }

    /// <summary>Refills the queue with the next idle scene, chosen from the pet's needs.</summary>
    public void MainСycle()
    {
        // The order of the tests is the priority, and the first match returns: with toilet at 20
        // and food at 10 of 100, the pet asks for the toilet and hunger waits.
        var p = Player;
        if (isPetRotate)
        {
            AddAnimationToQueue(new[] { IDLE });
            return;
        }
        if (p.IsPetSick())
        {
            // Signs add up here instead of excluding each other: splinter and nausea give
            // SHOWSPLINTER, IDLESAD, NAUSEA, IDLESAD. Cold alone with a satisfied toilet need adds
            // nothing, and the choice is made again on the next free frame.
            if (p.IsPetSick(SicknessType.Splinter)) AddAnimationToQueue(new[] { SHOWSPLINTER, IDLESAD });
            if (p.IsPetSick(SicknessType.Scratch)) AddAnimationToQueue(new[] { SHOWSCRATCH, IDLESAD });
            if (p.IsPetSick(SicknessType.Nausea)) AddAnimationToQueue(new[] { NAUSEA, IDLESAD });
            if (p.ToiletCurrent <= toiletAnimThreshold * p.ToiletMax) AddAnimationToQueue(new[] { WCWANT, IDLESAD });
            SetBool(isSickHardHash, true);
            return;
        }
        if (p.ToiletCurrent < toiletAnimThreshold * p.ToiletMax)
        {
            AddAnimationToQueue(new[] { WCWANT });
            return;
        }
        if (p.HungryCurrent < hungryAnimThreshold * p.HungryMax)
        {
            // With a maximum of 100, food at 20 gives HUNGRY and food at 0 gives HUNGRYVERY.
            if (isShowerActive) AddAnimationToQueue(new[] { IDLE });
            else AddAnimationToQueue(new[] { p.HungryCurrent <= 0f ? HUNGRYVERY : HUNGRY });
            return;
        }
        if (p.SleepCurrent < sleepAnimThreshold * p.SleepMax)
        {
            // A tired pet yawns or stretches once per cooldown, 15 seconds by default; in between
            // it plays SLEEP1 with a fidget, which Update drops in the care rooms.
            if (sleepTimer > 0f)
            {
                AddAnimationToQueue(new[] { SLEEP1 });
                AddAnimationToQueue(new[] { GameRandom.value > 0.5f ? ITCHES : WHISTLES });
            }
            else
            {
                sleepTimer = sleepAnimationCooldown;
                AddAnimationToQueue(new[] { GameRandom.value > 0.5f ? YAWNS : DOSTRETCHING });
            }
            return;
        }
        AddAnimationToQueue(new[] { IDLE });
        AddAnimationToQueue(GameRandom.value > 0.5f ? new[] { WHISTLES, ITCHES } : new[] { ITCHES, WHISTLES });
    }

    /// <summary>Whether the state machine is away from its rest states (or has not yet rested a full cycle in one).</summary>
    public bool AnimatorIsPlaying()
    {
        // Without a ready animator nothing counts as playing, so callers are not blocked.
        if (currentAnimator is null || !currentAnimator.isInitialized) return false;
        var info = currentAnimator.GetCurrentAnimatorStateInfo(0);
        // normalizedTime counts cycles: 0.4 in "Idle" still counts as playing, 1.2 in "Idle" as
        // resting, and 1.2 in another state as playing. A queued IDLE thus gets one whole cycle
        // before the next scene.
        if (info.normalizedTime < 1f || currentAnimator.IsInTransition(0)) return true;
        if (info.IsName("Idle")) return false;
        return !info.IsName("Idle Sad");
    }

    /// <summary>Petting on the body and kicks on the feet, once per frame before the queue.</summary>
    public void CheckUnicornTouchingAnimations()
    {
        bool touch = Input.touchCount > 0;
        var phase = touch ? Input.GetTouch(0).phase : TouchPhase.Canceled;
        bool pressStarted = Input.GetMouseButtonDown(0) || (touch && phase == TouchPhase.Began);
        bool pressEnded = Input.GetMouseButtonUp(0) || (touch && phase is TouchPhase.Ended or TouchPhase.Canceled);

        if (pressStarted && !PointerOverInterface() && !isShowerActive)
        {
            // Looks 30 units along the ray and at the Player layer alone, so objects on other
            // layers do not block the touch.
            if (cam is not null && Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, 30f, playerLayerMask))
                TouchedAt(hit.collider);
        }
        else if (pressEnded)
        {
            if (isTouching) EndPetting();
            isTouching = false;
        }

        if (!isTouching) return;
        touchingTimer += Time.deltaTime;
        if (touchingTimer >= caressCooldown)
        {
            // Restarts from zero instead of keeping the remainder: frames of 0.4 seconds pay out
            // at 1.2, and the extra 0.2 is not carried over.
            touchingTimer = 0f;
            Player.MinigameEntertainmentCurrent = Player.MinigameEntertainmentCurrent + Player.MinigameEntertainmentMax * caressPercent;
        }
    }

    /// <summary>
    /// Asks about the first finger on the current event system and about the mouse pointer on the
    /// one found in Init; either is enough to ignore the press.
    /// </summary>
    bool PointerOverInterface() =>
        (EventSystem.current is { } es && es.IsPointerOverGameObject(0)) || (currentES is { } own && own.IsPointerOverGameObject());

    void TouchedAt(Collider? hit)
    {
        if (hit is null) return;
        var room = Player.CurrentLocation;
        bool petRoom = room is RoomType.Livingroom or RoomType.Toilet;
        if (bodyColl is not null && ReferenceEquals(hit, bodyColl))
        {
            // Petting needs a healthy pet in the living room or toilet; the foot branches below
            // ask for the room alone, so a sick pet can still kick.
            if (isWardrobeActive || !petRoom || Player.IsPetSick()) return;
            StartPetting();
        }
        else if (leftLegColl is not null && ReferenceEquals(hit, leftLegColl))
        {
            if (petRoom) Kick(KNOCKLEFTFOOT);
        }
        else if (rightLegColl is not null && ReferenceEquals(hit, rightLegColl))
        {
            if (petRoom) Kick(KNOCKRIGHTFOOT);
        }
    }

    internal void StartPetting()
    {
        talkBackManager?.ActiveRecord(false);
        AudioManager.Instance?.PlaySoundById(33, AudioManager.SoundType.Pet);
        PlayAnimation(CARESS, true);
        petCastomizationManager?.currentEffectFasad?.HeartEffectActive(true);
        // From here CheckUnicornTouchingAnimations counts petting time, until a release calls
        // EndPetting.
        isTouching = true;
        SetBool(touchingHash, true);
    }

    internal void EndPetting()
    {
        talkBackManager?.ActiveRecord(true);
        SetBool(touchingHash, false);
        petCastomizationManager?.currentEffectFasad?.HeartEffectActive(false, 0.5f);
        AudioManager.Instance?.StopAllPetSoundEffectsWithDelayOnClip(33);
        // A step begun but not finished is lost, so the next press starts a fresh one.
        touchingTimer = 0f;
        isTouching = false;
    }

    void Kick(PetAnimType kick)
    {
        talkBackManager?.DisableRecordForTime(0.5f);
        AudioManager.Instance?.PlaySoundById(38, AudioManager.SoundType.Pet);
        // On the way from Update, listening and the voice answer are already ruled out, so with
        // cutPrevAnim true the kick goes through.
        PlayAnimation(kick, true);
        AchievementsController.IncrementAchievement(AchievementIds.FootKick, 1);
    }
}

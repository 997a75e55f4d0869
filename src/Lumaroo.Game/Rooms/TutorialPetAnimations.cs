using Lumaroo.Pet;
using Lumaroo.Shell;
using static Lumaroo.Pet.PetAnimType;

namespace Lumaroo.Rooms;

/// <summary>
/// The tour's pet: a queue of animations chosen by one mood at a time (hungry, wanting the toilet,
/// sad, sleepy or none), single animations on request, and stroking while the tour allows it.
/// </summary>
public class TutorialPetAnimations : Behaviour
{
    /// <summary>The state every animation returns to; in any other the pet counts as busy.</summary>
    public const string RestState = "Default";

    public Tutorial? tutorial;
    public Animator? levelOneAnim;
    public CapsuleCollider? bodyColl;
    public GameObject? heartStreamEffect;
    public float sleepAnimationCooldown = 12f;
    public Camera? cam;
    public readonly Queue<PetAnimType> animationQueue = new();
    public bool playHungry, playToilet, playSad, playSleepe;
    public bool canTouch;
    public bool isTouching;
    public float sleepTimer;
    public int playerLayerMask;
    public EventSystem? currentES;
    public static readonly int touchingHash = Animator.StringToHash("isTouching");

    static AudioManager? Audio => AudioManager.Instance;

    protected override void Start()
    {
        cam = Camera.main;
        playerLayerMask = LayerMask.GetMask("Player");
        currentES = EventSystem.current;
        PlayAnimation(IDLE, false);
        sleepTimer = sleepAnimationCooldown;
    }

    protected override void Update()
    {
        if (canTouch) Stroking();
        if (AnimatorIsPlaying()) return;
        if (animationQueue.Count > 0)
        {
            var next = animationQueue.Dequeue();
            if (next == HUNGRY) Audio?.PlaySoundById(34, AudioManager.SoundType.Pet);
            PlayAnimation(next, false);
        }
        if (animationQueue.Count == 0) MainCycle();
    }

    /// <summary>Queues exactly one animation, by the mood.</summary>
    void MainCycle()
    {
        if (playHungry) animationQueue.Enqueue(HUNGRY);
        else if (playToilet) animationQueue.Enqueue(WCWANT);
        else if (playSad) animationQueue.Enqueue(SADHELLO);
        else if (playSleepe)
        {
            sleepTimer += Time.deltaTime;
            if (sleepTimer >= sleepAnimationCooldown)
            {
                sleepTimer = 0f;
                animationQueue.Enqueue(GameRandom.value > 0.5f ? YAWNS : DOSTRETCHING);
            }
            else animationQueue.Enqueue(IDLE);
        }
        else animationQueue.Enqueue(IDLE);
    }

    /// <summary>Busy while a state runs its first pass, a transition runs, or the pet is anywhere but at rest.</summary>
    public bool AnimatorIsPlaying()
    {
        if (levelOneAnim == null || !levelOneAnim.isInitialized) return false;
        var info = levelOneAnim.GetCurrentAnimatorStateInfo(0);
        return info.normalizedTime < 1f || levelOneAnim.IsInTransition(0) || !info.IsName(RestState);
    }

    public void PlayAnimation(PetAnimType animType, bool cutPrevAnim)
    {
        if (AnimatorIsPlaying() && !cutPrevAnim) return;
        // A stop asked for in the same frame ("None", as falling asleep asks first) must not win over
        // the animation that cuts in after it.
        if (cutPrevAnim && levelOneAnim != null && levelOneAnim.isActiveAndEnabled) levelOneAnim.ResetTrigger(nameof(None));
        Fire(animType.ToString());
    }

    /// <summary>A pet not yet on the stage (before the rainbow) has no running machine to tell.</summary>
    void Fire(string trigger)
    {
        if (levelOneAnim != null && levelOneAnim.isActiveAndEnabled) levelOneAnim.SetTrigger(trigger);
    }

    public void PlayHungryAnim() => SetMood(hungry: true);

    public void PlayToiletAnim() => ChangeMood(toilet: true);

    public void PlaySadAnim() => ChangeMood(sad: true);

    public void PlaySleepeAnim() => ChangeMood(sleepy: true);

    public void StartToSleep()
    {
        ChangeMood();
        PlayAnimation(FALLSASLEEP, true);
        Audio?.PlaySoundById(35, AudioManager.SoundType.Pet);
    }

    public void StopToiletAnim()
    {
        playToilet = false;
        animationQueue.Clear();
    }

    public void StopCurrentAnimation() => Fire(nameof(None));

    public void ClearQueue() => animationQueue.Clear();

    public void CanTouch(bool active) => canTouch = active;

    void ChangeMood(bool hungry = false, bool toilet = false, bool sad = false, bool sleepy = false)
    {
        StopCurrentAnimation();
        animationQueue.Clear();
        SetMood(hungry, toilet, sad, sleepy);
    }

    void SetMood(bool hungry = false, bool toilet = false, bool sad = false, bool sleepy = false)
    {
        playHungry = hungry;
        playToilet = toilet;
        playSad = sad;
        playSleepe = sleepy;
    }

    /// <summary>A press on the pet's body starts a stroke, which lasts until the press ends, wherever the finger goes.</summary>
    void Stroking()
    {
        if (!PointerOverInterface() && !isTouching && Input.GetMouseButton(0))
        {
            if (cam != null && bodyColl != null && Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, 30f, playerLayerMask)
                && hit.collider != null && hit.collider.gameObject == bodyColl.gameObject)
            {
                Audio?.PlaySoundById(33, AudioManager.SoundType.Pet);
                PlayAnimation(CARESS, true);
                isTouching = true;
                levelOneAnim!.SetBool(touchingHash, true);
                heartStreamEffect?.SetActive(true);
            }
        }
        else if (Input.GetMouseButtonUp(0) || TouchEnded())
        {
            if (isTouching)
            {
                levelOneAnim?.SetBool(touchingHash, false);
                Audio?.StopAllPetSoundEffects();
                heartStreamEffect?.SetActive(false);
            }
            isTouching = false;
            return;
        }
        if (isTouching) tutorial?.PlayWithPet();
    }

    static bool TouchEnded() => Input.touchCount > 0 && Input.GetTouch(0).phase is TouchPhase.Ended or TouchPhase.Canceled;

    bool PointerOverInterface() =>
        (EventSystem.current is { } es && (es.IsPointerOverGameObject(0) || es.IsPointerOverGameObject()))
        || (currentES is { } own && own.IsPointerOverGameObject());
}

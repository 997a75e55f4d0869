using System.Collections;
using System.Globalization;
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Shell;

namespace Lumaroo.Rooms;

/// <summary>
/// The sink room: a close look at the pet's open mouth. Brushing makes foam patches where the brush
/// head points at the teeth; fifteen patches in one visit clean them: the dirt goes, five coins rise
/// and the teeth are fully clean again. The toothbrush and the toothpaste are the room's furniture,
/// chosen on its own settings screen; the toothpaste colours the foam, and one that expires shows on
/// a gauge how much of its life is left.
/// </summary>
public class SinkRoomController : Behaviour, IBubbleController
{
    public CanvasesController? canvasesController;
    public MeshRenderer[] wallpapers = Array.Empty<MeshRenderer>();
    public MeshRenderer[] tiles = Array.Empty<MeshRenderer>();
    public InteriorItemSO? wallpaperData;
    public InteriorItemSO? tileData;
    public BackButtonStateSaver? sinkroomExitBtn;
    public Animation? coinRiseAnim;
    public Animator? unicornAnimator;
    public Animator? toothpasteAnimator;
    public GameObject? unicorn;
    public GameObject? glareParent;
    public RoomUIController? sinkroomSettings;
    public BackButtonStateSaver? sinkroomSettingsExitBtn;
    public InteriorItemSO? toothpastesItem;
    public InteriorItemSO? toothbrushesItem;
    public ToothpasteExpireController? toothpasteExpire;
    public BubbleChank[] bubbleChankPool = Array.Empty<BubbleChank>();
    public Transform? bubbleParent;
    public Transform? bubbleDefaultParent;
    public MeshRenderer[] teethRenders = Array.Empty<MeshRenderer>();
    public ToothbrushMovement? toothbrushController;
    public Transform? toothbrushOrigin;
    public float bubbleMinDist = 0.5f;
    public int bubbleToClean = 15;
    public int bubbleChankCount;
    public bool isBubbleSoundPlaying;
    public bool done;
    public bool wasCleanedNow;
    SpriteRenderer? coinSpriteRenderer;
    Coroutine? soundCoroutine;
    static readonly string hashDirtProperty = "_UseDirt";
    static readonly string hashDirtAlphaProperty = "_AlphaDirt";
    int teethMask;

    public const string FinishCleaningTrigger = "FinishCleaning";
    public const int CleanSound = 51;

    protected override void Awake()
    {
        teethMask = LayerMask.GetMask("BubbleParent");
        if (coinRiseAnim != null) coinSpriteRenderer = coinRiseAnim.GetComponentInChildren<SpriteRenderer>(true);
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() =>
        {
            if (toothbrushController == null) return;
            toothbrushController.startUsingToothbrush += StartUsingToothbrush;
            toothbrushController.stopUsingToothbrush += StopUsingToothbrush;
        }, () =>
        {
            if (toothbrushController == null) return;
            toothbrushController.startUsingToothbrush -= StartUsingToothbrush;
            toothbrushController.stopUsingToothbrush -= StopUsingToothbrush;
        });
        Listen(() =>
        {
            if (sinkroomSettings == null) return;
            sinkroomSettings.onBuy += OnBuyOrUse;
            sinkroomSettings.onUse += OnBuyOrUse;
            sinkroomSettings.onSelect += OnSelectOrSwap;
            sinkroomSettings.onSwap += OnSelectOrSwap;
        }, () =>
        {
            if (sinkroomSettings == null) return;
            sinkroomSettings.onBuy -= OnBuyOrUse;
            sinkroomSettings.onUse -= OnBuyOrUse;
            sinkroomSettings.onSelect -= OnSelectOrSwap;
            sinkroomSettings.onSwap -= OnSelectOrSwap;
        });
    }

    PlayerDataManager? Data => PlayerDataManager.Instance;

    void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchedTo == RoomType.SinkRoom && switchFrom != RoomType.SinkRoom)
        {
            sinkroomExitBtn?.ActiveMenu(true);
            canvasesController?.ActiveMainMenuCanvas(false);
            // The settings screen is a whole screen of its own here: it opens from its button, not with the room.
            canvasesController?.ActiveSinkRoomCanvas(true);
            LoadInterior();
            CheckDirt();
            bubbleChankCount = 0;
            if (coinRiseAnim != null)
            {
                coinRiseAnim.Rewind();
                coinRiseAnim.Stop();
                coinRiseAnim.transform.localPosition = new Vector3(0f, -4f, 0f);
            }
            if (toothbrushesItem != null) sinkroomSettings?.SelectInteriorItemSilently(toothbrushesItem);
            done = wasCleanedNow = false;
        }
        else if (switchFrom == RoomType.SinkRoom && switchedTo != RoomType.SinkRoom)
        {
            sinkroomExitBtn?.ActiveMenu(false);
            canvasesController?.ActiveMainMenuCanvas(true);
            canvasesController?.ActiveSinkRoomCanvas(false);
            canvasesController?.ActiveSinkroomSettingsCanvas(false);
            sinkroomSettingsExitBtn?.ActiveMenu(false);
            sinkroomSettings?.CloseSettings();
            if (unicorn != null) unicorn.SetActive(true);
            TurOffBubbles();
            if (glareParent != null) glareParent.SetActive(false);
            if (coinSpriteRenderer != null) coinSpriteRenderer.color = coinSpriteRenderer.color.WithAlpha(0f);
            if (soundCoroutine != null)
            {
                StopCoroutine(soundCoroutine);
                soundCoroutine = null;
            }
        }
    }

    public void LoadInterior()
    {
        var wall = wallpaperData?.GetActiveComponent()?.material;
        var floor = tileData?.GetActiveComponent()?.material;
        if (wall != null) foreach (var r in wallpapers) if (r != null) r.sharedMaterial = wall;
        if (floor != null) foreach (var r in tiles) if (r != null) r.sharedMaterial = floor;
        var paste = toothpastesItem?.GetActiveComponent();
        if (paste == null) return;
        if (paste.useByDefault) toothpasteAnimator?.SetBool("move", true);
        if (paste.material != null) SetBubblesMaterials(paste.material);
        SetToothpasteExpire(paste);
    }

    public bool IsTeethDirty() => (Data?.TeethCleannessParameter ?? 1) <= 0;

    public void CheckDirt()
    {
        float on = IsTeethDirty() ? 1f : 0f;
        foreach (var m in TeethMaterials())
        {
            m.SetFloat(hashDirtProperty, on);
            m.SetFloat(hashDirtAlphaProperty, on);
        }
    }

    IEnumerable<Material> TeethMaterials()
    {
        foreach (var r in teethRenders)
            if (r != null && r.sharedMaterial is { } m) yield return m;
    }

    public void TurOffBubbles()
    {
        foreach (var patch in bubbleChankPool)
        {
            if (patch == null) continue;
            patch.transform.SetParent(bubbleDefaultParent, false);
            patch.gameObject.SetActive(false);
        }
    }

    public void SetBubblesMaterials(Material material)
    {
        foreach (var patch in bubbleChankPool) patch?.ChangeMaterials(material);
    }

    /// <summary>The gauge shows exactly for a toothpaste that expires; its fill is the part of its life not yet used.</summary>
    public void SetToothpasteExpire(InteriorItemComponentSO activeToothpaste)
    {
        if (toothpasteExpire == null) return;
        if (activeToothpaste.expire)
        {
            long bought = Data?.GetToothpasteBuyDate(activeToothpaste.id) ?? 0;
            float hours;
            if (bought == 0)
            {
                Debug.LogError("Toothpaste " + activeToothpaste.id.ToString(CultureInfo.InvariantCulture) + " has no buy date; its gauge reads empty.");
                hours = activeToothpaste.hoursToExpire;
            }
            else
            {
                try { hours = (float)Math.Floor((GameClock.Now - GameClock.Current.FromBinary(bought)).TotalHours); }
                catch (ArgumentException)
                {
                    Debug.LogError("Toothpaste " + activeToothpaste.id.ToString(CultureInfo.InvariantCulture) + " has a buy date that is not a date; its gauge reads empty.");
                    hours = activeToothpaste.hoursToExpire;
                }
            }
            toothpasteExpire.SetExpireAmount(activeToothpaste.hoursToExpire, hours);
        }
        toothpasteExpire.SetSpriteMaskActive(activeToothpaste.expire);
    }

    protected override void Update()
    {
        if (toothbrushController != null && toothbrushController.IsInUse()) CheckBubble();
    }

    public void CheckBubble()
    {
        var data = Data;
        if (bubbleChankCount >= bubbleToClean && !done)
        {
            foreach (var m in TeethMaterials()) m.SetFloat(hashDirtProperty, 0f);
            if (data != null)
            {
                data.AddGold(5);
                data.TeethCleannessParameter = data.TeethCleannessMax;
            }
            coinRiseAnim?.Play();
            done = wasCleanedNow = true;
        }
        if (toothbrushOrigin == null) return;
        if (Physics.Raycast(new Ray(toothbrushOrigin.position, Vector3.UnitZ), out var hit, 60f, teethMask))
        {
            var near = GetClosestChank(hit.point);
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
                patch.transform.position = hit.point;
                patch.Init(this);
                bubbleChankCount++;
                float alpha = Math.Clamp(1f - (float)bubbleChankCount / bubbleToClean, 0f, 1f);
                foreach (var m in TeethMaterials()) m.SetFloat(hashDirtAlphaProperty, alpha);
                return;
            }
            near.IncreaseSize(Time.deltaTime * 0.5f);
            return;
        }
        if (isBubbleSoundPlaying)
        {
            isBubbleSoundPlaying = false;
            if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
        }
    }

    public void StartUsingToothbrush() => sinkroomSettings?.CloseSettings();

    public void StopUsingToothbrush()
    {
        TurOffBubbles();
        if (isBubbleSoundPlaying)
        {
            isBubbleSoundPlaying = false;
            if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
        }
        if (!wasCleanedNow) return;
        unicornAnimator?.SetTrigger(FinishCleaningTrigger);
        // The shine on the clean teeth, until the room is left.
        if (glareParent != null) glareParent.SetActive(true);
        wasCleanedNow = false;
        if (AudioManager.Instance != null) soundCoroutine = StartCoroutine(AudioManager.Instance.PlaySoundByIdWithDealy(CleanSound, 0.5f, AudioManager.SoundType.Area));
    }

    public void ShowRoomSettings(bool active)
    {
        if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();
        if (unicorn != null) unicorn.SetActive(!active);
        canvasesController?.ActiveSinkroomSettingsCanvas(active);
        canvasesController?.ActiveSinkRoomCanvas(!active);
        sinkroomSettingsExitBtn?.ActiveMenu(active);
        var paste = toothpastesItem?.GetActiveComponent();
        if (active)
        {
            sinkroomSettings?.ActiveRoom();
            TurOffBubbles();
            toothpasteExpire?.SetSpriteMaskActive(false);
            return;
        }
        if (paste == null) return;
        if (paste.material != null) SetBubblesMaterials(paste.material);
        SetToothpasteExpire(paste);
    }

    public void OnBuyOrUse(InteriorItemSO interiorItem)
    {
        if (interiorItem.interiorItemType != InteriorItemType.Toothpaste) return;
        var paste = toothpastesItem?.GetActiveComponent();
        if (paste == null) return;
        if (paste.material != null) SetBubblesMaterials(paste.material);
        SetToothpasteExpire(paste);
    }

    public void OnSelectOrSwap(InteriorItemSO interiorItem)
    {
        if (interiorItem.interiorItemType == InteriorItemType.Toothpaste)
        {
            toothpasteExpire?.SetSpriteMaskActive(false);
            toothpasteAnimator?.SetBool("move", false);
            return;
        }
        if (toothpastesItem?.GetActiveComponent() is { } paste) SetToothpasteExpire(paste);
    }

    public BubbleChank? GetClosestChank(Vector3 clickPos)
    {
        BubbleChank? best = null;
        float bestDistance = float.MaxValue;
        foreach (var patch in bubbleChankPool)
        {
            if (patch == null || !patch.gameObject.activeSelf) continue;
            float d = Vector3.DistanceSquared(patch.transform.position, clickPos);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = patch;
            }
        }
        return best;
    }

    public BubbleChank? GetDeactiveChank()
    {
        foreach (var patch in bubbleChankPool)
            if (patch != null && !patch.gameObject.activeSelf) return patch;
        return null;
    }

    // The foam at the sink shrinks by itself; water plays no part here.
    public void SetIsFlushing(bool value) { }
    public void DisableBubbleChank() { }
}

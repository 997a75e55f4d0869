using System.Collections;
using System.Numerics;
using Lumaroo.Pet;
using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Core;

/// <summary>
/// The health-care room: the player picks a medicine for a sickness the pet has (a plaster for a
/// scratch, forceps for a splinter, a pill for nausea, a syringe for a cold), drags it onto the part
/// of the body that takes it and lets go; the pet plays its cure, the medicine stays on it a moment,
/// and then the sickness is cured. A sickness indicator for each sickness pulses while the pet has it.
/// A cure pays nothing by itself; the look and the animation follow the record's sickness event.
/// </summary>
public class HealthCareController : Behaviour
{
    public PetAnimationsManager? petAnimationsManager;
    public MeshRenderer[] wallpapers = Array.Empty<MeshRenderer>();
    public MeshRenderer[] tiles = Array.Empty<MeshRenderer>();
    public InteriorItemSO? wallpaperData;
    public InteriorItemSO? tileData;
    public Animator? splinterAnimator;
    public Animator? scratchAnimator;
    public Animator? coldAnimator;
    public Animator? nauseaAnimator;
    public int splinterLayerMask;
    public int scratchLayerMask;
    public int buttLayerMask;
    public int mouthLayerMask;
    public GameObject? forceps;
    public float forcepsTime = 1.5f;
    public Animator? forcepsAnimator;
    public float forcepsMoveSpeed = 20f;
    public GameObject? syringe;
    public float syringeTime = 0.75f;
    public GameObject? patch;
    public float patchTime = 0.75f;
    public GameObject? pill;
    public float pillTime = 0.75f;
    public float distance = 200f;
    public Image? medicineImage;
    public Sprite? syringeSprite;
    public Sprite? patchSprite;
    public Sprite? forcepsSprite;
    public Sprite? pillSprite;
    /// <summary>How far in front of the body part a medicine is laid on, towards the camera.</summary>
    public float toolLift = 0.35f;

    PlayerDataManager? playerData;
    public bool chooseMedicine;
    public SicknessType sicknessToCureChoosen;
    public float clickTimer;

    const float DragShowDelay = 0.15f;

    /// <summary>One medicine: its sickness, the pet's start and cure animations, picture, tool, time, accepting body part and the cure's delay.</summary>
    public readonly record struct Medicine(SicknessType Sickness, PetAnimType Start, PetAnimType Cure, Sprite? Sprite, GameObject? Tool, float ToolTime, int Mask, float CureDelay);

    /// <summary>The medicine a button's id stands for: 2 plaster, 3 forceps, 4 pill, anything else the syringe.</summary>
    public Medicine MedicineOf(int id) => id switch
    {
        2 => new(SicknessType.Scratch, PetAnimType.STARTCURESCRATCH, PetAnimType.CURESCRATCH, patchSprite, patch, patchTime, scratchLayerMask, patchTime * 0.5f),
        3 => new(SicknessType.Splinter, PetAnimType.STARTCURESPLINTER, PetAnimType.CURESPLINTER, forcepsSprite, forceps, forcepsTime, splinterLayerMask, forcepsTime),
        4 => new(SicknessType.Nausea, PetAnimType.STARTCURENAUSEA, PetAnimType.CURENAUSEA, pillSprite, pill, pillTime, mouthLayerMask, pillTime),
        _ => new(SicknessType.Cold, PetAnimType.STARTCURECOLD, PetAnimType.CURECOLD, syringeSprite, syringe, syringeTime, buttLayerMask, syringeTime),
    };

    Medicine MedicineFor(SicknessType s) => MedicineOf(s switch
    {
        SicknessType.Scratch => 2,
        SicknessType.Splinter => 3,
        SicknessType.Nausea => 4,
        _ => 5,
    });

    protected override void Awake()
    {
        Listen(() => RoomSwitcher.OnRoomSwitchedCullback += RoomSwitched, () => RoomSwitcher.OnRoomSwitchedCullback -= RoomSwitched);
        Listen(() => PlayerDataManager.AddSicknessChangeCallback += OnAddSicknessChange, () => PlayerDataManager.AddSicknessChangeCallback -= OnAddSicknessChange);
    }

    protected override void Start() => playerData = PlayerDataManager.Instance;

    PlayerDataManager? Data => playerData != null ? playerData : PlayerDataManager.Instance;
    PetAnimationsManager? Pet => petAnimationsManager != null ? petAnimationsManager : PetAnimationsManager.Instance;

    public void PickMedicine(int id)
    {
        var medicine = MedicineOf(id);
        var data = Data;
        if (data == null) return;
        if (chooseMedicine && sicknessToCureChoosen == medicine.Sickness) return;
        if (!data.IsPetSick(medicine.Sickness))
        {
            Pet?.PlayAnimation(data.IsSad ? PetAnimType.SHAKESHEADFUN : PetAnimType.SHAKESHEADSAD, true);
            var audio = AudioManager.Instance;
            if (audio != null)
            {
                audio.StopAllAreaSoundEffects();
                audio.PlaySoundById(12);
            }
            return;
        }
        Pet?.PlayAnimation(medicine.Start, true);
        sicknessToCureChoosen = medicine.Sickness;
        if (medicineImage != null) medicineImage.sprite = medicine.Sprite;
        chooseMedicine = true;
    }

    /// <summary>For a developer's control: gives the pet the sickness whose value is <paramref name="id"/>.</summary>
    public void AddSickness(int id)
    {
        if (!Enum.IsDefined(typeof(SicknessType), id))
        {
            Debug.LogError("AddSickness: there is no sickness " + id);
            return;
        }
        Data?.AddSickness((SicknessType)id);
    }

    void RoomSwitched(RoomType switchFrom, RoomType switchedTo)
    {
        if (switchedTo != RoomType.HealthCareRoom || switchFrom == RoomType.HealthCareRoom) return;
        LoadInterior();
        CheckSickness();
        chooseMedicine = false;
    }

    void LoadInterior()
    {
        var wall = wallpaperData?.GetActiveComponent()?.material;
        var floor = tileData?.GetActiveComponent()?.material;
        if (wall != null) foreach (var r in wallpapers) if (r != null) r.sharedMaterial = wall;
        if (floor != null) foreach (var r in tiles) if (r != null) r.sharedMaterial = floor;
    }

    void CheckSickness()
    {
        var data = Data;
        if (data == null) return;
        if (!data.IsPetSick(SicknessType.Splinter)) splinterAnimator?.SetTrigger("NoAnimationNoDelay");
        if (!data.IsPetSick(SicknessType.Scratch)) scratchAnimator?.SetTrigger("NoAnimationNoDelay");
        if (!data.IsPetSick(SicknessType.Nausea)) nauseaAnimator?.SetTrigger("NoAnimationNoDelay");
        if (!data.IsPetSick(SicknessType.Cold)) coldAnimator?.SetTrigger("NoAnimationNoDelay");
    }

    protected override void Update()
    {
        if (!chooseMedicine) return;
        if (Input.GetMouseButtonDown(0))
        {
            clickTimer = 0f;
            return;
        }
        if (Input.GetMouseButton(0))
        {
            clickTimer += Time.deltaTime;
            if (medicineImage != null)
            {
                if (clickTimer >= DragShowDelay) medicineImage.gameObject.SetActive(true);
                PlaceUnderFinger(medicineImage.rectTransform);
            }
            return;
        }
        if (!Input.GetMouseButtonUp(0)) return;
        if (medicineImage != null) medicineImage.gameObject.SetActive(false);
        Drop();
    }

    static void PlaceUnderFinger(RectTransform image)
    {
        var canvas = image.GetComponentInParent<Canvas>();
        float scale = canvas != null && canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        var mouse = Input.mousePosition;
        image.position = new Vector3(mouse.X / scale, mouse.Y / scale, 0f);
    }

    void Drop()
    {
        var cam = Camera.main;
        if (cam == null) return;
        var medicine = MedicineFor(sicknessToCureChoosen);
        if (!Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit, distance, medicine.Mask)) return;

        Pet?.PlayAnimation(medicine.Cure, true, medicine.CureDelay);
        if (medicine.Tool != null)
        {
            medicine.Tool.transform.position = hit.point - cam.transform.forward * toolLift;
            medicine.Tool.SetActive(true);
        }
        if (medicine.Sickness == SicknessType.Splinter) StartCoroutine(MoveForceps());
        // The sickness treated is the one chosen now: a medicine picked while this tool is on the pet must not change it.
        StartCoroutine(TurnOff(medicine.Tool, medicine.ToolTime, medicine.Sickness));
        chooseMedicine = false;
    }

    IEnumerator TurnOff(GameObject? objectToOff, float delay, SicknessType sickness)
    {
        yield return new WaitForSeconds(delay);
        if (objectToOff != null) objectToOff.SetActive(false);
        Data?.CureSickness(sickness);
        if (AudioManager.Instance != null) AudioManager.Instance.PlaySoundById(52);
    }

    IEnumerator MoveForceps()
    {
        yield return new WaitForSeconds(forcepsTime / 3f);
        float moved = 0f;
        while (moved < forcepsTime / 3f)
        {
            float dt = Time.deltaTime;
            moved += dt;
            if (forceps != null) forceps.transform.position += new Vector3(0f, forcepsMoveSpeed * dt, -forcepsMoveSpeed * dt);
            yield return null;
        }
        forcepsAnimator?.SetTrigger("OpenForceps");
    }

    void OnAddSicknessChange(bool value, SicknessType sickness)
    {
        var indicator = sickness switch
        {
            SicknessType.Splinter => splinterAnimator,
            SicknessType.Scratch => scratchAnimator,
            SicknessType.Nausea => nauseaAnimator,
            _ => coldAnimator,
        };
        if (indicator == null) return;
        if (value)
        {
            indicator.ResetToDefaults();
            indicator.Play(IndicatorDefaultState, 0, 0f);
        }
        else indicator.SetTrigger("NoAnimation");
    }

    /// <summary>The indicators' state while the pet has the sickness.</summary>
    public const string IndicatorDefaultState = "Pulse";
}

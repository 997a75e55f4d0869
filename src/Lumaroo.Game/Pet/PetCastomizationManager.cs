using Lumaroo.Core;
using Lumaroo.Rooms;

namespace Lumaroo.Pet;

/// <summary>
/// The pet's look across its three size models. So far only what the animation driver and the
/// bedroom need: the effects facade of the current size, chosen at start and when the pet grows,
/// waking up, and the look in the dark (the sleeping effect, eyes without their shine, no rim light).
/// </summary>
public class PetCastomizationManager : Behaviour
{
    public PetEffectsFasad? levelOneEffectFasad;
    public PetEffectsFasad? levelTwoEffectFasad;
    public PetEffectsFasad? levelThreeEffectFasad;

    /// <summary>The effects facade of the current size.</summary>
    public PetEffectsFasad? currentEffectFasad;

    PlayerDataManager? playerParam;

    /// <summary>Seconds after the light goes off before the sleeping effect shows: the pet settles down first.</summary>
    public float sleepEffectDelay = 2.2f;

    protected override void Awake()
    {
        Listen(() => PlayerDataManager.PetLevelupCullback += PetLevelup, () => PlayerDataManager.PetLevelupCullback -= PetLevelup);
        Listen(() => LightController.OnLightChengeEvent += ChangeLight, () => LightController.OnLightChengeEvent -= ChangeLight);
    }

    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        ChooseCurrent();
        if (playerParam is not null) ChangeLightFromStart(playerParam.IsLightOn);
    }

    /// <summary>The light was switched: the pet's look follows it, and a pet short of sleep dozes off or wakes.</summary>
    public void ChangeLight(bool active)
    {
        ChangeItemsLight(active);
        if (!IsShortOfSleep()) return;
        if (active) currentEffectFasad?.SleepengEffectActive(false);
        else currentEffectFasad?.SleepengEffectActive(true, sleepEffectDelay);
    }

    /// <summary>As <see cref="ChangeLight"/>, for a house that starts in the dark: the sleeping effect shows at once.</summary>
    public void ChangeLightFromStart(bool active)
    {
        ChangeItemsLight(active);
        if (IsShortOfSleep()) currentEffectFasad?.SleepengEffectActive(!active);
    }

    bool IsShortOfSleep() => playerParam is not null && playerParam.SleepCurrent < playerParam.SleepMax;

    /// <summary>
    /// In the dark the eyes lose their shine and the coat, horn and hair their rim light. Until the
    /// body-slot items dress the models, the current model's own materials are switched.
    /// </summary>
    void ChangeItemsLight(bool active)
    {
        if (currentEffectFasad is null) return;
        int dark = active ? 0 : 1;
        foreach (var renderer in currentEffectFasad.GetComponentsInChildren<MeshRenderer>(true))
        {
            var material = renderer.sharedMaterial;
            if (material is null) continue;
            if (material.HasProperty("_DisableBlick")) material.SetInt("_DisableBlick", dark);
            if (material.HasProperty("_DisableRim")) material.SetInt("_DisableRim", dark);
        }
    }

    /// <summary>The music room's drumsticks on the pet of the current size, or put away.</summary>
    public void ActiveDrumsticks(bool active) => currentEffectFasad?.ActiveDrumsticks(active);

    /// <summary>The music room's guitar on the pet of the current size, or put away.</summary>
    public void ActiveGuitar(bool active) => currentEffectFasad?.ActiveGuitar(active);

    /// <summary>Stops the sleeping effect of the current size.</summary>
    public void WakeUp() => currentEffectFasad?.SleepengEffectActive(false);

    void PetLevelup(int level)
    {
        if (playerParam is null) return;
        if (level == playerParam.TeenagerPetLevelup || level == playerParam.AdultPetLevelup) ChooseCurrent();
    }

    void ChooseCurrent()
    {
        if (playerParam is null) return;
        var size = playerParam.PetSize;
        switch (size)
        {
            case PetSizeType.Baby: currentEffectFasad = levelOneEffectFasad; break;
            case PetSizeType.Teenager: currentEffectFasad = levelTwoEffectFasad; break;
            case PetSizeType.Adult: currentEffectFasad = levelThreeEffectFasad; break;
            default: Debug.LogError("No pet size! " + size); break;
        }
    }
}

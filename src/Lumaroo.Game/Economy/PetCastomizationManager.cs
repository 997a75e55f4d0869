using Lumaroo.Core;

namespace Lumaroo.Economy;

/// <summary>
/// The pet's look across its three size models. So far only what the animation driver needs: the
/// effects facade of the current size, chosen at start and when the pet grows, and waking up.
/// </summary>
public class PetCastomizationManager : Behaviour
{
    public PetEffectsFasad? levelOneEffectFasad;
    public PetEffectsFasad? levelTwoEffectFasad;
    public PetEffectsFasad? levelThreeEffectFasad;

    /// <summary>The effects facade of the current size.</summary>
    public PetEffectsFasad? currentEffectFasad;

    PlayerDataManager? playerParam;

    protected override void OnEnable() => PlayerDataManager.PetLevelupCullback += PetLevelup;

    protected override void OnDisable() => PlayerDataManager.PetLevelupCullback -= PetLevelup;

    public void Init()
    {
        playerParam = PlayerDataManager.Instance;
        ChooseCurrent();
    }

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

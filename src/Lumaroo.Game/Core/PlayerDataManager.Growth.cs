using Lumaroo.Services;
using Lumaroo.Shell;

namespace Lumaroo.Core;

// Experience and levels, sickness points and sicknesses.
public partial class PlayerDataManager
{
    const int SicknessBandWidth = 25;

    static readonly SicknessType[] sicknessOrder = Enum.GetValues<SicknessType>();

    /// <summary>Adds experience times the boost, then checks for a level-up.</summary>
    public void AddExpirience(float value)
    {
        PetExperienceCurrent = playerData.petExperienceCurrent + playerData.boostXP * value;
        CheckLevel();
    }

    /// <summary>
    /// At most one level per call: the carried-over experience is clamped to the old maximum,
    /// which is below the new one, so anything beyond one more level's worth is lost.
    /// </summary>
    public void CheckLevel()
    {
        if (playerData.petExperienceCurrent < playerData.petExperienceeMax || playerData.petLevel >= PetLevelMax) return;

        playerData.petLevel++;
        int level = playerData.petLevel;
        if (level == 7) Analytics.LogEvent("Level_006_completed");

        float oldMax = playerData.petExperienceeMax;
        PetExperienceCurrent = Mathf.Clamp(playerData.petExperienceCurrent - oldMax, 0f, oldMax);

        float factor = level < 40 ? 1.15f : 1.05f;
        float product = oldMax * factor;
        playerData.petExperienceeMax = MathF.Round(product, MidpointRounding.ToEven);

        if (level >= AdultPetLevelup) playerData.petSize = PetSizeType.Adult;
        else if (level >= TeenagerPetLevelup) playerData.petSize = PetSizeType.Teenager;

        // The level-up fanfare is not to be drowned by the room's sounds.
        if (AudioManager.Instance != null) AudioManager.Instance.StopAllAreaSoundEffects();

        PetLevelupCullback?.Invoke(level);
    }

    /// <summary>
    /// Adds sickness points; entering a new band of 25 gives a sickness that depends on the
    /// reason, and each further band entered at once gives the first sickness the pet lacks.
    /// </summary>
    public void AddSickness(float value, HealthReduceReason reason)
    {
        float before = playerData.sicknessCurrent;
        SicknessCurrent = before + value;
        float after = playerData.sicknessCurrent;

        int bandBefore = (int)MathF.Truncate(before) / SicknessBandWidth;
        int bandAfter = (int)MathF.Truncate(after) / SicknessBandWidth;
        if (bandBefore == bandAfter) return;

        SicknessType chosen = reason switch
        {
            HealthReduceReason.Games => GameRandom.value > 0.5f ? SicknessType.Scratch : SicknessType.Splinter,
            HealthReduceReason.BeingAway => SicknessType.Cold,
            _ => SicknessType.Nausea,
        };
        MakePetSick(true, chosen);

        for (int band = bandBefore + 2; band <= bandAfter; band++)
        {
            foreach (var s in sicknessOrder)
            {
                if (IsPetSick(s)) continue;
                MakePetSick(true, s);
                break;
            }
        }
    }

    /// <summary>Gives the sickness outright; its points come only when the pet did not have it yet.</summary>
    public void AddSickness(SicknessType sickness)
    {
        if (!IsPetSick(sickness)) SicknessCurrent = playerData.sicknessCurrent + SicknessPointsPerKind;
        MakePetSick(true, sickness);
    }

    /// <summary>Cures the sickness; its points go whether or not the pet had it.</summary>
    public void CureSickness(SicknessType sickness)
    {
        SicknessCurrent = playerData.sicknessCurrent - SicknessPointsPerKind;
        MakePetSick(false, sickness);
    }

    int SicknessPointsPerKind => (int)SicknessMax / sicknessOrder.Length;

    /// <summary>Sets the flag and tells the listeners, also when it already had that value.</summary>
    public void MakePetSick(bool value, SicknessType sickness)
    {
        var flags = playerData.petSickness;
        int i = (int)sickness;
        if (i < 0 || i >= flags.Length)
        {
            Debug.LogError($"There is no sickness {sickness} in the record");
            return;
        }
        flags[i] = value;
        AddSicknessChangeCallback?.Invoke(value, sickness);
    }

    public bool IsPetSick()
    {
        foreach (bool f in playerData.petSickness)
            if (f) return true;
        return false;
    }

    public bool IsPetSick(SicknessType sickness)
    {
        var flags = playerData.petSickness;
        int i = (int)sickness;
        return i >= 0 && i < flags.Length && flags[i];
    }

    /// <summary>Whether the pet has a sickness that bars what the reason stands for.</summary>
    public bool IsPetSick(HealthReduceReason reason) => reason switch
    {
        HealthReduceReason.Games => IsPetSick(SicknessType.Cold) || IsPetSick(SicknessType.Scratch) || IsPetSick(SicknessType.Splinter),
        HealthReduceReason.Food => IsPetSick(SicknessType.Cold) || IsPetSick(SicknessType.Nausea),
        HealthReduceReason.BeingAway => IsPetSick(SicknessType.Cold),
        _ => false,
    };
}

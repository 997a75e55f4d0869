using System.Globalization;

namespace Lumaroo.Core;

// A record that was read but holds values no play could have made (a hand-edited or damaged file):
// each such value is set to the nearest one the game can work with, with one line saying so, and
// nothing else of the record is touched.
public partial class PlayerDataManager
{
    void MendLoadedRecord()
    {
        var d = playerData;
        var fresh = new PlayerData();

        d.goldCount = AtLeastZero(d.goldCount, "coin balance");
        d.cristalsCount = AtLeastZero(d.cristalsCount, "crystal balance");

        if (d.petLevel < 1 || d.petLevel > PetLevelMax)
            d.petLevel = Mended("level", d.petLevel, Math.Clamp(d.petLevel, 1, PetLevelMax));

        // A maximum of 0 or less would give a level-up at every start; the level's own maximum is what play would have reached.
        if (!float.IsFinite(d.petExperienceeMax) || d.petExperienceeMax <= 0f)
            d.petExperienceeMax = Mended("experience maximum", d.petExperienceeMax, ExperienceMaxOfLevel(d.petLevel));
        if (!float.IsFinite(d.petExperienceCurrent) || d.petExperienceCurrent < 0f)
            d.petExperienceCurrent = Mended("experience", d.petExperienceCurrent, 0f);
        if (!float.IsFinite(d.boostXP) || d.boostXP <= 0f)
            d.boostXP = Mended("experience boost", d.boostXP, fresh.boostXP);

        if (!Enum.IsDefined(d.petSize))
            d.petSize = Mended("pet size", d.petSize, SizeOfLevel(d.petLevel));
        if (!Enum.IsDefined(d.currentLocation))
            d.currentLocation = Mended("room", d.currentLocation, fresh.currentLocation);

        d.hungryCurrent = Need("hunger", d.hungryCurrent, HungryMax, fresh.hungryCurrent);
        d.intertainmentCurrent = Need("entertainment", d.intertainmentCurrent, MinigameEntertainmentMax, fresh.intertainmentCurrent);
        d.musicEntertainmentCurrent = Need("music entertainment", d.musicEntertainmentCurrent, MusicEntertainmentMax, fresh.musicEntertainmentCurrent);
        d.toiletCurrent = Need("toilet need", d.toiletCurrent, ToiletMax, fresh.toiletCurrent);
        d.showerCurrent = Need("cleanliness", d.showerCurrent, ShowerMax, fresh.showerCurrent);
        d.sleepCurrent = Need("energy", d.sleepCurrent, SleepMax, fresh.sleepCurrent);
        d.sicknessCurrent = Need("sickness", d.sicknessCurrent, SicknessMax, fresh.sicknessCurrent);

        if (d.teethCleannessParameter < 0 || d.teethCleannessParameter > TeethCleannessMax)
            d.teethCleannessParameter = Mended("teeth cleanliness", d.teethCleannessParameter, Math.Clamp(d.teethCleannessParameter, 0, TeethCleannessMax));

        int kinds = fresh.petSickness.Length;
        if (d.petSickness.Length != kinds)
        {
            var flags = new bool[kinds];
            Array.Copy(d.petSickness, flags, Math.Min(kinds, d.petSickness.Length));
            Debug.LogWarning($"The saved sickness list holds {d.petSickness.Length} entries instead of {kinds}; the first {Math.Min(kinds, d.petSickness.Length)} are kept and the rest are healthy.");
            d.petSickness = flags;
        }

        for (int i = 0; i < d.playerFoods.Count; i++)
        {
            var food = d.playerFoods[i];
            if (food.count >= 0) continue;
            food.count = Mended($"stock of '{food.fName}'", food.count, 0);
            d.playerFoods[i] = food;
        }
        for (int i = d.playerPotions.Count - 1; i >= 0; i--)
        {
            var potion = d.playerPotions[i];
            if (!Enum.IsDefined(potion.potionType))
            {
                Debug.LogWarning($"The saved stock holds a potion of unknown type {(int)potion.potionType} ({potion.count}); it is left out.");
                d.playerPotions.RemoveAt(i);
                continue;
            }
            if (potion.count >= 0) continue;
            potion.count = Mended($"stock of {potion.potionType} potions", potion.count, 0);
            d.playerPotions[i] = potion;
        }
    }

    /// <summary>The experience maximum that the level-ups from level 1 give, step by step as <see cref="CheckLevel"/> takes them.</summary>
    float ExperienceMaxOfLevel(int level)
    {
        float max = new PlayerData().petExperienceeMax;
        for (int l = 2; l <= level; l++)
        {
            float factor = l < 40 ? 1.15f : 1.05f;
            float product = max * factor;
            max = MathF.Round(product, MidpointRounding.ToEven);
        }
        return max;
    }

    PetSizeType SizeOfLevel(int level) =>
        level >= AdultPetLevelup ? PetSizeType.Adult : level >= TeenagerPetLevelup ? PetSizeType.Teenager : PetSizeType.Baby;

    int AtLeastZero(int value, string what) => value < 0 ? Mended(what, value, 0) : value;

    /// <summary>NaN has no nearest value, so it takes the fresh record's; anything else outside 0 and the maximum takes the nearer end.</summary>
    static float Need(string what, float value, float max, float fallback)
    {
        if (float.IsNaN(value)) return Mended(what, value, fallback);
        if (value < 0f || value > max) return Mended(what, value, Mathf.Clamp(value, 0f, max));
        return value;
    }

    static T Mended<T>(string what, T saved, T now) where T : notnull
    {
        Debug.LogWarning($"The saved {what} ({Text(saved)}) cannot be; it is {Text(now)} now.");
        return now;
    }

    static string Text(object value) => value switch
    {
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        Enum e when Enum.IsDefined(e.GetType(), e) => e.ToString(),
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}

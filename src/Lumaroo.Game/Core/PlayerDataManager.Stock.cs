using Lumaroo.Shell;

namespace Lumaroo.Core;

// Money, stock, owned items, quests, mini-game records and the achievement queue. None of these
// saves: the caller saves when the change must last. Names compare exactly, the first entry in
// list order wins.
public partial class PlayerDataManager
{
    /// <summary>The foods of the first kitchen screen, which have an achievement of their own.</summary>
    public readonly List<string> firstScreenFood = new() { "Буряк", "Горох", "Морковь", "Тыква", "Чай с лимоном" };

    // ---- money ----

    public bool IsEnoughMoney(int cost, MoneyType moneyType) => moneyType switch
    {
        MoneyType.Cristal => playerData.cristalsCount >= cost,
        MoneyType.Gold => playerData.goldCount >= cost,
        // The price is a rewarded video, which the caller shows.
        MoneyType.VideoRevard => true,
        // Real money goes through the store, never through the purse.
        _ => false,
    };

    /// <summary>Adds coins; a balance that would pass the largest number stops there instead of turning negative.</summary>
    public void AddGold(int count) => PlayerGold = Saturating(playerData.goldCount, count);

    /// <summary>Adds crystals, stopping at the largest number as <see cref="AddGold"/> does.</summary>
    public void AddCristals(int count) => PlayerCristals = Saturating(playerData.cristalsCount, count);

    static int Saturating(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    // ---- food ----

    /// <summary>Adds portions; the food always moves to the end of the stock, and a count stops at the largest number.</summary>
    public void AddFood(string foodName, int count)
    {
        var foods = playerData.playerFoods;
        int i = IndexOfFood(foodName);
        if (i >= 0)
        {
            count = Saturating(count, foods[i].count);
            foods.RemoveAt(i);
        }
        foods.Add(new PlayerFoodParam(foodName, count));
    }

    /// <summary>Portions in stock; -1 when the food was never stocked.</summary>
    public int GetFoodCount(string foodName)
    {
        int i = IndexOfFood(foodName);
        return i < 0 ? -1 : playerData.playerFoods[i].count;
    }

    /// <summary>
    /// The pet eats one portion. Eating costs teeth cleanliness and a sickness point even when
    /// nothing was in stock.
    /// </summary>
    public void RemoveFood(string foodName)
    {
        if (GetFoodCount(foodName) > 0)
        {
            var foods = playerData.playerFoods;
            int i = IndexOfFood(foodName);
            var entry = foods[i];
            if (entry.count > 1)
            {
                entry.count--;
                foods[i] = entry;
            }
            else foods.RemoveAt(i);
        }
        TeethCleannessParameter -= 8;
        AddSickness(1f, HealthReduceReason.Food);
        FoodAte(foodName);
    }

    public void FoodAte(string foodName)
    {
        if (!playerData.foodTypeAte.Contains(foodName))
        {
            playerData.foodTypeAte.Add(foodName);
            AchievementsController.IncrementAchievement(AchievementIds.FoodVariety, 1);
        }
        if (firstScreenFood.Contains(foodName) && !playerData.foodTypeFirstScreenAte.Contains(foodName))
        {
            playerData.foodTypeFirstScreenAte.Add(foodName);
            AchievementsController.IncrementAchievement(AchievementIds.FirstScreenFood, 1);
        }
    }

    int IndexOfFood(string foodName)
    {
        var foods = playerData.playerFoods;
        for (int i = 0; i < foods.Count; i++)
            if (string.Equals(foods[i].fName, foodName, StringComparison.Ordinal)) return i;
        return -1;
    }

    // ---- potions ----

    /// <summary>Adds one potion; the kind moves to the end of the stock.</summary>
    public void AddPotion(PotionType potionType)
    {
        var potions = playerData.playerPotions;
        int i = IndexOfPotion(potionType);
        int count = 1;
        if (i >= 0)
        {
            count = Saturating(potions[i].count, 1);
            potions.RemoveAt(i);
        }
        potions.Add(new PlayerPotionParam(potionType, count));
    }

    public int GetPotionCount(PotionType type)
    {
        int i = IndexOfPotion(type);
        return i < 0 ? -1 : playerData.playerPotions[i].count;
    }

    /// <summary>The pet drinks one potion; with none in stock nothing happens.</summary>
    public void RemovePotion(PotionType type)
    {
        if (GetPotionCount(type) <= 0) return;
        var potions = playerData.playerPotions;
        int i = IndexOfPotion(type);
        var entry = potions[i];
        if (entry.count > 1)
        {
            entry.count--;
            potions[i] = entry;
        }
        else potions.RemoveAt(i);
        AddSickness(2f, HealthReduceReason.Food);
    }

    int IndexOfPotion(PotionType type)
    {
        var potions = playerData.playerPotions;
        for (int i = 0; i < potions.Count; i++)
            if (potions[i].potionType == type) return i;
        return -1;
    }

    // ---- interiors ----

    public bool IsInteriorComponentWasBought(InteriorItemType interiorItemType, int compId) =>
        IndexOf(playerData.playerInteriorComponents, interiorItemType, compId) >= 0;

    public bool IsInteriorComponentIgnoreLevel(InteriorItemType interiorItemType, int compId) =>
        IndexOf(playerData.playerInteriorIgnoreLevelComponents, interiorItemType, compId) >= 0;

    /// <summary>The component in use for the item; -1 when none is.</summary>
    public int GetRoomItemActiveID(InteriorItemType interiorItemType)
    {
        foreach (var c in playerData.playerInteriorComponents)
            if (c.itemType == interiorItemType && c.isUse) return c.id;
        return -1;
    }

    /// <summary>Puts one component of the item in use and every other out of use.</summary>
    public void SetRoomItemActiveID(InteriorItemType interiorItemType, int compId)
    {
        var list = playerData.playerInteriorComponents;
        bool found = false;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.itemType != interiorItemType) continue;
            c.isUse = c.id == compId;
            found |= c.isUse;
            list[i] = c;
        }
        if (!found) Debug.LogErrorFormat("Item type {0} or id {1} is not found", interiorItemType, compId);
    }

    public void BuyInteriorComponent(PlayerInteriorComponent component)
    {
        if (IndexOf(playerData.playerInteriorComponents, component.itemType, component.id) >= 0)
        {
            Debug.LogErrorFormat("Interior item {0} with id {1} has already been bought", component.itemType, component.id);
            return;
        }
        playerData.playerInteriorComponents.Add(component);
    }

    public void RemoveInteriorComponent(int componentId, InteriorItemType componentItemType)
    {
        int i = IndexOf(playerData.playerInteriorComponents, componentItemType, componentId);
        if (i >= 0) playerData.playerInteriorComponents.RemoveAt(i);
    }

    /// <summary>Lifts the level requirement of an interior component.</summary>
    public void RemoveInteriorComponentLevel(InteriorItemType interiorItemType, int compId)
    {
        if (IndexOf(playerData.playerInteriorIgnoreLevelComponents, interiorItemType, compId) >= 0)
        {
            Debug.LogErrorFormat("Component type {0} or id {1} already remove level", interiorItemType, compId);
            return;
        }
        playerData.playerInteriorIgnoreLevelComponents.Add(new PlayerInteriorComponent(compId, false, interiorItemType));
    }

    static int IndexOf(List<PlayerInteriorComponent> list, InteriorItemType type, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].itemType == type && list[i].id == id) return i;
        return -1;
    }

    // ---- toothpaste ----

    /// <summary>Records now as the purchase date of the toothpaste <paramref name="id"/>.</summary>
    public void SetToothpasteBuyDate(int id)
    {
        if (id < 0)
        {
            Debug.LogErrorFormat("Toothpaste id {0} is not valid; no purchase date is recorded", id);
            return;
        }
        var dates = playerData.playerToothpasteBuyDate;
        while (dates.Count <= id) dates.Add(0);
        dates[id] = GameClock.NowBinary;
    }

    /// <summary>The purchase date of the toothpaste <paramref name="id"/>; 0 when it was never bought.</summary>
    public long GetToothpasteBuyDate(int id)
    {
        if (id < 0)
        {
            Debug.LogErrorFormat("Toothpaste id {0} is not valid", id);
            return 0;
        }
        var dates = playerData.playerToothpasteBuyDate;
        return id < dates.Count ? dates[id] : 0;
    }

    // ---- wearables ----

    public bool IsCastomizationItemWasBought(PetClothItemType petClothItemType, int itemId) =>
        IndexOf(playerData.petCastomozationComponents, petClothItemType, itemId) >= 0;

    public bool IsCastomizationItemIgnoreLevel(PetClothItemType petClothItemType, int itemId) =>
        IndexOf(playerData.petCastomozationIgnoreLevelComponents, petClothItemType, itemId) >= 0;

    /// <summary>The item worn in the slot; -1 when none is.</summary>
    public int GetClothItemActiveID(PetClothItemType petClothItemType)
    {
        foreach (var c in playerData.petCastomozationComponents)
            if (c.clothType == petClothItemType && c.isUse) return c.id;
        return -1;
    }

    /// <summary>Wears one item of the slot and takes every other one off.</summary>
    public void SetPetClothesActiveID(PetClothItemType itemType, int clothId)
    {
        var list = playerData.petCastomozationComponents;
        bool found = false;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.clothType != itemType) continue;
            c.isUse = c.id == clothId;
            found |= c.isUse;
            list[i] = c;
        }
        if (!found) Debug.LogErrorFormat("Одежды {0} с Id {1} нету в списке купленых!", itemType, clothId);
    }

    public void BuyCloth(PetClothesComponent petCloth)
    {
        if (IndexOf(playerData.petCastomozationComponents, petCloth.clothType, petCloth.id) >= 0)
        {
            Debug.LogErrorFormat("Одежда {0} с Id {1} уже была куплена!", petCloth.clothType, petCloth.id);
            return;
        }
        playerData.petCastomozationComponents.Add(petCloth);
    }

    /// <summary>Lifts the level requirement of a wearable.</summary>
    public void RemoveClothLevel(PetClothItemType itemType, int clothId)
    {
        if (IndexOf(playerData.petCastomozationIgnoreLevelComponents, itemType, clothId) >= 0)
        {
            Debug.LogErrorFormat("Одежде {0} с Id {1} уже снят уровень", itemType, clothId);
            return;
        }
        playerData.petCastomozationIgnoreLevelComponents.Add(new PetClothesComponent(clothId, itemType, false));
    }

    static int IndexOf(List<PetClothesComponent> list, PetClothItemType type, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].clothType == type && list[i].id == id) return i;
        return -1;
    }

    // ---- mini-games ----

    /// <summary>The stored best score; an unknown game is added with 0.</summary>
    public int GetMinigameHightScore(int gameId)
    {
        foreach (var m in playerData.minigamesStat)
            if (m.gameID == gameId) return m.hightScore;
        playerData.minigamesStat.Add(new MinigameData(gameId, 0));
        return 0;
    }

    /// <summary>A finished mini-game pays a quarter of the fun it gave back as experience, times the boost.</summary>
    public void AddMinigameExperience() => PetExperienceCurrent += MinigameEntertainmentCurrent * 0.25f * BoostXP;

    /// <summary>Stores the score as the game's best; the caller has already compared.</summary>
    public void SetMinigameHightScore(int gameId, int score)
    {
        var stats = playerData.minigamesStat;
        for (int i = 0; i < stats.Count; i++)
        {
            if (stats[i].gameID != gameId) continue;
            stats[i] = new MinigameData(gameId, score);
            return;
        }
        stats.Add(new MinigameData(gameId, score));
    }

    /// <summary>Records a distinct mini-game played; the variety achievement counts the first eight.</summary>
    public void PlayedMinigame(int minigameId)
    {
        var played = playerData.minigamesPlayed;
        if (played.Count > 7 || played.Contains(minigameId)) return;
        played.Add(minigameId);
        AchievementsController.IncrementAchievement(AchievementIds.MinigameVariety, 1);
    }

    // ---- the daily quest ----

    public void SetNewQuest(int gameId) => playerData.currentQuestData = new DailyQuest(gameId);

    public void ChangeQuestMinigame(int gameId) => playerData.currentQuestData.currentMinigameId = gameId;

    public void SetQuestChestOpen() => playerData.currentQuestData.isChestOpen = true;

    /// <summary>The game that carried the key has been won: one more key, and no game carries the next yet.</summary>
    public void CurrentQuestComplete()
    {
        ref var quest = ref playerData.currentQuestData;
        var today = playerData.todayQuestsId;
        if (quest.currentKeysCount is 0 or 1)
        {
            if (quest.currentKeysCount < today.Length) today[quest.currentKeysCount] = quest.currentMinigameId;
            else Debug.LogError($"todayQuestsId holds {today.Length} entries; key {quest.currentKeysCount + 1} is not recorded there");
        }
        quest.currentKeysCount++;
        quest.currentMinigameId = -1;
    }

    // ---- achievements that wait for the games service ----

    public void AddAchievementToUnlock(string achievementId) => playerData.achievementsToUnlock.Add(achievementId);

    public void AddAchievementToIncrement(string achievementId) => playerData.achievementsToIncrement.Add(achievementId);

    /// <summary>
    /// Sends what earlier reports could not: the unlocks, then one step for each queued increment.
    /// A report that fails again queues itself for the next start.
    /// </summary>
    public void TrySendAchievements()
    {
        var working = new List<string>(playerData.achievementsToUnlock);
        playerData.achievementsToUnlock.Clear();
        foreach (var id in working) AchievementsController.UnlockAchievement(id);

        // A fresh copy, so the unlocks just sent are not sent again as increments.
        working = new List<string>(playerData.achievementsToIncrement);
        playerData.achievementsToIncrement.Clear();
        foreach (var id in working) AchievementsController.IncrementAchievement(id, 1);
    }
}

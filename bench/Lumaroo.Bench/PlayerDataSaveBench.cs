using BenchmarkDotNet.Attributes;
using Lumaroo.Core;

namespace Lumaroo.Bench;

/// <summary>
/// Saving and loading a well-used record (every interior slot, a hundred wearables, thirty foods,
/// twelve mini-games). The game saves on the main thread after many taps, so both must stay well
/// inside a frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayerDataSaveBench
{
    HeadlessGame game = null!;
    PlayerDataManager manager = null!;
    string json = null!;

    /// <summary>Whether the file is synced and renamed on the host's writer thread, as in the window.</summary>
    [Params(false, true)]
    public bool BackgroundWrites { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame(backgroundFileWrites: BackgroundWrites).StartEmpty();
        manager = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        manager.playerData = FullRecord(game.Clock);
        manager.SaveData();
        json = JsonSerialiser.ToJson(manager.playerData);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        game.Host.Files.Flush();
        game.Dispose();
    }

    [Benchmark]
    public void SaveData() => manager.SaveData();

    [Benchmark]
    public void LoadData() => manager.LoadData();

    /// <summary>The save without the disk: how much of it is the record's text and the cipher.</summary>
    [Benchmark]
    public string SaveTextOnly() => Tarvik.Utility.Encryptor.Decipher.Encrypt_text(JsonSerialiser.ToJson(manager.playerData));

    /// <summary>The load without the disk and the cipher: the record's text read field by field.</summary>
    [Benchmark]
    public PlayerData ReadTextOnly() => JsonSerialiser.FromJsonFieldByField<PlayerData>(json, new List<string>());

    internal static PlayerData FullRecord(IClock clock)
    {
        var r = new PlayerData
        {
            isCompleteTutorial = true, goldCount = 123456, cristalsCount = 789, petName = "Лунная Искорка", petLevel = 37,
            boostXP = 1.85f, petExperienceeMax = 13473f, petExperienceCurrent = 6021.37f, petSize = PetSizeType.Teenager,
            hungryCurrent = 63.21f, intertainmentCurrent = 48.5f, toiletCurrent = 12.07f, showerCurrent = 88.88f,
            sleepCurrent = 33.33f, sicknessCurrent = 27.4f, daysInRow = 12,
        };
        foreach (InteriorItemType type in Enum.GetValues<InteriorItemType>())
            r.playerInteriorComponents.Add(new PlayerInteriorComponent((int)type % 5, true, type));
        for (int i = 0; i < 100; i++)
            r.petCastomozationComponents.Add(new PetClothesComponent(i / 8, (PetClothItemType)(i % 8), i < 8));
        for (int i = 0; i < 30; i++)
        {
            r.playerFoods.Add(new PlayerFoodParam("Блюдо номер " + i, i + 1));
            r.foodTypeAte.Add("Блюдо номер " + i);
        }
        for (int i = 0; i < 12; i++) r.minigamesStat.Add(new MinigameData(i, 1000 * i + 17));
        for (int i = 0; i < 8; i++) r.minigamesPlayed.Add(i);
        for (int i = 0; i < 6; i++) r.playerToothpasteBuyDate.Add(clock.NowBinary());
        foreach (PotionType p in Enum.GetValues<PotionType>()) r.playerPotions.Add(new PlayerPotionParam(p, 3));
        for (int i = 0; i < 10; i++)
        {
            r.playerInteriorIgnoreLevelComponents.Add(new PlayerInteriorComponent(i, false, (InteriorItemType)i));
            r.petCastomozationIgnoreLevelComponents.Add(new PetClothesComponent(i, (PetClothItemType)(i % 8), false));
        }
        return r;
    }
}

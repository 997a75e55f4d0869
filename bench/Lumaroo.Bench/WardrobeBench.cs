using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Economy;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The wardrobe's hot moments: a swap to the next hat once every hat's model exists (the item put on
/// the pet and the panel refreshed), and a whole home-scene frame with a pet wearing something in
/// every slot, to set beside <see cref="HouseBench"/>'s frame of an undressed pet.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class WardrobeBench
{
    HeadlessGame game = null!;
    WardrobeController wardrobe = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame(locale: "en_GB.UTF-8");
        GameScenes.RegisterAll(game.Host);
        game.StartEmpty();
        var data = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        data.playerData.isCompleteTutorial = true;
        data.playerData.petLevel = 30;
        foreach (var (slot, id) in new[] { (PetClothItemType.Cloth, 1), (PetClothItemType.Eyes, 1), (PetClothItemType.Foot, 2), (PetClothItemType.Glass, 1),
                     (PetClothItemType.Hair, 3), (PetClothItemType.Hat, 1), (PetClothItemType.Horn, 2), (PetClothItemType.Skin, 3) })
            data.BuyCloth(new PetClothesComponent(id, slot, true));
        data.SaveData();
        SceneManager.LoadScene(HomeScene.Name);
        game.Frames(10);
        wardrobe = EngineObject.FindObjectOfType<WardrobeController>()!;
        var switcher = EngineObject.FindObjectOfType<RoomSwitcher>()!;
        switcher.ActiveWardrobe(true);
        wardrobe.SelectClothItemByType(PetClothItemType.Hat, 1);
        // Round the ring once, so every hat's model is made before the measuring starts.
        for (int i = 0; i < 6; i++) Swap();
        game.Frames(5);
    }

    // The arrow's own click is left out: without frames between them the sound manager would
    // gather thousands of clicks, which no player can make.
    [Benchmark(Description = "wardrobe swap, models made (apply + panel)")]
    public void Swap()
    {
        wardrobe.petCastomization!.SwarItem(PetClothItemType.Hat, false);
        wardrobe.ShowInfo(false);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}

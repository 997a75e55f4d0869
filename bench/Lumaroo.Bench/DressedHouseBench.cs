/*
 * Times whole host steps of the home scene with a fully dressed pet. Setup buys one item for each
 * of eight slots through PlayerDataManager, saves, and only then loads the home scene, so the
 * clothes are already in the player data when that scene starts. Twenty frames run before
 * measuring, which keeps the scene's start-up out of the figures.
 */
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>A home-scene frame in the living room with the pet dressed in every slot.</summary>
[MemoryDiagnoser, MedianColumn]
public class DressedHouseBench
{
    HeadlessGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame(locale: "en_GB.UTF-8");
        GameScenes.RegisterAll(game.Host);
        game.StartEmpty();
        var data = new GameObject("PlayerData").AddComponent<PlayerDataManager>();
        foreach (var (slot, id) in new[] { (PetClothItemType.Cloth, 1), (PetClothItemType.Eyes, 1), (PetClothItemType.Foot, 2), (PetClothItemType.Glass, 1),
                     (PetClothItemType.Hair, 3), (PetClothItemType.Hat, 1), (PetClothItemType.Horn, 2), (PetClothItemType.Skin, 3) })
            data.BuyCloth(new PetClothesComponent(id, slot, true));
        data.SaveData();
        SceneManager.LoadScene(HomeScene.Name);
        game.Frames(20);
    }

    [Benchmark(Description = "home scene frame, living room, pet dressed in every slot")]
    public void Frame() => game.Host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}

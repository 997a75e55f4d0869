using System.Numerics;
using BenchmarkDotNet.Attributes;
using Lumaroo.Core;
using Lumaroo.Minigames.Territory.Paper;
using Lumaroo.Scenes;

namespace Lumaroo.Bench;

/// <summary>
/// The tile territory game on its 100 x 100 map. Targets: a bot's way home when its goal is walled
/// off by its own trail (the search visits every tile it can reach) under 2 ms; a homecoming with a
/// 401-tile trail round most of the map under 2 ms; a frame of the human and four bots walking and
/// deciding (no capture, no search) under 1 ms of game logic with nothing allocated.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class TerritoryTilesBench
{
    const int N = 100;
    HeadlessGame game = null!;
    PaperGameManager manager = null!;
    MapManager map = null!;
    PlayerController human = null!;

    GameTileData[] walled = null!;
    Vector3Int walledStart, walledGoal;

    GameTileData[] beforeHome = null!;
    GameTileData[] trailTiles = null!;
    Vector3Int[] trailPath = null!;

    // The walking frame: where everyone stands before each tile's walk, to rewind to.
    GameTileData[] walkMap = null!;
    readonly List<(PlayerController Player, Vector3 At, GameTileData Tile)> walkers = new();

    [GlobalSetup]
    public void Setup()
    {
        game = new HeadlessGame().StartEmpty();
        Preferences.SetInt(MapManager.TutorialKey, 1);
        var definition = Resources.Load<MiniGameSO>(TerritoryTilesScene.DefinitionPath)!;
        manager = TerritoryTilesScene.Build(definition);
        map = manager.mapManager!;
        human = manager.mainPlayerController!;
        manager.coinSpawnRate = float.MaxValue;
        game.Run(2.2f);
        SetUpWalledSearch();
        SetUpHomecoming();
        SetUpWalk();
    }

    void SetUpWalledSearch()
    {
        // The goal sits in a ring of the bot's own trail; the bot stands far away on an open map.
        walled = new GameTileData[N * N];
        for (int y = 0; y < N; y++)
            for (int x = 0; x < N; x++)
                walled[x + y * N] = new GameTileData(new Vector3Int(x, y), -1, -1);
        walledGoal = new Vector3Int(80, 80);
        for (int dy = -1; dy <= 1; dy++)
            for (int dx = -1; dx <= 1; dx++)
                if (dx != 0 || dy != 0) walled[80 + dx + (80 + dy) * N].trailID = 1;
        walledStart = new Vector3Int(10, 10);
    }

    void SetUpHomecoming()
    {
        manager.PauseGame(true);
        map.ResetMap();
        foreach (var p in manager.players) p.gameObject.SetActive(p == human);
        for (int y = 2; y <= 5; y++)
            for (int x = 2; x <= 5; x++)
                map.SetGameTileGata(new GameTileData(new Vector3Int(x, y), 0, -1));
        var path = new List<Vector3Int>();
        for (int x = 6; x <= 97; x++) path.Add(new(x, 2));
        for (int y = 3; y <= 97; y++) path.Add(new(97, y));
        for (int x = 96; x >= 50; x--) path.Add(new(x, 97));
        // A dent down into the field and back, for a trail of 401 tiles.
        for (int y = 96; y >= 83; y--) path.Add(new(50, y));
        for (int y = 83; y <= 97; y++) path.Add(new(49, y));
        for (int x = 48; x >= 2; x--) path.Add(new(x, 97));
        for (int y = 96; y >= 6; y--) path.Add(new(2, y));
        trailPath = path.ToArray();
        human.tails.Clear();
        human.transform.position = new Vector3(5f, 2f, 0f);
        human.currentTile = map.GetTileData(new Vector3Int(5, 2));
        var prev = new Vector3Int(5, 2);
        var prePrev = prev;
        foreach (var step in trailPath)
        {
            map.CheckCurrentPos(prePrev, prev, step, human);
            prePrev = prev;
            prev = step;
        }
        if (human.tails.Count != 401 || human.isDead) throw new InvalidOperationException($"The trail is {human.tails.Count} tiles; the human is {(human.isDead ? "dead" : "alive")}.");
        beforeHome = (GameTileData[])map.worldMap.Clone();
        trailTiles = human.tails.ToArray();
    }

    void SetUpWalk()
    {
        manager.StartGame();
        game.Run(1.1f);
        // Far apart, so no bot sees the human, and each a tile's walk from home: nobody searches or captures.
        manager.PauseGame(true);
        map.ResetMap();
        int i = 0;
        foreach (var p in manager.players)
        {
            int cx = 15 + 17 * i++, cy = i % 2 == 0 ? 30 : 70;
            map.RespawnPlayerAt(p, cx + cy * N);
            p.GetComponent<SampleAI>()?.Reborn();
        }
        manager.PauseGame(false);
        walkMap = (GameTileData[])map.worldMap.Clone();
        foreach (var p in manager.players) walkers.Add((p, p.transform.position, p.currentTile));
        for (int k = 0; k < 50; k++) WalkOneTile();
    }

    [Benchmark(Description = "way home with the goal walled off by the bot's trail")]
    public int WalledSearch() => new AStarSearch(walled, walledStart, walledGoal, new Vector3Int(-1, 0), N, 1).FindPath().Count;

    void RestoreHomecoming()
    {
        Array.Copy(beforeHome, map.worldMap, beforeHome.Length);
        human.tails.Clear();
        human.tails.AddRange(trailTiles);
        human.currentTile = trailTiles[^1];
        map.worldField!.ClearAllTiles();
        var p = human.playerParam!;
        foreach (var t in trailTiles) map.playersTail!.SetTile(t.position, p.tailTile_Hor);
    }

    [Benchmark(Description = "putting the homecoming back (subtract from the next)")]
    public void HomecomingSetUpOnly() => RestoreHomecoming();

    [Benchmark(Description = "homecoming with a 401-tile trail, set-up included")]
    public int Homecoming()
    {
        RestoreHomecoming();
        map.CheckCurrentPos(trailPath[^2], trailPath[^1], new Vector3Int(2, 5), human);
        return human.tails.Count;
    }

    /// <summary>Ten frames: every player walks one tile, arrives and decides; then all is put back.</summary>
    void WalkOneTile()
    {
        for (int f = 0; f < 10; f++) game.Host.Step(0.02f);
        Array.Copy(walkMap, map.worldMap, walkMap.Length);
        foreach (var (p, at, tile) in walkers)
        {
            var m = p.playerMovement!;
            map.playersTail!.SetTile(m.currentPos, null);
            p.isDead = false;
            p.gameObject.SetActive(true);
            p.transform.position = at;
            p.currentTile = tile;
            p.tails.Clear();
            m.prePrevPos = m.prevPos = m.currentPos = tile.position;
            m.nextPos = tile.position + m.direction;
            p.GetComponent<SampleAI>()?.Reborn();
        }
    }

    [Benchmark(Description = "a frame of five players walking and deciding", OperationsPerInvoke = 10)]
    public void WalkingFrame() => WalkOneTile();

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}

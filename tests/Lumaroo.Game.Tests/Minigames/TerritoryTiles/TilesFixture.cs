using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Hub;
using Lumaroo.Minigames.Territory.Paper;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.TerritoryTiles;

/// <summary>
/// The real tile territory scene in the mini-game frame, on the fake clock with a fresh preference
/// store. <c>tutorialDone</c> marks the lesson as seen, so a test meets the full game unless it asks
/// for the lesson. <c>mapSize</c> shrinks the map before the first frame (the scene's is 100).
/// </summary>
public sealed class TilesFixture : IDisposable
{
    public TilesFixture(bool tutorialDone = true, int mapSize = 100)
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        if (tutorialDone) Preferences.SetInt(MapManager.TutorialKey, 1);
        Definition = new MiniGameSO { id = 3, gameName = TerritoryTilesScene.Name, keyScore = 30, energyCost = 1 };
        Manager = TerritoryTilesScene.Build(Definition);
        Map = Manager.mapManager!;
        if (mapSize != Map.mapSize)
        {
            Map.mapSize = mapSize;
            Map.ResetMap();
        }
        Canvas = Manager.miniGameUI!;
        Human = Manager.mainPlayerController!;
        Input = Human.GetComponent<UserInput>()!;
        Host.Frame();
    }

    public AdsGame Ads { get; }
    public MiniGameSO Definition { get; }
    public PaperGameManager Manager { get; }
    public MapManager Map { get; }
    public MinigameCanvasController Canvas { get; }
    public PlayerController Human { get; }
    public UserInput Input { get; }
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;
    public PaperTutorialManager? Tutorial => PaperTutorialManager.Instance;
    public PlayerController Bot(int id) => Manager.players[id];

    /// <summary>Past the frame's one-second wait and the game's own one-second hold: the game runs.</summary>
    public TilesFixture Started()
    {
        Host.Run(2.1f);
        return this;
    }

    /// <summary>The game's start without the frame: the map fresh, every player placed, then everyone held still.</summary>
    public TilesFixture StartedStill()
    {
        Manager.StartGame();
        Manager.PauseGame(true);
        Host.Frame();
        return this;
    }

    public GameTileData Tile(int x, int y) => Map.GetTileData(new Vector3Int(x, y));

    /// <summary>Gives every tile of the rectangle to the player (or to nobody with -1).</summary>
    public void Own(int owner, int x0, int y0, int x1, int y1)
    {
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
                Map.SetGameTileGata(new GameTileData(new Vector3Int(x, y), (sbyte)owner, Tile(x, y).trailID));
    }

    /// <summary>Empties the map, switches every player off and puts <paramref name="players"/> back, alive and standing still.</summary>
    public void Clear(params PlayerController[] players)
    {
        Manager.PauseGame(true);
        Map.ResetMap();
        foreach (var p in Manager.players) p.gameObject.SetActive(false);
        foreach (var p in players)
        {
            p.gameObject.SetActive(true);
            p.isDead = false;
            p.tails.Clear();
            p.PauseGame(true);
        }
    }

    /// <summary>Stands the player on (x, y) as its latest step, the way its movement would leave it.</summary>
    public void Stand(PlayerController p, int x, int y)
    {
        p.transform.position = new Vector3(x, y, 0f);
        p.currentTile = Tile(x, y);
        var m = p.playerMovement!;
        m.prePrevPos = m.prevPos = m.currentPos = new Vector3Int(x, y);
    }

    /// <summary>Walks the player through the tiles as its movement does: one arrival each, handed to the map.</summary>
    public void Walk(PlayerController p, params (int x, int y)[] steps)
    {
        var m = p.playerMovement!;
        foreach (var (x, y) in steps)
        {
            if (p.isDead) return;
            m.prePrevPos = m.prevPos;
            m.prevPos = m.currentPos;
            m.currentPos = new Vector3Int(x, y);
            p.transform.position = new Vector3(x, y, 0f);
            Map.CheckCurrentPos(m.prePrevPos, m.prevPos, m.currentPos, p);
        }
    }

    /// <summary>A swipe with the mouse (which is also the first touch): press, hold a frame, let go <paramref name="by"/> pixels away.</summary>
    public void Swipe(Vector2 by)
    {
        var from = new Vector2(540f, 960f);
        var source = Lumaroo.Engine.Input.Source;
        source.pointer = from;
        source.buttons[0] = true;
        Host.Frame();
        source.pointer = from + by;
        Host.Frame();
        source.buttons[0] = false;
        Host.Frame();
    }

    public void Key(KeyCode key)
    {
        var source = Lumaroo.Engine.Input.Source;
        source.SetKey(key, true);
        Host.Frame();
        source.SetKey(key, false);
        Host.Frame();
    }

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads.Dispose();
    }
}

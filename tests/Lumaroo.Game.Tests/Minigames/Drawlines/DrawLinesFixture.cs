using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Drawlines;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Scenes;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Minigames.Drawlines;

/// <summary>
/// The real line-drawing scene in the frame, on the fake clock, scripted input and a scripted
/// device (online unless a test says otherwise). The tutorial counts as seen unless asked for.
/// </summary>
public sealed class DrawLinesFixture : IDisposable
{
    public DrawLinesFixture(bool tutorialSeen = true, int keyScore = 3, Action<DrawLinesFixture>? beforeBuild = null)
    {
        ResetStatics();
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        Ads.Game.Host.Services.Set<IDevice>(Device);
        Input = ScriptedInput.Install(Ads.Game.Host);
        if (tutorialSeen) Preferences.SetString(SelectLevelManualy.TutorialKey, "sss");
        beforeBuild?.Invoke(this);
        Definition = new MiniGameSO { id = 4, gameName = DrawLinesScene.Name, keyScore = keyScore, energyCost = 1 };
        Manager = DrawLinesScene.Build(Definition);
        Frame = Manager.miniGameUI!;
        Host.Frame();
    }

    public AdsGame Ads { get; }
    public ScriptedDevice Device { get; } = new();
    public ScriptedInput Input { get; }
    public MiniGameSO Definition { get; }
    public DrawLinesGameManager Manager { get; }
    public MinigameCanvasController Frame { get; }
    public HeadlessGame Host => Ads.Game;
    public PlayerDataManager Data => Ads.Manager;
    public CapturingLogSink Log => Ads.Log;

    public static GridCell[] Cells => DrawLinesGameManager.gridCells!;
    public static Line[] Lines => DrawLinesGameManager.gridLines!;

    /// <summary>Past the table, the frame's one second and the game's tenth: a board in play.</summary>
    public DrawLinesFixture Started()
    {
        Host.Run(1.3f);
        Assert.True(DrawLinesGameManager.isRunning, "the game runs");
        return this;
    }

    /// <summary>
    /// A 5 x 5 board whose five pairs stand at the two ends of each row (pair k on cells 5k and 5k + 4),
    /// their help paths the rows; with <paramref name="eightWay"/> diagonals are neighbours too.
    /// </summary>
    public static Level Rows(int size = 5)
    {
        var level = new Level();
        for (int r = 0; r < size; r++)
        {
            var pair = new Level.ElementsPair { style = r, lineColor = Color.Hex("#E84A5F"), color = Color.Hex("#E84A5F") };
            pair.firstElement.index = r * size;
            pair.secondElement.index = r * size + size - 1;
            for (int c = 0; c < size; c++) pair.helpPath.Add(r * size + c);
            level.elementsPairs.Add(pair);
        }
        return level;
    }

    /// <summary>Plays <paramref name="level"/> next: the selected pack holds it alone, with the given rule.</summary>
    public void Play(Level level, int size = 5, bool eightWay = false)
    {
        var mission = Mission.selectedMission!;
        var pack = mission.levelsManagerComponent!;
        pack.levels.Clear();
        pack.levels.Add(level);
        pack.allowedMovements = eightWay ? LevelsManager.Movements.EIGHT_MOVEMENTS : LevelsManager.Movements.FOUR_MOVEMENTS;
        mission.rowsNumber = mission.colsNumber = size;
        Manager.StartGameDrawLines();
        Host.Frame();
    }

    /// <summary>The screen point (bottom left, y up) of a cell's middle.</summary>
    public static Vector2 At(int cell)
    {
        var p = Cells[cell].transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on the first cell, moves over the others a frame each, and lets go when asked.</summary>
    public void Drag(bool release, params int[] cells)
    {
        Input.Press(At(cells[0]));
        foreach (var c in cells.Skip(1)) Input.Press(At(c));
        if (release) Input.Release();
        Host.Frames(cells.Length + 2);
    }

    public void Tap(int cell)
    {
        Input.Press(At(cell));
        Input.Release();
        Host.Frames(3);
    }

    public static void ResetStatics()
    {
        DrawLinesGameManager.gridCells = null;
        DrawLinesGameManager.gridLines = null;
        DrawLinesGameManager.currentLevel = null;
        DrawLinesGameManager.isRunning = false;
        DrawLinesGameManager.helpCount = 0;
        DrawLinesGameManager.movements = 0;
        SelectLevelManualy.partijaPoRedu = 0;
        SelectLevelManualy.kojaTabla = 0;
        SelectLevelManualy.brojOsvojenihPoena = 0;
        SelectLevelManualy.brojOsvojenihNovcica = 0;
        SelectLevelManualy.odgledaoVideoDrawLines = false;
        Mission.selectedMission = null;
        TableLevel.selectedLevel = null;
        LevelsTable.levels = new List<TableLevel>();
        Missions.lastSelectedGroup = 0;
        NoviTajmer.SetTimer(13f);
        NoviTajmer.korakLoadera = 0f;
        DataManager.instance = null;
        DataManager.saveAllPlayerPref = false;
        AudioSources.audioSourcesInstance = null;
        HudKontrola.hudKontrola = null;
        Zvuci.MusicVolume = Zvuci.EffectsVolume = 0.5f;
    }

    public void Dispose()
    {
        Ads.Dispose();
        ResetStatics();
    }
}

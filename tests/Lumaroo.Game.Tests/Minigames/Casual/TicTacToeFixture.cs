using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Casual;
using Lumaroo.Minigames.Hub;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Casual;

/// <summary>
/// The real tic-tac-toe scene in its frame, on the fake clock and the scripted advertising network,
/// with the computer's chance on a script (50 for every draw unless a test says otherwise: the
/// computer never opens a board by chance).
/// </summary>
public sealed class TicTacToeFixture : IDisposable
{
    public TicTacToeFixture(bool noAds = true, int percent = 50, Action<PlayerDataManager>? before = null)
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        Data.IsNoAds = noAds;
        before?.Invoke(Data);
        Definition = TicTacToeScene.Definition();
        Parts = TicTacToeScene.Build(Definition);
        Chance = new ScriptedChance(percent);
        Manager.random = Chance;
        Parts.twoPlayers.random = Chance;
        Input = ScriptedInput.Install(Host.Host);
        Host.Frame();
    }

    public AdsGame Ads { get; }
    public MiniGameSO Definition { get; }
    public TicTacToeScene.Parts Parts { get; }
    public ScriptedChance Chance { get; }
    public Manager Manager => Parts.manager;
    public Manager2P TwoPlayers => Parts.twoPlayers;
    public MinigameCanvasController Frame => Parts.frame.canvas;
    public PlayerDataManager Data => Ads.Manager;
    public HeadlessGame Host => Ads.Game;
    public ScriptedInput Input { get; }

    /// <summary>Past the frame's start and the second before the first tap.</summary>
    public TicTacToeFixture Started()
    {
        Host.Run(2.2f);
        Assert.True(Manager.canPlay);
        return this;
    }

    /// <summary>Taps a cell where the camera sees it, then lets the computer answer.</summary>
    public void TapCell(int cell, float wait = 0.7f)
    {
        var p = Parts.camera.WorldToScreenPoint(Parts.cells[cell].transform.position);
        Input.Tap(new Vector2(p.X, p.Y));
        Host.Frames(3);
        Host.Run(wait);
    }

    /// <summary>Taps an interface element in the middle of its rectangle.</summary>
    public void TapUi(Component element)
    {
        var rt = (RectTransform)element.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        Input.Tap(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
        Host.Frames(3);
    }

    /// <summary>Puts marks on the board as a string of nine: X, O or '.' for an empty cell.</summary>
    public static void SetBoard(int[] board, string cells)
    {
        for (int i = 0; i < 9; i++) board[i] = cells[i] switch { 'X' => TicTacToeLines.X, 'O' => TicTacToeLines.O, _ => TicTacToeLines.Empty };
    }

    public static string BoardText(int[] board) => new(board.Select(v => v switch { 0 => 'X', 1 => 'O', _ => '.' }).ToArray());

    public static bool On(GameObject? go) => go != null && go.activeInHierarchy;

    public void Dispose()
    {
        RoomSwitcher.cameFromMinigame = false;
        Ads.Dispose();
    }
}

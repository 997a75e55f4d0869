using System.Numerics;
using Lumaroo.Game.Tests.Ads;
using Lumaroo.Minigames.Match3;
using Lumaroo.Rooms;
using Lumaroo.Scenes;

namespace Lumaroo.Game.Tests.Minigames.Match3;

/// <summary>The real match-three scene on the fake clock, with the host's seeded chance and a fresh preference store.</summary>
public sealed class Match3Fixture : IDisposable
{
    public Match3Fixture(Func<int, string?>? levels = null, Action? before = null)
    {
        RoomSwitcher.cameFromMinigame = false;
        LevelManager.GlobalScore = 0;
        Ads = new AdsGame();
        Ads.Game.Host.RegisterScene(HomeScene.Name, _ => { });
        // Loaded by its name, as the list loads it, so a restart reloads the same scene.
        Ads.Game.Host.RegisterScene("Match3", _ =>
        {
            var parts = Match3Scene.Build();
            parts.manager.levelSource = levels;
            if (Parts == null) Parts = parts;
            else Rebuilt = parts;
        });
        before?.Invoke();
        SceneManager.LoadScene("Match3");
        Input = ScriptedInput.Install(Ads.Game.Host);
        Ads.Game.Frame();
        if (Parts == null) throw new InvalidOperationException("The match-three scene did not load.");
    }

    public AdsGame Ads { get; }
    public HeadlessGame Game => Ads.Game;
    public Match3Scene.Parts Parts { get; private set; } = null!;
    public Match3Scene.Parts? Rebuilt { get; private set; }
    public ScriptedInput Input { get; }
    public LevelManager Manager => Parts.manager;
    public Match3Board Board => Manager.board!;

    public bool PlayUntil(GameState state, float seconds = 10f) => Game.RunUntil(() => Manager.gameStatus == state, seconds);

    public Vector2 Screen(int row, int col) => Parts.view.ScreenOf(row, col);

    /// <summary>Drags the finger through the cells, a few frames on each.</summary>
    public void Drag(params (int row, int col)[] cells)
    {
        Input.Press(Screen(cells[0].row, cells[0].col)).Wait(2);
        foreach (var (r, c) in cells.Skip(1)) Input.MoveTo(Screen(r, c)).Wait(2);
        Input.Release();
        Game.Frames(cells.Length * 3 + 4);
    }

    /// <summary>Colours the board so only the given cells share colour 0 in reach of each other; bombs stay bombs.</summary>
    public void Lay(params (int row, int col)[] chain)
    {
        foreach (var sq in Board.squaresArray)
            if (sq.item is { IsIngredient: false, CurrentType: not ItemsTypes.BOMB }) { sq.item.COLOR = 1 + (sq.row % 2) * 2 + sq.col % 2; sq.item.CurrentType = ItemsTypes.NONE; }
        foreach (var (r, c) in chain) Board.GetSquare(c, r)!.item!.COLOR = 0;
    }

    public int Played(AudioClip? clip) => SoundBase.Instance!.clipsPlaying.Count(c => ReferenceEquals(c, clip));

    public void Dispose()
    {
        LevelManager.GlobalScore = 0;
        MusicBase.Leave();
        Ads.Dispose();
    }
}

/*
 * Drives the stack-jump scene's pause dialog, end dialog and first-game hint, mostly with scripted
 * taps and keys. The results are read from the dialogs' active state, the static pause flag,
 * Time.timeScale and the stored preferences. Each test builds its own StackFixture and disposes
 * it, because the time scale and the room switcher's flag are static and would otherwise leak into
 * the next test. Scripted input takes effect only in the frames run after it, so each tap or key
 * is followed by a few Host.Frames before the asserts.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.StackJump;

namespace Lumaroo.Game.Tests.Minigames.Stack;

public class StackDialogTests
{
    /// <summary>
    /// Looks for the name under the pause dialog, then in the whole scene, and projects the
    /// object's position through HudCamera to the point a tap must hit.
    /// </summary>
    static Vector2 OnScreen(StackFixture f, string name)
    {
        // The dialog's own button first: the frame's bar has an "ExitButton" too.
        var go = f.Control.pauseDialog!.transform.Find(name)?.gameObject ?? GameObject.Find(name)!;
        var p = f.Control.HudCamera!.WorldToScreenPoint(go.transform.position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_dialog_which_stops_time_and_resumes_on_its_button_or_the_back_key()
    {
        using var f = new StackFixture().Started();
        f.FirstBlock();
        f.Input.Tap(OnScreen(f, KontrolaBlokova.PauseButton));
        f.Host.Frames(3);
        var dialog = f.Control.pauseDialog!;
        Assert.True(dialog.activeSelf);
        Assert.True(KontrolaBlokova.pauseGameStackJump);
        Assert.Equal(0f, Time.timeScale);
        // The tap on the button was no jump.
        Assert.Equal(0, f.Manager.currentScore);

        // Scaled time stands still here, so the resume has to come from the three frames
        // themselves and not from a scaled wait.
        f.Input.Tap(OnScreen(f, "ResumeButton"));
        f.Host.Frames(3);
        Assert.False(dialog.activeSelf);
        Assert.False(KontrolaBlokova.pauseGameStackJump);
        Assert.Equal(1f, Time.timeScale);

        f.Input.Tap(OnScreen(f, KontrolaBlokova.PauseButton));
        f.Host.Frames(3);
        Assert.True(dialog.activeSelf);
        // Escape closes an open dialog, while the same key in running play pauses the game.
        f.Input.PressKey(KeyCode.Escape);
        f.Host.Frames(3);
        Assert.False(dialog.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_press_on_one_button_and_a_release_on_another_does_nothing()
    {
        using var f = new StackFixture().Started();
        f.Input.Tap(OnScreen(f, KontrolaBlokova.PauseButton));
        f.Host.Frames(3);
        var dialog = f.Control.pauseDialog!;
        f.Input.Press(OnScreen(f, "ExitButton")).Wait(2).MoveTo(OnScreen(f, "ResumeButton")).Wait(2).Release();
        // Eight frames let the whole script play out: the press, two waits, the move and the
        // release.
        f.Host.Frames(8);
        Assert.True(dialog.activeSelf);
        // Neither left (the exit goes home through the frame) nor resumed.
        Assert.False(Lumaroo.Rooms.RoomSwitcher.cameFromMinigame);
        Assert.True(KontrolaBlokova.pauseGameStackJump);
    }

    [Fact]
    public void The_pause_dialogs_exit_leaves_through_the_frame()
    {
        using var f = new StackFixture().Started();
        f.Input.Tap(OnScreen(f, KontrolaBlokova.PauseButton));
        f.Host.Frames(3);
        f.Input.Tap(OnScreen(f, "ExitButton"));
        f.Host.Frames(3);
        Assert.True(Lumaroo.Rooms.RoomSwitcher.cameFromMinigame);
        // The time scale is global, so leaving from a paused game must also lift the freeze, or
        // the next scene would start with time stopped.
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_back_key_in_play_holds_the_game()
    {
        using var f = new StackFixture().Started();
        f.Input.PressKey(KeyCode.Escape);
        f.Host.Frames(2);
        Assert.True(KontrolaBlokova.pauseGameStackJump);
    }

    [Fact]
    public void The_end_dialog_shows_the_kept_score_and_raises_the_best_to_it()
    {
        // The dialog is opened directly, without playing: a kept score of 7 beats the stored best
        // of 5, so both texts and the stored best become 7.
        using var f = new StackFixture();
        Preferences.SetInt(KrajIgriceStackJump.CurrentScoreKey, 7);
        Preferences.SetInt(KrajIgriceStackJump.HighScoreKey, 5);
        f.Control.coinsScore = 4;
        f.Control.UpaliEkranuZaGameOver();
        f.Host.Frame();
        var end = f.Control.krajIgreObjekat!.GetComponent<KrajIgriceStackJump>()!;
        Assert.Equal("7", end.score!.text);
        Assert.Equal("7", end.highScore!.text);
        Assert.Equal("+ 4", end.brojKoina!.text);
        Assert.Equal(7, Preferences.GetInt(KrajIgriceStackJump.HighScoreKey, 0));
        f.Control.krajIgreObjekat.SetActive(false);
        Assert.Equal(0, f.Control.coinsScore);
        // A kept score of 3 is below the best, which has to stay 7.
        Preferences.SetInt(KrajIgriceStackJump.CurrentScoreKey, 3);
        f.Control.OdgledaoVideoStackJump();
        Assert.Equal("7", end.highScore!.text);
    }

    [Fact]
    public void The_hint_shows_over_the_first_game_until_a_tap_and_only_then_do_blocks_come()
    {
        using var f = new StackFixture(hint: true).Started();
        Assert.True(f.Control.TutorijalObjekat!.activeSelf);
        // Three further seconds without a block show that the hint, and not a slow start, holds
        // them back.
        f.Host.Run(3f);
        Assert.Null(f.Control.instanciranObjekat);
        f.Tap();
        Assert.False(f.Control.TutorijalObjekat.activeSelf);
        // The tap that closes the hint is used up by it and does not count as a jump.
        Assert.Equal(0, f.Manager.currentScore);
        f.Host.Run(2.1f);
        Assert.NotNull(f.Control.instanciranObjekat);
    }
}

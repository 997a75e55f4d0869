/*
 * Checks the rules that the game manager applies after a move. Many tests set the manager's score,
 * move counter or lists directly to bring a rule within one move, then play it with the fixture's
 * Move, which bursts balls and reports them through BubblesPup. The total of 40 objects, counted
 * over plain balls, timer balls and bonuses, is restored after a move unless that move lost the
 * game. Where an ending is involved, the clock must also run on before the frame shows it.
 */
using System.Numerics;
using Lumaroo.Minigames.Ballpop;

namespace Lumaroo.Game.Tests.Minigames.Ballpop;

/// <summary>The driver's rules on the real scene: score, bonuses, timer balls, levels, the end and the continue.</summary>
public sealed class BallpopGameTests
{
    static readonly BallType[] SixBonuses = { BallType.BonusLightning, BallType.BonusBomb };
    /// <summary>
    /// An eight may also leave a colour bonus. The chain test accepts those by enum order, from
    /// BonusPointRed up, so the order of BallType matters to it.
    /// </summary>
    static readonly BallType[] EightBonuses = { BallType.BonusCross, BallType.BonusVortex };

    /// <summary>
    /// The scores fit n x n + 5 x n: 3 gives 9 + 15 = 24, and 8 gives 64 + 40 = 104. A bonus takes
    /// one of the refill's places: after a six, the 34 left, the bonus and five more make 40.
    /// </summary>
    [Theory]
    [InlineData(3, 24, false)]
    [InlineData(5, 50, false)]
    [InlineData(6, 66, true)]
    [InlineData(8, 104, true)]
    public void A_chain_scores_by_its_square_leaves_its_bonus_and_keeps_the_heap_at_forty(int chain, int score, bool bonus)
    {
        using var f = new BallpopFixture().Started();
        Assert.Equal(40, f.Objects);
        f.Move(chain);
        Assert.Equal(score, f.Manager.currentScore);
        Assert.Equal(bonus ? 1 : 0, f.Manager.bonusesOnScreenList.Count);
        Assert.Equal(40, f.Objects);
        Assert.Equal(40, f.ActiveCopies);
        if (!bonus) return;
        var kind = KindOf(f.Manager.bonusesOnScreenList[0]);
        if (chain == 6) Assert.Contains(kind, SixBonuses);
        else Assert.True(EightBonuses.Contains(kind) || kind >= BallType.BonusPointRed, kind.ToString());
    }

    [Theory]
    [InlineData(false, 0, BallType.BonusBomb)]
    [InlineData(true, 0, BallType.BonusLightning)]
    public void Six_leaves_a_bomb_without_timer_balls_and_the_first_lightning_with_one(bool timerOnScreen, int lightningSeen, BallType expected)
    {
        using var f = new BallpopFixture(lessonsDone: false).Started();
        Preferences.SetInt("BonusLightning", lightningSeen);
        if (timerOnScreen) f.Manager.ballTimersList.Add(f.Spawn.SpawnRandomTimerBall(15)!);
        // The bomb case repeats five times, since a single draw could match by luck; the lightning
        // case stops after the first, the one the rule promises.
        for (int i = 0; i < 5; i++)
        {
            foreach (var b in f.Manager.bonusesOnScreenList.ToList()) b.Disable();
            f.Manager.bonusesOnScreenList.Clear();
            CloseLesson(f);
            // Kept at 0 so that the third move does not bring a timer ball, which would change the
            // case under test.
            f.Manager.currentMoveCountForTimers = 0;
            f.Move(6, BallType.Red);
            Assert.Equal(expected, KindOf(f.Manager.bonusesOnScreenList.Single()));
            if (expected == BallType.BonusLightning) break;
        }
    }

    [Fact]
    public void A_timer_ball_comes_every_three_moves_one_fewer_plain_ball_and_never_a_third()
    {
        using var f = new BallpopFixture().Started();
        f.Manager.currentMoveCountForTimers = 0;
        f.Move(3);
        f.Move(3);
        Assert.Empty(f.Manager.ballTimersList);
        f.Move(3);
        Assert.Single(f.Manager.ballTimersList);
        Assert.Equal(15, f.Manager.ballTimersList[0].GetTimeLeft());
        Assert.Equal(39, f.Manager.ballsOnScreenList.Count);
        Assert.Equal(40, f.Objects);
        // The second timer ball comes on the third of these moves. The counter then runs on to 3
        // or more with no third ball, so a replacement is due as soon as one of the two goes.
        for (int i = 0; i < 8; i++) f.Move(3);
        Assert.Equal(2, f.Manager.ballTimersList.Count);
        Assert.True(f.Manager.currentMoveCountForTimers >= 3);
        Assert.Equal(40, f.Objects);
        // A burst timer ball leaves its list before the check: its replacement comes in that move.
        var timer = f.Manager.ballTimersList[0];
        // Move bursts plain balls, so a chain with a timer ball in it is played by hand: two plain
        // balls and the timer, reported as three.
        var chain = f.Manager.ballsOnScreenList.Take(2).ToList();
        foreach (var b in chain) b.PopBall();
        timer.PopBall();
        f.Manager.BubblesPup(3, BallType.Red, Vector2.Zero);
        Assert.Equal(2, f.Manager.ballTimersList.Count);
        Assert.Equal(40, f.Objects);
    }

    [Theory]
    [InlineData(0, 15)]
    [InlineData(4, 11)]
    [InlineData(10, 5)]
    [InlineData(30, 5)]
    public void A_new_timer_counts_fifteen_moves_less_the_level_never_below_five(int level, int moves)
    {
        using var f = new BallpopFixture().Started();
        // A level is 1500 points. Level 4 gives 15 - 4 = 11 moves; level 30 would give -15 and is
        // held at 5. The counter at 2 makes the next move the third.
        f.Manager.currentScore = level * 1500;
        f.Manager.currentMoveCountForTimers = 2;
        f.Move(3);
        Assert.Equal(moves, f.Manager.ballTimersList.Single().GetTimeLeft());
    }

    [Fact]
    public void The_losing_move_scores_but_is_not_refilled_and_the_continue_refills_it_and_the_timers()
    {
        using var f = new BallpopFixture().Started();
        var timer = f.Spawn.SpawnRandomTimerBall(1)!;
        f.Manager.ballTimersList.Add(timer);
        f.Manager.ballsOnScreenList[0].PopBall();
        Assert.Equal(40, f.Objects);
        f.Move(4);
        Assert.True(f.Manager.isGameOver);
        // Two different 36s: the score of a chain of four (16 + 20), and the objects left, 40 - 4.
        // The continue drops the timer ball too, so it has five places to fill.
        Assert.Equal(36, f.Manager.currentScore);
        Assert.Equal(36, f.Objects);
        Assert.Empty(f.Manager.bonusesOnScreenList);
        f.Manager.ContinueGame();
        Assert.False(f.Manager.isGameOver);
        Assert.Empty(f.Manager.ballTimersList);
        Assert.False(timer.gameObject.activeSelf);
        Assert.Equal(40, f.Objects);
        Assert.Equal(0, f.Manager.continueBallsPopCount);
    }

    [Theory]
    [InlineData(1499, 0, 0.9993333f)]
    [InlineData(1500, 1, 0f)]
    public void Level_and_bar_follow_the_score(int before, int level, float bar)
    {
        using var f = new BallpopFixture().Started();
        // The move of three adds 24 and so lands exactly on the score under test: 1499 / 1500
        // fills the bar to 0.9993, and 1500 starts level 1 with an empty bar.
        f.Manager.currentScore = before - 24;
        f.Move(3);
        Assert.Equal(level, f.Manager.currentLevel);
        Assert.Equal(level.ToString(), f.Manager.levelTxt!.text);
        Assert.Equal(bar, f.Manager.levelProgress!.fillAmount, 4);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(3000, 30f)]
    public void The_end_pays_experience_by_level_stores_the_best_and_hands_the_frame_the_game(int scoreBefore, float experience)
    {
        using var f = new BallpopFixture().Started();
        f.Data.BoostXP = 1f;
        float before = f.Data.PetExperienceCurrent;
        f.Manager.currentScore = scoreBefore;
        f.Manager.ballTimersList.Add(f.Spawn.SpawnRandomTimerBall(1)!);
        f.Move(3);
        // The end reaches the frame between 1.9 and 2.2 s after the losing move. A score of 3024
        // is level 2, which pays 30; 24 is level 0 and pays nothing.
        f.Host.Run(1.9f);
        Assert.False(f.Canvas.IsGameOver);
        f.Host.Run(0.3f);
        Assert.True(f.Canvas.IsGameOver);
        Assert.Equal(experience, f.Data.PetExperienceCurrent - before, 3);
        Assert.Equal(scoreBefore + 24, f.Data.GetMinigameHightScore(1));
    }

    [Fact]
    public void The_days_key_is_shown_once_and_only_for_this_games_quest()
    {
        using var f = new BallpopFixture(before: d => d.SetNewQuest(1)).Started();
        int keys = f.Data.currentQuestData.currentKeysCount;
        // The fixture's game asks 2000 points for the key: 1960 + 24 = 1984 is short, 2008 reaches
        // it, and the third move must add nothing.
        f.Manager.currentScore = 1960;
        f.Move(3);
        Assert.Equal(keys, f.Data.currentQuestData.currentKeysCount);
        f.Move(3);
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
        Assert.False(f.Data.currentQuestData.IsMinigameHasQuest(1));
        f.Move(3);
        Assert.Equal(keys + 1, f.Data.currentQuestData.currentKeysCount);
    }

    [Fact]
    public void A_heap_without_a_move_is_shuffled_once_it_has_settled_and_the_wait_has_passed()
    {
        using var f = new BallpopFixture().Started();
        foreach (var b in f.Manager.ballsOnScreenList.ToList()) b.PopBall();
        // Five balls of five colours far apart: no chain of three anywhere.
        for (int i = 0; i < 5; i++) f.Manager.ballsOnScreenList.Add(f.Place((BallType)i, -4f + 2f * i, -4.2f));
        f.Manager.waitNewBubbles = true;
        f.Host.Run(0.5f);
        Assert.False(f.Ads.Log.Contains("ResetBalls"));
        f.Manager.WaitNewBubbleDisable();
        f.Host.Run(0.1f);
        Assert.True(f.Ads.Log.Contains("ResetBalls"));
        // Sorted, because the balls may have changed places with one another, while the five
        // places themselves must be the same.
        var xs = f.Manager.ballsOnScreenList.Select(b => b.transform.position.X).OrderBy(x => x).ToArray();
        Assert.Equal(new[] { -4f, -2f, 0f, 2f, 4f }, xs);
    }

    [Fact]
    public void Quitting_after_a_continue_pays_only_the_coins_the_frame_has_not_paid()
    {
        using var f = new BallpopFixture().Started();
        f.Manager.BubblesPupByBonus(0);
        f.Manager.ballTimersList.Add(f.Spawn.SpawnRandomTimerBall(1)!);
        f.Move(3);
        f.Host.Run(2.5f);
        Assert.True(f.Canvas.IsGameOver);
        int paid = f.Canvas.CoinsPaid;
        Assert.Equal(5, paid);
        f.Canvas.ContinueFree();
        f.Host.Frames(2);
        // Another 5 coins are earned after the frame has paid the first 5, so quitting must add 5
        // and not 10.
        f.Manager.BubblesPupByBonus(0);
        int gold = f.Data.PlayerGold;
        f.Manager.SendMessage("OnApplicationQuit");
        Assert.Equal(gold + 5, f.Data.PlayerGold);
    }

    [Fact]
    public void Start_and_end_report_this_games_events_and_the_game_is_recorded_as_played()
    {
        using var f = new BallpopFixture().Started();
        Assert.Contains(f.Ads.Analytics.Events, e => e.Name == "minigame_match3_startgame");
        f.Manager.EndGame();
        Assert.Contains(f.Ads.Analytics.Events, e => e.Name == "minigame_match3_endgame");
    }

    static BallType KindOf(IBoost bonus)
    {
        // The kind is found through the pool that holds the bonus's object; First throws if no
        // pool does.
        var go = ((Component)bonus).gameObject;
        return BallPools.Instance!.poolsList.First(p => p.pooledObjects.Contains(go)).GetPooledObjectType();
    }

    static void CloseLesson(BallpopFixture f)
    {
        PlayerInputController.isTutorialBonus = false;
        if (f.Tutorial.tutOpen != 0) f.Tutorial.CompleteBonusActivationTut();
    }
}

/*
 * Checks the chunks, platforms, patrol, lesson and enemy signs of the jumper in the real scene
 * that JumperFixture builds. Each test makes its own fixture, which its using disposes, and calls
 * Started to get past the opening wait. Tests about chunks or the first play keep the level's
 * chunks; the others empty the world and put in the one thing they need. A test sets state,
 * advances the game with the Host's Frame, Run or RunUntil, or with PlaceAt, and then reads the
 * result, so a value set after PlaceAt is first met by the next frame.
 */
using System.Numerics;
using Lumaroo.Minigames.Jumpers.EndlessJumper;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Minigames.Jumper;

/// <summary>The chunks the unicorn climbs through, and the platforms, the patrol and the lesson in them.</summary>
public sealed class JumperLevelTests
{
    /// <summary>
    /// Takes a snapshot in spawning order, so it must be called again after each frame that may add
    /// or remove chunks.
    /// </summary>
    static Level[] Chunks(JumperFixture f) => f.Generator.spawnedChunks.Select(c => c.GetComponent<Level>()!).ToArray();

    [Fact]
    public void At_most_four_chunks_stand_each_starting_where_the_last_ended_always_twenty_ahead()
    {
        using var f = new JumperFixture().Started();
        // Climbs in steps of 3 from 1 to 139, so the generator gets a frame at each height to add
        // chunks ahead and drop old ones.
        for (float y = 1f; y < 140f; y += 3f)
        {
            f.PlaceAt(0f, y);
            var chunks = Chunks(f);
            Assert.InRange(chunks.Length, 1, 4);
            // Starts at 1 because each chunk is compared with the one before it; a lone chunk has
            // no seam to check.
            for (int i = 1; i < chunks.Length; i++)
                Assert.Equal(chunks[i - 1].endLevel!.position.Y, chunks[i].startLevel!.position.Y, 3);
            Assert.True(f.Generator.lastChunkYPosition - y >= LevelGenerator.DISTANCE_TO_LAST_CHUNK, $"at {y} the next chunk starts at {f.Generator.lastChunkYPosition}");
        }
    }

    [Fact]
    public void A_restart_removes_every_chunk_of_the_run_before()
    {
        using var f = new JumperFixture().Started();
        for (float y = 1f; y < 60f; y += 3f) f.PlaceAt(0f, y);
        // The copy keeps hold of the old chunks while the restart changes the generator's own
        // list.
        var old = f.Generator.spawnedChunks.ToArray();
        f.Player.Die(null, null, 1f);
        f.Manager.StartGame();
        f.Host.Frame();
        // The references are still held, so this relies on the engine's equality, by which a
        // destroyed object equals null; Assert.Null would look at the bare reference and fail.
        Assert.All(old, c => Assert.True(c == null));
        Assert.Equal(0f, Chunks(f)[0].startLevel!.position.Y, 3);
    }

    [Fact]
    public void The_first_play_stands_the_tutorial_chunks_in_order_then_random_ones_from_then_on()
    {
        using var f = new JumperFixture(tutorialDone: false).Started();
        var tutorial = f.Generator.chunkTutorialLevels;
        Assert.InRange(tutorial.Length, 1, 4);
        // Only the first entries are compared, since random chunks may already stand above the
        // lesson. Instantiate adds "(Clone)" to a template's name.
        Assert.Equal(tutorial.Select(t => t.name + "(Clone)"), f.Generator.spawnedChunks.Take(tutorial.Length).Select(c => c.name));
        float top = f.Generator.lastChunkYPosition;
        // The flag can be checked as unset only while no random chunk has followed the tutorial
        // ones.
        if (f.Generator.spawnedChunks.Count == tutorial.Length)
            Assert.Equal(0, Preferences.GetInt(LevelGenerator.TutorialCompleteKey));
        // Leaves 19 units to the top of the last chunk, less than the twenty kept ahead, so this
        // frame has to spawn one more.
        f.PlaceAt(0f, top - 19f);
        Assert.Equal(1, Preferences.GetInt(LevelGenerator.TutorialCompleteKey));
        var normalNames = f.Generator.chunkLevels.Select(c => c.name + "(Clone)").ToHashSet();
        Assert.Contains(f.Generator.spawnedChunks.Last().name, normalNames);

        f.Player.Die(null, null, 1f);
        f.Manager.StartGame();
        f.Host.Frame();
        Assert.All(f.Generator.spawnedChunks, c => Assert.Contains(c.name, normalNames));
    }

    [Fact]
    public void A_platform_bounces_the_unicorn_coming_down_and_lets_it_through_going_up()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var platform = EngineObject.Instantiate(f.Manager.standartPlatform!, new Vector3(0f, 6f, 0f), Quaternion.Identity);
        platform.SetActive(true);
        // From below, rising fast: it passes.
        f.PlaceAt(0f, 4.8f);
        // Set after PlaceAt, which zeroes the velocity and runs a frame.
        f.Player.rb!.velocity = new Vector2(0f, 9f);
        int landings = 0;
        Assert.True(f.Host.RunUntil(() =>
        {
            // canMove is false between a landing and the throw that follows it, so polling it each
            // frame counts the frames spent in a bounce.
            if (!f.Player.canMove) landings++;
            return f.Player.transform.position.Y > 6.8f;
        }, 1f));
        Assert.Equal(0, landings);
        // Falling back onto it: the bounce.
        Assert.True(f.Host.RunUntil(() => !f.Player.canMove, 2f));
        Assert.InRange(f.Player.transform.position.Y, 6f, 6.8f);
        // The fall is downward, so a speed above 9 can only come from the platform's throw.
        Assert.True(f.Host.RunUntil(() => f.Player.rb.velocity.Y > 9f, 1f));
    }

    [Fact]
    public void A_breakable_platform_goes_at_the_second_bounce_and_comes_back_on_a_continue()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var breakable = f.Copy<PlatformDestroyable>(0f, 6f);
        // Health is set before the copy's first frame, and the check after that frame shows
        // currentHealth has taken it over.
        breakable.health = 2;
        f.Host.Frame();
        Assert.Equal(2, breakable.currentHealth);
        f.PlaceAt(0f, 7f);
        Assert.True(f.Host.RunUntil(() => breakable.currentHealth == 1, 2f));
        Assert.True(breakable.gameObject.activeSelf);
        Assert.True(f.Host.RunUntil(() => breakable.currentHealth == 0, 4f));
        // The platform is not gone at zero health: it stays for deathDelay, and half a second is
        // allowed on top.
        Assert.True(f.Host.RunUntil(() => !breakable.gameObject.activeSelf, breakable.deathDelay + 0.5f));
        Assert.Contains(breakable, f.Manager.platformsToReset.OfType<PlatformDestroyable>());

        f.Player.Die(null, null, 1f);
        f.Host.Run(0.5f);
        f.Canvas.ContinueFree();
        // No frame runs after ContinueFree, so the platform must be active, at full health and in
        // place by the time the call returns.
        Assert.True(breakable.gameObject.activeSelf);
        Assert.Equal(2, breakable.currentHealth);
        Assert.Equal(new Vector3(0f, 6f, 0f), breakable.transform.position);
    }

    /// <summary>
    /// The last two numbers are the shift after half a second. In the third row the way across is
    /// 0.5 * 0.5 = 0.25 and the way up 1.6 * 0.5 = 0.8, so verticalSpeed drives x and
    /// horizontalSpeed drives y.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f, 2f, 0.5f, 1f, 0f)]
    [InlineData(0f, 2f, 2f, 0.5f, 0f, 0.25f)]
    [InlineData(4f, 2f, 0.5f, 1.6f, 0.25f, 0.8f)]
    public void The_patrol_runs_across_at_the_vertical_speed_and_up_at_the_horizontal(float across, float up, float verticalSpeed, float horizontalSpeed, float dx, float dy)
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var enemy = f.Copy<Enemy>(0f, 40f);
        var patrol = enemy.GetComponent<Patrol>() ?? enemy.gameObject.AddComponent<Patrol>();
        // The route is centred here and reaches half its length to each side: 4 across means x
        // from -2 to 2. None of the rows gets to an end in the first half second, so the shift is
        // still speed times time.
        patrol.startPosition = new Vector2(0f, 40f);
        patrol.horizontalRouteLength = across;
        patrol.verticalRouteLength = up;
        patrol.verticalSpeed = verticalSpeed;
        patrol.horizontalSpeed = horizontalSpeed;
        patrol.verticalDirection = patrol.horizontalDirection = 1f;
        enemy.transform.position = new Vector3(0f, 40f, 0f);
        f.Host.Run(0.5f);
        var p = enemy.transform.position;
        Assert.Equal(dx, p.X, 0.02);
        Assert.Equal(40f + dy, p.Y, 0.02);
        // At the route's end it turns, and never leaves the route.
        f.Host.Run(6f);
        // By now 6.5 s have passed. At speed 2 that is 13 units on a route 4 long, so several
        // turns are covered; a route of length 0 must hold its axis still.
        Assert.InRange(enemy.transform.position.X, -across / 2f - 1e-3f, across / 2f + 1e-3f);
        Assert.InRange(enemy.transform.position.Y, 40f - up / 2f - 1e-3f, 40f + up / 2f + 1e-3f);
    }

    [Fact]
    public void A_paused_patrol_stands_still()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var enemy = f.Copy<Enemy>(0f, 40f);
        var patrol = enemy.GetComponent<Patrol>() ?? enemy.gameObject.AddComponent<Patrol>();
        patrol.horizontalRouteLength = 4f;
        // Paused before the patrol has had a frame, so the position must match exactly, with no
        // tolerance.
        f.Manager.PauseGame(true);
        var before = enemy.transform.position;
        f.Host.Run(0.5f);
        Assert.Equal(before, enemy.transform.position);
    }

    /// <summary>
    /// Whole-number division plus one: 39 / 40 + 1 = 1, 40 / 40 + 1 = 2 and 85 / 40 + 1 = 3, so a
    /// full forty already takes the next height.
    /// </summary>
    [Theory]
    [InlineData(39, 1)]
    [InlineData(40, 2)]
    [InlineData(85, 3)]
    public void The_lesson_box_grows_by_one_height_for_every_forty_characters(int characters, int heights)
    {
        Assert.Equal(100f * heights, JumpTutorialManager.BackgroundHeight(100f, characters));
    }

    [Fact]
    public void A_lesson_step_holds_the_game_shows_once_and_is_remembered()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var tutorial = JumpTutorialManager.instace!;
        tutorial.ShowTutorialById(2, null, animateHand: false);
        Assert.True(tutorial.tutorialPanel!.activeSelf);
        Assert.True(f.Player.pause);
        Assert.Equal(Localisation.GetString("EndlessJumperTutorial2"), tutorial.tutorialText!.text);
        Assert.Equal(tutorial.tutorialTextBackgroundHeight * (tutorial.tutorialText.text.Length / 40 + 1), tutorial.tutorialTextBackground!.sizeDelta.Y);
        tutorial.CompleteTutorialStep();
        Assert.False(tutorial.tutorialPanel.activeSelf);
        Assert.False(f.Player.pause);
        // Completing the step, not showing it, is followed by the saved mark. Its key begins
        // EndlessJump, while the text's key begins EndlessJumper.
        Assert.Equal(1, Preferences.GetInt("EndlessJumpTutorial2"));
        tutorial.ShowTutorialById(2, null, animateHand: false);
        Assert.False(tutorial.tutorialPanel.activeSelf);
    }

    [Theory]
    [InlineData(true, "EndlessJumperTutorialGyro1")]
    [InlineData(false, "EndlessJumperTutorial1")]
    public void The_first_step_speaks_of_the_control_chosen(bool tilt, string key)
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        // Control type 0 is tilt and 1 is touch. It must be set before the step is shown, as the
        // text is picked for the control in force.
        f.Manager.SetControlType(tilt ? 0 : 1);
        JumpTutorialManager.instace!.ShowTutorialById(1, null, animateHand: true);
        Assert.Equal(Localisation.GetString(key), JumpTutorialManager.instace.tutorialText!.text);
    }

    [Fact]
    public void The_first_play_meets_the_first_step_on_its_way_up()
    {
        using var f = new JumperFixture(tutorialDone: false).Started();
        // Nothing places the unicorn: the run itself has to reach the first step within five
        // seconds.
        Assert.True(f.Host.RunUntil(() => JumpTutorialManager.instace!.tutorialPanel!.activeSelf, 5f));
        Assert.Equal(1, JumpTutorialManager.instace!.openedTutorialId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enemy_hums_while_it_is_on_screen_when_sound_is_on(bool sound)
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        f.Data.Sound = sound;
        var camera = f.Camera.transform.position;
        // The view reaches 5 units above and below the camera, so 12 is out of sight on either
        // side and 2 is within it.
        var enemy = f.Copy<Enemy>(1.5f, camera.Y + 12f);
        f.Host.Frames(2);
        Assert.False(enemy.soundWhileVisible!.isPlaying);
        enemy.transform.position = new Vector3(1.5f, camera.Y + 2f, 0f);
        f.Host.Frames(2);
        Assert.Equal(sound, enemy.soundWhileVisible.isPlaying);
        // isVisble follows the sound setting too: with sound off it stays false even for an enemy
        // on screen.
        Assert.Equal(sound, enemy.isVisble);
        enemy.transform.position = new Vector3(1.5f, camera.Y - 12f, 0f);
        f.Host.Frames(2);
        Assert.False(enemy.soundWhileVisible.isPlaying);
    }

    [Fact]
    public void An_enemy_less_than_a_screen_above_shows_its_warning_at_its_x()
    {
        using var f = new JumperFixture(emptyWorld: true).Started();
        var camera = f.Camera.transform.position;
        // 7 above the camera is 2 beyond the top edge, near enough for a warning; at 3 the enemy
        // itself is in view and the icon goes off.
        var enemy = f.Copy<Enemy>(2f, camera.Y + 7f);
        f.Host.Frame();
        var icon = enemy.dangerObject!.GetComponent<EnemyDanger>()!;
        Assert.True(icon.image!.enabled);
        Assert.True(icon.rectTransform!.anchoredPosition.X > 300f);
        enemy.transform.position = new Vector3(2f, camera.Y + 3f, 0f);
        f.Host.Frame();
        Assert.False(icon.image.enabled);
        EngineObject.Destroy(enemy.gameObject);
        f.Host.Frame();
        // The icon is an object apart from the enemy, so this shows it is destroyed along with its
        // enemy.
        Assert.True(icon == null);
    }
}

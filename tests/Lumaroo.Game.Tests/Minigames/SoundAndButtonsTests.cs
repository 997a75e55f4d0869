/*
 * Covers two shared minigame controls in a headless game: the sound switch, and buttons recognised
 * by the name of their object. The sound test follows the stored value through start, tap and
 * removal, comparing labels, preference and volume at each stage. The button tests call the
 * picker's Press and Release directly, then go through the pointer and the camera to prove that
 * the same result is reached by a real tap.
 */
using Lumaroo.Minigames.Hub;

namespace Lumaroo.Game.Tests.Minigames;

public class SoundAndButtonsTests
{
    [Theory]
    // stored "MusicOn" (null: none) -> on at start, stored after a tap, volume after a tap
    [InlineData(null, true, 2, 0f)]
    [InlineData(1, true, 2, 0f)]
    [InlineData(2, false, 1, 1f)]
    [InlineData(5, false, 1, 1f)]
    public void TheSoundButtonShowsTheStoredSwitchAppliesItAndFlipsIt(int? stored, bool on, int afterTap, float volumeAfterTap)
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        if (stored is int value) Preferences.SetInt(MiniGamesSoundButton.MusicOnKey, value);
        var root = new GameObject("SoundButton");
        // The object stays inactive until both labels are assigned, because an active one would
        // start the component before it had them.
        root.SetActive(false);
        var onLook = new GameObject("On");
        onLook.transform.SetParent(root.transform, false);
        var offLook = new GameObject("Off");
        offLook.transform.SetParent(root.transform, false);
        var button = root.AddComponent<MiniGamesSoundButton>();
        button.SoundONLabel = onLook;
        button.SoundOFFLabel = offLook;
        root.SetActive(true);
        game.Frame();

        Assert.Equal(on, onLook.activeSelf);
        Assert.Equal(!on, offLook.activeSelf);
        // The scene starts with the volume the stored switch says.
        Assert.Equal(on ? 1f : 0f, AudioListener.volume);
        Assert.Same(root, MiniGamesSoundButton.soundButtonInstance);

        button.SoundButtonClicked();
        Assert.Equal(afterTap, Preferences.GetInt(MiniGamesSoundButton.MusicOnKey, 0));
        Assert.Equal(volumeAfterTap, AudioListener.volume);
        Assert.Equal(!on, onLook.activeSelf);
        Assert.Equal(on, offLook.activeSelf);

        // Leaving the game gives the house its whole volume back.
        GameObject.Destroy(root);
        game.Frame();
        Assert.Equal(1f, AudioListener.volume);
        Assert.Null(MiniGamesSoundButton.soundButtonInstance);
    }

    /// <summary>
    /// A minimal controller: one state, no transitions, and the single Bool that
    /// NamedButtonPicker.PressedBool must match. The tests read that Bool and need no animation.
    /// </summary>
    const string PressableJson = """
        {
          "name": "Pressable",
          "parameters": [ { "name": "dugmePritisnuto", "type": "Bool" } ],
          "layers": [ { "name": "Base Layer", "defaultState": "Idle", "states": [ { "name": "Idle" } ], "transitions": [] } ]
        }
        """;

    static GameObject Pressable(string name)
    {
        var go = new GameObject(name);
        go.AddComponent<Animator>().runtimeAnimatorController = AnimatorController.FromJson(PressableJson);
        return go;
    }

    [Fact]
    public void ANamePickedButtonActsOnlyWhenReleasedOnTheSameName()
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        var picker = new GameObject("Picker").AddComponent<NamedButtonPicker>();
        var acted = new List<string>();
        picker.onButtonReleased += acted.Add;
        var play = Pressable("PlayDugme");
        var other = Pressable("ExitDugme");
        // A second object with the same name, to show that names are compared and not objects.
        var twin = Pressable("PlayDugme");

        picker.Press(play);
        Assert.True(play.GetComponent<Animator>()!.GetBool(NamedButtonPicker.PressedBool));
        // Releasing elsewhere must still clear the pressed look of the first button, although
        // nothing is acted on.
        picker.Release(other);
        Assert.False(play.GetComponent<Animator>()!.GetBool(NamedButtonPicker.PressedBool));
        Assert.Empty(acted);

        picker.Press(play);
        picker.Release(null);
        Assert.Empty(acted);

        picker.Press(play);
        // The twin counts as the same button: the event fires once with the shared name, and the
        // picker forgets the press.
        picker.Release(twin);
        Assert.Equal(new[] { "PlayDugme" }, acted);
        Assert.Null(picker.Pressed);
    }

    [Fact]
    public void ANamePickedButtonIsFoundUnderThePointerByItsName()
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        var input = ScriptedInput.Install(game.Host);
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        camera.transform.position = new System.Numerics.Vector3(0f, 0f, -10f);
        // The button covers -1 to 1 around the origin and the wall 2 to 4 on the x axis, so a tap
        // at either centre meets only one collider.
        var button = Pressable("StartDugme");
        button.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(2f, 2f);
        var plain = new GameObject("Wall");
        plain.transform.position = new System.Numerics.Vector3(3f, 0f, 0f);
        plain.AddComponent<BoxCollider2D>().size = new System.Numerics.Vector2(2f, 2f);
        var picker = new GameObject("Picker").AddComponent<NamedButtonPicker>();
        var acted = new List<string>();
        picker.onButtonReleased += acted.Add;
        game.Frame();

        // Taps are given in screen points, so the camera converts the world positions and the test
        // does not depend on the screen size.
        var centre = camera.WorldToScreenPoint(System.Numerics.Vector3.Zero);
        var wall = camera.WorldToScreenPoint(new System.Numerics.Vector3(3f, 0f, 0f));
        input.Tap(new System.Numerics.Vector2(wall.X, wall.Y));
        game.Frames(3);
        Assert.Empty(acted);
        input.Tap(new System.Numerics.Vector2(centre.X, centre.Y));
        // A few frames let both the press and the release of the tap be seen; the button acts only
        // on the release.
        game.Frames(3);
        Assert.Equal(new[] { "StartDugme" }, acted);
    }
}

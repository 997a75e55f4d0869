/*
 * Plays the shell scene headless and checks it from two sides: the state of its live objects and
 * the text and shapes that the recording graphics caught. The constructor builds the game, puts in
 * the recorder and the scripted input, starts the scene and lets it settle for five frames. Tests
 * then act through Tap and Back, which run a few frames so that the effect is in place before the
 * next assertion. BackButtonManager's stateSavers list is checked throughout, because it holds the
 * button that the back key will act on.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Scenes;
using Lumaroo.Scenes.Looks;
using Lumaroo.Shell;

namespace Lumaroo.Game.Tests.Scenes;

/// <summary>The shell's own scene, played through its real objects with scripted taps and keys.</summary>
public class ShellSceneTests : IDisposable
{
    /// <summary>
    /// The locale is fixed because the tests look for exact English texts such as "Welcome home!"
    /// before a language is picked.
    /// </summary>
    readonly HeadlessGame game = new(locale: "en_GB.UTF-8");
    readonly RecordingGraphics recorder = new();
    readonly ScriptedInput input;

    public ShellSceneTests()
    {
        GameScenes.RegisterAll(game.Host);
        // The recorder and the input go in before the scene starts, so that its frames are drawn
        // to the one and driven by the other.
        game.Host.GetModule<RenderModule>()!.Graphics = recorder;
        input = ScriptedInput.Install(game.Host);
        game.Start(ShellScene.Name);
        game.Frames(5);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Averages two opposite corners: (100, 200) and (300, 260) give (200, 230). The result is used
    /// as a screen point with no camera projection, so it suits interface controls and not objects
    /// standing in the world.
    /// </summary>
    static Vector2 Centre(string name)
    {
        var rt = (RectTransform)GameObject.Find(name)!.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    void Tap(string name)
    {
        input.Tap(Centre(name));
        game.Frames(3);
    }

    void Back()
    {
        input.PressKey(KeyCode.Escape);
        game.Frames(3);
    }

    /// <summary>
    /// Asks what was drawn, not what exists: a label on a closed panel is there as an object but
    /// does not count as shown.
    /// </summary>
    bool Shows(string text) => recorder.Text(text) is not null;

    ShellScreen Screen => GameObject.Find("ShellScreen")!.GetComponent<ShellScreen>()!;

    [Fact]
    public void PickingALanguageRelabelsTheWholeScreenAtOnce()
    {
        Assert.True(Shows("Welcome home!"));
        Assert.True(Shows("Settings"));
        Assert.False(Shows("Sound"));
        Assert.True(CanvasesController.IsClosed(Screen.settings!.canvas!));

        Tap("SettingsButton");
        Assert.True(Screen.SettingsOpen);
        // Opening the settings must register their close button, or the back key would have
        // nothing to close.
        Assert.Equal("CloseButton", BackButtonManager.Instance!.stateSavers.Single().name);
        Assert.True(Shows("Sound"));
        Assert.True(Shows("Interest-based ads"));
        Assert.True(Shows("English"));

        Tap("Dropdown");
        // The entry is found by the end of its name, since only the language part after the colon
        // is known here.
        Tap(GameObject.FindObjectsOfType<RectTransform>().First(t => t.name.EndsWith(": Русский")).name);
        foreach (var text in new[] { "Настройки", "Звук", "Музыка", "Язык", "Русский", "Выход", "Добро пожаловать домой!", "Погладь меня!" })
            Assert.True(Shows(text), text);
        Assert.False(Shows("Settings"));
        Assert.False(Shows("Welcome home!"));
        // The preference keeps the language's English name, not the "Русский" that the list shows.
        Assert.Equal("Russian", Preferences.GetString(Localisation.PreferenceKey));

        Assert.Empty(game.Log.Messages(LogLevel.Error));
        Assert.Empty(game.Log.Messages(LogLevel.Warning));
        // The interface stays on the screen (the sky's hills and clouds may run off its edges).
        Assert.All(recorder.LastFrame.Where(c => c.Kind != DrawKind.Clear && c.Clip is null && c.Source != "Backdrop"), c =>
            Assert.True(c.Bounds.xMin >= -1f && c.Bounds.xMax <= 1081f && c.Bounds.yMin >= -1f && c.Bounds.yMax <= 1921f, $"{c.Source} at {c.Bounds}"));
    }

    [Fact]
    public void AButtonClicksAndThePetAnswers()
    {
        var sounds = AudioManager.Instance!;
        Assert.False(sounds.repeatSound!.isPlaying);
        Tap("PetMe");
        Assert.True(sounds.repeatSound.isPlaying);
        var hello = sounds.GetSoundById(ShellScreen.HelloSoundId)!;
        var voice = Assert.Single(sounds.petSounds);
        // The sound holds several clips to pick from, so the test accepts whichever one the voice
        // got.
        Assert.Contains(voice.clip, hello.clips);
        Assert.True(voice.isPlaying);
        Assert.True(sounds.backMusic!.isPlaying);
        Assert.NotNull(GameObject.Find("Heart"));
    }

    [Fact]
    public void TheSoundSwitchIsStoredAndMutesTheClicks()
    {
        Tap("SettingsButton");
        Tap("Sound");
        Assert.False(PlayerDataManager.Instance!.Sound);
        Assert.True(AudioManager.Instance!.repeatSound!.mute);
        Tap("Music");
        Assert.False(PlayerDataManager.Instance.Music);
        Assert.True(AudioManager.Instance.backMusic!.mute);
    }

    [Fact]
    public void TheBackKeyClosesTheSettingsThenAsksBeforeLeaving()
    {
        Tap("SettingsButton");
        Back();
        Assert.False(Screen.SettingsOpen);
        Assert.Empty(BackButtonManager.Instance!.stateSavers);

        // Nothing left to close: the key asks whether to leave.
        Back();
        var dialog = GameObject.Find("ExitDialog")!;
        Assert.True(dialog.activeSelf);
        game.Frames(30);
        Assert.True(Shows("Leaving already?"));
        Assert.Equal(1074.75f, ((RectTransform)GameObject.Find("Window")!.transform).rect.width, 2);
        Assert.Equal("StayButton", BackButtonManager.Instance.stateSavers.Single().name);

        // On the dialog the key means "stay".
        Back();
        Assert.False(dialog.activeSelf);
        Assert.Empty(BackButtonManager.Instance.stateSavers);
        Assert.False(game.Host.QuitRequested);

        // Leaving the dialog only switched it off, so the reference taken above still serves when
        // the exit button shows it again.
        Tap("ExitButton");
        Assert.True(dialog.activeSelf);
        Tap("QuitButton");
        Assert.True(game.Host.HasQuit);
    }

    [Fact]
    public void ASecondSettingsTapDoesNotStackTheMenuTwice()
    {
        Tap("SettingsButton");
        // Called directly while the settings are already open. A second entry in the list would
        // outlive the single tap on CloseButton below and leave the back key pointing at a closed
        // menu.
        Screen.ActiveSettings(true);
        Assert.Single(BackButtonManager.Instance!.stateSavers);
        Tap("CloseButton");
        Assert.False(Screen.SettingsOpen);
        Assert.Empty(BackButtonManager.Instance.stateSavers);
    }
}

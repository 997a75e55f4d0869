/*
 * Checks that TextToSpeechEngine passes its requests on to a speech service and does nothing when
 * there is none. The scripted factory stands in for the real voice and notes each call as text, so
 * the tests compare strings. It has to be registered with the host before an engine is
 * constructed, because the constructor is what creates the service.
 */
using Lumaroo.Core;
using Lumaroo.Services;

namespace Lumaroo.Game.Tests.Core;

public class TextToSpeechEngineTests
{
    [Fact]
    public void EachRequestIsHandedToTheVoiceAsItComes()
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        var factory = new ScriptedSpeechServiceFactory();
        game.Host.Services.Set<ISpeechServiceFactory>(factory);

        // The constructor with a locale alone creates the service without speed and pitch; the
        // longer one hands the two numbers on first and the locale last. Each engine gets a
        // service of its own.
        var plain = new TextToSpeechEngine(TextToSpeechEngine.Locale.RU);
        var tuned = new TextToSpeechEngine(TextToSpeechEngine.Locale.UK, 0.8f, 1.5f);
        // The text looks like an option and a shell command, and must reach the service unchanged.
        tuned.Speak("--help $(echo hi)");
        tuned.ChangeLanguage(TextToSpeechEngine.Locale.CHTR);
        tuned.ChangeSpeed(2f);
        tuned.ChangePitch(0.5f);
        // Initialize and ChackError reach no service call, so they are missing from the expected
        // list, while Stop arrives as Shutdown.
        tuned.Initialize(TextToSpeechEngine.Locale.US);
        tuned.ChackError(3);
        tuned.Stop();

        Assert.Equal(new[] { "Create(RU)" }, factory.Created[0].Calls);
        Assert.Equal(new[]
        {
            "Create(0.8, 1.5, UK)", "Speek(--help $(echo hi))", "ChangeLang(CHTR)", "ChangeSpeed(2)", "ChangePitch(0.5)", "Shutdown()",
        }, factory.Created[1].Calls);
    }

    [Theory]
    [InlineData(TextToSpeechEngine.Locale.UK, 0, "UK")]
    [InlineData(TextToSpeechEngine.Locale.US, 1, "US")]
    [InlineData(TextToSpeechEngine.Locale.ENGLISH, 2, "ENGLISH")]
    [InlineData(TextToSpeechEngine.Locale.FRENCH, 3, "FRENCH")]
    [InlineData(TextToSpeechEngine.Locale.GERMAN, 4, "GERMAN")]
    [InlineData(TextToSpeechEngine.Locale.ITALIAN, 5, "ITALIAN")]
    [InlineData(TextToSpeechEngine.Locale.JAPAN, 6, "JAPAN")]
    [InlineData(TextToSpeechEngine.Locale.CHTR, 7, "CHTR")]
    [InlineData(TextToSpeechEngine.Locale.RU, 8, "RU")]
    [InlineData(TextToSpeechEngine.Locale.UKRAINE, 9, "UKRAINE")]
    public void ALocaleHasItsNumberAndIsToldByItsNameWithAVoiceForEach(TextToSpeechEngine.Locale locale, int number, string name)
    {
        // The numbers are pinned, so reordering the locales fails here.
        Assert.Equal(number, (int)locale);
        using var game = new HeadlessGame();
        game.StartEmpty();
        var factory = new ScriptedSpeechServiceFactory();
        game.Host.Services.Set<ISpeechServiceFactory>(factory);
        new TextToSpeechEngine(TextToSpeechEngine.Locale.ENGLISH).ChangeLanguage(locale);
        // Entry 0 is the Create call from the constructor, so the language change is entry 1.
        Assert.Equal($"ChangeLang({name})", factory.Created[0].Calls[1]);
        Assert.NotNull(EspeakVoices.VoiceFor(name));
    }

    [Fact]
    public void WithoutASpeechOutputEveryRequestIsQuietlyDropped()
    {
        using var game = new HeadlessGame();
        game.StartEmpty();
        // With no factory registered the wrapper stays null, and the calls that follow must return
        // without throwing.
        var speech = new TextToSpeechEngine(TextToSpeechEngine.Locale.GERMAN, 1f, 1f);
        speech.Speak("Hallo");
        speech.ChangeLanguage(TextToSpeechEngine.Locale.FRENCH);
        speech.Stop();
        Assert.Null(speech.ttsWraper);
    }
}

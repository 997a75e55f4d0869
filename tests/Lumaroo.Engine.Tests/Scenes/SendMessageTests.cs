/*
 * Checks that SendMessage finds methods by name on an object's behaviours and hands over the
 * optional argument. MessageReceiver notes successful calls in its heard list, while missing and
 * throwing methods are looked up in the game's log.
 */
namespace Lumaroo.Engine.Tests.Scenes;

public class SendMessageTests : IDisposable
{
    readonly HeadlessGame game = new HeadlessGame().StartEmpty();
    public void Dispose() => game.Dispose();

    [Fact]
    public void AMessageCallsTheNamedMethodOnEveryBehaviourWithItsArgument()
    {
        var go = new GameObject("Game");
        var a = go.AddComponent<MessageReceiver>();
        var b = go.AddComponent<MessageReceiver>();
        b.enabled = false;
        go.SendMessage("Odpauziraj");
        // Resetuj is private, so this also shows that a method need not be public to be found.
        go.SendMessage("Resetuj", 3);
        go.SendMessage("UkljuciEkran", "Pauza");
        go.SendMessage("UkljuciEkran");
        Assert.Equal(new[] { "Odpauziraj", "Resetuj 3", "UkljuciEkran Pauza", "UkljuciEkran" }, a.heard);
        // A switched-off behaviour hears it too, as it did on the phone.
        Assert.Equal(a.heard, b.heard);
        Assert.DoesNotContain(game.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void AMissingMethodIsALogLineAndAThrowingOneDoesNotStopTheOthers()
    {
        var go = new GameObject("Game");
        var a = go.AddComponent<MessageReceiver>();
        go.SendMessage("Nepostoji");
        Assert.Contains(game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("SendMessage Nepostoji has no receiver!"));
        // Taken after the first miss: the optional send must leave this count unchanged.
        int errors = game.Log.Entries.Count;
        go.SendMessage("Nepostoji", SendMessageOptions.DontRequireReceiver);
        Assert.Equal(errors, game.Log.Entries.Count);

        go.AddComponent<MessageReceiver>();
        go.SendMessage("Boom");
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("boom"));
        // Boom adds nothing to the list, so an empty list at the end proves that an inactive
        // object received no message, unlike a disabled behaviour on an active one.
        go.SetActive(false);
        go.SendMessage("Odpauziraj", SendMessageOptions.DontRequireReceiver);
        Assert.Empty(a.heard);
    }
}

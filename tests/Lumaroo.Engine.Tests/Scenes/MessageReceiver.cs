namespace Lumaroo.Engine.Tests.Scenes;

/// <summary>The messages the small games send one another, with and without an argument.</summary>
public sealed class MessageReceiver : Behaviour
{
    public readonly List<string> heard = new();

    public void Odpauziraj() => heard.Add("Odpauziraj");
    void Resetuj(int level) => heard.Add("Resetuj " + level);
    public void UkljuciEkran(string screen) => heard.Add("UkljuciEkran " + screen);
    public void UkljuciEkran() => heard.Add("UkljuciEkran");
    public void Boom() => throw new InvalidOperationException("boom");
}

namespace Lumaroo.Minigames.Casual;

/// <summary>A board cell's number (0 to 8, as in its name "Polje" + number).</summary>
public class Polje : Behaviour
{
    public int BrojPolja;
}

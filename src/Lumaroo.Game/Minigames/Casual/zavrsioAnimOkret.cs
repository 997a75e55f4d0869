namespace Lumaroo.Minigames.Casual;

/// <summary>Marks a mark's picture whose turning animation has played; it carries no data or work.</summary>
public class zavrsioAnimOkret : Behaviour
{
}

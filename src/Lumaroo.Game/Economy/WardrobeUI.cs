namespace Lumaroo.Economy;

/// <summary>Marks the wardrobe's screen; its logic is <see cref="WardrobeController"/>.</summary>
public sealed class WardrobeUI : Behaviour
{
}

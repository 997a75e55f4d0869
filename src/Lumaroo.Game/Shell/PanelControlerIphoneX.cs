namespace Lumaroo.Shell;

/// <summary>Placed on objects of the scenes and does nothing.</summary>
public sealed class PanelControlerIphoneX : Behaviour
{
}

namespace Lumaroo.Minigames.Territory.Paper;

/// <summary>Marks the tile game's menu object; the frame's canvas does the menu's work.</summary>
public class MainMenu : Behaviour
{
}

using Lumaroo.Rooms;
using Lumaroo.Shell;

namespace Lumaroo.Scenes;

/// <summary>
/// Starts the main menu and the room switcher once every part of the house has woken, in the
/// order the house's start-up keeps, until that start-up is in the scene to call them itself.
/// </summary>
public sealed class HomeInterfaceStarter : Behaviour
{
    public MainMenuController? mainMenuController;
    public ToiletController? toiletController;
    public RoomSwitcher? roomSwitcher;

    protected override void Start()
    {
        mainMenuController?.Init();
        toiletController?.Init();
        roomSwitcher?.Init();
    }
}

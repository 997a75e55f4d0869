namespace Lumaroo.Shell;

/// <summary>
/// Sits on a menu's close button and keeps the menu on the back key's stack while it is open. A menu
/// that opens by being switched on registers itself; one that stays on and is only shown and hidden
/// (<see cref="availableAtStart"/>) is registered by its owner through <see cref="ActiveMenu"/>.
/// </summary>
public sealed class BackButtonStateSaver : Behaviour
{
    /// <summary>The menu is shown and hidden without its object being switched on or off; only <see cref="ActiveMenu"/> registers it.</summary>
    public bool availableAtStart;
    /// <summary>The back key opens the exit pop-up instead of pressing the button.</summary>
    public bool quitOnEsc;
    /// <summary>The menu is one of the main menu's pop-ups: one press closes them all.</summary>
    public bool isMainMenuPopup;
    /// <summary>The saver is not on the stack.</summary>
    public bool menuClosed;
    public Button? closeBtn;
    public BackButtonManager? backButtonManager;

    protected override void Awake() => closeBtn = GetComponent<Button>();

    protected override void OnEnable()
    {
        if (backButtonManager == null) backButtonManager = BackButtonManager.Instance;
        if (availableAtStart) return;
        menuClosed = false;
        if (backButtonManager != null) backButtonManager.AddState(this);
    }

    protected override void OnDisable()
    {
        if (availableAtStart || menuClosed) return;
        menuClosed = true;
        if (backButtonManager != null) backButtonManager.CloseMenu(this);
    }

    /// <summary>For code that shows or hides a menu without switching its object on or off.</summary>
    public void ActiveMenu(bool active)
    {
        if (active)
        {
            menuClosed = false;
            if (backButtonManager == null) backButtonManager = BackButtonManager.Instance;
            if (backButtonManager != null) backButtonManager.AddState(this);
        }
        else if (!menuClosed)
        {
            menuClosed = true;
            if (backButtonManager != null) backButtonManager.CloseMenu(this);
        }
    }

    /// <summary>What the back key does to this menu: the exit pop-up, or its close button pressed as by a tap; then off the stack.</summary>
    public void CloseMenu()
    {
        menuClosed = true;
        if (quitOnEsc)
        {
            if (backButtonManager != null) backButtonManager.OpenExitPopup();
        }
        else if (closeBtn != null) closeBtn.Press();
        else Debug.LogError("A menu on the back key's stack has no close button.", this);
        if (backButtonManager != null) backButtonManager.CloseMenu(this);
    }
}

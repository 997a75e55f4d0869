namespace Lumaroo.Shell;

/// <summary>
/// The back key (Escape): a stack of the menus that are open, newest first. Each release of the key
/// closes the newest menu, as if its close button were tapped; with none open, <see cref="PauseOrQuit"/>
/// decides (in the house, the exit pop-up). Each scene has its own manager and stack.
/// </summary>
public class BackButtonManager : Behaviour
{
    public static BackButtonManager? Instance { get; private set; }

    /// <summary>Entry 0 is the menu registered last.</summary>
    public List<BackButtonStateSaver> stateSavers = new();

    /// <summary>The scene's exit pop-up, which the back key opens when no menu is open.</summary>
    public IExitPopup? exitPopup;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        if (Input.GetKeyUp(KeyCode.Escape)) CloseLastMenu();
    }

    public void CloseLastMenu()
    {
        if (stateSavers.Count == 0)
        {
            PauseOrQuit();
            return;
        }
        var last = stateSavers[0];
        // A menu whose object is switched off cannot be closed by the key; it waits there until it is removed otherwise.
        if (last == null || !last.gameObject.activeInHierarchy) return;
        stateSavers.RemoveAt(0);
        last.CloseMenu();
        if (!last.isMainMenuPopup) return;
        // One press closes every pop-up of the main menu, the oldest first.
        for (int i = stateSavers.Count - 1; i >= 0; i--)
        {
            if (i >= stateSavers.Count) continue;
            var other = stateSavers[i];
            if (other != null && other.isMainMenuPopup) other.CloseMenu();
        }
    }

    /// <summary>Registers an open menu as the newest; it may stand on the stack more than once.</summary>
    public void AddState(BackButtonStateSaver menu) => stateSavers.Insert(0, menu);

    /// <summary>Takes the first occurrence of the menu off the stack.</summary>
    public void CloseMenu(BackButtonStateSaver menu) => stateSavers.Remove(menu);

    /// <summary>Whether the menu is the newest on the stack; false when the stack is empty.</summary>
    public bool CheckLastMenu(BackButtonStateSaver menu) => stateSavers.Count > 0 && ReferenceEquals(stateSavers[0], menu);

    /// <summary>What the key does with no menu open. The house opens its exit pop-up; a mini-game presses its exit button.</summary>
    public virtual void PauseOrQuit() => OpenExitPopup();

    /// <summary>Opens the scene's exit pop-up.</summary>
    public void OpenExitPopup()
    {
        if (exitPopup is null) Debug.LogWarning("The back key has no exit pop-up to open in this scene.", this);
        else exitPopup.ActiveExit();
    }
}

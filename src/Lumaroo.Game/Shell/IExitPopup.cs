namespace Lumaroo.Shell;

/// <summary>What the back key opens when there is nothing left to close: the scene's "do you want to leave?" pop-up.</summary>
public interface IExitPopup
{
    void ActiveExit();
}

namespace Lumaroo.Rooms;

/// <summary>
/// What the care rooms ask of the main menu, which sits above them: redraw the toilet and bath
/// button as its need changes, show that the pet is on the toilet, and draw the curtain over the
/// screen with an action at its middle.
/// </summary>
public interface IToiletMenu
{
    void UpdateToiletMaskEveryFrame();
    void DoToiletStaff(bool active);
    void StartTransitionScreenAnimation(Action action);
}

namespace Lumaroo.Rooms;

/// <summary>On an animated object of the birthday show: hands the clips' moments to the show.</summary>
public class HappyBirthdayAnimationTrigger : Behaviour
{
    public HappyBirthdayController? happyBirthdayController;

    /// <summary>A clip's event: the cake is on the table.</summary>
    public void ShowCake() => happyBirthdayController?.ShowCake();

    /// <summary>A clip's event: the gift box has landed, so the show may be left.</summary>
    public void ShowEndButton() => happyBirthdayController?.ShowEndButton();
}

using System.Numerics;
using Lumaroo.Rooms;

namespace Lumaroo.Scenes;

/// <summary>
/// The tour's opening, once the birth year is given: the living room appears and the gift box
/// drops into it; as it lands (an event of its fall) the tour begins.
/// </summary>
public sealed class TutorialIntro : Behaviour
{
    public Tutorial? tutorial;
    public Animator? boxAnim;
    public GameObject? livingroom;
    /// <summary>The picture behind the birth-year question, which the house's rooms replace.</summary>
    public GameObject? backdrop;
    /// <summary>The tour's buttons and words, shown once the question is answered.</summary>
    public GameObject? hud;
    /// <summary>The birth-year question, which makes way.</summary>
    public RectTransform? datePanel;

    public void Begin()
    {
        if (datePanel != null)
        {
            var panel = datePanel;
            Tween.Scale(panel, 0f, 0.25f, Ease.InBack).OnComplete(() => panel.gameObject.SetActive(false));
        }
        backdrop?.SetActive(false);
        hud?.SetActive(true);
        livingroom?.SetActive(true);
        boxAnim?.SetTrigger("drop");
    }

    /// <summary>The box has landed.</summary>
    public void DropBox()
    {
        Lumaroo.Shell.AudioManager.Instance?.PlaySoundById(BoxLandsSound, Lumaroo.Shell.AudioManager.SoundType.Area);
        tutorial?.DropBox();
    }

    /// <summary>The thump of the box on the floor.</summary>
    public const int BoxLandsSound = 43;
}

namespace Lumaroo.Rooms;

/// <summary>The piano: a panel of eight keys is shown while it is chosen; the pet plays along.</summary>
public class PianoController : InstrumentController
{
    public GameObject? pianoUI;
    public RectTransform? pianoUI_iPad;
    public Image? pianoImage_iPad;
    public Sprite? pianoSprite_iPad;
    public int pianoUI_iPadHeight;

    public override void SetActiveInstrument(bool active)
    {
        base.SetActiveInstrument(active);
        if (pianoUI != null) pianoUI.SetActive(active);
        ApplyTabletLayout(pianoUI_iPad, pianoUI_iPadHeight, pianoImage_iPad, pianoSprite_iPad);
    }
}

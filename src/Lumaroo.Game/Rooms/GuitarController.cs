using Lumaroo.Pet;

namespace Lumaroo.Rooms;

/// <summary>The guitar: the pet holds it, and a panel of six strings is shown while it is chosen.</summary>
public class GuitarController : InstrumentController
{
    public GameObject? guitarUI;
    public RectTransform? guitarUI_iPad;
    public Image? guitarImage_iPad;
    public Sprite? guitarSprite_iPad;
    public int guitarUI_iPadHeight;
    public PetCastomizationManager? petCastomizationManager;

    public override void SetActiveInstrument(bool active)
    {
        base.SetActiveInstrument(active);
        petCastomizationManager?.ActiveGuitar(active);
        if (guitarUI != null) guitarUI.SetActive(active);
        ApplyTabletLayout(guitarUI_iPad, guitarUI_iPadHeight, guitarImage_iPad, guitarSprite_iPad);
    }
}

using Lumaroo.Rooms;

namespace Lumaroo.Scenes;

/// <summary>A key or string of an instrument's panel: pressing it plays its note, letting go puts its light out.</summary>
public sealed class NoteKey : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public InstrumentController? instrument;
    public int id;

    public void OnPointerDown(PointerEventData eventData) => instrument?.PlayInstrument(id);

    public void OnPointerUp(PointerEventData eventData) => instrument?.ResetAlpha(id);
}

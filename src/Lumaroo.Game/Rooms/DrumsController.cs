using System.Globalization;
using Lumaroo.Pet;

namespace Lumaroo.Rooms;

/// <summary>
/// The drum kit: four drums in the room, each with a collider, a bouncing animator and its own sound
/// source (kick, snare, tom, cymbal, in that order). The pet holds drumsticks and strikes the drum
/// that was hit.
/// </summary>
public class DrumsController : InstrumentController
{
    public const string DrumTriggerFormat = "DRUM{0}";
    public const string DrumBounceTrigger = "Play";

    /// <summary>The drums' objects, in the order of their notes.</summary>
    public GameObject?[] drums = Array.Empty<GameObject?>();
    public PetCastomizationManager? petCastomizationManager;
    public DrumObject[] drumObjects = Array.Empty<DrumObject>();

    protected override void Awake()
    {
        drumObjects = drums.Select(d => d == null ? new DrumObject(null, null) : new DrumObject(d.GetComponent<Collider>(), d.GetComponent<Animator>())).ToArray();
    }

    public override void SetActiveInstrument(bool active)
    {
        base.SetActiveInstrument(active);
        petCastomizationManager?.ActiveDrumsticks(active);
    }

    public override void PlayInstrument(int id)
    {
        base.PlayInstrument(id);
        int count = audioSources.Length;
        id = count == 0 ? 1 : Math.Clamp(id, 1, count);
        var pet = petAnimationsManager != null ? petAnimationsManager : PetAnimationsManager.Instance;
        pet?.PlayAnimation(string.Format(CultureInfo.InvariantCulture, DrumTriggerFormat, id));
    }

    /// <summary>A tap hit <paramref name="collider"/>: the drum it belongs to sounds and bounces; any other is ignored.</summary>
    public void ClickedOnDrum(Collider? collider)
    {
        if (collider == null) return;
        for (int i = 0; i < drumObjects.Length; i++)
        {
            if (drumObjects[i].drumCollider != collider) continue;
            PlayInstrument(i + 1);
            drumObjects[i].drumAnimator?.SetTrigger(DrumBounceTrigger);
            return;
        }
    }
}

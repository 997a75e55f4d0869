using static Lumaroo.PetAnimations.PetClip.Mouths;

namespace Lumaroo.PetAnimations;

/// <summary>
/// The music room's clips: coming in, the room's stance, and for each instrument a pose to hold it
/// in, a playing loop and a flourish; at the drums one strike per drum.
/// </summary>
public sealed partial class PetClips
{
    /// <summary>The instruments as the pet's state machine names them; the music room's scene uses the same names.</summary>
    public static readonly string[] Instruments = { "Drums", "Guitar", "Piano" };
    public const int DrumCount = 4;

    /// <summary>Every state of the music room with its clip.</summary>
    public IEnumerable<(string State, PetClip Clip)> MusicStates()
    {
        yield return ("EnterMusicRoom", EnterMusicRoom());
        yield return ("MusicRoom", MusicRoomStance());
        foreach (var name in Instruments)
        {
            yield return (name, Hold(name));
            yield return ("Play" + name, Playing(name));
            yield return ("Break" + name, Flourish(name));
        }
        for (int i = 1; i <= DrumCount; i++) yield return ("DRUM" + i, Strike(i));
    }

    PetClip EnterMusicRoom()
    {
        var c = New("EnterMusicRoom", 1.3f);
        c.Hop(0.1f, 0.16f);
        c.Mouth((0f, Smile), (0.2f, Open), (1.1f, Smile));
        c.OpenWide(0.2f, 0.6f, 1.1f, 0.6f);
        c.Ears(0f, 0f, 0.3f, 18f, 1f, 18f, 1.3f, 0f);
        c.HeadTilt(0f, 0f, 0.5f, 10f, 1.3f, 0f);
        c.Wag(0f, 1.3f, 18f, 0.4f);
        return c;
    }

    /// <summary>In the room with nothing in its hooves yet: swaying to a tune only it hears.</summary>
    PetClip MusicRoomStance()
    {
        var c = New("MusicRoom", 2f, loop: true);
        c.HeadTilt(PetClip.Wave(0f, 2f, 1f, 7f));
        c.Nods(0f, 4, 5f, 0.5f);
        c.LeanLeft(PetClip.Wave(0f, 2f, 2f, 2f));
        c.Mouth((0f, Smile));
        c.Wag(0f, 2f, 14f, 0.5f);
        return c;
    }

    // The poses, as the hooves and the chest stand in each: the playing loops and strikes move from here.
    void Pose(PetClip c, string instrument, float t0, float t1)
    {
        switch (instrument)
        {
            case "Drums":
                c.ChestDown(t0, -18f, t1, -18f);
                c.Rise(t0, 0.05f, t1, 0.05f);
                c.Leg(Front, L, t0, 48f, t1, 48f);
                c.Leg(Front, R, t0, 48f, t1, 48f);
                break;
            case "Guitar":
                c.ChestDown(t0, -10f, t1, -10f);
                c.Leg(Front, L, t0, 40f, t1, 40f);
                c.LegIn(Front, L, t0, 14f, t1, 14f);
                c.HeadTilt(t0, 10f, t1, 10f);
                break;
            default:
                c.ChestDown(t0, -8f, t1, -8f);
                c.Leg(Front, L, t0, 34f, t1, 34f);
                c.Leg(Front, R, t0, 34f, t1, 34f);
                break;
        }
    }

    /// <summary>Holding the instrument, ready to play.</summary>
    PetClip Hold(string instrument)
    {
        var c = New(instrument, 2.4f, loop: true);
        Pose(c, instrument, 0f, 2.4f);
        if (instrument == "Guitar") c.Leg(Front, R, 0f, 30f, 2.4f, 30f);
        // At the piano the head looks down at the keys.
        c.Nods(0f, 2, 4f, 1.2f, instrument == "Piano" ? 10f : 0f);
        c.Mouth((0f, Smile));
        c.Wag(0f, 2.4f, 10f, 1.2f);
        return c;
    }

    /// <summary>Playing: sticks bobbing, a strum, or hooves along the keys, with the head on the beat.</summary>
    PetClip Playing(string instrument)
    {
        switch (instrument)
        {
            case "Drums":
            {
                var c = New("PlayDrums", 0.5f, loop: true);
                c.ChestDown(0f, -18f, 0.5f, -18f);
                c.Rise(0f, 0.05f, 0.25f, 0.07f, 0.5f, 0.05f);
                c.Leg(Front, L, 0f, 48f, 0.12f, 60f, 0.25f, 48f, 0.5f, 48f);
                c.Leg(Front, R, 0f, 48f, 0.25f, 48f, 0.37f, 60f, 0.5f, 48f);
                c.Nods(0f, 2, 7f, 0.25f);
                c.Mouth((0f, Open));
                c.OpenWide(0f, 0.5f, 0.5f, 0.5f);
                c.Wag(0f, 0.5f, 18f, 0.25f);
                return c;
            }
            case "Guitar":
            {
                var c = New("PlayGuitar", 0.4f, loop: true);
                Pose(c, instrument, 0f, 0.4f);
                c.Leg(Front, R, 0f, 30f, 0.1f, 12f, 0.2f, 30f, 0.3f, 12f, 0.4f, 30f);
                c.Nods(0f, 1, 6f, 0.4f);
                c.Mouth((0f, O));
                c.Ears(PetClip.Wave(0f, 0.4f, 0.4f, 6f));
                c.Wag(0f, 0.4f, 14f, 0.4f);
                return c;
            }
            default:
            {
                var c = New("PlayPiano", 0.6f, loop: true);
                c.ChestDown(0f, -8f, 0.6f, -8f);
                c.HeadDown(0f, 10f, 0.6f, 10f);
                c.Leg(Front, L, 0f, 34f, 0.15f, 24f, 0.3f, 34f, 0.6f, 34f);
                c.Leg(Front, R, 0f, 34f, 0.3f, 34f, 0.45f, 24f, 0.6f, 34f);
                c.HeadTilt(PetClip.Wave(0f, 0.6f, 0.6f, 8f));
                c.Mouth((0f, Smile));
                c.Wag(0f, 0.6f, 12f, 0.3f);
                return c;
            }
        }
    }

    /// <summary>The flourish: a little jump with the hooves up and a big smile, back into the pose.</summary>
    PetClip Flourish(string instrument)
    {
        var c = New("Break" + instrument, 1.4f);
        c.Hop(0.15f, 0.14f);
        c.Leg(Front, L, 0f, 40f, 0.3f, 80f, 1f, 80f, 1.4f, 40f);
        c.Leg(Front, R, 0f, 40f, 0.3f, 80f, 1f, 80f, 1.4f, 40f);
        c.ChestDown(0f, -12f, 0.3f, -24f, 1f, -24f, 1.4f, -12f);
        c.Mouth((0f, Smile), (0.25f, Open), (1.1f, Smile));
        c.OpenWide(0.25f, 0.9f, 1.1f, 0.9f);
        c.Lids(0f, 0f, 0.3f, 1f, 1f, 1f, 1.3f, 0f);
        c.Cheeks(0f, 1f, 0.3f, 1.2f, 1.1f, 1.2f, 1.4f, 1f);
        c.Ears(0f, 0f, 0.3f, 20f, 1.1f, 20f, 1.4f, 0f);
        c.Wag(0f, 1.4f, 22f, 0.35f);
        return c;
    }

    /// <summary>A hit on drum <paramref name="drum"/>: the kick bounces the whole pet, the snare and tom take one hoof each, the cymbal both and high.</summary>
    PetClip Strike(int drum)
    {
        var c = New("DRUM" + drum, 0.36f);
        c.ChestDown(0f, -18f, 0.36f, -18f);
        switch (drum)
        {
            case 1:
                c.Rise(0f, 0.05f, 0.06f, -0.01f, 0.18f, 0.09f, 0.36f, 0.05f);
                c.Squash(0f, 1f, 0.06f, 0.9f, 0.16f, 1.06f, 0.36f, 1f);
                c.Leg(Front, L, 0f, 48f, 0.36f, 48f);
                c.Leg(Front, R, 0f, 48f, 0.36f, 48f);
                break;
            case 2:
                c.Rise(0f, 0.05f, 0.36f, 0.05f);
                c.Leg(Front, L, 0f, 48f, 0.08f, 72f, 0.16f, 24f, 0.36f, 48f);
                c.Leg(Front, R, 0f, 48f, 0.36f, 48f);
                c.HeadTurn(0f, 0f, 0.12f, 10f, 0.36f, 0f);
                break;
            case 3:
                c.Rise(0f, 0.05f, 0.36f, 0.05f);
                c.Leg(Front, L, 0f, 48f, 0.36f, 48f);
                c.Leg(Front, R, 0f, 48f, 0.08f, 72f, 0.16f, 24f, 0.36f, 48f);
                c.HeadTurn(0f, 0f, 0.12f, -10f, 0.36f, 0f);
                break;
            default:
                c.Rise(0f, 0.05f, 0.12f, 0.08f, 0.36f, 0.05f);
                c.Leg(Front, L, 0f, 48f, 0.1f, 90f, 0.2f, 60f, 0.36f, 48f);
                c.Leg(Front, R, 0f, 48f, 0.1f, 90f, 0.2f, 60f, 0.36f, 48f);
                c.HeadTilt(0f, 0f, 0.14f, 12f, 0.36f, 0f);
                c.Lids(0f, 0f, 0.1f, 0.8f, 0.3f, 0f);
                break;
        }
        c.Mouth((0f, Open), (0.3f, Smile));
        c.OpenWide(0f, 0.7f, 0.3f, 0.5f);
        return c;
    }
}

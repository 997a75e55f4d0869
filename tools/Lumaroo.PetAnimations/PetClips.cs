/*
 * Builds the pet's animations as keyframe data: each public method makes a fresh PetClip through
 * New, adds curves for body, face, legs, tail and sounds, and returns it. Curves given as plain
 * numbers read as time, value, time, value. The methods hold no state between calls; they share
 * just the three size values set in the constructor and the side constants, which the music clips
 * use too. Some clips hand over to one another, so one's last values must match the next one's
 * first: falling asleep, Sleeping and WakesUp, or the start-cure clips and their cures. The last
 * three methods write to the rig's own breath and blink parts instead.
 */
using static Lumaroo.PetAnimations.PetClip.Mouths;

namespace Lumaroo.PetAnimations;

/// <summary>
/// Every clip of the pet, for one size: what each animation does with the body, the face, the legs
/// and the tail. Times are seconds; the one-shots end in the rest pose so they blend home smoothly.
/// </summary>
public sealed partial class PetClips
{
    /// <summary>
    /// Set once in the constructor and handed to each clip by New, so the clips of one instance
    /// share one body size; another size needs another instance.
    /// </summary>
    readonly float lift, bounce, lieDepth;

    public PetClips(float lift, float bounce, float lieDepth)
    {
        this.lift = lift;
        this.bounce = bounce;
        this.lieDepth = lieDepth;
    }

    /// <summary>
    /// The single place where clips are created, here and for the music room, so the size values
    /// cannot differ between clips. A clip plays once unless loop is passed.
    /// </summary>
    PetClip New(string name, float length, bool loop = false) => new(name, length, loop, lift, bounce, lieDepth);

    /// <summary>
    /// Sides and ends are plain bools, so swapped arguments still compile: (R, Front) is (false,
    /// true), which reads as (Back, L). L being true also lets KnockFoot pass its left parameter
    /// straight to Leg.
    /// </summary>
    const bool L = true, R = false, Front = true, Back = false;

    // ---- the two rest states ----

    /// <summary>The tour pet's rest: standing still with a smile, while the layers blink and breathe.</summary>
    public PetClip Rest()
    {
        // The clip is called "Default", not "Rest". It keys just the mouth, so its one-second
        // length has no visible rhythm.
        var c = New("Default", 1f, loop: true);
        c.Mouth((0f, Smile));
        return c;
    }

    /// <summary>
    /// A calm loop whose seam must not show: the wave periods 3.2 and 1.6 fit the 3.2 s length once
    /// and twice, and the keyed curves start and end at 0. A new length needs new periods as well.
    /// </summary>
    public PetClip Idle()
    {
        var c = New("Idle", 3.2f, loop: true);
        c.LeanLeft(PetClip.Wave(0f, 3.2f, 3.2f, 1.2f));
        c.HeadTilt(PetClip.Wave(0f, 3.2f, 3.2f, 3.5f, 1.2f));
        c.HeadDown(PetClip.Wave(0f, 3.2f, 1.6f, 2f));
        c.HeadTurn(0f, 0f, 1.1f, 6f, 2.3f, -4f, 3.2f, 0f);
        // The zero key at 1.9 holds the ear still until the flick; without it the ear would creep
        // up from time 0. The right ear flicks at 0.7 instead, so the two never twitch together.
        c.Ear(L, 0f, 0f, 1.9f, 0f, 1.97f, 20f, 2.06f, -6f, 2.16f, 0f, 3.2f, 0f);
        c.Ear(R, 0f, 0f, 0.7f, 0f, 0.77f, 14f, 0.86f, 0f, 3.2f, 0f);
        c.Wag(0f, 3.2f, 10f, 1.6f);
        c.TailUp(PetClip.Wave(0f, 3.2f, 3.2f, 4f, 0.5f, 4f));
        return c;
    }

    /// <summary>
    /// Each curve returns at 3.6 s to the value it had at 0, so the loop closes while the droop
    /// itself stays: neck 8, ears -28 and tail -18 are held throughout and never pass through the
    /// rest pose.
    /// </summary>
    public PetClip IdleSad()
    {
        var c = New("Idle Sad", 3.6f, loop: true);
        c.HeadDown(PetClip.Wave(0f, 3.6f, 3.6f, 3f, 0f, 14f));
        c.NeckDown(0f, 8f, 3.6f, 8f);
        c.HeadTilt(0f, -6f, 1.8f, -9f, 3.6f, -6f);
        c.Ears(0f, -28f, 3.6f, -28f);
        // The lids hover half shut around 0.4, and the short peak of 0.95 at 1.75 s is a blink
        // made from that droopy level, not from open eyes.
        c.Lids(0f, 0.38f, 1.6f, 0.42f, 1.75f, 0.95f, 1.9f, 0.42f, 3.6f, 0.38f);
        c.Mouth((0f, Frown));
        // A sigh in the middle.
        c.Squash(0f, 1f, 1.4f, 1.03f, 2.2f, 0.97f, 3.6f, 1f);
        // The chest follows the squash keys at 1.4 and 2.2 s: up with the breath in, down with the
        // breath out. Move both curves together.
        c.ChestDown(0f, 2f, 1.4f, 0f, 2.2f, 4f, 3.6f, 2f);
        c.TailUp(0f, -18f, 3.6f, -18f);
        c.TailSwish(PetClip.Wave(0f, 3.6f, 3.6f, 4f));
        return c;
    }

    // ---- sleep ----

    /// <summary>Asleep, lying down and breathing slowly; the state the pet stays in until it wakes.</summary>
    public PetClip Sleeping()
    {
        // The values at time 0 (lying 1, lids 1, neck 22, head 14, tilt 8, ears -20, tail -25 and
        // -30) are also the last ones of FallsAsleep and FallsAsleepFast and the first ones of
        // WakesUp. Change one here and the other three clips need the same change, or the pet
        // jumps between them.
        var c = New("Sleeping", 4f, loop: true);
        c.LieDown(0f, 1f, 4f, 1f);
        c.Lids(0f, 1f, 4f, 1f);
        c.ShutLashes(0f, 4f);
        // One breath per loop: at 2 s the body is stretched to 1.045 while neck and head ease up
        // by 3 degrees each, and at 4 s they are back where they began.
        c.Squash(0f, 1f, 2f, 1.045f, 4f, 1f);
        c.NeckDown(0f, 22f, 2f, 19f, 4f, 22f);
        c.HeadDown(0f, 14f, 2f, 11f, 4f, 14f);
        c.HeadTilt(0f, 8f, 4f, 8f);
        c.Ears(0f, -20f, 4f, -20f);
        c.TailUp(0f, -25f, 4f, -25f);
        c.TailSwish(0f, -30f, 4f, -30f);
        c.Event(0.2f, "SleepSound");
        return c;
    }

    /// <summary>
    /// Ends in the pose Sleeping starts from, not at rest. The yawn comes first, with the mouth
    /// open from 0.3 to 1.15 s; lying down is held at 0 until 1.6 s, so the two do not overlap.
    /// </summary>
    public PetClip FallsAsleep()
    {
        var c = New("FALLSASLEEP", 3f);
        // Raised at time 0, ahead of YawnSound at 0.3 s; keep that order when moving either event.
        c.Event(0f, "StopSoundEffect");
        c.Mouth((0f, Smile), (0.3f, Open), (1.15f, Smile));
        c.OpenWide(0.3f, 0.3f, 0.6f, 1.2f, 1.1f, 0.4f);
        c.HeadDown(0f, 0f, 0.6f, -16f, 1.1f, -8f, 2f, 10f, 3f, 14f);
        // The lids fight sleep: 0.8, back to 0.5, 0.75, back to 0.6, and shut for good at 2.4 s,
        // about when the shut lashes come in at 2.3.
        c.Lids(0f, 0f, 0.5f, 0.8f, 1.1f, 0.5f, 1.6f, 0.75f, 1.9f, 0.6f, 2.4f, 1f, 3f, 1f);
        c.ShutLashes(2.3f, 3f);
        c.LieDown(0f, 0f, 1.6f, 0f, 2.8f, 1f, 3f, 1f);
        c.NeckDown(0f, 0f, 1.6f, 6f, 3f, 22f);
        c.HeadTilt(0f, 0f, 3f, 8f);
        c.Ears(0f, 0f, 1.2f, -8f, 3f, -20f);
        c.TailUp(0f, 0f, 3f, -25f);
        c.TailSwish(0f, 0f, 3f, -30f);
        c.Event(0.3f, "YawnSound");
        return c;
    }

    /// <summary>
    /// The short way into the same sleeping pose: no yawn, no mouth curve, and down by 1.05 s. Its
    /// last values must stay equal to those of FallsAsleep, since Sleeping fits both.
    /// </summary>
    public PetClip FallsAsleepFast()
    {
        var c = New("FALLSASLEEPFAST", 1.2f);
        c.Event(0f, "StopSoundEffect");
        c.Lids(0f, 0f, 0.15f, 0.6f, 0.3f, 0.3f, 0.55f, 1f, 1.2f, 1f);
        c.ShutLashes(0.55f, 1.2f);
        c.LieDown(0f, 0f, 0.3f, 0f, 1.05f, 1f, 1.2f, 1f);
        c.NeckDown(0f, 0f, 0.4f, 8f, 1.2f, 22f);
        // The head drops too far, to 20, swings back to 12 and settles at 14, the value Sleeping
        // begins with.
        c.HeadDown(0f, 0f, 0.5f, 20f, 0.8f, 12f, 1.2f, 14f);
        c.HeadTilt(0f, 0f, 1.2f, 8f);
        c.Ears(0f, 0f, 1.2f, -20f);
        c.TailUp(0f, 0f, 1.2f, -25f);
        c.TailSwish(0f, 0f, 1.2f, -30f);
        return c;
    }

    /// <summary>
    /// Dozes off on its feet and wakes with a start. The curves sink slowly until about 3.3 s and
    /// then snap together at 3.45: lids from 1 to 0, ears from -16 to 18, head from 15 to -10.
    /// Moving that moment means moving it in each of them.
    /// </summary>
    public PetClip Sleep1()
    {
        var c = New("SLEEP1", 4.2f);
        c.Lids(0f, 0f, 0.6f, 0.5f, 0.8f, 0.4f, 1.3f, 1f, 3.3f, 1f, 3.45f, 0f, 3.7f, 0f, 3.8f, 0.8f, 3.9f, 0f);
        // The same span in which the lids stand at 1, so the shut lashes appear and vanish with
        // the closed eye.
        c.ShutLashes(1.3f, 3.3f);
        c.NeckDown(0f, 0f, 0.6f, 4f, 1.8f, 16f, 3.25f, 18f, 3.45f, -4f, 3.9f, 0f);
        c.HeadDown(0f, 0f, 1.2f, 8f, 2.2f, 14f, 2.8f, 12f, 3.25f, 15f, 3.45f, -10f, 4.2f, 0f);
        c.HeadTilt(0f, 0f, 2f, 10f, 3.25f, 12f, 3.5f, 0f);
        c.Ears(0f, 0f, 1.6f, -16f, 3.3f, -16f, 3.45f, 18f, 4f, 0f);
        c.Eyes(0f, 1f, 3.3f, 1f, 3.45f, 1.2f, 4f, 1f);
        c.Squash(0f, 1f, 1.8f, 0.98f, 2.6f, 1.02f, 3.3f, 0.98f, 3.45f, 1.05f, 3.7f, 1f);
        c.Mouth((0f, Smile), (1.4f, O), (3.3f, Smile));
        c.Event(1.3f, "SleepSound");
        return c;
    }

    /// <summary>
    /// Starts in the sleeping pose and ends at rest. The pet stays down until 0.8 s, stands by 1.5,
    /// and then stretches and looks around, so the look in HeadTurn waits at 0 until 2 s.
    /// </summary>
    public PetClip WakesUp()
    {
        var c = New("WAKESUP", 2.8f);
        c.LieDown(0f, 1f, 0.8f, 1f, 1.5f, 0f, 2.8f, 0f);
        c.Lids(0f, 1f, 0.35f, 0.6f, 0.5f, 0.8f, 0.8f, 0.3f, 0.95f, 0.9f, 1.6f, 0.9f, 1.8f, 0f, 2.8f, 0f);
        c.ShutLashes(0f, 0.4f);
        c.NeckDown(0f, 22f, 0.8f, 14f, 1.5f, -6f, 2.2f, 0f);
        c.HeadDown(0f, 14f, 0.8f, 4f, 1.2f, -20f, 1.6f, -16f, 2f, 0f);
        c.HeadTilt(0f, 8f, 0.8f, 0f, 2f, 0f);
        // Open at 0.95 s is also the first key of OpenWide and the time of YawnSound; the three
        // belong together.
        c.Mouth((0f, Smile), (0.95f, Open), (1.65f, Smile));
        c.OpenWide(0.95f, 0.4f, 1.25f, 1.25f, 1.6f, 0.5f);
        c.Squash(0f, 1f, 1.5f, 1f, 1.8f, 1.08f, 2.1f, 0.98f, 2.4f, 1f);
        c.HeadTurn(0f, 0f, 2f, 0f, 2.3f, 18f, 2.6f, -10f, 2.8f, 0f);
        c.Ears(0f, -20f, 1.4f, -10f, 1.9f, 14f, 2.4f, 0f);
        c.TailUp(0f, -25f, 1.5f, 0f);
        c.TailSwish(0f, -30f, 1.5f, 0f, 2f, 12f, 2.5f, -8f, 2.8f, 0f);
        c.Event(0.95f, "YawnSound");
        return c;
    }

    /// <summary>
    /// The yawn is widest between 0.8 and 1.2 s, and the lids are fully shut from 0.7 to 1.35 to
    /// cover it. The mouth opening, the first OpenWide key and the sound share the time 0.35.
    /// </summary>
    public PetClip Yawns()
    {
        var c = New("YAWNS", 2.3f);
        c.HeadDown(0f, 0f, 0.35f, -10f, 1f, -22f, 1.5f, -18f, 1.9f, 4f, 2.3f, 0f);
        c.Mouth((0f, Smile), (0.35f, Open), (1.45f, Smile));
        c.OpenWide(0.35f, 0.3f, 0.8f, 1.3f, 1.2f, 1.2f, 1.45f, 0.4f);
        c.Lids(0f, 0f, 0.4f, 0.6f, 0.7f, 1f, 1.35f, 1f, 1.6f, 0.3f, 1.8f, 0.8f, 1.95f, 0.1f, 2.3f, 0f);
        c.Ears(0f, 0f, 0.6f, -18f, 1.4f, -18f, 1.9f, 6f, 2.3f, 0f);
        c.Squash(0f, 1f, 0.8f, 1.05f, 1.4f, 1.04f, 1.8f, 0.98f, 2.1f, 1f);
        c.Eyes(0f, 1f, 0.4f, 0.9f, 1.5f, 0.9f, 1.8f, 1f);
        c.Event(0.35f, "YawnSound");
        return c;
    }

    /// <summary>
    /// Lids and head share their key times, so the head sinks as the eyes close: at 0.7 s lids 1
    /// and head 10, at 0.95 lids 0.55 and head 2, at 1.55 lids 1 and head 14.
    /// </summary>
    public PetClip BlinkingSleepy()
    {
        var c = New("BLINKINGSLEEPY", 2.2f);
        c.Lids(0f, 0f, 0.3f, 0.5f, 0.7f, 1f, 0.95f, 0.55f, 1.3f, 0.7f, 1.55f, 1f, 1.8f, 0.6f, 2.2f, 0f);
        c.HeadDown(0f, 0f, 0.7f, 10f, 0.95f, 2f, 1.55f, 14f, 1.8f, -2f, 2.2f, 0f);
        c.HeadTilt(0f, 0f, 0.9f, 6f, 1.5f, -4f, 2.2f, 0f);
        c.Ears(0f, 0f, 0.6f, -12f, 1.8f, -12f, 2.2f, 0f);
        return c;
    }

    public PetClip NodsSleepy()
    {
        var c = New("NODSSLEEPY", 2f);
        c.Lids(0f, 0f, 0.25f, 0.55f, 1.7f, 0.55f, 2f, 0f);
        // Two slow sinks, each caught by a quick jerk: 18 to 6 within 0.12 s, then 20 to 4 within
        // 0.14 s. Spreading those short gaps would turn the nodding off into plain nodding.
        c.HeadDown(0f, 0f, 0.5f, 18f, 0.62f, 6f, 1.1f, 20f, 1.24f, 4f, 2f, 0f);
        c.HeadTilt(0f, 0f, 0.5f, 6f, 1.1f, -6f, 2f, 0f);
        c.Ears(0f, 0f, 0.5f, -14f, 1.6f, -14f, 2f, 0f);
        c.Mouth((0f, Smile));
        return c;
    }

    /// <summary>
    /// The stretch needs its curves in step: chest down, both front legs out, body forward and
    /// lower, head up. They return to 0 by 1.6 s, where the closing shake starts.
    /// </summary>
    public PetClip DoStretching()
    {
        var c = New("DOSTRETCHING", 2.4f);
        c.ChestDown(0f, 0f, 0.5f, 10f, 1.3f, 14f, 1.6f, 0f);
        c.Leg(Front, L, 0f, 0f, 0.5f, 28f, 1.3f, 30f, 1.6f, 0f);
        c.Leg(Front, R, 0f, 0f, 0.5f, 28f, 1.3f, 30f, 1.6f, 0f);
        c.Forward(0f, 0f, 0.5f, 0.04f, 1.3f, 0.04f, 1.6f, 0f);
        c.Rise(0f, 0f, 0.5f, -0.04f, 1.3f, -0.05f, 1.6f, 0f);
        c.HeadDown(0f, 0f, 0.5f, -18f, 1.3f, -20f, 1.6f, 0f);
        c.Lids(0f, 0f, 0.4f, 0.85f, 1.3f, 0.85f, 1.55f, 0f);
        c.Mouth((0f, Smile), (0.45f, O), (1.35f, Smile));
        c.Ears(0f, 0f, 0.5f, -20f, 1.3f, -20f, 1.6f, 0f);
        c.TailUp(0f, 0f, 0.5f, 25f, 1.3f, 25f, 1.6f, 0f);
        // And a little shake to finish.
        c.LeanLeft(0f, 0f, 1.6f, 0f, 1.7f, 5f, 1.8f, -5f, 1.9f, 4f, 2f, -3f, 2.15f, 0f);
        // Flaps over the same stretch of time as the shake in LeanLeft, which holds 0 until 1.6 s.
        c.EarFlap(1.6f, 2.1f, 18f, 10f);
        return c;
    }

    // ---- eating ----

    public PetClip FoodNearMouth()
    {
        // A loop held in an eager pose, not at rest: the mouth is open throughout and neck, ears
        // and eyes keep one value. The moving curves end on their first value, and the two bobs
        // and the 0.6 s wag fit the 1.2 s length evenly.
        var c = New("FOODNEARMOUTH", 1.2f, loop: true);
        c.Mouth((0f, Open));
        c.OpenWide(0f, 0.9f, 0.6f, 1.1f, 1.2f, 0.9f);
        c.NeckDown(0f, 6f, 1.2f, 6f);
        c.HeadDown(0f, -6f, 0.6f, -9f, 1.2f, -6f);
        c.Eyes(0f, 1.1f, 1.2f, 1.1f);
        c.Ears(0f, 16f, 1.2f, 16f);
        c.Rise(0f, 0f, 0.3f, 0.02f, 0.6f, 0f, 0.9f, 0.02f, 1.2f, 0f);
        c.Lick(0f, 0.3f, 0.6f, 0.6f, 1.2f, 0.3f);
        c.Wag(0f, 1.2f, 14f, 0.6f);
        return c;
    }

    /// <summary>Eating or drinking: the head dips to the food and munches; a swallow follows.</summary>
    public PetClip Drink()
    {
        var c = New("DRINK", 1.8f);
        c.NeckDown(0f, 0f, 0.3f, 16f, 1.2f, 16f, 1.6f, 0f);
        // The head bobs between 14 and 8 with a dip every 0.3 s, the same 0.3 that Chews gets
        // below, so head and jaw munch in time.
        c.HeadDown(0f, 0f, 0.3f, 14f, 0.45f, 8f, 0.6f, 14f, 0.75f, 8f, 0.9f, 14f, 1.05f, 8f, 1.2f, 12f, 1.6f, 0f);
        c.Mouth((0f, Open), (1.3f, Smile));
        c.Chews(0f, 1.3f, 0.3f, 0.25f, 0.95f);
        c.Cheeks(0f, 1f, 0.4f, 1.2f, 1.2f, 1.2f, 1.5f, 1f);
        c.Lids(0f, 0f, 0.3f, 1f, 1.3f, 1f, 1.6f, 0f);
        c.Ears(0f, 0f, 0.4f, 8f, 1.4f, 8f, 1.8f, 0f);
        c.Wag(0.2f, 1.8f, 12f, 0.5f);
        // Raised when the head first reaches the food at 0.3 s, not at the start of the clip.
        c.Event(0.3f, "ChewingActive");
        return c;
    }

    /// <summary>
    /// The jaw, the cheeks and the head share the 0.36 s beat. To chew faster, change it in Chews
    /// and in both waves, or they drift apart.
    /// </summary>
    public PetClip Chewing()
    {
        var c = New("CHEWING", 2.2f);
        c.Mouth((0f, Open), (1.95f, Smile));
        c.Chews(0f, 1.95f, 0.36f, 0.3f, 1.05f);
        // The waves run to 1.98 s, five and a half beats of 0.36, just past the 1.95 s at which
        // the mouth turns back to a smile.
        c.Cheeks(PetClip.Wave(0f, 1.98f, 0.36f, 0.12f, 0f, 1.15f));
        c.HeadDown(PetClip.Wave(0f, 1.98f, 0.36f, 3f, 0f, 3f));
        c.HeadTilt(0f, 0f, 0.6f, 6f, 1.4f, -5f, 2.2f, 0f);
        c.Lids(0f, 0f, 0.2f, 1f, 1.9f, 1f, 2.2f, 0f);
        c.Event(0.05f, "ChewingActive");
        return c;
    }

    /// <summary>
    /// A single bite that begins in mid-chew, with the mouth open, cheeks at 1.1 and lids at 0.3,
    /// and settles to rest within 0.6 s. It does not loop, despite its name.
    /// </summary>
    public PetClip ChewingCycle()
    {
        var c = New("chewingcycle", 0.6f);
        c.Mouth((0f, Open), (0.55f, Smile));
        c.OpenWide(0f, 0.3f, 0.25f, 0.8f, 0.55f, 0.25f);
        c.Cheeks(0f, 1.1f, 0.3f, 1.2f, 0.6f, 1f);
        c.HeadDown(0f, 0f, 0.25f, 4f, 0.6f, 0f);
        c.Lids(0f, 0.3f, 0.6f, 0f);
        c.Event(0f, "ChewingActive");
        return c;
    }

    /// <summary>
    /// Begins with the cheeks already full at 1.15. The gulp shows as a stretch to 1.04 at 0.25 s
    /// and a squash to 0.96 at 0.4, while the cheeks empty to 0.9 and refill to 1.
    /// </summary>
    public PetClip Swallowing()
    {
        var c = New("SWALLOWINGFOOD", 1f);
        c.HeadDown(0f, 0f, 0.25f, -14f, 0.5f, -6f, 0.8f, 0f);
        c.Squash(0f, 1f, 0.25f, 1.04f, 0.4f, 0.96f, 0.6f, 1f);
        c.Cheeks(0f, 1.15f, 0.3f, 0.9f, 0.6f, 1f);
        c.Lids(0f, 0f, 0.25f, 0.8f, 0.6f, 0.6f, 1f, 0f);
        c.Mouth((0f, Smile));
        c.Ears(0f, 0f, 0.3f, 10f, 1f, 0f);
        return c;
    }

    /// <summary>
    /// Strain, then release. Until 1.1 s the eyes, cheeks and raised head are held, with a shiver
    /// inside that hold; at about 1.25 the lump goes down, the cheeks fall from 1.35 to 0.9, the
    /// body squashes to 0.92 and the closed mouth becomes a smile.
    /// </summary>
    public PetClip SwallowingHard()
    {
        var c = New("SWALLOWINGFOODHARD", 1.8f);
        c.Eyes(0f, 1f, 0.3f, 1.25f, 1.1f, 1.25f, 1.3f, 1f);
        c.Cheeks(0f, 1.2f, 0.5f, 1.4f, 1.1f, 1.35f, 1.25f, 0.9f, 1.5f, 1f);
        c.HeadDown(0f, 0f, 0.35f, -22f, 1.1f, -24f, 1.3f, 4f, 1.8f, 0f);
        c.Shiver(0.4f, 1.05f, 3f, 16f);
        c.Squash(0f, 1f, 0.35f, 1.06f, 1.1f, 1.05f, 1.25f, 0.92f, 1.5f, 1.02f, 1.7f, 1f);
        c.Mouth((0f, Closed), (1.25f, Smile));
        c.Lids(0f, 0f, 1.3f, 0.5f, 1.8f, 0f);
        c.Ears(0f, 0f, 0.4f, -10f, 1.2f, -10f, 1.5f, 8f, 1.8f, 0f);
        return c;
    }

    public PetClip Mmmm()
    {
        var c = New("MMMM", 1.8f);
        c.Lids(0f, 0f, 0.2f, 0.9f, 1.5f, 0.9f, 1.8f, 0f);
        c.HeadTilt(0f, 0f, 0.45f, 9f, 0.9f, -9f, 1.35f, 7f, 1.8f, 0f);
        c.Mouth((0f, Smile), (0.5f, Open), (1.2f, Smile));
        c.OpenWide(0.5f, 0.35f, 1.2f, 0.35f);
        // The tongue starts and ends at 0 exactly where the mouth opens and closes, 0.5 and 1.2 s,
        // so it is never out of a smiling mouth. Keep the three curves on the same span.
        c.Lick(0.5f, 0f, 0.7f, 1f, 0.9f, 0.6f, 1.1f, 1f, 1.2f, 0f);
        c.Cheeks(0f, 1f, 0.3f, 1.15f, 1.5f, 1.15f, 1.8f, 1f);
        c.Rise(0f, 0f, 0.45f, 0.02f, 0.9f, 0f, 1.35f, 0.02f, 1.8f, 0f);
        c.Wag(0f, 1.8f, 14f, 0.45f);
        return c;
    }

    /// <summary>
    /// Pressure builds until 0.35 s and is let go at 0.55, when the mouth springs open, the cheeks
    /// are flat again and the eyes are at their widest. These keys make one event and should move
    /// together.
    /// </summary>
    public PetClip Burp()
    {
        var c = New("BURP", 1.3f);
        c.Cheeks(0f, 1f, 0.35f, 1.4f, 0.55f, 1f);
        c.Squash(0f, 1f, 0.35f, 1.05f, 0.6f, 0.95f, 0.85f, 1f);
        c.Mouth((0f, Closed), (0.55f, Open), (0.9f, Smile));
        c.OpenWide(0.55f, 1f, 0.9f, 0.6f);
        c.HeadDown(0f, 0f, 0.35f, 6f, 0.6f, -16f, 1f, 0f);
        c.Eyes(0f, 1f, 0.55f, 1.2f, 0.9f, 1f);
        c.Lids(0f, 0f, 0.9f, 0f, 1.05f, 0.7f, 1.3f, 0.3f);
        c.Rise(0f, 0f, 0.55f, 0f, 0.62f, 0.03f, 0.75f, 0f);
        return c;
    }

    /// <summary>
    /// The polite variant: the left hoof comes up and in by 0.3 s, before the cheeks peak at 0.4,
    /// and stays until 0.95. The mouth stays closed until the smile at 0.9, so there is no OpenWide
    /// here.
    /// </summary>
    public PetClip BurpClose()
    {
        var c = New("BURPCLOSE", 1.3f);
        c.Leg(Front, L, 0f, 0f, 0.3f, 62f, 0.95f, 62f, 1.25f, 0f);
        c.LegIn(Front, L, 0f, 0f, 0.3f, 22f, 0.95f, 22f, 1.25f, 0f);
        c.Cheeks(0f, 1f, 0.4f, 1.5f, 0.7f, 1.5f, 0.85f, 1f);
        c.Mouth((0f, Closed), (0.9f, Smile));
        c.HeadDown(0f, 0f, 0.4f, 8f, 0.7f, -6f, 1.1f, 0f);
        c.Eyes(0f, 1f, 0.45f, 1.2f, 0.8f, 1f);
        c.Lids(0f, 0f, 0.85f, 0.6f, 1.3f, 0f);
        c.Squash(0f, 1f, 0.7f, 1.04f, 0.85f, 0.97f, 1.05f, 1f);
        return c;
    }

    public PetClip FoodTwisted()
    {
        var c = New("FOODTWISTED", 1.8f);
        c.HeadTurn(0f, 0f, 0.35f, 34f, 1.4f, 34f, 1.8f, 0f);
        c.HeadDown(0f, 0f, 0.35f, -10f, 1.4f, -10f, 1.8f, 0f);
        // Two shakes of 0.25 s from 0.8 end at 1.3, inside the span from 0.35 to 1.4 in which the
        // head is held turned away.
        c.Shakes(0.8f, 2, 6f, 0.25f);
        c.Mouth((0f, Smile), (0.25f, Open), (1.45f, Smile));
        c.OpenWide(0.25f, 0.45f, 1.45f, 0.45f);
        c.Lick(0.3f, 0f, 0.5f, 1f, 1.3f, 1f, 1.45f, 0f);
        c.Lids(0f, 0f, 0.3f, 0.45f, 1.4f, 0.45f, 1.8f, 0f);
        c.Ears(0f, 0f, 0.3f, -24f, 1.4f, -24f, 1.8f, 0f);
        c.LeanLeft(0f, 0f, 0.35f, -4f, 1.4f, -4f, 1.8f, 0f);
        return c;
    }

    public PetClip Hungry()
    {
        var c = New("HUNGRY", 2.4f);
        c.NeckDown(0f, 0f, 0.4f, 20f, 1.5f, 20f, 1.9f, 0f);
        c.HeadDown(0f, 0f, 0.4f, 18f, 1.5f, 18f, 1.9f, 0f);
        // The hoof rubs the tummy by swinging between 32 and 40 every 0.2 s, while LegIn below
        // keeps it tucked in at 22 for the whole rub.
        c.Leg(Front, L, 0f, 0f, 0.4f, 32f, 0.6f, 40f, 0.8f, 32f, 1f, 40f, 1.2f, 32f, 1.45f, 36f, 1.7f, 0f);
        c.LegIn(Front, L, 0f, 0f, 0.4f, 22f, 1.45f, 22f, 1.7f, 0f);
        c.Lids(0f, 0f, 0.4f, 0.35f, 2f, 0.35f, 2.4f, 0f);
        c.Mouth((0f, Frown), (1.7f, Open), (2.2f, Smile));
        c.OpenWide(1.7f, 0.35f, 2.2f, 0.35f);
        // The tongue comes out just for the open mouth between 1.7 and 2.2 s, after the head has
        // started back up.
        c.Lick(1.7f, 0f, 1.85f, 1f, 2.05f, 0.7f, 2.2f, 0f);
        c.Ears(0f, 0f, 0.4f, -16f, 1.8f, -16f, 2.4f, 0f);
        c.Event(0.5f, "StopSoundEffect");
        return c;
    }

    /// <summary>
    /// Slumps for longer than Hungry: squash 0.93, neck and ears are held down to about 2.3 s, the
    /// body sways, and the mouth opens between two frowns. The rumble at 1.3 s falls inside that
    /// hold.
    /// </summary>
    public PetClip HungryVery()
    {
        var c = New("HUNGRYVERY", 2.8f);
        c.Squash(0f, 1f, 0.5f, 0.93f, 2.3f, 0.93f, 2.8f, 1f);
        c.NeckDown(0f, 0f, 0.5f, 22f, 2.3f, 22f, 2.8f, 0f);
        c.HeadDown(0f, 0f, 0.5f, 20f, 1.2f, 16f, 1.6f, 22f, 2.3f, 20f, 2.8f, 0f);
        c.LeanLeft(0f, 0f, 0.6f, 4f, 1.2f, -4f, 1.8f, 4f, 2.4f, -2f, 2.8f, 0f);
        c.Lids(0f, 0f, 0.5f, 0.5f, 2.4f, 0.5f, 2.8f, 0f);
        c.Mouth((0f, Frown), (0.8f, Open), (2.2f, Frown), (2.7f, Smile));
        c.OpenWide(0.8f, 0.4f, 2.2f, 0.4f);
        c.Ears(0f, 0f, 0.5f, -30f, 2.4f, -30f, 2.8f, 0f);
        c.TailUp(0f, 0f, 0.5f, -20f, 2.4f, -20f, 2.8f, 0f);
        // The tummy rumbles.
        c.BodyLean(0f, 0f, 1.3f, 0f, 1.38f, 3f, 1.46f, -3f, 1.54f, 2f, 1.62f, 0f);
        return c;
    }

    // ---- greeting, joy and talking ----

    public PetClip FunHello()
    {
        var c = New("FUNHELLO", 2f);
        c.Hop(0.1f, 0.16f);
        c.Leg(Front, R, 0f, 0f, 0.65f, 70f, 1.55f, 70f, 1.85f, 0f);
        // The wave itself: with the leg held up at 70 from 0.65 to 1.55 s, the hoof swings between
        // -14 and 10 every 0.2 s. The hop at 0.1 comes first, so the leg is fully raised only
        // afterwards.
        c.LegIn(Front, R, 0f, 0f, 0.75f, -14f, 0.95f, 10f, 1.15f, -14f, 1.35f, 10f, 1.55f, -6f, 1.85f, 0f);
        c.HeadTilt(0f, 0f, 0.6f, 12f, 1.6f, 12f, 2f, 0f);
        c.Mouth((0f, Smile), (0.2f, Open), (1.7f, Smile));
        c.OpenWide(0.2f, 0.7f, 1.7f, 0.7f);
        c.Eyes(0f, 1f, 0.3f, 1.1f, 1.6f, 1.1f, 2f, 1f);
        c.Lids(0f, 0f, 1.1f, 0f, 1.2f, 1f, 1.32f, 0f);
        c.Ears(0f, 0f, 0.3f, 18f, 1.6f, 18f, 2f, 0f);
        c.Wag(0f, 2f, 18f, 0.4f);
        c.LeanLeft(0f, 0f, 0.7f, -4f, 1.6f, -4f, 2f, 0f);
        c.Event(0.1f, "HelloHappySound");
        return c;
    }

    /// <summary>
    /// The same gesture as FunHello made small and slow: the leg goes to 42 instead of 70, the hoof
    /// swings every 0.3 s by less, and there is no hop or wag.
    /// </summary>
    public PetClip SadHello()
    {
        var c = New("SADHELLO", 2f);
        c.HeadDown(0f, 0f, 0.4f, 12f, 1.6f, 12f, 2f, 0f);
        c.Leg(Front, R, 0f, 0f, 0.6f, 42f, 1.45f, 42f, 1.8f, 0f);
        c.LegIn(Front, R, 0f, 0f, 0.8f, -8f, 1.1f, 6f, 1.4f, -4f, 1.7f, 0f);
        c.Lids(0f, 0f, 0.4f, 0.4f, 1.7f, 0.4f, 2f, 0f);
        c.Mouth((0f, Frown), (1.8f, Smile));
        c.Ears(0f, 0f, 0.4f, -24f, 1.7f, -24f, 2f, 0f);
        c.HeadTilt(0f, 0f, 0.6f, -8f, 1.6f, -8f, 2f, 0f);
        c.Event(0.1f, "HelloSadSound");
        return c;
    }

    public PetClip Applose()
    {
        var c = New("APPLOSE", 2.2f);
        c.ChestDown(0f, 0f, 0.3f, -20f, 1.8f, -20f, 2.1f, 0f);
        c.Rise(0f, 0f, 0.3f, 0.08f, 1.8f, 0.08f, 2.1f, 0f);
        // Both front legs get the same numbers. LegIn counts inwards for either side, so equal
        // values bring the hooves together.
        foreach (bool side in new[] { L, R })
        {
            c.Leg(Front, side, 0f, 0f, 0.3f, 55f, 1.8f, 55f, 2.1f, 0f);
            var clap = new List<float> { 0f, 0f, 0.3f, -10f };
            // Adds five claps, 0.26 s apart. For i = 0 the hooves meet with 26 at 0.45 s and part
            // with -8 at 0.58; for i = 4 that is 1.49 and 1.62, still before the legs come down
            // from 1.8 s. More claps would need a longer hold.
            for (int i = 0; i < 5; i++) clap.AddRange(new[] { 0.45f + i * 0.26f, 26f, 0.58f + i * 0.26f, -8f });
            clap.AddRange(new[] { 2.1f, 0f });
            c.LegIn(Front, side, clap.ToArray());
        }
        c.Mouth((0f, Smile), (0.25f, Open), (1.9f, Smile));
        c.OpenWide(0.25f, 0.8f, 1.9f, 0.8f);
        c.Lids(0f, 0f, 0.3f, 1f, 1.9f, 1f, 2.2f, 0f);
        c.Cheeks(0f, 1f, 0.3f, 1.2f, 1.9f, 1.2f, 2.2f, 1f);
        // Starts, counts and spaces the nods as the claps are (0.45, 5, 0.26), so the head goes
        // with the hooves. The wag of 0.52 covers two claps.
        c.Nods(0.45f, 5, 6f, 0.26f);
        c.Ears(0f, 0f, 0.3f, 16f, 1.9f, 16f, 2.2f, 0f);
        c.Wag(0f, 2.2f, 16f, 0.52f);
        c.Event(0.3f, "APPLOSESound");
        return c;
    }

    public PetClip Birthday()
    {
        var c = New("BIRTHDAY", 3.2f);
        // Three hops of 0.5 s from 0.1 end at 1.6, where the turn and its lift take over. The head
        // tilts at 0.35, 0.85 and 1.35 fall in the middle of each hop.
        c.Hops(0.1f, 3, 0.16f, 0.5f);
        // A whole turn between the hops: back at the start, the pet faces forward again.
        c.TurnLeft(0f, 0f, 1.6f, 0f, 2.4f, 360f, 2.401f, 0f, 3.2f, 0f);
        c.Rise(1.6f, 0f, 2f, 0.1f, 2.4f, 0f);
        c.HeadTilt(0f, 0f, 0.35f, 12f, 0.85f, -12f, 1.35f, 12f, 1.6f, 0f, 2.6f, 10f, 3f, 0f);
        c.Mouth((0f, Smile), (0.1f, Open), (3f, Smile));
        c.OpenWide(0.1f, 0.85f, 3f, 0.85f);
        c.Eyes(0f, 1f, 0.2f, 1.12f, 2.9f, 1.12f, 3.2f, 1f);
        c.Lids(0f, 0f, 2.5f, 0f, 2.6f, 1f, 3f, 1f, 3.2f, 0f);
        c.Ears(0f, 0f, 0.2f, 18f, 3f, 18f, 3.2f, 0f);
        c.Wag(0f, 3.2f, 20f, 0.4f);
        c.Leg(Front, L, 2.5f, 0f, 2.7f, 60f, 3f, 0f);
        c.Leg(Front, R, 2.5f, 0f, 2.7f, 60f, 3f, 0f);
        c.LegIn(Front, L, 2.5f, 0f, 2.7f, 10f, 3f, 0f);
        c.LegIn(Front, R, 2.5f, 0f, 2.7f, 10f, 3f, 0f);
        return c;
    }

    public PetClip RoomRenovation()
    {
        var c = New("ROOMRENOVATION", 2.2f);
        // Looks to one side and then the other while the mouth is an O; the head is back at 0 by
        // 1.6 s, as the hop and the open mouth start at 1.55.
        c.HeadTurn(0f, 0f, 0.35f, 30f, 0.75f, 30f, 1.05f, -30f, 1.4f, -30f, 1.6f, 0f);
        c.HeadDown(0f, 0f, 0.3f, -10f, 1.4f, -10f, 1.6f, 0f);
        c.Eyes(0f, 1f, 0.3f, 1.15f, 1.5f, 1.15f, 1.7f, 1f);
        c.Mouth((0f, Smile), (0.3f, O), (1.55f, Open), (2.1f, Smile));
        c.OpenWide(1.55f, 0.7f, 2.1f, 0.7f);
        c.Hop(1.55f, 0.14f);
        c.Ears(0f, 0f, 0.3f, 20f, 2f, 20f, 2.2f, 0f);
        c.Wag(1.5f, 2.2f, 16f, 0.35f);
        return c;
    }

    public PetClip RoomRenovationVery()
    {
        var c = New("ROOMRENOVATIONVERY", 2.8f);
        // Four hops of 0.6 s fill 0.1 to 2.5 s, the span also given to EarFlap. The head tilt
        // changes side at 0.4, 1, 1.6 and 2.2, the middle of each hop, so a new hop length means
        // new tilt keys.
        c.Hops(0.1f, 4, 0.22f, 0.6f);
        c.EarFlap(0.1f, 2.5f, 16f, 3.3f);
        c.Mouth((0f, Smile), (0.1f, Open), (2.6f, Smile));
        c.OpenWide(0.1f, 0.9f, 2.6f, 0.9f);
        c.Lids(0f, 0f, 0.15f, 1f, 1.3f, 1f, 1.4f, 0f, 2.6f, 0f);
        c.Eyes(0f, 1f, 1.4f, 1.12f, 2.6f, 1.12f, 2.8f, 1f);
        c.HeadTilt(0f, 0f, 0.4f, 10f, 1f, -10f, 1.6f, 10f, 2.2f, -10f, 2.7f, 0f);
        c.Wag(0f, 2.8f, 22f, 0.3f);
        c.Leg(Front, L, 0f, 0f, 0.2f, 30f, 2.5f, 30f, 2.7f, 0f);
        c.Leg(Front, R, 0f, 0f, 0.2f, 30f, 2.5f, 30f, 2.7f, 0f);
        return c;
    }

    public PetClip NewClothes()
    {
        var c = New("NEWCLOTHES", 2.2f);
        // At 360 degrees the pet faces the same way as at 0, so the drop to 0 within a millisecond
        // cannot be seen. Without the key at 1.201 the pet would slowly spin back until 2.2 s.
        c.TurnLeft(0f, 0f, 0.2f, 0f, 1.2f, 360f, 1.201f, 0f, 2.2f, 0f);
        c.Hop(0.15f, 0.1f, 0.9f);
        // The proud pose waits for the turn: head, chest and tilt reach their values at 1.3 s,
        // just after the spin ends at 1.2.
        c.HeadDown(0f, 0f, 1.3f, -14f, 1.9f, -14f, 2.2f, 0f);
        c.ChestDown(0f, 0f, 1.3f, -8f, 1.9f, -8f, 2.2f, 0f);
        c.HeadTilt(0f, 0f, 1.3f, 12f, 1.9f, 12f, 2.2f, 0f);
        c.Mouth((0f, Smile), (1.2f, Open), (1.95f, Smile));
        c.OpenWide(1.2f, 0.6f, 1.95f, 0.6f);
        c.Lids(0f, 0f, 1.25f, 1f, 1.95f, 1f, 2.2f, 0f);
        c.Cheeks(0f, 1f, 1.25f, 1.2f, 1.95f, 1.2f, 2.2f, 1f);
        c.Ears(0f, 0f, 1.2f, 16f, 2f, 16f, 2.2f, 0f);
        c.Wag(1.2f, 2.2f, 18f, 0.35f);
        c.Event(0.1f, "NewClothesSound");
        return c;
    }

    public PetClip GrowUp()
    {
        var c = New("GROWUP", 2.6f);
        // Crouch, leap and landing: squashed to 0.84 at 0.6 s, stretched to 1.16 at 0.9 near the
        // top of the jump in Rise, flattened to 0.9 at 1.5 just after landing. It ends at 1, so
        // the clip itself leaves no lasting change of size.
        c.Squash(0f, 1f, 0.6f, 0.84f, 0.9f, 1.16f, 1.2f, 1.08f, 1.5f, 0.9f, 1.75f, 1.03f, 2f, 1f);
        c.Rise(0f, 0f, 0.6f, -0.04f, 0.95f, 0.26f, 1.45f, 0f);
        c.HeadDown(0f, 0f, 0.6f, 10f, 0.95f, -20f, 2.2f, -12f, 2.6f, 0f);
        c.ChestDown(0f, 0f, 0.95f, -10f, 2.2f, -10f, 2.6f, 0f);
        c.Lids(0f, 0f, 0.5f, 0.9f, 0.9f, 0f, 2.6f, 0f);
        c.Eyes(0f, 1f, 0.9f, 1.2f, 1.5f, 1f);
        c.Mouth((0f, Smile), (0.9f, Open), (2.35f, Smile));
        c.OpenWide(0.9f, 0.9f, 2.35f, 0.8f);
        c.Ears(0f, 0f, 0.6f, -10f, 0.95f, 24f, 2.3f, 18f, 2.6f, 0f);
        c.Wag(1.5f, 2.6f, 18f, 0.35f);
        return c;
    }

    public PetClip BlinkingFun()
    {
        var c = New("BLINKINGFUN", 1.3f);
        // Two quick blinks, each 0.08 s down and 0.08 s up, starting at 0.2 and 0.5 s. The zero
        // keys between them keep the eyes fully open in the gap.
        c.Lids(0f, 0f, 0.2f, 0f, 0.28f, 1f, 0.36f, 0f, 0.5f, 0f, 0.58f, 1f, 0.66f, 0f, 1.3f, 0f);
        c.HeadTilt(0f, 0f, 0.3f, 12f, 1f, 12f, 1.3f, 0f);
        c.Ears(0f, 0f, 0.3f, 14f, 1.1f, 14f, 1.3f, 0f);
        c.Mouth((0f, Smile));
        c.Rise(0f, 0f, 0.3f, 0.02f, 0.6f, 0f);
        return c;
    }

    /// <summary>
    /// One slow blink: the lids start from a droop of 0.35, take 0.4 s to shut and 0.4 s to return
    /// to it, against 0.08 s each way in BlinkingFun.
    /// </summary>
    public PetClip BlinkingSad()
    {
        var c = New("BLINKINGSAD", 1.8f);
        c.Lids(0f, 0f, 0.3f, 0.35f, 0.7f, 1f, 1.1f, 0.35f, 1.5f, 0.35f, 1.8f, 0f);
        c.HeadDown(0f, 0f, 0.4f, 10f, 1.5f, 10f, 1.8f, 0f);
        c.Ears(0f, 0f, 0.4f, -24f, 1.5f, -24f, 1.8f, 0f);
        c.Mouth((0f, Frown), (1.7f, Smile));
        return c;
    }

    public PetClip NodsFun()
    {
        var c = New("NODSFUN", 1.3f);
        // Three nods of 0.36 s end at 1.13 s, just before the mouth goes back to a smile at 1.15.
        c.Nods(0.05f, 3, 13f, 0.36f);
        c.Mouth((0f, Smile), (0.05f, Open), (1.15f, Smile));
        c.OpenWide(0.05f, 0.55f, 1.15f, 0.55f);
        c.Eyes(0f, 1f, 0.1f, 1.08f, 1.1f, 1.08f, 1.3f, 1f);
        c.Ears(0f, 0f, 0.2f, 14f, 1.1f, 14f, 1.3f, 0f);
        return c;
    }

    public PetClip NodsSad()
    {
        var c = New("NODSSAD", 1.8f);
        // Two slow nods fill 0.1 to 1.6 s, the time up to which lids and ears stay low. The last
        // argument, 6, keeps the nodding around a lowered head.
        c.Nods(0.1f, 2, 12f, 0.75f, 6f);
        c.Mouth((0f, Frown), (1.7f, Smile));
        c.Lids(0f, 0f, 0.2f, 0.38f, 1.6f, 0.38f, 1.8f, 0f);
        c.Ears(0f, 0f, 0.3f, -24f, 1.6f, -24f, 1.8f, 0f);
        return c;
    }

    public PetClip ShakesHeadFun()
    {
        var c = New("SHAKESHEADFUN", 1.1f);
        c.Shakes(0.05f, 3, 20f, 0.3f);
        c.Mouth((0f, Smile));
        c.Eyes(0f, 1f, 0.1f, 1.06f, 1f, 1.06f, 1.1f, 1f);
        // Covers the same 0.05 to 0.95 s as the three shakes of 0.3 s, so the ears stop with the
        // head.
        c.EarFlap(0.05f, 0.95f, 10f, 6.6f);
        return c;
    }

    public PetClip ShakesHeadSad()
    {
        var c = New("SHAKESHEADSAD", 1.5f);
        // The two shakes end at 1.2 s, before the lowered head, lids and ears come up from 1.3.
        c.Shakes(0.1f, 2, 15f, 0.55f);
        c.HeadDown(0f, 0f, 0.2f, 10f, 1.3f, 10f, 1.5f, 0f);
        c.Mouth((0f, Frown), (1.4f, Smile));
        c.Lids(0f, 0f, 0.2f, 0.4f, 1.3f, 0.4f, 1.5f, 0f);
        c.Ears(0f, 0f, 0.2f, -22f, 1.3f, -22f, 1.5f, 0f);
        return c;
    }

    public PetClip Shrugs()
    {
        var c = New("SHRUGS", 1.5f);
        c.Rise(0f, 0f, 0.25f, 0.05f, 0.95f, 0.05f, 1.25f, 0f);
        c.Squash(0f, 1f, 0.25f, 1.05f, 0.95f, 1.05f, 1.25f, 1f);
        c.HeadTilt(0f, 0f, 0.3f, 14f, 1f, 14f, 1.3f, 0f);
        c.HeadDown(0f, 0f, 0.3f, -6f, 1f, -6f, 1.3f, 0f);
        // A negative LegIn moves the hoof outwards, so the same -16 on both sides spreads the
        // front legs. The pose is held from 0.3 to 1 s.
        c.LegIn(Front, L, 0f, 0f, 0.3f, -16f, 1f, -16f, 1.3f, 0f);
        c.LegIn(Front, R, 0f, 0f, 0.3f, -16f, 1f, -16f, 1.3f, 0f);
        c.Leg(Front, L, 0f, 0f, 0.3f, 18f, 1f, 18f, 1.3f, 0f);
        c.Leg(Front, R, 0f, 0f, 0.3f, 18f, 1f, 18f, 1.3f, 0f);
        c.Mouth((0f, Smile), (0.25f, Frown), (1.2f, Smile));
        c.Lids(0f, 0f, 0.3f, 0.3f, 1.1f, 0.3f, 1.3f, 0f);
        c.Ears(0f, 0f, 0.3f, -8f, 1.1f, -8f, 1.4f, 0f);
        return c;
    }

    public PetClip SayFun()
    {
        var c = New("SAYFUN", 1f, loop: true);
        // Smile stands for the lips closing between syllables, briefly at 0.38 and 0.9 s. The last
        // key opens the mouth again at 0.95, because the loop restarts with it open.
        c.Mouth((0f, Open), (0.38f, Smile), (0.45f, Open), (0.9f, Smile), (0.95f, Open));
        // Each peak is a syllable, and the values fall to about 0.3 where Mouth closes, so the
        // shape changes while the mouth is nearly shut. First and last value are both 0.35 for the
        // loop.
        c.OpenWide(0f, 0.35f, 0.1f, 0.8f, 0.2f, 0.4f, 0.3f, 0.7f, 0.38f, 0.3f, 0.45f, 0.4f, 0.55f, 0.9f, 0.65f, 0.35f, 0.78f, 0.75f, 0.9f, 0.3f, 1f, 0.35f);
        c.HeadTilt(0f, 6f, 0.5f, -6f, 1f, 6f);
        c.HeadDown(0f, 0f, 0.25f, 4f, 0.5f, 0f, 0.75f, 4f, 1f, 0f);
        c.Lids(0f, 0.25f, 1f, 0.25f);
        c.Ears(0f, 12f, 1f, 12f);
        c.Rise(0f, 0f, 0.25f, 0.015f, 0.5f, 0f, 0.75f, 0.015f, 1f, 0f);
        return c;
    }

    /// <summary>
    /// Slower speech over the same idea as SayFun, closing to a frown at 0.5 and 1.1 s. The second
    /// frown lasts to the end of the loop and makes the pause before the mouth opens again at time
    /// 0.
    /// </summary>
    public PetClip SaySad()
    {
        var c = New("SAYSAD", 1.2f, loop: true);
        c.Mouth((0f, Open), (0.5f, Frown), (0.6f, Open), (1.1f, Frown));
        c.OpenWide(0f, 0.3f, 0.15f, 0.6f, 0.3f, 0.3f, 0.45f, 0.55f, 0.5f, 0.3f, 0.6f, 0.3f, 0.75f, 0.6f, 0.95f, 0.35f, 1.1f, 0.3f, 1.2f, 0.3f);
        c.HeadDown(0f, 10f, 0.6f, 13f, 1.2f, 10f);
        c.HeadTilt(0f, -5f, 0.6f, -8f, 1.2f, -5f);
        c.Lids(0f, 0.4f, 1.2f, 0.4f);
        c.Ears(0f, -22f, 1.2f, -22f);
        return c;
    }

    /// <summary>
    /// A held, attentive pose whose curves end as they begin. Its raised ears and tilted head are
    /// what None later brings back down.
    /// </summary>
    public PetClip Listen()
    {
        var c = New("LISTEN", 1.8f, loop: true);
        c.HeadTilt(0f, 15f, 0.9f, 17f, 1.8f, 15f);
        c.HeadDown(0f, -4f, 0.9f, -2f, 1.8f, -4f);
        c.HeadTurn(0f, 8f, 1.8f, 8f);
        c.Ear(L, 0f, 24f, 0.9f, 28f, 1.8f, 24f);
        // The right ear rests at 18 and flicks to 28 around 1.38 s, while the left one drifts
        // slowly between 24 and 28.
        c.Ear(R, 0f, 18f, 1.3f, 18f, 1.38f, 28f, 1.46f, 18f, 1.8f, 18f);
        c.Eyes(0f, 1.06f, 1.8f, 1.06f);
        c.Mouth((0f, Smile));
        c.LeanLeft(0f, 2f, 1.8f, 2f);
        return c;
    }

    /// <summary>Leaving the listening pose.</summary>
    public PetClip None()
    {
        // Starts near the Listen pose rather than at rest, with ears at 20 and tilt at 12, and
        // ends at 0. If Listen's ears or tilt change much, these first values should follow.
        var c = New("None", 0.9f);
        c.Shakes(0.05f, 1, 7f, 0.4f);
        c.Ears(0f, 20f, 0.4f, 0f, 0.6f, 6f, 0.9f, 0f);
        c.HeadTilt(0f, 12f, 0.5f, 0f);
        c.Lids(0f, 0f, 0.5f, 0f, 0.58f, 1f, 0.66f, 0f);
        c.Mouth((0f, Smile));
        return c;
    }

    // ---- tricks and needs ----

    public PetClip Caress()
    {
        // Sways left and right once per loop and bobs twice. Head, lean and rise have keys at
        // multiples of 0.35 s, the wag's period too, so they stay together across the seam.
        var c = New("CARESS", 1.4f, loop: true);
        c.Lids(0f, 0.85f, 1.4f, 0.85f);
        c.HeadTilt(0f, 8f, 0.7f, -8f, 1.4f, 8f);
        c.HeadDown(0f, 4f, 0.35f, 0f, 0.7f, 4f, 1.05f, 0f, 1.4f, 4f);
        c.LeanLeft(0f, 2f, 0.7f, -2f, 1.4f, 2f);
        c.Ears(0f, -14f, 1.4f, -14f);
        c.Mouth((0f, Smile));
        c.Cheeks(0f, 1.15f, 0.7f, 1.22f, 1.4f, 1.15f);
        c.Rise(0f, 0f, 0.35f, 0.015f, 0.7f, 0f, 1.05f, 0.015f, 1.4f, 0f);
        c.Wag(0f, 1.4f, 20f, 0.35f);
        return c;
    }

    /// <summary>An itch on the cheek: a front hoof comes up and rubs it, eyes shut with relief.</summary>
    public PetClip Itches()
    {
        var c = New("ITCHES", 2.4f);
        c.Leg(Front, L, 0f, 0f, 0.4f, 70f, 1.9f, 70f, 2.2f, 0f);
        // Four numbers to begin with, that is two keys; the loop below relies on the count being a
        // multiple of four.
        var rub = new List<float> { 0f, 0f, 0.4f, 18f };
        // Count is read before the new pair is added, so it picks the side of the rub: 4 gives 30
        // at 0.52 s, 6 gives 12 at 0.64, 8 gives 30 at 0.76, and so on. The last key is 12 at
        // about 1.84 s, before the leg comes down from 1.9.
        for (float t = 0.52f; t < 1.85f; t += 0.12f) rub.AddRange(new[] { t, rub.Count % 4 == 0 ? 30f : 12f });
        rub.AddRange(new[] { 2.2f, 0f });
        c.LegIn(Front, L, rub.ToArray());
        c.HeadTilt(0f, 0f, 0.4f, 16f, 1.9f, 16f, 2.2f, 0f);
        c.HeadTurn(0f, 0f, 0.4f, 14f, 1.9f, 14f, 2.2f, 0f);
        // Moves with a period of 0.24 s, two steps of the rub, so the head presses against the
        // hoof at the same pace.
        c.HeadDown(PetClip.Wave(0.5f, 1.85f, 0.24f, 3f, 0f, 8f));
        c.BodyLean(0f, 0f, 0.4f, -6f, 1.9f, -6f, 2.2f, 0f);
        c.Lids(0f, 0f, 0.4f, 1f, 1.9f, 1f, 2.2f, 0f);
        c.Mouth((0f, Smile), (0.5f, Open), (1.85f, Smile));
        c.OpenWide(0.5f, 0.5f, 1.85f, 0.5f);
        c.Ear(L, 0f, 0f, 0.5f, -20f, 1.9f, -20f, 2.2f, 0f);
        c.Wag(0.5f, 2f, 14f, 0.3f);
        return c;
    }

    /// <summary>
    /// Held together by a 0.4 s beat: head, ears and rise use it directly, the tail takes 0.8, and
    /// the waves stop at 2.4 s after six whole beats.
    /// </summary>
    public PetClip Whistles()
    {
        var c = New("WHISTLES", 2.6f);
        c.Mouth((0f, Smile), (0.15f, O), (2.4f, Smile));
        c.HeadDown(PetClip.Wave(0f, 2.4f, 0.4f, 6f));
        c.HeadTilt(0f, 0f, 0.4f, 8f, 0.8f, -8f, 1.2f, 8f, 1.6f, -8f, 2f, 8f, 2.4f, 0f);
        c.HeadTurn(0f, 0f, 0.3f, -6f, 2.3f, -6f, 2.6f, 0f);
        c.Lids(0f, 0f, 0.2f, 0.2f, 2.4f, 0.2f, 2.6f, 0f);
        c.Ears(PetClip.Wave(0f, 2.4f, 0.4f, 6f, 1.5f, 6f));
        c.TailSwish(PetClip.Wave(0f, 2.4f, 0.8f, 16f));
        // Taps the right hoof on the beat: it lifts to 16 at 0.3, 0.7 and so on up to 1.9, and is
        // down again 0.1 s later.
        c.Leg(Front, R, 0f, 0f, 0.2f, 0f, 0.3f, 16f, 0.4f, 0f, 0.7f, 16f, 0.8f, 0f, 1.1f, 16f, 1.2f, 0f, 1.5f, 16f, 1.6f, 0f, 1.9f, 16f, 2f, 0f);
        c.Rise(PetClip.Wave(0f, 2.4f, 0.4f, 0.01f, 0f, 0.01f));
        return c;
    }

    public PetClip WcWant()
    {
        var c = New("WCWANT", 2.4f);
        var left = new List<float> { 0f, 0f };
        var right = new List<float> { 0f, 0f };
        // Six steps shared between the legs, even i to the left and odd to the right. Each lasts
        // 0.26 s and starts 0.34 s after the one before: left lifts from 0.15 to 0.41, right from
        // 0.49 to 0.75. The gap of 0.08 s means one front hoof is back down before the other
        // rises.
        for (int i = 0; i < 6; i++)
        {
            float t = 0.15f + i * 0.34f;
            (i % 2 == 0 ? left : right).AddRange(new[] { t, 0f, t + 0.12f, 30f, t + 0.26f, 0f });
        }
        left.AddRange(new[] { 2.4f, 0f });
        right.AddRange(new[] { 2.4f, 0f });
        c.Leg(Front, L, left.ToArray());
        c.Leg(Front, R, right.ToArray());
        c.LegIn(Back, L, 0f, 0f, 0.2f, 12f, 2.2f, 12f, 2.4f, 0f);
        c.LegIn(Back, R, 0f, 0f, 0.2f, 12f, 2.2f, 12f, 2.4f, 0f);
        // One sway takes 0.68 s, two steps, so the body leans once per pair of hooves; the rise
        // below bobs once per step, 0.34.
        c.LeanLeft(PetClip.Wave(0.15f, 2.2f, 0.68f, 5f));
        c.Rise(PetClip.Wave(0.15f, 2.2f, 0.34f, 0.012f, 0f, 0.012f));
        c.Eyes(0f, 1f, 0.2f, 1.12f, 2.2f, 1.12f, 2.4f, 1f);
        c.Mouth((0f, Frown), (0.6f, O), (1.4f, Frown), (2.3f, Smile));
        c.Ears(0f, 0f, 0.2f, -18f, 2.2f, -18f, 2.4f, 0f);
        c.TailUp(0f, 0f, 0.2f, -30f, 2.2f, -30f, 2.4f, 0f);
        c.HeadTurn(0f, 0f, 0.5f, 14f, 1.1f, -14f, 1.7f, 10f, 2.3f, 0f);
        return c;
    }

    /// <summary>
    /// Serves both hooves: left chooses the clip name, the leg and the signs. Head turn is positive
    /// for the left hoof and lean is negative, so the pet looks at the sore hoof while leaning the
    /// other way; the right side is the mirror image.
    /// </summary>
    public PetClip KnockFoot(bool left)
    {
        var c = New(left ? "KNOCKLEFTFOOT" : "KNOCKRIGHTFOOT", 1.1f);
        c.Leg(Front, left, 0f, 0f, 0.1f, 62f, 0.7f, 58f, 0.95f, 0f);
        c.LegIn(Front, left, 0f, 0f, 0.2f, 10f, 0.3f, -10f, 0.4f, 10f, 0.5f, -10f, 0.6f, 6f, 0.8f, 0f);
        c.Hop(0f, 0.06f, 0.24f);
        c.Eyes(0f, 1f, 0.08f, 1.25f, 0.6f, 1.2f, 0.9f, 1f);
        c.Mouth((0f, Smile), (0.08f, O), (0.75f, Smile));
        c.Ears(0f, 0f, 0.1f, -22f, 0.7f, -18f, 1.1f, 0f);
        c.HeadTurn(0f, 0f, 0.15f, left ? 18f : -18f, 0.8f, left ? 14f : -14f, 1.1f, 0f);
        c.HeadDown(0f, 0f, 0.15f, 12f, 0.8f, 10f, 1.1f, 0f);
        c.LeanLeft(0f, 0f, 0.15f, left ? -6f : 6f, 0.8f, left ? -4f : 4f, 1.1f, 0f);
        return c;
    }

    /// <summary>
    /// The short and the long shake share one build; longer only moves start and end, picks name
    /// and length, and adds a crouch beforehand. The last keys sit up to 0.2 s after end, so the
    /// length must exceed end by more than that: 0.95 against 1.3, and 1.9 against 2.3.
    /// </summary>
    public PetClip ShakesOff(bool longer)
    {
        float start = longer ? 0.5f : 0.1f;
        float end = longer ? 1.9f : 0.95f;
        var c = New(longer ? "SHAKESOFFLONG" : "SHAKESOFF", longer ? 2.3f : 1.3f);
        if (longer) c.Squash(0f, 1f, 0.45f, 0.9f, 0.55f, 1f);
        var body = new List<float> { 0f, 0f, start, 0f };
        var head = new List<float> { 0f, 0f, start, 0f };
        int i = 0;
        // Swings the body every 0.12 s. For the short clip that gives 14 at 0.16, -14 at 0.28 and
        // so on, seven swings up to 0.88 s.
        for (float t = start + 0.06f; t < end; t += 0.12f, i++)
        {
            body.AddRange(new[] { t, i % 2 == 0 ? 14f : -14f });
            // The head follows 0.03 s later and the other way, -22 against the body's 14, which
            // gives the loose whip of a wet animal.
            head.AddRange(new[] { t + 0.03f, i % 2 == 0 ? -22f : 22f });
        }
        body.AddRange(new[] { end + 0.12f, 0f });
        // Later than the body's closing key because the last head key may lie up to 0.03 s past
        // end; the times must keep rising.
        head.AddRange(new[] { end + 0.18f, 0f });
        c.TurnLeft(body.ToArray());
        c.HeadTurn(head.ToArray());
        // The rate of 8.3 is about one flap per 0.12 s swing, and the wag of 0.24 below takes two
        // swings.
        c.EarFlap(start, end, 28f, 8.3f);
        c.Wag(start, end, 26f, 0.24f);
        c.Lids(0f, 0f, start, 0.9f, end, 0.9f, end + 0.2f, 0f);
        c.Mouth((0f, Smile), (start, Frown), (end + 0.1f, Smile));
        c.Rise(0f, 0f, start, 0.02f, end, 0.02f, end + 0.15f, 0f);
        return c;
    }

    /// <summary>
    /// Ducks under the water until 0.9 s with eyes shut, ears down and a shiver, then shakes the
    /// head from 1 to 1.5 s with the ears flapping over the same span.
    /// </summary>
    public PetClip ShowerShort()
    {
        var c = New("SHOWERSHORT", 1.7f);
        c.Squash(0f, 1f, 0.1f, 0.9f, 0.9f, 0.92f, 1f, 1f);
        c.Lids(0f, 0f, 0.1f, 1f, 0.9f, 1f, 1.05f, 0f);
        c.Shiver(0.15f, 0.85f, 3f, 18f);
        c.Ears(0f, 0f, 0.1f, -30f, 0.9f, -30f, 1.2f, 0f);
        c.Mouth((0f, Frown), (1.05f, Smile));
        c.HeadDown(0f, 0f, 0.1f, 10f, 0.9f, 10f, 1.1f, 0f);
        c.Shakes(1f, 2, 14f, 0.25f);
        c.EarFlap(1f, 1.5f, 20f, 8f);
        c.Event(0.05f, "ShowerShortSound");
        return c;
    }

    public PetClip Dezziness()
    {
        var c = New("DEZZINESS", 2.6f);
        c.HeadTilt(PetClip.Wave(0.1f, 2.3f, 0.8f, 12f));
        // The same 0.8 s wave as the tilt but a quarter turn ahead, so tilt and nod together make
        // the head circle. With equal phases it would just rock along one line.
        c.HeadDown(PetClip.Wave(0.1f, 2.3f, 0.8f, 8f, MathF.PI / 2f));
        // Lean and sideways drift take 1.6 s, one sway for every two circles of the head.
        c.LeanLeft(PetClip.Wave(0.1f, 2.3f, 1.6f, 6f));
        c.Sideways(PetClip.Wave(0.1f, 2.3f, 1.6f, 0.03f));
        c.Lids(0f, 0f, 0.2f, 0.45f, 2.3f, 0.45f, 2.6f, 0f);
        c.Eyes(0f, 1f, 0.2f, 0.92f, 2.3f, 0.92f, 2.6f, 1f);
        c.Mouth((0f, Smile), (0.15f, O), (2.4f, Smile));
        c.Ears(0f, 0f, 0.2f, -14f, 2.3f, -14f, 2.6f, 0f);
        c.Event(0.05f, "DezzinesSound");
        return c;
    }

    // ---- sick ----

    public PetClip ShowSplinter()
    {
        // Shows the left front hoof. StartCureSplinter and Cured lift the same leg, so another
        // side would have to be changed in all three.
        var c = New("SHOWSPLINTER", 2.4f);
        c.Leg(Front, L, 0f, 0f, 0.4f, 52f, 1.9f, 52f, 2.2f, 0f);
        c.LegIn(Front, L, 0f, 0f, 0.4f, -10f, 1.9f, -10f, 2.2f, 0f);
        c.HeadTurn(0f, 0f, 0.45f, 24f, 1.9f, 24f, 2.2f, 0f);
        c.HeadDown(0f, 0f, 0.45f, 20f, 1.9f, 20f, 2.2f, 0f);
        c.Lids(0f, 0f, 0.4f, 0.4f, 1.15f, 0.4f, 1.25f, 1f, 1.45f, 1f, 1.55f, 0.4f, 2f, 0.4f, 2.4f, 0f);
        c.Mouth((0f, Frown), (2.25f, Smile));
        c.Ears(0f, 0f, 0.4f, -26f, 2f, -26f, 2.4f, 0f);
        // The wince: the shiver from 1.2 to 1.5 s falls together with the lids shutting at 1.25 to
        // 1.45.
        c.Shiver(1.2f, 1.5f, 2f, 16f);
        return c;
    }

    public PetClip ShowScratch()
    {
        var c = New("SHOWSCRATCH", 2.4f);
        // Neck and head turn the same way on the same keys, so 26 and 30 add up to a look back
        // along the body that neither would reach alone.
        c.NeckTurn(0f, 0f, 0.5f, 26f, 1.9f, 26f, 2.3f, 0f);
        c.HeadTurn(0f, 0f, 0.5f, 30f, 1.9f, 30f, 2.3f, 0f);
        c.HeadDown(0f, 0f, 0.5f, 16f, 1.9f, 16f, 2.3f, 0f);
        c.BodyLean(0f, 0f, 0.5f, -5f, 1.9f, -5f, 2.3f, 0f);
        c.Lids(0f, 0f, 0.5f, 0.42f, 2f, 0.42f, 2.4f, 0f);
        c.Mouth((0f, Frown), (2.3f, Smile));
        c.Ears(0f, 0f, 0.5f, -26f, 2f, -26f, 2.4f, 0f);
        c.Shiver(1.1f, 1.5f, 1.5f, 14f);
        c.TailUp(0f, 0f, 0.5f, -15f, 2f, -15f, 2.4f, 0f);
        return c;
    }

    public PetClip Nausea()
    {
        var c = New("NAUSEA", 2.6f);
        c.LeanLeft(PetClip.Wave(0f, 2.6f, 1.3f, 5f));
        c.HeadDown(0f, 0f, 0.4f, 14f, 1.2f, 8f, 2f, 16f, 2.6f, 0f);
        c.HeadTilt(PetClip.Wave(0f, 2.6f, 1.3f, 7f, MathF.PI / 2f));
        c.Cheeks(0f, 1f, 0.8f, 1.45f, 1.6f, 1.45f, 1.9f, 1f);
        // The hoof is up from 0.7 to 1.6 s, while the cheeks are puffed and the mouth is closed.
        // The three curves tell one moment and should keep the same span.
        c.Leg(Front, L, 0f, 0f, 0.7f, 64f, 1.6f, 64f, 1.95f, 0f);
        c.LegIn(Front, L, 0f, 0f, 0.7f, 22f, 1.6f, 22f, 1.95f, 0f);
        c.Mouth((0f, Frown), (0.7f, Closed), (1.7f, Frown), (2.5f, Smile));
        c.Lids(0f, 0f, 0.3f, 0.5f, 2.3f, 0.5f, 2.6f, 0f);
        c.Eyes(0f, 1f, 0.8f, 1.12f, 1.6f, 1.12f, 1.9f, 1f);
        c.Ears(0f, 0f, 0.3f, -24f, 2.3f, -24f, 2.6f, 0f);
        return c;
    }

    /// <summary>The pet with a cold: shivery, then a sneeze.</summary>
    public PetClip Dizzy()
    {
        var c = New("DIZZY", 2.6f);
        c.Shiver(0f, 1.2f, 2.5f, 16f);
        // The sneeze lies between 1.55 and 1.68 s: the head goes back to -18 and then shoots down
        // to 26. The mouth opening and lids shutting at 1.66, the squash at 1.68 and the ears at
        // 1.7 are timed to it.
        c.HeadDown(0f, 0f, 0.3f, 12f, 1.25f, 6f, 1.55f, -18f, 1.68f, 26f, 1.95f, 12f, 2.6f, 0f);
        c.Lids(0f, 0f, 0.3f, 0.5f, 1.3f, 0.55f, 1.55f, 0.8f, 1.66f, 1f, 1.9f, 0.5f, 2.4f, 0.5f, 2.6f, 0f);
        c.Mouth((0f, Frown), (1.3f, O), (1.66f, Open), (1.9f, Frown), (2.5f, Smile));
        c.OpenWide(1.66f, 0.8f, 1.9f, 0.5f);
        c.Squash(0f, 1f, 1.5f, 1.05f, 1.68f, 0.9f, 1.9f, 1f);
        c.Rise(0f, 0f, 1.68f, 0.04f, 1.85f, 0f);
        c.Ears(0f, 0f, 0.3f, -20f, 1.55f, -10f, 1.7f, -34f, 2.4f, -20f, 2.6f, 0f);
        return c;
    }

    /// <summary>
    /// Ends holding its pose instead of returning to rest, with the hoof out at 50, where
    /// CureSplinter picks the leg up. The head turns to -30, away from the hoof, while in
    /// ShowSplinter it turned towards it.
    /// </summary>
    public PetClip StartCureSplinter()
    {
        var c = New("STARTCURESPLINTER", 1.6f);
        c.Leg(Front, L, 0f, 0f, 0.3f, 50f, 1.6f, 50f);
        c.LegIn(Front, L, 0f, 0f, 0.3f, -10f, 1.6f, -10f);
        c.HeadTurn(0f, 0f, 0.35f, -30f, 1.6f, -30f);
        c.Lids(0f, 0f, 0.35f, 1f, 1.6f, 1f);
        c.Mouth((0f, Frown));
        c.Ears(0f, 0f, 0.3f, -30f, 1.6f, -30f);
        c.Shiver(0.4f, 1.5f, 1.5f, 16f);
        return c;
    }

    public PetClip CureSplinter() => Cured("CURESPLINTER", 1.8f, splinterLeg: true);

    /// <summary>
    /// Keeps the look back to the end instead of returning to rest; its ears finish at -20, the
    /// value Cured starts from.
    /// </summary>
    public PetClip StartCureScratch()
    {
        var c = New("STARTCURESCRATCH", 1.6f);
        c.NeckTurn(0f, 0f, 0.4f, 22f, 1.6f, 22f);
        c.HeadTurn(0f, 0f, 0.4f, 26f, 1.6f, 26f);
        c.HeadDown(0f, 0f, 0.4f, 12f, 1.6f, 12f);
        c.Lids(0f, 0f, 0.4f, 0.35f, 1.6f, 0.35f);
        c.Mouth((0f, Frown));
        c.Ears(0f, 0f, 0.4f, -20f, 1.6f, -20f);
        c.Shiver(0.5f, 1.5f, 1.2f, 14f);
        return c;
    }

    /// <summary>
    /// The one cure without the startled start: ouch is false, so Cured leaves out the hop and the
    /// wide eyes.
    /// </summary>
    public PetClip CureScratch() => Cured("CURESCRATCH", 1.6f, splinterLeg: false, ouch: false);

    /// <summary>
    /// Shrinks back and then stays there with wide eyes and the mouth an O, the mouth shape with
    /// which CureCold begins.
    /// </summary>
    public PetClip StartCureCold()
    {
        var c = New("STARTCURECOLD", 1.6f);
        c.ChestDown(0f, 0f, 0.3f, -8f, 1.6f, -8f);
        c.Forward(0f, 0f, 0.3f, -0.03f, 1.6f, -0.03f);
        c.Eyes(0f, 1f, 0.25f, 1.22f, 1.6f, 1.22f);
        c.Mouth((0f, Smile), (0.25f, O));
        c.Ears(0f, 0f, 0.3f, -30f, 1.6f, -30f);
        c.Shiver(0.3f, 1.5f, 2f, 16f);
        return c;
    }

    public PetClip CureCold() => Cured("CURECOLD", 1.8f, splinterLeg: false);

    /// <summary>
    /// Ends with the mouth wide open and held, head at -12 and ears at 10. CureNausea starts from
    /// the same head and ear values with an open mouth.
    /// </summary>
    public PetClip StartCureNausea()
    {
        var c = New("STARTCURENAUSEA", 1.4f);
        c.Mouth((0f, Smile), (0.2f, Open));
        c.OpenWide(0.2f, 0.4f, 0.5f, 1.1f, 1.4f, 1.1f);
        c.HeadDown(0f, 0f, 0.4f, -12f, 1.4f, -12f);
        c.Eyes(0f, 1f, 0.3f, 1.12f, 1.4f, 1.12f);
        c.Ears(0f, 0f, 0.4f, 10f, 1.4f, 10f);
        return c;
    }

    /// <summary>
    /// Has its own build instead of using Cured because it must start with the open mouth. The
    /// medicine goes down by 0.5 s, the pet grimaces and shivers until about 0.95, and the happy
    /// hop comes at 1.15.
    /// </summary>
    public PetClip CureNausea()
    {
        var c = New("CURENAUSEA", 2f);
        c.Mouth((0f, Open), (0.25f, Closed), (0.55f, Frown), (1.1f, Open), (1.85f, Smile));
        c.OpenWide(0f, 1f, 0.25f, 0.3f, 1.1f, 0.8f, 1.85f, 0.8f);
        c.HeadDown(0f, -12f, 0.3f, -18f, 0.5f, 6f, 1f, 0f);
        c.Squash(0f, 1f, 0.3f, 1.04f, 0.5f, 0.96f, 0.7f, 1f);
        c.Lids(0f, 0f, 0.5f, 1f, 0.95f, 1f, 1.1f, 0.5f, 1.8f, 0.5f, 2f, 0f);
        c.Shiver(0.55f, 0.95f, 3f, 18f);
        c.Hop(1.15f, 0.12f);
        c.Ears(0f, 10f, 0.5f, -20f, 1f, -20f, 1.2f, 18f, 1.8f, 18f, 2f, 0f);
        c.Wag(1.2f, 2f, 16f, 0.35f);
        return c;
    }

    /// <summary>
    /// The shared relief after a treatment. Times near the end are counted back from length, the
    /// others are fixed, with the last bounce at 1.4 s; so length must not go below that. The
    /// callers pass 1.6 and 1.8. With 1.6 the lids stay shut until 1.35 and the smile returns at
    /// 1.4.
    /// </summary>
    PetClip Cured(string name, float length, bool splinterLeg, bool ouch = true)
    {
        var c = New(name, length);
        if (ouch)
        {
            c.Hop(0.05f, 0.14f, 0.3f);
            c.Eyes(0f, 1f, 0.08f, 1.3f, 0.45f, 1f);
            c.Mouth((0f, O), (0.5f, Open), (length - 0.2f, Smile));
        }
        else c.Mouth((0f, Smile), (0.2f, Open), (length - 0.2f, Smile));
        // Takes the hoof over at 50 from StartCureSplinter, holds it for 0.5 s and sets it down by
        // 0.8. The other cures have no raised leg, and this curve would lift one.
        if (splinterLeg) c.Leg(Front, L, 0f, 50f, 0.5f, 50f, 0.8f, 0f);
        c.OpenWide(0.2f, 0.75f, length - 0.2f, 0.75f);
        c.Lids(0f, 0f, 0.55f, 1f, length - 0.25f, 1f, length, 0f);
        c.Rise(0.6f, 0f, 0.8f, 0.03f, 1f, 0f, 1.2f, 0.03f, 1.4f, 0f);
        c.HeadTilt(0f, 0f, 0.6f, 10f, 1.1f, -10f, length, 0f);
        c.Ears(0f, -20f, 0.5f, 16f, length - 0.2f, 16f, length, 0f);
        c.Wag(0.5f, length, 18f, 0.35f);
        return c;
    }

    // ---- the layers underneath ----

    /// <summary>Breathing, on a layer of its own under everything else.</summary>
    public PetClip Breathing()
    {
        // Written straight to the rig's Breath part, apart from Squash, so breathing does not
        // replace a clip's own squash. Axis 1 grows most, 1.022 against 1.012, and the three
        // return to 1 together for the loop.
        var c = New("Breathing", 2.8f, loop: true);
        c.Clip.Size(Lumaroo.Scenes.PetRig.Breath, 0, 0f, 1f, 1.4f, 1.012f, 2.8f, 1f);
        c.Clip.Size(Lumaroo.Scenes.PetRig.Breath, 1, 0f, 1f, 1.4f, 1.022f, 2.8f, 1f);
        c.Clip.Size(Lumaroo.Scenes.PetRig.Breath, 2, 0f, 1f, 1.4f, 1.012f, 2.8f, 1f);
        return c;
    }

    /// <summary>The blinking lids, on their own layer: open for <paramref name="open"/> seconds.</summary>
    public PetClip EyesOpen(string name, float open)
    {
        // The clip's length is the waiting time itself, so open must be above zero. The lid gets
        // the value 0 at both ends and the blink lash is kept hidden.
        var c = New(name, open);
        foreach (bool left in new[] { true, false })
        {
            c.Clip.Turn(Lumaroo.Scenes.PetRig.LidBlink(left), 0, 0f, 0f, open, 0f);
            c.Clip.Show(Lumaroo.Scenes.PetRig.BlinkLash(left), false, 0f, 0f);
        }
        return c;
    }

    /// <summary>
    /// Closes the LidBlink parts rather than using Lids, so blinks come on top of whatever the
    /// playing clip does with the lids. The length is 0.2 s for one blink and 0.5 for two, matching
    /// the last key in either case.
    /// </summary>
    public PetClip Blink(string name, bool twice)
    {
        float length = twice ? 0.5f : 0.2f;
        var c = New(name, length);
        // The closed angle comes from the rig, so a change there carries over to the blink without
        // touching the keys.
        float shut = Lumaroo.Scenes.PetRig.LidBlinkClosed;
        foreach (bool left in new[] { true, false })
        {
            var k = new List<float> { 0f, 0f, 0.07f, shut, 0.11f, shut, 0.2f, 0f };
            // The same blink again, 0.3 s later: shut from 0.37 to 0.41 and open at 0.5. The key
            // at 0.3 keeps the eye open in between.
            if (twice) k.AddRange(new[] { 0.3f, 0f, 0.37f, shut, 0.41f, shut, 0.5f, 0f });
            c.Clip.Turn(Lumaroo.Scenes.PetRig.LidBlink(left), 0, k.ToArray());
            // The lash goes off 5 ms before the end, at 0.195 or 0.495 s, so the hiding key still
            // lies inside the clip.
            c.Clip.Show(Lumaroo.Scenes.PetRig.BlinkLash(left), false, 0f, 1f, length - 0.005f, 0f);
        }
        return c;
    }
}

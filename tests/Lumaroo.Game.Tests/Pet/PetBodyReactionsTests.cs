/*
 * Exercises three behaviours that act on the pet from outside: shaking the phone, turning the pet
 * in the wardrobe, and eyes tracking a tool. Each test starts the fixture's pet with the greeting
 * closed, adds the one component under test, feeds it scripted input or direct calls, and advances
 * the game by frames or seconds before asserting. Results are read from the log, from the pet's
 * rotation flag and queue, or from transform rotations. The pet is started before the helpers run,
 * because they hook new components onto its managers and its scene objects.
 */
using System.Numerics;
using Lumaroo.Core;
using Lumaroo.Pet;

namespace Lumaroo.Game.Tests.Pet;

/// <summary>The pet's direct reactions: the shake, the wardrobe's spin, the eyes that follow a tool.</summary>
public class PetBodyReactionsTests : IDisposable
{
    readonly PetFixture pet = new();
    public void Dispose() => pet.Dispose();

    ShakePhoneAction Shaker()
    {
        // The object stays inactive until both managers are assigned, so activation finds the
        // references in place.
        var go = new GameObject("Shake");
        go.SetActive(false);
        var s = go.AddComponent<ShakePhoneAction>();
        s.petAnimationsManager = pet.Pet;
        s.talkBackManager = pet.TalkBack;
        go.SetActive(true);
        return s;
    }

    [Fact]
    public void ASuddenStepOf2Point1GShakesAndASteadyTiltDoesNot()
    {
        pet.Start(greet: true);
        Shaker();
        pet.Input.Accelerate(new Vector3(0f, -1f, 0f));
        pet.Game.Frames(5);
        // A slow tilt onto the side: the low-passed copy keeps up.
        for (int i = 1; i <= 120; i++) pet.Input.Accelerate(new Vector3(MathF.Sin(i / 120f * MathF.PI / 2f), -MathF.Cos(i / 120f * MathF.PI / 2f), 0f));
        // The sweep covers 90 degrees in 120 samples, 0.75 degrees each, so 125 frames leave five
        // over at one sample a frame.
        pet.Game.Frames(125);
        Assert.DoesNotContain("ShakeActive", pet.Log.Messages(LogLevel.Info));

        // The tilt ended at (1, 0, 0), since the sine of 90 degrees is 1, so 3.1 on the same axis
        // is a sudden step of 2.1.
        pet.Input.Accelerate(new Vector3(1f + 2.1f, 0f, 0f));
        pet.Game.Frames(2);
        Assert.Contains("ShakeActive", pet.Log.Messages(LogLevel.Info));
        Assert.True(pet.Reaches("DEZZINESS"));
    }

    [Fact]
    public void ShakesAreIgnoredWhileTalkBackRecordsAndCountAgainAfter()
    {
        pet.Start(greet: true);
        var s = Shaker();
        pet.Game.Frames(2);
        pet.TalkBack.OnRecordingStarted?.Invoke();
        // Both samples are well beyond the 2.1 step that counts as a shake above, so the silence
        // must come from the recording and not from weak input.
        pet.Input.Accelerate(new Vector3(4f, 0f, 0f)).Accelerate(new Vector3(-4f, 0f, 0f));
        pet.Game.Frames(3);
        Assert.DoesNotContain("ShakeActive", pet.Log.Messages(LogLevel.Info));
        pet.TalkBack.OnRecordingComplete?.Invoke(2f);
        pet.Input.Accelerate(new Vector3(4f, 0f, 0f));
        pet.Game.Frames(2);
        Assert.Contains("ShakeActive", pet.Log.Messages(LogLevel.Info));
        Assert.False(s.isListen);
    }

    (PetRotationBehaviour Turn, BoxCollider Area) Turner()
    {
        // The turner sits under the unicorn because the tests read the rotation of its parent. As
        // with the shaker, the references are set before activation. The closing call reports a
        // move from living room to wardrobe, which puts the behaviour in the room where it turns
        // the pet.
        var area = new GameObject("RotationArea");
        area.SetActive(false);
        var parentOfTurner = GameObject.Find("Unicorn")!.transform;
        area.transform.SetParent(parentOfTurner, false);
        var box = area.AddComponent<BoxCollider>();
        box.size = new Vector3(3f, 3f, 3f);
        var turn = area.AddComponent<PetRotationBehaviour>();
        turn.rotationColl = box;
        turn.petAnimationsManager = pet.Pet;
        area.SetActive(true);
        pet.Game.Frames(1);
        turn.RoomSwitched(RoomType.Livingroom, RoomType.Wardrobe);
        return (turn, box);
    }

    [Fact]
    public void ASpinOf10DegreesAFrameRunsDownInTenSecondsAndOnlyThenLeavesTheTurningState()
    {
        pet.Start(greet: true);
        var (turn, _) = Turner();
        var unicorn = turn.transform.parent!;
        turn.Spin(10f);
        Assert.True(pet.Pet.isPetRotate);
        var before = unicorn.rotation;
        // The two runs bracket the ten-second mark: at 9.8 s the spin must still be alive, and at
        // 9.8 + 0.4 = 10.2 s it must be over.
        pet.Game.Run(9.8f);
        Assert.True(pet.Pet.isPetRotate);
        Assert.NotEqual(0f, turn.currentRotationMoment);
        Assert.NotEqual(before, unicorn.rotation);
        pet.Game.Run(0.4f);
        Assert.Equal(0f, turn.currentRotationMoment);
        Assert.False(pet.Pet.isPetRotate);
    }

    [Fact]
    public void ATapStartsAndEndsTheTurningStateAtOnceWithTheQueueEmptied()
    {
        pet.Start(greet: true);
        var (turn, box) = Turner();
        // Two queued animations make the later empty-queue check meaningful, as an untouched queue
        // would still hold something.
        pet.Pet.AddAnimationToQueue(new[] { PetAnimType.WHISTLES, PetAnimType.WHISTLES });
        pet.Input.Tap(pet.ScreenPoint(box.transform.position));
        pet.Game.Frames(1);
        Assert.True(pet.Pet.isPetRotate);
        Assert.Empty(pet.Pet.animationQueue);
        // A tap gives no lasting spin, so the flag seen after one frame has to be gone two frames
        // later, without the ten-second run-down.
        pet.Game.Frames(2);
        Assert.False(pet.Pet.isPetRotate);
        Assert.Equal(0f, turn.currentRotationMoment);
    }

    [Fact]
    public void ASwipeSpinsThePetAndLeavingTheWardrobePutsItBackAtOnce()
    {
        pet.Start(greet: true);
        var (turn, box) = Turner();
        var unicorn = turn.transform.parent!;
        var rest = unicorn.rotation;
        var at = pet.ScreenPoint(box.transform.position);
        // The drag moves 200 pixels left in 5 steps, and 8 frames let it finish with a little
        // run-down, hence a lower bound of 9.8 and not exactly 10.
        pet.Input.Drag(at, at + new Vector2(-200f, 0f), 5);
        pet.Game.Frames(8);
        Assert.InRange(turn.currentRotationMoment, 9.8f, 10f); // a swipe to the left: full speed one way, then running down
        Assert.NotEqual(rest, unicorn.rotation);
        // No frame runs between this call and the checks, so the rotation, the moment, the
        // collider and the flag must all be reset inside the call itself.
        turn.RoomSwitched(RoomType.Wardrobe, RoomType.Livingroom);
        Assert.Equal(rest, unicorn.rotation);
        Assert.Equal(0f, turn.currentRotationMoment);
        Assert.False(box.enabled);
        Assert.False(pet.Pet.isPetRotate);
    }

    /// <summary>
    /// A minimal tool for the eyes to watch: the test sets the use flag by hand and invokes the
    /// callback to report that the tool was put down.
    /// </summary>
    sealed class Toothbrush : IEyesTarget
    {
        public bool isUse { get; set; }
        public Action? stopUsingToothbrush { get; set; }
    }

    [Fact]
    public void TheEyesFollowTheToothbrushAndReturnToRestWhenItIsPutDown()
    {
        pet.Start(greet: true);
        var brush = new Toothbrush();
        var point = new GameObject("LookAt").transform;
        var eyeObjects = new[] { new GameObject("EyeL").transform, new GameObject("EyeR").transform };
        eyeObjects[0].position = new Vector3(-0.2f, 1f, 0f);
        eyeObjects[1].position = new Vector3(0.2f, 1f, 0f);
        var eyesObject = new GameObject("Eyes");
        eyesObject.SetActive(false);
        var eyes = eyesObject.AddComponent<EyesController>();
        eyes.toothbrushController = brush;
        eyes.eyes = eyeObjects;
        eyes.lookAtPoint = point;
        eyesObject.SetActive(true);
        pet.Game.Frames(1);
        var rest = eyeObjects.Select(e => e.rotation).ToArray();

        brush.isUse = true;
        point.position = new Vector3(1.5f, 1.2f, -2f);
        pet.Game.Run(1f);
        // The absolute value is taken because a quaternion and its negative are the same rotation.
        // A dot below 0.99 means a turn of more than about 16 degrees from rest.
        Assert.All(eyeObjects, e => Assert.True(MathF.Abs(Quaternion.Dot(e.rotation, rest[0])) < 0.99f));
        // Each eye's turned forward (its up after the quarter turn) points at the brush.
        foreach (var e in eyeObjects)
        {
            var facing = Vector3.Transform(-Vector3.UnitY, e.rotation);
            var want = Vector3.Normalize(point.position - e.position);
            // Either end of the eye's local Y axis is accepted, and 0.99 allows an error of about
            // 8 degrees.
            Assert.True(Vector3.Dot(facing, want) > 0.99f || Vector3.Dot(Vector3.Transform(Vector3.UnitY, e.rotation), want) > 0.99f);
        }

        brush.isUse = false;
        brush.stopUsingToothbrush?.Invoke();
        // The flag must rise within the callback and fall again once the eyes are back, which may
        // take up to 3 s. The 0.9999 below then leaves under 2 degrees of error.
        Assert.True(eyes.lookAtDefaultPosition);
        Assert.True(pet.Game.RunUntil(() => !eyes.lookAtDefaultPosition, 3f));
        for (int i = 0; i < 2; i++) Assert.True(MathF.Abs(Quaternion.Dot(eyeObjects[i].rotation, rest[i])) > 0.9999f);
        Assert.Contains("lookAtDefaultPosition false", pet.Log.Messages(LogLevel.Info));
    }
}

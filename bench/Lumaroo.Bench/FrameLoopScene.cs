/*
 * Builds the load for measuring the frame loop: spinners that each move their transform in Update,
 * and one Ticker that hosts all the routines. Create runs ten frames before returning, so callers
 * receive a scene whose behaviours and routines have already started.
 */
using System.Collections;
using System.Numerics;

namespace Lumaroo.Bench;

/// <summary>A scene of 1,000 behaviours that update every frame and 200 running routines.</summary>
public static class FrameLoopScene
{
    public const int Behaviours = 1000;
    public const int Routines = 200;

    public sealed class Spinner : Behaviour
    {
        float angle;
        protected override void Update()
        {
            angle += Time.deltaTime * 90f;
            transform.localPosition = new Vector3(MathF.Sin(angle * Mathf.Deg2Rad), 0f, 0f);
        }
    }

    public sealed class Ticker : Behaviour
    {
        /// <summary>
        /// One wait object is shared by the routines, so resuming them creates no new one each
        /// time.
        /// </summary>
        static readonly WaitForSeconds Tenth = new(0.1f);
        public int ticks;

        public IEnumerator EveryFrame()
        {
            while (true) { ticks++; yield return null; }
        }

        public IEnumerator EveryTenth()
        {
            while (true) { ticks++; yield return Tenth; }
        }
    }

    public static HeadlessGame Create()
    {
        var game = new HeadlessGame().StartEmpty();
        var root = new GameObject("root").transform;
        for (int i = 0; i < Behaviours; i++)
        {
            var go = new GameObject("spinner");
            go.transform.SetParent(root, false);
            go.AddComponent<Spinner>();
        }
        var tickers = new GameObject("tickers").AddComponent<Ticker>();
        // Even indices wait a frame and odd ones a tenth of a second, 100 of each; at 60 steps a
        // second the latter resume roughly every sixth frame.
        for (int i = 0; i < Routines; i++)
            tickers.StartCoroutine(i % 2 == 0 ? tickers.EveryFrame() : tickers.EveryTenth());
        game.Frames(10);
        return game;
    }
}

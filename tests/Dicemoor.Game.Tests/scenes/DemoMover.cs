/*
 * Moves its object with one endless coroutine begun in Start. Each pass eases it to the next point
 * of the track, raising the token on the way if a DemoTokenRenderer is present, then lands it,
 * punches the scale, counts the step and pauses. Steps therefore counts finished hops only.
 */
using System.Collections;
using System.Numerics;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;
using Dicemoor.Engine.Tweening;

/// <summary>Walks its object round the board's track, one hop per step, for as long as it is active.</summary>
public sealed class DemoMover : Component
{
    private static readonly Vector2[] Corners = DemoBoardRenderer.TrackCorners;
    public const float HopSeconds = 0.28f;
    public const float PauseSeconds = 0.08f;

    public int Steps { get; private set; }

    private DemoTokenRenderer? token;

    protected override void Start()
    {
        token = GetComponent<DemoTokenRenderer>();
        StartCoroutine(Walk());
    }

    private IEnumerator Walk()
    {
        var from = Corners[0];
        Transform.LocalPosition = new Vector3(from, 0);
        for (int i = 0; ; i++)
        {
            // Six hops per side.
            var a = Corners[i / 6 % 4];
            // The side index wraps after 24 hops; i = 7 is on side 1 and aims 2/6 of the way from
            // corner 1 to corner 2.
            var b = Corners[(i / 6 + 1) % 4];
            var to = Vector2.Lerp(a, b, (i % 6 + 1) / 6f);
            for (float t = 0; t < HopSeconds; t += Time.DeltaTime)
            {
                float k = t / HopSeconds;
                var p = Vector2.Lerp(from, to, k * k * (3 - 2 * k));
                Transform.LocalPosition = new Vector3(p, 0);
                if (token != null) token.Lift = MathF.Sin(k * MathF.PI);
                yield return null;
            }
            // k stays below 1 inside the loop, so this assignment is what lands the token exactly
            // on its square.
            Transform.LocalPosition = new Vector3(to, 0);
            if (token != null) token.Lift = 0;
            Transform.DOPunchScale(new Vector3(0.25f), 0.25f, 6f);
            from = to;
            Steps++;
            yield return new WaitForSeconds(PauseSeconds);
        }
    }
}

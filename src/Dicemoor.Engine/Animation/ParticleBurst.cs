using System.Numerics;
using Dicemoor.Engine.Graphics;

namespace Dicemoor.Engine.Animation;

/// <summary>
/// A one-shot burst of circles from the transform's position, seeded so every play of a seed looks the same.
/// Speeds are world units per second, sizes world-unit radii, gravity units per second squared (negative falls).
/// </summary>
public sealed class ParticleBurst : Renderer, IIdleFrames
{
    private struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life;
        public int Colour;
    }

    private Particle[] particles = Array.Empty<Particle>();
    private int alive;
    private int plays;

    public int Count { get; set; } = 16;
    /// <summary>Seconds each particle lives; each gets 70-100% of it.</summary>
    public float Lifetime { get; set; } = 0.8f;
    public float MinSpeed { get; set; } = 1.5f;
    public float MaxSpeed { get; set; } = 3f;
    public float Gravity { get; set; } = -6f;
    public float StartSize { get; set; } = 0.12f;
    public float EndSize { get; set; } = 0.02f;
    public Color[] Colors { get; set; } = { Color.Yellow, Color.White };
    /// <summary>Seed of the first play; later plays use the next seeds.</summary>
    public int Seed { get; set; } = 1;
    public bool UseUnscaledTime { get; set; }

    public bool IsPlaying => alive > 0;
    public int AliveCount => alive;

    public void Play()
    {
        if (particles.Length < Count) particles = new Particle[Count];
        uint state = (uint)(Seed + plays++) * 747796405u + 2891336453u;
        if (state == 0) state = 1;
        var origin = new Vector2(Transform.Position.X, Transform.Position.Y);
        alive = Math.Max(0, Count);
        for (int i = 0; i < alive; i++)
        {
            float angle = Next(ref state) * MathF.PI * 2f;
            float speed = MinSpeed + (MaxSpeed - MinSpeed) * Next(ref state);
            particles[i] = new Particle
            {
                Position = origin,
                Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
                Life = Lifetime * (0.7f + 0.3f * Next(ref state)),
                Colour = Colors.Length == 0 ? 0 : (int)(Next(ref state) * Colors.Length) % Colors.Length,
            };
        }
    }

    public void Stop() => alive = 0;

    /// <summary>Only a look: nothing in play waits on a particle, so it never asks for a frame of its own.</summary>
    public double SecondsUntilDue => double.PositiveInfinity;

    protected internal override void Update()
    {
        // A step standing for skipped idle frames moves the particles as those frames one by one would.
        var clock = GameObject.Host.Time;
        float frame = UseUnscaledTime ? clock.FrameUnscaledDeltaTime : clock.FrameDeltaTime;
        for (int i = 0; i < clock.FramesThisStep && alive > 0; i++) Step(frame);
    }

    /// <summary>Moves the particles on by seconds and drops the dead ones.</summary>
    public void Step(float seconds)
    {
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref particles[i];
            p.Age += seconds;
            if (p.Age >= p.Life)
            {
                alive--;
                particles[i] = particles[alive];
                i--;
                continue;
            }
            p.Velocity.Y += Gravity * seconds;
            p.Position += p.Velocity * seconds;
        }
    }

    public override void Draw(IGraphics g, Camera camera)
    {
        if (!Visible) return;
        float ppu = camera.PixelsPerUnit;
        for (int i = 0; i < alive; i++)
        {
            var p = particles[i];
            float k = p.Age / p.Life;
            var baseColour = Colors.Length == 0 ? Color.White : Colors[p.Colour];
            var c = baseColour.Multiply(Tint).Fade(1f - k);
            float size = StartSize + (EndSize - StartSize) * k;
            g.FillCircle(camera.WorldToScreen(p.Position), Math.Max(0.5f, size * ppu), c);
        }
    }

    private static float Next(ref uint state)
    {
        state ^= state << 13; state ^= state >> 17; state ^= state << 5;
        return (state & 0xFFFFFF) / 16777216f;
    }
}

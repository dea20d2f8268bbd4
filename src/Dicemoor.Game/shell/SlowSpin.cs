using Dicemoor.Engine;

/// <summary>Turns the lobby's board picture slowly back and forth.</summary>
public class SlowSpin : Component
{
    public float degrees = 4f;
    public float period = 6f;

    protected override void Update() =>
        Transform.LocalRotationZ = degrees * MathF.Sin(Time.TimeSinceStart * MathF.Tau / period);
}

using Dicemoor.Engine;

/// <summary>Dice particle bursts: one after every roll, a second one after a six.</summary>
public class PlayParticleOnSkeleton : Component
{
    public float particleDelayTime = 0.3f;
    public float particleDelayTime1 = 0.6f;
    public bool useTime = true;
    /// <summary>Seconds since start of the last burst of each system; -1 before any.</summary>
    public float particleStarted = -1, particle1Started = -1;

    public void PlayParticleAfter(bool isNumber6)
    {
        Invoke(PlayParticle, particleDelayTime);
        if (isNumber6) Invoke(PlayParticle1, particleDelayTime1);
    }

    public void PlayParticle() => particleStarted = Time.TimeSinceStart;

    public void PlayParticle1() => particle1Started = Time.TimeSinceStart;
}

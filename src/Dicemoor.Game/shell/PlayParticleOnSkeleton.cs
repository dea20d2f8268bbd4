using Dicemoor.Engine;
using Dicemoor.Engine.Animation;
using V.Core;

/// <summary>Dice particle bursts in step with the dice animation: one after every roll, a second one after a six.</summary>
public class PlayParticleOnSkeleton : Component
{
    public ParticleBurst? particleSystem, particleSystem1;
    public float particleDelayTime = 0.3f;
    public float particleDelayTime1 = 0.6f;
    public bool useTime = true;
    /// <summary>Seconds since start of the last burst of each system; -1 before any.</summary>
    public float particleStarted = -1, particle1Started = -1;

    private SkeletonAnimation? skeletonAnimation;

    public SkeletonAnimation? Graphic => skeletonAnimation;

    protected override void Start()
    {
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        skeletonAnimation?.AnimationState.ClearTrack(0);
    }

    public void PlayParticleAfter(bool isNumber6)
    {
        // Bursts are only looks: a host that draws nothing (the simulator) plays none.
        if (EngineHost.Current.Unseen) return;
        Invoke(PlayParticle, particleDelayTime);
        if (isNumber6) Invoke(PlayParticle1, particleDelayTime1);
    }

    public void PlayParticle()
    {
        particleStarted = Time.TimeSinceStart;
        if (particleSystem == null) return;
        particleSystem.Stop();
        particleSystem.Play();
    }

    public void PlayParticle1()
    {
        particle1Started = Time.TimeSinceStart;
        if (particleSystem1 == null) return;
        particleSystem1.Stop();
        particleSystem1.Play();
    }

    /// <summary>Animation-event listener: an event whose text is "Play" starts the first burst unless timing is used.</summary>
    public void HandleEvent(TrackEntry trackEntry, string eventName, string? stringValue)
    {
        MyConsole.Log = string.Format("<color=#00ff00> {0} </color>", eventName);
        MyConsole.Log = string.Format("<color=#00ff00> {0} </color>", stringValue);
        if (stringValue == "Play" && !useTime) PlayParticle();
    }
}

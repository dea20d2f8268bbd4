namespace Dicemoor.Engine.Animation;

/// <summary>Where an <see cref="Animator"/> is: normalizedTime counts lengths played (1.5 = halfway through the second loop).</summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
    {
        Name = name;
        this.normalizedTime = normalizedTime;
        this.length = length;
        this.loop = loop;
    }

    public string Name { get; }
    public readonly float normalizedTime;
    /// <summary>Seconds of one play of the state.</summary>
    public readonly float length;
    public readonly bool loop;

    public bool IsName(string name) => Name == name;
}

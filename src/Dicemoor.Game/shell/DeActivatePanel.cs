using Dicemoor.Engine;

/// <summary>Hides its object 1.5 s (real time) after it was shown, once; optionally destroys it.</summary>
public class DeActivatePanel : Component
{
    public const float ShowSeconds = 1.5f;

    public bool IsDestroy;
    private float enabledAt;

    protected override void OnEnable() => ResetTime();

    public void ResetTime() => enabledAt = Time.RealtimeSinceStartup;

    protected override void Update()
    {
        if (Time.RealtimeSinceStartup - enabledAt > ShowSeconds) Stop();
    }

    public void Stop() => GameObject.SetActive(false);

    protected override void OnDisable()
    {
        if (IsDestroyed) return;
        if (IsDestroy) Destroy(GameObject);
        Destroy(this);
    }
}

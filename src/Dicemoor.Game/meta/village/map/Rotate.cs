using Dicemoor.Engine;

/// <summary>Turns the object steadily, 100 degrees a second.</summary>
public class Rotate : Component
{
    private float angle;

    protected override void Start() => angle = Transform.LocalRotationZ;

    protected override void Update()
    {
        angle += Time.DeltaTime * 100f;
        Transform.LocalRotationZ = angle;
    }
}

namespace V.Tessarin.Example;

/// <summary>A side of the example: slides along its own track instead of the arena's shared movement.</summary>
public class ExampleSideObjects : PlayerSceneObjects
{
    public PlayerMovement? ownMovement;

    public override void SetPlayerObjects()
    {
        if (ownMovement != null) movement = ownMovement;
    }
}

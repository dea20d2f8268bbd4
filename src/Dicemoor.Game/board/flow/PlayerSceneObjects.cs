using Dicemoor.Engine;
using V.Core;

/// <summary>Holder of one seat: names the participant playing it.</summary>
public class PlayerSceneObjects : Component
{
    public Player? Player;
}

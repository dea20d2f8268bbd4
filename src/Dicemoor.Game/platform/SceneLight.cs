using Dicemoor.Engine;

/// <summary>A scene's main light; only its shadow switch matters to the 2D renderer.</summary>
public class SceneLight : Component
{
    public bool CastShadows = true;
}

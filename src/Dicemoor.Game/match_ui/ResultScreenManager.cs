using Dicemoor.Engine;

/// <summary>Result screen.</summary>
public class ResultScreenManager : Component
{
}

using Dicemoor.Engine;

/// <summary>Root of the re-roll controllers.</summary>
public class UndoBehave : Component
{
#pragma warning disable CS0414 // kept with the controller's data; never set
    private bool IsAI = false;
#pragma warning restore CS0414
}

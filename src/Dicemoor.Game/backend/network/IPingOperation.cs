namespace VelaX;

/// <summary>A ping in flight; one that never answers stays not done and is ended by its caller's time-out.</summary>
public interface IPingOperation
{
    bool IsDone { get; }
}

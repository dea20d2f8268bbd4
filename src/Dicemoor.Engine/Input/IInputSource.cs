namespace Dicemoor.Engine.Input;

/// <summary>Writes the current device state into the frame's input at the start of each frame.</summary>
public interface IInputSource
{
    void Poll(InputState state);
}

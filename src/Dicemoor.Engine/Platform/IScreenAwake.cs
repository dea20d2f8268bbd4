namespace Dicemoor.Engine.Platform;

/// <summary>The platform's keep-the-screen-on switch: while set, the display neither dims nor sleeps.</summary>
public interface IScreenAwake
{
    bool KeepScreenOn { get; set; }
}

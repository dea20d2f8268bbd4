namespace V.Core;

/// <summary>Holder of the framework's own bus events.</summary>
public class Events
{
    /// <summary>Raised by the app root on every focus gain (true) or loss (false).</summary>
    public class AppFocus : GameEvent
    {
        public bool focus;

        public AppFocus(bool focus)
        {
            this.focus = focus;
        }
    }
}

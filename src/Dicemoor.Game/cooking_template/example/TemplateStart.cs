namespace V.Tessarin.Example;

/// <summary>How the template starts.</summary>
public enum TemplateStart
{
    /// <summary>The example game root: its menu, then a quick game against the template's bot.</summary>
    QuickGame,
    /// <summary>The same, with the second seat played from the far end of an in-process loopback pair.</summary>
    Online,
    /// <summary>The second example root: loads the world and interface examples on top, then drops the start-up scene.</summary>
    AppRoot,
}

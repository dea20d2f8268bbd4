/// <summary>Tutorial and board checks the shell asks before acting.</summary>
public static class ShellGates
{
    /// <summary>True when no tutorial controller runs or its stored checkpoint says the tutorial is done.</summary>
    public static bool TutorialComplete => !FTUEManager.Incomplete;

    /// <summary>True while a match board exists.</summary>
    public static bool BoardExists => GamePlaySingleton.Instance.Ludoboard is { IsDestroyed: false };
}

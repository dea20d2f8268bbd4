namespace V.Tessarin;

/// <summary>The match shape read by the match manager, the grid and the sides; the base answers zero values.</summary>
public class DifficultyManagerBase
{
    public Action? OnSettingsChanged;

    public virtual int CurrentGridSize => 0;
    public virtual int CurrentMaxNoCustomers => 0;
    public virtual GridPattern.Type CurrentGridPattern => GridPattern.Type.Rows;
    /// <summary>Turn length in whole seconds.</summary>
    public virtual int TurnTime => 0;
    public virtual int NoRounds => 0;
    public virtual string? LevelSettingsTag => null;
    public virtual FirstPlayer FirstPlayer => FirstPlayer.You;
    public virtual bool CanBePlayedInMultiplayer => false;
}

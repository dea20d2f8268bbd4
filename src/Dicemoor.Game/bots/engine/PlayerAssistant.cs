using Dicemoor.Engine;

/// <summary>Placeholder seat helper; its board update does nothing.</summary>
public class PlayerAssistant : Component
{
    public void UpdateLudoBoard(LudoBoard board) { }
}

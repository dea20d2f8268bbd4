namespace VelaX;

/// <summary>One row of the checkpoint table: a checkpoint member name and its file names.</summary>
public sealed class InventoryItem
{
    public string name = "";
    public List<string> CheckpointFiles = new();
}

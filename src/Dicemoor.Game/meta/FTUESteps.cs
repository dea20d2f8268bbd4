/*
 * Reads the step texts into one list per scene; a missing asset or a failed load ends in an object
 * with empty lists, so Load never returns null.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Assets;

/// <summary>The words shown with each tutorial step, from assets/meta/FTUESteps.json; none when missing.</summary>
public sealed class FTUESteps
{
    public List<string> match { get; set; } = [];
    public List<string> mainMenu { get; set; } = [];
    public List<string> map { get; set; } = [];

    public static FTUESteps Load()
    {
        try
        {
            return Resources.Load<FTUESteps>("meta/FTUESteps") ?? new FTUESteps();
        }
        catch (Exception e)
        {
            Log.Error("[FTUESteps] " + e.Message);
        }
        return new FTUESteps();
    }

    /// <summary>
    /// A step outside the list, negative ones included, gives an empty text.
    /// </summary>
    public static string At(List<string> list, int step) => step >= 0 && step < list.Count ? list[step] : "";
}

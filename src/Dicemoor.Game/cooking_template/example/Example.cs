using System.Globalization;
using System.Numerics;
using Dicemoor.Engine;

/// <summary>The example's debug buttons: "StartFunction" starts the timer "myTimer", "StopFunction" logs its time.</summary>
public class Example : Component
{
    public const string TimerName = "myTimer";

    /// <summary>Builds the two buttons at the top left of their own developer canvas.</summary>
    public static Example Create(GameObject owner)
    {
        var canvas = Dicemoor.Engine.UI.Ui.CreateCanvas("ExampleDebug", DevPanelLook.SortOrder);
        canvas.GameObject.Transform.SetParent(owner.Transform, false);
        var example = canvas.GameObject.AddComponent<Example>();
        DevPanelLook.Button(canvas, "StartFunction", "StartFunction", new Vector2(10, 10), new Vector2(150, 100), example.StartFunction);
        DevPanelLook.Button(canvas, "StopFunction", "StopFunction", new Vector2(200, 10), new Vector2(150, 100), example.StopFunction);
        return example;
    }

    public void StartFunction()
    {
        TimerUtilFactory.Green("StartFunction");
        TimerUtilFactory.Instance.StartTimer(TimerName);
    }

    public void StopFunction()
    {
        float taken = TimerUtilFactory.Instance.StopTimer(TimerName);
        TimerUtilFactory.Green(string.Format(CultureInfo.InvariantCulture, "StopFunction. Total time : {0}", taken));
    }
}

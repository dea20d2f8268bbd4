using Dicemoor.Engine;

namespace VelaX;

/// <summary>Stand-in ping for tests and harnesses: each probe answers after the next scripted delay (real seconds of the host), or never for null.</summary>
public sealed class ScriptedPing : IPingProbe
{
    private readonly Queue<float?> delays = new();

    /// <summary>Delay used once the script is used up.</summary>
    public float? DefaultDelay { get; set; } = 0.1f;
    public List<string> Addresses { get; } = new();

    public ScriptedPing Then(params float?[] answerDelays)
    {
        foreach (var d in answerDelays) delays.Enqueue(d);
        return this;
    }

    public IPingOperation Start(string address)
    {
        Addresses.Add(address);
        float? delay = delays.Count > 0 ? delays.Dequeue() : DefaultDelay;
        var time = EngineHost.Current.Time;
        return new Operation(time, delay.HasValue ? time.RealtimeSinceStartup + delay.Value : double.PositiveInfinity);
    }

    private sealed class Operation : IPingOperation
    {
        private readonly FrameTime time;
        private readonly double due;
        public Operation(FrameTime time, double due) { this.time = time; this.due = due; }
        public bool IsDone => time.RealtimeSinceStartup >= due - FrameTime.DueTolerance;
    }
}

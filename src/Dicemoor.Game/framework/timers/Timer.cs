using System.Text.Json.Serialization;

namespace V.Core;

/// <summary>A persistent count-up timer of whole seconds; keeps counting past its duration.</summary>
[Serializable]
public class Timer
{
    [JsonInclude] private string? id;
    [JsonInclude] private string? category;
    [JsonInclude] private int duration;
    [JsonInclude] private int elapsed;

    private Timer() { }

    public Timer(string? id, int duration, int elapsed, string? category)
    {
        this.id = id;
        this.duration = duration;
        this.elapsed = elapsed;
        this.category = category;
    }

    public string? Id => id;
    public string? Category => category;
    /// <summary>Seconds after which the timer counts as finished.</summary>
    public int Duration { get => duration; set => duration = value; }
    /// <summary>Seconds counted so far.</summary>
    public int Elapsed { get => elapsed; set => elapsed = value; }

    public bool Check() => elapsed >= duration;
}

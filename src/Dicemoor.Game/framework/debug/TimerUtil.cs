using System.Globalization;
using Dicemoor.Engine;

/// <summary>A real-time stopwatch in seconds since start; used as a plain object.</summary>
public class TimerUtil
{
    private bool _isRunning;
    private float _startTime;
    private float _endTime;

    public void StartTimer()
    {
        if (_isRunning) return;
        _isRunning = true;
        _startTime = Time.RealtimeSinceStartup;
    }

    /// <summary>Elapsed real seconds; 0 when not running.</summary>
    public float StopTimer()
    {
        if (!_isRunning) return 0;
        _isRunning = false;
        _endTime = Time.RealtimeSinceStartup;
        float taken = _endTime - _startTime;
        TimerUtilFactory.Green("Time taken: " + taken.ToString(CultureInfo.InvariantCulture) + " seconds.");
        return taken;
    }
}

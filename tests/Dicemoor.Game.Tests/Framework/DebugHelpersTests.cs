/*
 * Tests two debugging aids: the named stopwatch and the log export of the runtime console. Both
 * run on a FrameworkHost, which supplies the simulated time, the captured log and the folder that
 * the export writes to.
 */
using Dicemoor.Engine;

namespace Dicemoor.Game.Tests.Framework;

public class DebugHelpersTests : IDisposable
{
    private readonly FrameworkHost fw = new();

    public void Dispose() => fw.Dispose();

    [Fact]
    public void NamedStopwatchKeepsItsFirstStartAndASecondStopGivesZero()
    {
        fw.Host.FrameSeconds = 0.5f;
        TimerUtilFactory.Instance.StartTimer("MatchTime");
        fw.Host.Advance(2);
        // Starting a running timer again only logs a message and keeps the first start, so the
        // stop below gives 2 + 1 = 3 seconds and not 1.
        TimerUtilFactory.Instance.StartTimer("MatchTime");
        Assert.True(fw.Logged("<color=#00ff00> Using existing timer : MatchTime </color>"));
        fw.Host.Advance(1);
        Assert.Equal(3f, TimerUtilFactory.Instance.StopTimer("MatchTime"), 3);

        int before = fw.Logs.Count;
        // The first stop removed the timer, so a second one returns 0 and logs nothing.
        Assert.Equal(0f, TimerUtilFactory.Instance.StopTimer("MatchTime"));
        Assert.Equal(before, fw.Logs.Count);
    }

    [Fact]
    public void ConsoleCapsItsListsAndNamesExportsByLocalTime()
    {
        var console = new GameObject("console").AddComponent<DebugRuntimeConsole>();
        for (int i = 0; i < 501; i++) console.m_NormalMessages.Add(new DebugRuntimeConsole.DebugMessage("m" + i, "", LogKind.Log));
        fw.Host.RunFrames(1);
        Assert.Equal(401, console.m_NormalMessages.Count);
        Assert.Equal("m100", console.m_NormalMessages[0].Condition);
        // Month, day and time parts are written without leading zeros, so these names don't sort
        // by time.
        Assert.Equal("2024-3-3 9-5-7.txt", DebugRuntimeConsole.ExportFileName(new DateTime(2024, 3, 3, 9, 5, 7)));

        console.m_Messages.Add(new DebugRuntimeConsole.DebugMessage("boom", "at x", LogKind.Error));
        console.ExportLogs();
        var file = Assert.Single(Directory.GetFiles(Path.Combine(fw.Folder, "output_logs")));
        // The kind is in capitals, the trace has its own line and a blank line ends the entry.
        // Only m_Messages is exported: the 401 entries still in m_NormalMessages are absent.
        Assert.Equal("[ERROR] boom\nat x\n\n", File.ReadAllText(file));
    }
}

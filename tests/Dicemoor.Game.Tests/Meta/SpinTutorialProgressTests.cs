/*
 * Covers the progress the tutorial keeps in PlayerPrefs: spin lessons passed, the hand counter,
 * the map level and the analytics steps already sent. The constructor installs headless services
 * and creates one FTUEManager, which the tests use through both its instance and its static
 * methods. Lessons and analytics steps are each kept as one text, with a comma after every name.
 * Most checks therefore compare the whole stored text, which proves the order and the absence of
 * repeats together.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;

namespace Dicemoor.Game.Tests.Meta;

public sealed class SpinTutorialProgressTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FTUEManager ftue;

    public SpinTutorialProgressTests()
    {
        PlatformServices.InstallHeadless(host);
        host.RunFrames(1);
        // The manager is created only after the headless services are in place, and gets a frame
        // of its own before a test touches it.
        ftue = new GameObject("FTUEManager").AddComponent<FTUEManager>();
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Lessons_are_marked_once_none_marks_nothing_and_completion_needs_all_four_in_any_order()
    {
        // The second ATTACK and the NONE leave the text alone, so it holds a single name with its
        // closing comma.
        ftue.SetSpinFtueState(SPINFTUESTATE.ATTACK);
        ftue.SetSpinFtueState(SPINFTUESTATE.ATTACK);
        ftue.SetSpinFtueState(SPINFTUESTATE.NONE);
        Assert.Equal("ATTACK,", ftue.GetSpinFtueState());

        ftue.SetSpinFtueState(SPINFTUESTATE.SHIELD);
        ftue.SetSpinFtueState(SPINFTUESTATE.START);
        // Three of the four lessons are in and RAID is missing. The text keeps the order in which
        // they were passed, so completion cannot depend on a fixed order.
        Assert.False(ftue.IsSpinTuteCompleted);
        Assert.True(FTUEManager.SpinLessonPassed(SPINFTUESTATE.START));
        Assert.False(FTUEManager.SpinLessonPassed(SPINFTUESTATE.RAID));
        ftue.SetSpinFtueState(SPINFTUESTATE.RAID);
        Assert.True(ftue.IsSpinTuteCompleted);
        Assert.Equal("ATTACK,SHIELD,START,RAID,", PlayerPrefs.GetString("TuteSpinState", ""));
    }

    [Fact]
    public void Hand_counter_stops_at_zero_and_map_level_stops_at_four()
    {
        Assert.Equal(7, ftue.GetTuteSpinCounter());
        // Nine steps down from 7 would reach -2 without the floor. The default of -1 in the read
        // below tells a stored 0 from a key that was not written.
        for (int i = 0; i < 9; i++) FTUEManager.CountSpinHandDown();
        Assert.Equal(0, PlayerPrefs.GetInt("TuteSpinWheelCounter", -1));

        // The first increment goes from 3 to 4, which completes the map; the second must leave it
        // at 4.
        PlayerPrefs.SetInt("MapLevel", 3);
        ftue.IncrementMapLevel();
        Assert.True(ftue.IsMapComplete());
        ftue.IncrementMapLevel();
        Assert.Equal(4, ftue.GetMapLevel);
    }

    [Fact]
    public void Completing_everything_fills_every_key()
    {
        FTUEManager.AllTutorialCompleted();
        Assert.Equal("START,ATTACK,SHIELD,RAID,", PlayerPrefs.GetString("TuteSpinState", ""));
        Assert.Equal(0, PlayerPrefs.GetInt("TuteSpinWheelCounter", -1));
        Assert.Equal(4, PlayerPrefs.GetInt("MapLevel", -1));
        Assert.Equal(3, PlayerPrefs.GetInt("FTUE_SELECTED", -1));
        Assert.Equal(7, PlayerPrefs.GetInt(FTUEManager.CheckpointKey, -1));
    }

    [Fact]
    public void Spin_analytics_are_sent_once_each_by_their_whole_name()
    {
        FTUESpinStateConstants.SpinStatesCheckAndTrigger(AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_20);
        FTUESpinStateConstants.SpinStatesCheckAndTrigger(AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_20);
        Assert.Equal("FTUE_SPINWHEEL_STEP_20,", FTUESpinStateConstants.SpinStates);
        // STEP_2 is the beginning of STEP_20, so a plain text search in the stored names would
        // wrongly find it. The comma has to count as part of the match.
        Assert.False(FTUESpinStateConstants.IsSpinStatesExist(AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_2));
        // The events are counted before and after because the list is static and may already hold
        // some; two triggers must add exactly one.
        int sent = AnalyticsEvent.RecentEvents.Count(e => e[0] == "FTUE_SPINWHEEL_STEP_2");
        FTUESpinStateConstants.SpinStatesCheckAndTrigger(AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_2);
        FTUESpinStateConstants.SpinStatesCheckAndTrigger(AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_2);
        Assert.Equal(sent + 1, AnalyticsEvent.RecentEvents.Count(e => e[0] == "FTUE_SPINWHEEL_STEP_2"));
        Assert.Equal("FTUE_SPINWHEEL_STEP_20,FTUE_SPINWHEEL_STEP_2,", FTUESpinStateConstants.SpinStates);
        Assert.Equal(19, FTUESpinStateConstants.AnalyticsStates.Count);
        // With 19 states the last index is 18, held by STEP_20. A step outside the list, such as
        // STEP_1, gives -1.
        Assert.Equal(18, FTUESpinStateConstants.FindIndexState(AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_20));
        Assert.Equal(-1, FTUESpinStateConstants.FindIndexState(AnalyticsEvent.EventType.FTUE_SPINWHEEL_STEP_1));
    }
}

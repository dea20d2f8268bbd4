/*
 * Checks the tutorial manager: its stored checkpoint, the lessons it passes over in the lobby, its
 * ordered match targets, its swinging pointer and its analytics. The constructor installs the
 * platform services before creating the manager and then runs a frame, so each test starts with a
 * ready manager. Progress lives in PlayerPrefs under FTUEManager.CheckpointKey, and the tests read
 * it back through the manager.
 */
using Dicemoor.Engine;
using Dicemoor.Engine.Hosting;
using Dicemoor.Engine.Platform;
using Dicemoor.Engine.Scenes;
using Dicemoor.Engine.UI;

namespace Dicemoor.Game.Tests.Meta;

public sealed class FTUEManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly FTUEManager ftue;

    public FTUEManagerTests()
    {
        PlatformServices.InstallHeadless(host);
        host.RunFrames(1);
        ftue = new GameObject("FTUEManager").AddComponent<FTUEManager>();
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Checkpoint_starts_at_zero_only_rises_and_finishing_the_first_match_completes_it()
    {
        Assert.True(ftue.ShouldShowFTUE(1));
        Assert.False(ftue.IsFTUEComplete());
        Assert.True(PlayerPrefs.HasKey(FTUEManager.CheckpointKey));
        // The fallback of -1 tells a stored zero from a missing key.
        Assert.Equal(0, PlayerPrefs.GetInt(FTUEManager.CheckpointKey, -1));

        // Checkpoint 1, the end of the first match, jumps straight to 7, the completed state.
        ftue.SetFTUECheckpoint(1);
        Assert.Equal(7, ftue.GetCompletedFTUECheckpoint());
        Assert.True(ftue.IsFTUEComplete());
        for (int n = 1; n <= 7; n++) Assert.False(ftue.ShouldShowFTUE(n));
        // ShouldShowFTUE only compares the number with the checkpoint, so 8 is still due although
        // the tutorial counts as complete.
        Assert.True(ftue.ShouldShowFTUE(8));
        ftue.SetFTUECheckpoint(5);
        Assert.Equal(7, ftue.GetCompletedFTUECheckpoint());
    }

    /// <summary>
    /// Starting from 1, lessons without a screen are passed until 5. With lesson 3's screen
    /// registered, passing stops at 2, so that 3 is the next one due.
    /// </summary>
    [Theory]
    [InlineData(1, false, 5)] // map and mode lessons are not in this build: passed through to the result-screen lesson
    [InlineData(1, true, 2)]  // a registered map screen keeps its lesson due
    [InlineData(0, false, 0)] // the first match is never skipped
    public void Lobby_passes_due_lessons_whose_screens_are_missing(int stored, bool mapScreen, int expected)
    {
        // Written directly, because SetFTUECheckpoint(1) would jump to 7. The manager already
        // exists, so it has to pick the value up when the lobby loads.
        PlayerPrefs.SetInt(FTUEManager.CheckpointKey, stored);
        if (mapScreen) FTUEManager.RegisterLessonScreen(3);
        host.Scenes.Register(FTUEManager.LobbyScene, _ => { });
        host.Scenes.LoadSceneAsync(FTUEManager.LobbyScene, LoadSceneMode.Single);
        host.RunFrames(2);
        Assert.Equal(expected, ftue.GetCompletedFTUECheckpoint());
    }

    [Fact]
    public void Markers_are_steps_in_order_and_a_step_without_its_target_shows_nothing()
    {
        var canvas = Ui.CreateCanvas("Screen");
        // Markers are made out of order and with gaps, so the sorted list must come from their
        // order numbers, not from creation.
        foreach (int order in new[] { 5, 0, 2 }) ForceClickArena.Mark(Ui.Create(canvas, "Target" + order).GameObject, order);
        ftue.CollectTargets();
        Assert.Equal(new[] { "Target0", "Target2", "Target5" }, ftue.pointerPosition.Select(t => t.GameObject.Name));

        // Only three targets were collected and none is marked 3, so the click area must stay
        // hidden.
        ftue.ftueProgress = 3;
        ftue.ShowNextMatchFTUEStep();
        Assert.False(ftue.clickableAreaHandlerRef!.GameObject.ActiveSelf);
        // Step 4 records the first match as done even where its screen lacks a target.
        ftue.ftueProgress = 4;
        ftue.ShowNextMatchFTUEStep();
        Assert.Equal(7, ftue.GetCompletedFTUECheckpoint());
    }

    [Fact]
    public void Left_arrow_turns_to_ninety_degrees_and_swings_between_its_anchors_until_disabled()
    {
        var pointer = ftue.clickableAreaHandlerRef!.pointerHandlerRef!;
        pointer.EnablePointer(PointerDirection.Left);
        var rt = pointer.GetComponent<RectTransform>()!;
        Assert.Equal(90f, pointer.Transform.LocalRotationZ);
        var start = rt.AnchoredPosition;
        // One SwingSeconds carries the arrow to its far anchor and a second brings it back, so a
        // full cycle takes two.
        host.Advance(PointerHandler.SwingSeconds);
        var end = rt.AnchoredPosition;
        Assert.Equal(start.Y, end.Y, 3);
        Assert.True(end.X > start.X + 30f); // towards the target
        host.Advance(PointerHandler.SwingSeconds);
        Assert.Equal(start.X, rt.AnchoredPosition.X, 1);
        pointer.DisablePointer();
        host.Advance(0.3);
        Assert.False(pointer.GameObject.ActiveSelf);
        // Disabling leaves the arrow at its start anchor, so the next swing does not begin from a
        // shifted place.
        Assert.Equal(start.X, rt.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Tutorial_events_carry_the_seconds_since_the_previous_one_or_the_given_text()
    {
        host.Advance(3);
        ftue.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_LUDO_STEP_2, "");
        host.Advance(12);
        ftue.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_LUDO_STEP_3, "");
        ftue.SendFTUEAnalytics(AnalyticsEvent.EventType.FTUE_SELECT_MODE_STEP_12, "Rapid");
        var sent = AnalyticsEvent.RecentEvents.Where(e => e[0].StartsWith("FTUE", StringComparison.Ordinal)).ToList();
        // No time passes after the second advance, so now minus 12 is the moment of the first
        // event. With nothing sent before it, that event counts from startup.
        Assert.Equal(((int)Time.RealtimeSinceStartup - 12).ToString(), sent[0][2]);
        Assert.Equal("12", sent[1][2]);
        // A given text takes the place of the seconds in the same field.
        Assert.Equal("Rapid", sent[2][2]);
    }
}

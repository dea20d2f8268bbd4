using Dicemoor.Engine;
using Dicemoor.Engine.Graphics;
using Dicemoor.Engine.UI;
using Dicemoor.Game.Tests.Shell;
using Dicemoor.Game.Tests.Startup;
using V.Core;

namespace Dicemoor.Game.Tests.Economy;

/// <summary>
/// The lobby's store and items pages drawn as the window draws them (retained, through the frame recorder):
/// once a page is open and still, a frame has nothing to draw again, though the home page under it keeps its
/// endless idle looks; back on the home tab those draw again.
/// </summary>
public sealed class PageFrameTests : IDisposable
{
    private readonly StartupDevice device = new();

    public PageFrameTests() => device.Settings.SetInt(FTUEManager.CheckpointKey, 6);

    public void Dispose() => device.Dispose();

    private sealed class Window
    {
        private readonly StartupRun run;
        private readonly WorldRenderer world = new();
        private readonly UiRenderer ui = new();
        private readonly FrameRecorder recorder = new(new RecordingGraphics(540, 960));

        public Window(StartupRun run) => this.run = run;

        /// <summary>Steps and records one frame; true when some of it differs from the frame before.</summary>
        public bool Frame()
        {
            run.Host.Step(run.Host.FrameSeconds);
            recorder.Begin(540, 960);
            recorder.Clear(Camera.Main?.Background ?? Color.Black);
            world.Draw(run.Host, recorder);
            ui.Draw(run.Host, recorder);
            recorder.End();
            return !recorder.Dirty.IsEmpty;
        }

        /// <summary>How many of <paramref name="frames"/> frames had anything to draw again.</summary>
        public int Changed(int frames)
        {
            int changed = 0;
            for (int i = 0; i < frames; i++) if (Frame()) changed++;
            return changed;
        }
    }

    private static UIPanel Page(string tab)
    {
        var home = EngineObject.FindObjectOfType<HomeScreen>()!;
        return tab == "Store" ? home.storePage! : home.inventoryPage!;
    }

    [Theory]
    [InlineData("Store")]
    [InlineData("Inventory")]
    public void An_open_page_draws_nothing_again_while_still_and_the_home_page_moves_again_after_it(string tab)
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        var window = new Window(run);
        // The home page's idle looks change every frame of the lobby.
        Assert.Equal(60, window.Changed(60));

        Screens.Tap(run, tab);
        Assert.True(Page(tab).GameObject.ActiveInHierarchy);
        window.Changed(60);
        // Over two pulses of PLAY and a good part of the board's turn: nothing to draw.
        Assert.Equal(0, window.Changed(240));

        Screens.Tap(run, "Home");
        Assert.False(Page(tab).GameObject.ActiveInHierarchy);
        Assert.Equal(60, window.Changed(60));
    }

    [Fact]
    public void From_one_page_straight_to_the_other_the_home_page_stays_hidden()
    {
        using var run = device.Launch();
        run.RunUntilStarted();
        Screens.Tap(run, "Store");
        Screens.Tap(run, "Inventory");
        Assert.True(Page("Inventory").GameObject.ActiveInHierarchy);
        var window = new Window(run);
        window.Changed(60);
        Assert.Equal(0, window.Changed(120));
    }
}

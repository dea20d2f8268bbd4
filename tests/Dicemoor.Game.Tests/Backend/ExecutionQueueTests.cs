/*
 * Tests the queue that limits how many requests run at once. Handlers enqueue their calls, and the
 * executor starts them in order while a slot is free, beginning with two slots. Outcomes feed back
 * into that limit: quick successes raise it and slow failures lower it. The counters are static
 * state on Executor, so the expected numbers assume that a test begins with the starting values.
 */
using VelaX;

namespace Dicemoor.Game.Tests.Backend;

public class ExecutionQueueTests : BackendRig
{
    [Fact]
    public void Requests_fill_the_live_slots_in_order_one_pass_per_frame()
    {
        // The half-second delay keeps a request in its slot over many frames, so the third has to
        // wait for a free one.
        Server.On("GET", "", StandInReply.Envelope(200, delay: 0.5f));
        var done = new List<string>();
        var h = new RequestHandler();
        h.ExecuteGet("one", _ => done.Add("one"), false);
        Assert.Single(Server.Requests); // sent inside its enqueue
        new RequestHandler().ExecuteGet("two", _ => done.Add("two"), false);
        new RequestHandler().ExecuteGet("three", _ => done.Add("three"), false);
        // A slot is still free here, but the second request waits for the next frame's pass
        // because only the first was sent directly from its enqueue.
        Assert.Single(Server.Requests);
        Engine.RunFrames(1);
        Assert.Equal(2, Server.Requests.Count);
        Engine.RunFrames(10);
        Assert.Equal(2, Server.Requests.Count); // both slots busy
        RunUntil(() => done.Count == 3);
        Assert.Equal(new[] { "one", "two", "three" }, done);
        Assert.EndsWith("three", Server.Requests[2].Url);
    }

    [Fact]
    public void Concurrency_grows_after_four_fast_successes_and_shrinks_after_a_slow_failure()
    {
        Server.On("GET", "fast", StandInReply.Envelope(200));
        Server.On("GET", "slowok", StandInReply.Envelope(200, delay: 2f));
        Server.On("GET", "hang", StandInReply.Hanging());
        int answered = 0;
        // Queues a batch and waits for all of it before returning. That keeps the batches apart,
        // so each assertion sees the counters after a known number of outcomes.
        void Run(string path, int times)
        {
            int target = answered + times;
            for (int i = 0; i < times; i++) new RequestHandler().ExecuteGet(path, _ => answered++, false);
            RunUntil(() => answered == target);
        }

        Run("fast", 3);
        Run("slowok", 1); // a slow success neither counts nor resets
        Assert.Equal(2, Executor.m_concurrentApiCount);
        // This is the fourth fast success, which raises the limit from 2 to 3.
        Run("fast", 1);
        Assert.Equal(3, Executor.m_concurrentApiCount);
        // Counting starts afresh after a rise, so a fifth success is only the first of a new group
        // of four.
        Run("fast", 1);
        Assert.Equal(3, Executor.m_concurrentApiCount);

        // With retries off, each hanging request ends in one failure, so a single call lowers the
        // limit by exactly one step.
        VelaXSetting.Instance.RetryCount = 0;
        Run("hang", 1);
        Assert.Equal(2, Executor.m_concurrentApiCount);
        // The success counted since the last rise is dropped by the failure, so growth needs four
        // new ones.
        Assert.Equal(0, Executor.m_concurrentApiCountMonitor);
        Run("hang", 1);
        // The limit is already at its starting value of 2, which a further failure does not
        // reduce.
        Assert.Equal(2, Executor.m_concurrentApiCount);
    }

    [Fact]
    public void A_retry_goes_behind_requests_queued_while_it_ran()
    {
        // The first answer is a 503 and the second succeeds. The slower "later" replies keep the
        // other slot busy, so the order of sending shows where the retry was placed in the queue.
        Server.On("GET", "flaky", StandInReply.Text("x", 503, delay: 0.2f), StandInReply.Envelope(200));
        Server.On("GET", "later", StandInReply.Envelope(200, delay: 1f));
        var order = new List<string>();
        new RequestHandler().ExecuteGet("flaky", r => order.Add("flaky " + r.Code), false);
        new RequestHandler().ExecuteGet("later1", _ => order.Add("later1"), false);
        new RequestHandler().ExecuteGet("later2", _ => order.Add("later2"), false);
        RunUntil(() => order.Count == 3);
        var urls = Server.Requests.Select(r => r.Url[ServiceRoot.Length..]).ToList();
        // When the first attempt fails, later2 is already waiting and takes the freed slot, and
        // the retry follows it. A retry put at the front would make "flaky" the third address.
        Assert.Equal(new[] { "flaky", "later1", "later2", "flaky" }, urls);
        Assert.Contains("flaky 200", order);
        // A failure that is going to be retried must not be reported, since the final answer is a
        // success.
        Assert.Empty(Failures);
    }

    [Fact]
    public void Override_of_the_ceiling_stops_growth_but_never_goes_below_the_start_value()
    {
        // Zero is ignored and leaves the ceiling at 30.
        Executor.OverrideMaxConcurrentApiCount(0);
        Assert.Equal(30, Executor.m_maxConcurrentApiCount);
        // A ceiling of 1 lies below the two starting slots. Eight quick successes would otherwise
        // be enough for two rises, so a limit still at 2 shows that growth has stopped and the
        // start value holds.
        Executor.OverrideMaxConcurrentApiCount(1);
        Server.On("GET", "", StandInReply.Envelope(200));
        int answered = 0;
        for (int i = 0; i < 8; i++) new RequestHandler().ExecuteGet("p", _ => answered++, false);
        RunUntil(() => answered == 8);
        Assert.Equal(2, Executor.m_concurrentApiCount);
    }

    [Fact]
    public void A_throwing_callback_does_not_keep_its_slot()
    {
        Server.On("GET", "", StandInReply.Envelope(200));
        // Two throwing callbacks are needed because there are two slots. If an exception kept its
        // slot occupied, both would be lost and the third request would never be sent.
        new RequestHandler().ExecuteGet("a", _ => throw new InvalidOperationException("boom"), false);
        new RequestHandler().ExecuteGet("b", _ => throw new InvalidOperationException("boom"), false);
        RunUntil(() => Executor.ActiveCount == 0 && Executor.QueuedCount == 0);
        bool third = false;
        new RequestHandler().ExecuteGet("c", _ => third = true, false);
        RunUntil(() => third);
    }

    [Fact]
    public void Root_object_is_made_once_and_a_scene_copy_removes_itself()
    {
        var first = VelaXManager.Instance;
        Assert.Same(first, VelaXManager.Instance);
        Assert.Equal("VelaXManager", first.GameObject.Name);
        // The new scene brings its own copy of the manager. The instance made earlier has to
        // outlast the scene change, and the copy has to go without leaving a second
        // APIExecutionManager behind.
        Engine.Scenes.Register("Other", _ => new Dicemoor.Engine.GameObject("copy").AddComponent<VelaXManager>());
        Engine.Scenes.LoadSceneAsync("Other");
        Engine.RunFrames(3);
        Assert.Single(Dicemoor.Engine.EngineObject.FindObjectsOfType<VelaXManager>());
        Assert.Single(Dicemoor.Engine.EngineObject.FindObjectsOfType<APIExecutionManager>());
    }
}

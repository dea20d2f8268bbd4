using System.Runtime.ExceptionServices;

/// <summary>Plays a run's matches on several threads at once, each on a host of its own.</summary>
public sealed partial class MatchSimulator
{
    /// <summary>Beyond this, more threads add memory and contention rather than matches per second.</summary>
    public const int MaxWorkers = 16;

    /// <summary>The cores this process may use (taskset's affinity included), at most <see cref="MaxWorkers"/>.</summary>
    public static int DefaultWorkers => Math.Clamp(Environment.ProcessorCount, 1, MaxWorkers);

    /// <summary>
    /// Every match's outcome by its index, so the caller tallies them in match order whatever thread played
    /// which. A host is current per thread: a worker's matches never see another worker's host. A failing
    /// match fails the run with its own exception, the earliest failing match's, as a run on one thread would.
    /// </summary>
    private Outcome[] PlayOnWorkers(int matches, int first, int workers)
    {
        var outcomes = new Outcome[matches];
        int next = -1;
        int failedAt = int.MaxValue;
        ExceptionDispatchInfo? failure = null;
        var gate = new object();

        void Work()
        {
            while (true)
            {
                int i = Interlocked.Increment(ref next);
                // Matches past a failure are not needed; those before it still play, so the earliest one is found.
                if (i >= matches || i > Volatile.Read(ref failedAt)) return;
                try { outcomes[i] = PlayOne(unchecked(first + i)); }
                catch (Exception e)
                {
                    lock (gate)
                        if (i < failedAt)
                        {
                            failure = ExceptionDispatchInfo.Capture(e);
                            Volatile.Write(ref failedAt, i);
                        }
                    return;
                }
            }
        }

        var threads = new Thread[workers];
        for (int w = 0; w < workers; w++)
        {
            threads[w] = new Thread(Work) { IsBackground = true, Name = "match worker " + w };
            threads[w].Start();
        }
        foreach (var thread in threads) thread.Join();
        failure?.Throw();
        return outcomes;
    }
}

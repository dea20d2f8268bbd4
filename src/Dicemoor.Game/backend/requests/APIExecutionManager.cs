using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;

namespace VelaX;

/// <summary>
/// Runs every backend request: a first-in-first-out queue, a live number of slots that grows after
/// fast successes and shrinks after slow failures, retries with a doubled time-out, and exactly one
/// callback per request. All on the main loop; exchanges are polled once per frame.
/// </summary>
public sealed partial class APIExecutionManager : Component
{
    private static readonly HostLocal<Box> overrideHook = new(() => new Box());

    private sealed class Box { public Action<int>? Value; }

    public int m_maxConcurrentApiCount;
    public int m_concurrentApiCount;
    public int m_concurrentApiCountMonitor;
    private CurrentRequest?[] m_activeRequests = Array.Empty<CurrentRequest?>();
    private Queue<CurrentRequest> m_requestQueue = new();
    private Routine? m_activeRequestCoroutine;

    /// <summary>Raised after each request's final outcome.</summary>
    public event Action<APIExecutionStatusEvent>? OnAPIExecutionStatus;

    /// <summary>Raised by every enqueue.</summary>
    public event Action? OnRequestAdded;

    /// <summary>Bound to the most recently initialised executor's <see cref="OverrideMaxConcurrentApiCount"/>.</summary>
    public static Action<int>? OnOverrideMaxConcurrentApiCount
    {
        get => overrideHook.Value.Value;
        set => overrideHook.Value.Value = value;
    }

    public int QueuedCount => m_requestQueue.Count;
    public int SlotCount => m_activeRequests.Length;
    public bool IsRunnerActive => m_activeRequestCoroutine != null;
    public int ActiveCount { get { int n = 0; foreach (var r in m_activeRequests) if (r != null) n++; return n; } }

    private static VelaXSetting Settings => VelaXSetting.Instance;

    /// <summary>Seconds under which an attempt counts as fast.</summary>
    public float FastThreshold => Settings.ApiTimeThreshHold * Settings.TimeOut;

    protected override void Awake() => Init();

    public void Init()
    {
        m_concurrentApiCount = Settings.ConcurrentApiCount;
        m_maxConcurrentApiCount = Settings.MaxConcurrentApiCount > 0 ? Settings.MaxConcurrentApiCount : 1;
        m_concurrentApiCountMonitor = 0;
        m_requestQueue = new Queue<CurrentRequest>();
        m_activeRequests = new CurrentRequest?[m_maxConcurrentApiCount];
        m_activeRequestCoroutine = null;
        OnOverrideMaxConcurrentApiCount = OverrideMaxConcurrentApiCount;
        OnRequestAdded -= RequestAdded;
        OnRequestAdded += RequestAdded;
    }

    public void AddRequestToQueue(CurrentRequest a_request, bool a_isNewRequest)
    {
        if (!a_isNewRequest)
        {
            a_request.m_completedTime = 0;
            a_request.m_retryDelay = Settings.RetryDelay;
            a_request.m_attempt++;
        }
        m_requestQueue.Enqueue(a_request);
        OnRequestAdded?.Invoke();
    }

    public void RequestAdded()
    {
        if (m_activeRequestCoroutine == null)
        {
            // The routine's first pass runs inside this call; a pass that found nothing to do may already have ended it.
            var routine = StartCoroutine(ExecuteActiveRequests());
            if (!routine.IsDone && m_activeRequestCoroutine == null) m_activeRequestCoroutine = routine;
        }
        ValidateConcurrentApiSlots();
    }

    public void ValidateConcurrentApiSlots()
    {
        if (m_concurrentApiCount < Settings.ConcurrentApiCount) m_concurrentApiCount = Settings.ConcurrentApiCount;
        if (m_concurrentApiCount > Settings.MaxConcurrentApiCount) m_concurrentApiCount = Settings.MaxConcurrentApiCount;
    }

    public void OverrideMaxConcurrentApiCount(int _value) =>
        m_maxConcurrentApiCount = _value > 0 ? _value : Settings.MaxConcurrentApiCount > 0 ? Settings.MaxConcurrentApiCount : 1;

    public static int GetTimeoutMultiplier(int _attempt) => _attempt <= 0 ? 1 : 2;

    private IEnumerator ExecuteActiveRequests()
    {
        while (true)
        {
            if (m_requestQueue.Count == 0)
            {
                m_activeRequestCoroutine = null;
                yield return null;
                yield break;
            }
            ValidateConcurrentApiSlots();
            int live = Math.Min(m_concurrentApiCount, m_activeRequests.Length);
            for (int i = 0; i < live; i++)
            {
                if (m_activeRequests[i] == null)
                {
                    var request = m_requestQueue.Dequeue();
                    request.m_id = i;
                    m_activeRequests[i] = request;
                    StartCoroutine(ExecuteRequest(request));
                }
                if (m_requestQueue.Count == 0) break;
            }
            yield return null;
        }
    }
}

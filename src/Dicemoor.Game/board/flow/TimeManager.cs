/*
 * Collects pause requests by RequestId in a set. Each stop raises ToggleTimer_Event(false), but a
 * resume raises ToggleTimer_Event(true) only when no requester is left.
 */
using Dicemoor.Engine;
using V.Core;

/// <summary>Turns the pause requests of several requesters into one pause or resume of the turn timer.</summary>
public class TimeManager : Component
{
    /// <summary>
    /// Being a set, it holds an id once, so a requester that stops twice is released by one resume.
    /// </summary>
    public HashSet<int> requesters = new();

    protected override void OnEnable()
    {
        EventManager.AddListener<RequestForTimeStop_Event>(OnStop);
        EventManager.AddListener<RequestForTimeResume_Event>(OnResume);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<RequestForTimeStop_Event>(OnStop);
        EventManager.RemoveListener<RequestForTimeResume_Event>(OnResume);
    }

    private void OnStop(RequestForTimeStop_Event e)
    {
        requesters.Add(e.RequestId);
        EventManager.Raise(new ToggleTimer_Event(false));
    }

    private void OnResume(RequestForTimeResume_Event e)
    {
        requesters.Remove(e.RequestId);
        // With ids 1 and 2 waiting, the resume of 1 changes nothing and the resume of 2 restarts
        // the timer.
        if (requesters.Count == 0) EventManager.Raise(new ToggleTimer_Event(true));
    }
}

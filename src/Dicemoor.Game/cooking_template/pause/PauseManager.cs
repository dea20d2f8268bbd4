/*
 * Turns pause and resume requests from many requesters into one paused state, announced through
 * TogglePause_Event and the time stop and resume requests.
 */
using Dicemoor.Engine;
using V.Core;

namespace V.Tessarin;

/// <summary>Collects pause requests by requester id; the game resumes only when the last requester has resumed.</summary>
public class PauseManager : Component
{
    protected HashSet<int> requesters = new();

    public IReadOnlyCollection<int> Requesters => requesters;

    protected override void OnEnable()
    {
        EventManager.AddListener<RequestForResume_Event>(OnResume);
        EventManager.AddListener<RequestForPause_Event>(OnPause);
    }

    protected override void OnDisable()
    {
        EventManager.RemoveListener<RequestForResume_Event>(OnResume);
        EventManager.RemoveListener<RequestForPause_Event>(OnPause);
    }

    private void OnPause(RequestForPause_Event e)
    {
        // A set, so an id that asks twice still needs only one resume.
        requesters.Add(e.RequestId);
        EventManager.Raise(new TogglePause_Event(false, e.GlobalPause));
        // Time is stopped under this manager's own id, so one matching resume releases it however
        // many requesters there were.
        EventManager.Raise(new RequestForTimeStop_Event(this.GetInstanceID()));
    }

    private void OnResume(RequestForResume_Event e)
    {
        requesters.Remove(e.RequestId);
        // If ids 5 and 7 have paused, a resume from 5 ends here and only the one from 7 goes on.
        if (requesters.Count > 0) return;
        EventManager.Raise(new TogglePause_Event(true, e.GlobalPause));
        EventManager.Raise(new RequestForTimeResume_Event(this.GetInstanceID()));
    }
}

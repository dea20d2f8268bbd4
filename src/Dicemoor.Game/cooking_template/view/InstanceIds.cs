using System.Runtime.CompilerServices;
using Dicemoor.Engine;

namespace V.Tessarin;

/// <summary>A stable integer id per engine object, for requester sets (pause, timers).</summary>
public static class InstanceIds
{
    private sealed class Table
    {
        public readonly ConditionalWeakTable<EngineObject, object> ids = new();
        public int next;
    }

    private static readonly HostLocal<Table> state = new(() => new Table());

    public static int GetInstanceID(this EngineObject obj)
    {
        var table = state.Value;
        return (int)table.ids.GetValue(obj, _ => ++table.next);
    }
}

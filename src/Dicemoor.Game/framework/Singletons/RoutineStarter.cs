using System.Collections;
using Dicemoor.Engine;
using Dicemoor.Engine.Routines;

namespace V.Core;

/// <summary>
/// Runs routines for plain objects on a hidden host object that survives scene loads, so they go on
/// after their caller's scene is unloaded.
/// </summary>
public static class RoutineStarter
{
    private static readonly HostLocal<HostSlot<RoutineUtils>> host = new(() => new HostSlot<RoutineUtils>());

    private static RoutineUtils Host
    {
        get
        {
            var slot = host.Value;
            if (slot.Value == null || slot.Value.IsDestroyed)
            {
                var go = new GameObject(nameof(RoutineUtils));
                slot.Value = go.AddComponent<RoutineUtils>();
                EngineObject.DontDestroyOnLoad(go);
            }
            return slot.Value;
        }
    }

    public static Routine RoutineStart(IEnumerator routine) => Host.StartCoroutine(routine);

    public static Routine Start(IEnumerator routine) => RoutineStart(routine);

    public static void StopRoutine(Routine? routine)
    {
        if (routine == null) return;
        Host.StopCoroutine(routine);
    }

    public static void Stop(Routine? routine) => StopRoutine(routine);
}

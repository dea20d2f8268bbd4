/*
 * Creates bot rules on first request and hands the same instance to later callers. Get looks in
 * the current host's cache, makes the holder object if needed, and has Create attach the rule to
 * it as a component. Because the instances are shared, state left on a rule by one seat is visible
 * to the next.
 */
using Dicemoor.Engine;

/// <summary>
/// The shared rule objects, one of each rule, on a persistent object of the current host; the
/// configurations list these instances.
/// </summary>
public static class BotRules
{
    private sealed class Set
    {
        public GameObject? Holder;
        /// <summary>
        /// Ordinal comparison makes names case-sensitive: "killpeg" does not find KillPeg.
        /// </summary>
        public readonly Dictionary<string, BotBehaviour<LudoBoard>> Rules = new(StringComparer.Ordinal);
    }

    private static readonly HostLocal<Set> set = new(() => new Set());

    /// <summary>
    /// A name added here also needs a case in Create, or Get returns null for it.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
    [
        nameof(ReachHome), nameof(ReachHomeLane), nameof(KillPeg), nameof(ReachSafeZone), nameof(PegOut),
        nameof(PegInDanger), nameof(AvoidingDangerZone), nameof(AvoidingKillingPeg), nameof(ChaseOpponent),
        nameof(ExitSafeZone), nameof(FallingInDanger), nameof(DefaultBehaviour), nameof(RandomMove),
    ];

    /// <summary>The shared rule of that class name, or null for an unknown name.</summary>
    public static BotBehaviour<LudoBoard>? Get(string name)
    {
        var s = set.Value;
        // A cached rule that was destroyed falls through and is replaced under the same name.
        if (s.Rules.TryGetValue(name, out var rule) && !rule.IsDestroyed) return rule;
        if (s.Holder == null || s.Holder.IsDestroyed)
        {
            // Cached rules were components of the lost holder, so they are dropped with it and
            // rebuilt on request.
            s.Rules.Clear();
            s.Holder = new GameObject("BotRules");
            EngineObject.DontDestroyOnLoad(s.Holder);
        }
        rule = Create(s.Holder, name);
        if (rule != null)
        {
            rule.BehaviourName = name;
            // Only known names are cached; an unknown one runs through Create again at each
            // request and returns null.
            s.Rules[name] = rule;
        }
        return rule;
    }

    private static BotBehaviour<LudoBoard>? Create(GameObject holder, string name) => name switch
    {
        nameof(ReachHome) => holder.AddComponent<ReachHome>(),
        nameof(ReachHomeLane) => holder.AddComponent<ReachHomeLane>(),
        nameof(KillPeg) => holder.AddComponent<KillPeg>(),
        nameof(ReachSafeZone) => holder.AddComponent<ReachSafeZone>(),
        nameof(PegOut) => holder.AddComponent<PegOut>(),
        nameof(PegInDanger) => holder.AddComponent<PegInDanger>(),
        nameof(AvoidingDangerZone) => holder.AddComponent<AvoidingDangerZone>(),
        nameof(AvoidingKillingPeg) => holder.AddComponent<AvoidingKillingPeg>(),
        nameof(ChaseOpponent) => holder.AddComponent<ChaseOpponent>(),
        nameof(ExitSafeZone) => holder.AddComponent<ExitSafeZone>(),
        nameof(FallingInDanger) => holder.AddComponent<FallingInDanger>(),
        nameof(DefaultBehaviour) => holder.AddComponent<DefaultBehaviour>(),
        nameof(RandomMove) => holder.AddComponent<RandomMove>(),
        _ => null,
    };
}

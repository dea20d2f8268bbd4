using V.Core;

/// <summary>Raised once a second by the ladder clock, ready or not.</summary>
public sealed class RewardAdsSecondIntervallCall : GameEvent { }

using V.Core;

namespace V.Tessarin.Example;

/// <summary>Pays the example's received bundles into the profile's wallet (its only reward kind is money).</summary>
public sealed class ExampleRewardDistributer : RewardDistributerBase
{
    public ProfileData? profileData;

    public override void OnRewardReceived(RewardReceive_Event e)
    {
        var wallet = profileData?.Profile?.Currencies;
        if (wallet == null) return;
        foreach (var line in e.RewardBundle.RewardItems)
            if (line.Name == ExampleDailyRewards.Money) wallet.Add(Currencies.Money, line.Amount);
    }
}

namespace Brask.Core.Sdks;

/// <summary>Rewarded videos. Callbacks and events come on any thread.</summary>
public interface IAdSdk
{
    string RewardedAdUnitID { get; }

    void Initialize(Action<IReadOnlyList<MediationAdapter>> ended);

    IRewardedAd CreateRewardedAd(string adUnitId);
}

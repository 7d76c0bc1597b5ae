namespace Brask.Core.Sdks;

/// <summary>One ad, which is loaded once and shown once.</summary>
public interface IRewardedAd
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opening;
    event Action<string> FailedToShow;

    /// <summary>May come before or after <see cref="Closed"/>.</summary>
    event Action UserEarnedReward;
    event Action Closed;

    bool IsLoaded { get; }
    string AdapterClassName { get; }

    void Load();

    void Show();

    void Destroy();
}

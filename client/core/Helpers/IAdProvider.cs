namespace Brask.Core.Helpers;

public interface IAdProvider
{
    bool IsAvailable { get; }

    Promise Init();

    Promise<AdHelper.ShowResult> ShowAd();

    /// <summary>Resolves with whether an ad is ready.</summary>
    Promise<bool> LoadAd();
}

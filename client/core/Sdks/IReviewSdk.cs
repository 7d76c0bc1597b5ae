namespace Brask.Core.Sdks;

/// <summary>The store's in-app review. A rejection's message is the platform's error code.</summary>
public interface IReviewSdk
{
    /// <summary>Resolves with a ticket that is good for one launch.</summary>
    Promise<object> RequestReviewFlow();

    Promise LaunchReviewFlow(object ticket);
}

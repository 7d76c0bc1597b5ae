/*
 * Keeps the server's latest rating model and one review ticket in static fields, shared by a
 * listener and two coroutines. Init registers the listener, which stores each model and fetches a
 * ticket ahead when the model asks for a rating. MaybeShowPopup launches the flow if the stored
 * model asks for it, while ShowPopup skips that check. A launch without failure is reported to the
 * Insight service.
 */
using Brask.Core.Events;
using Brask.Core.Sdks;
using Brask.Core.Services;
using Brask.Core.Services.Insight;
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Core.Helpers;

/// <summary>Asks the player to rate the game at a moment of success, for as long as the server wants it asked.</summary>
public static class RatingsHelper
{
    private static InsightWire.RatingServerModel? _ratingModel;

    /// <summary>The ticket for one launch of the review flow, prepared ahead.</summary>
    private static object? _playReviewInfo;

    private static IReviewSdk Sdk => Stage.Current.Require<IReviewSdk>();

    public static void Init() => EventRegistry.AddListener(new Listener());

    public static void LoadPopup()
    {
        // A ticket still in hand is kept, so repeated rating models do not request another.
        if (_playReviewInfo is null)
        {
            CoroutineProvider.Run(LoadAndroidReview());
        }
    }

    public static void MaybeShowPopup()
    {
        if (_ratingModel is { Ask: true })
        {
            ShowPopup();
        }
    }

    public static void ShowPopup() => CoroutineProvider.Run(ShowAndroidReview());

    private static IEnumerator<Wait> LoadAndroidReview()
    {
        // The catch logs a failed request and leaves the ticket null, which is how
        // ShowAndroidReview learns of it.
        yield return Wait.For(
            Sdk.RequestReviewFlow()
                .Then(ticket => _playReviewInfo = ticket)
                .Catch(failure => Log.Warning($"Android Review Popup could not be loaded: {failure.Message}"))
        );
    }

    private static IEnumerator<Wait> ShowAndroidReview()
    {
        if (_playReviewInfo is null)
        {
            yield return Wait.For(LoadAndroidReview());
        }
        // Still null after loading means that the request failed and was logged, so there is
        // nothing to launch.
        if (_playReviewInfo is null)
        {
            yield break;
        }
        var launch = Sdk.LaunchReviewFlow(_playReviewInfo);
        yield return Wait.For(launch);
        // The ticket is dropped whether the launch worked or failed, so the next show has to fetch
        // a new one.
        _playReviewInfo = null;
        if (launch.Failure is { } failure)
        {
            Log.Warning($"Android Review Popup could not be shown: {failure.Message}");
        }
        else
        {
            ServiceRegistry.Insight.MarkRatingAsked();
        }
    }

    private sealed class Listener : InsightServiceModel.IRatingModelChanged
    {
        public void OnInsightRatingModelChanged(InsightWire.RatingServerModel rating)
        {
            _ratingModel = rating;
            if (rating.Ask)
            {
                LoadPopup();
            }
        }
    }
}

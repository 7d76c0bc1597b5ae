/*
 * Holds four publishers for insight data, each pairing a model type and parser with the listener
 * call that delivers it. Insight.Init creates the object and Insight.Ready waits for all four
 * publishers, so Init has to come first. Insight itself listens to constants, settings and
 * privacy, but not to the rating.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Insight;

namespace Brask.Core.Services.Insight;

public sealed class InsightServiceModel
{
    public interface IConstantsChanged : EventRegistry.IListener
    {
        void OnInsightConstantsChanged(ConstantsServerModel con);
    }

    public interface ISettingsModelChanged : EventRegistry.IListener
    {
        void OnInsightSettingsModelChanged(SettingsServerModel settings);
    }

    public interface IRatingModelChanged : EventRegistry.IListener
    {
        void OnInsightRatingModelChanged(RatingServerModel rating);
    }

    public interface IPrivacyModelChanged : EventRegistry.IListener
    {
        void OnInsightPrivacyModelChanged(PrivacyServerModel privacy);
    }

    public ServerModelPublisher<ConstantsServerModel, IConstantsChanged> ConModelPublisher { get; } =
        new(
            GameWire.ServiceType.Insight,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnInsightConstantsChanged(model)
        );

    /// <summary>
    /// LogBuffer starts filtering only once both settings and constants are set, as its filter
    /// reads both. Until then it holds the lines, at most 1000, and drops later ones.
    /// </summary>
    public ServerModelPublisher<SettingsServerModel, ISettingsModelChanged> SettingsModelPublisher { get; } =
        new(
            GameWire.ServiceType.Insight,
            ModelType.ModelSettings,
            SettingsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnInsightSettingsModelChanged(model)
        );

    public ServerModelPublisher<RatingServerModel, IRatingModelChanged> RatingModelPublisher { get; } =
        new(
            GameWire.ServiceType.Insight,
            ModelType.ModelRating,
            RatingServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnInsightRatingModelChanged(model)
        );

    /// <summary>
    /// Insight acts on the first privacy model alone: if the device has a definite answer that
    /// differs from the status in it, that answer is sent to the server.
    /// </summary>
    public ServerModelPublisher<PrivacyServerModel, IPrivacyModelChanged> PrivacyModelPublisher { get; } =
        new(
            GameWire.ServiceType.Insight,
            ModelType.ModelPrivacy,
            PrivacyServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnInsightPrivacyModelChanged(model)
        );
}

/*
 * Holds the publishers that bring happening data from the server to its listeners. Three of them
 * decode one server model each: constants, season and progress. HappeningModelPublisher listens
 * for all three and reports the combined HappeningModel through its own interface. Each nested
 * interface has a single callback, which the matching publisher calls with the new model.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Happening;

namespace Brask.Core.Services.Happening;

public sealed class HappeningServiceModel
{
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnHappeningConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface ISeasonServerModelChanged : EventRegistry.IListener
    {
        void OnHappeningSeasonServerModelChanged(SeasonServerModel season);
    }

    public interface IProgressServerModelChanged : EventRegistry.IListener
    {
        void OnHappeningProgressServerModelChanged(ProgressServerModel progress);
    }

    public interface IHappeningModelChanged : EventRegistry.IListener
    {
        void OnHappeningModelChanged(HappeningModel happening);
    }

    /// <summary>
    /// Created before the three server-model publishers below, as initialisers run in the order
    /// they are written.
    /// </summary>
    public HappeningModelPublisher HappeningModelPublisher { get; } = new();

    /// <summary>
    /// The constants need no authentication, unlike the season and the progress.
    /// </summary>
    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsPublisher { get; } =
        new(
            GameWire.ServiceType.Happening,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnHappeningConstantsServerModelChanged(model)
        );

    public ServerModelPublisher<SeasonServerModel, ISeasonServerModelChanged> SeasonPublisher { get; } =
        new(
            GameWire.ServiceType.Happening,
            ModelType.ModelSeason,
            SeasonServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHappeningSeasonServerModelChanged(model)
        );

    public ServerModelPublisher<ProgressServerModel, IProgressServerModelChanged> ProgressPublisher { get; } =
        new(
            GameWire.ServiceType.Happening,
            ModelType.ModelProgress,
            ProgressServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHappeningProgressServerModelChanged(model)
        );

    /// <summary>
    /// Resolves when all three server models are ready, the same three that a HappeningModel is
    /// built from. Should a further server model become necessary for it, its publisher has to be
    /// added here too.
    /// </summary>
    public Promise Ready() =>
        Promise.All(ConstantsPublisher.Ready(), SeasonPublisher.Ready(), ProgressPublisher.Ready());
}

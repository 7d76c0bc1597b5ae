/*
 * Sets up how League data reaches the client. Four server publishers each parse one model type and
 * call the listener interface for it; LeagueModelPublisher implements those four interfaces and
 * publishes the combined LeagueModel through ILeagueModelChanged. Ready tells when the four server
 * publishers are ready.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.League;

namespace Brask.Core.Services.League;

public sealed class LeagueServiceModel
{
    /// <summary>
    /// A listener interface serves as the type argument that links a publisher to its receivers,
    /// and the publisher's lambda names the method to call.
    /// </summary>
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnLeagueConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface ISeasonServerModelChanged : EventRegistry.IListener
    {
        void OnLeagueSeasonServerModelChanged(SeasonServerModel season);
    }

    public interface IProgressServerModelChanged : EventRegistry.IListener
    {
        void OnLeagueProgressServerModelChanged(ProgressServerModel progress);
    }

    public interface IOpponentsServerModelChanged : EventRegistry.IListener
    {
        void OnLeagueOpponentsServerModelChanged(OpponentsServerModel opponents);
    }

    public interface ILeagueModelChanged : EventRegistry.IListener
    {
        void OnLeagueModelChanged(LeagueModel league);
    }

    /// <summary>
    /// Property initializers run in the order of the text, so the combining publisher exists before
    /// the server publishers that feed it.
    /// </summary>
    public LeagueModelPublisher LeagueModelPublisher { get; } = new();

    /// <summary>
    /// The constants are the one model here that needs no login. The combined model needs all four,
    /// so it depends on the login too.
    /// </summary>
    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsPublisher { get; } =
        new(
            GameWire.ServiceType.League,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnLeagueConstantsServerModelChanged(model)
        );

    public ServerModelPublisher<SeasonServerModel, ISeasonServerModelChanged> SeasonPublisher { get; } =
        new(
            GameWire.ServiceType.League,
            ModelType.ModelSeason,
            SeasonServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnLeagueSeasonServerModelChanged(model)
        );

    public ServerModelPublisher<ProgressServerModel, IProgressServerModelChanged> ProgressPublisher { get; } =
        new(
            GameWire.ServiceType.League,
            ModelType.ModelProgress,
            ProgressServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnLeagueProgressServerModelChanged(model)
        );

    /// <summary>
    /// Unlike its neighbours, this one takes an extra step, AttachProfiles, which fills in the
    /// opponents' cards.
    /// </summary>
    public ServerModelPublisher<OpponentsServerModel, IOpponentsServerModelChanged> OpponentsPublisher { get; } =
        new(
            GameWire.ServiceType.League,
            ModelType.ModelOpponents,
            OpponentsServerModel.Parser,
            ModelAuth.Required,
            AttachProfiles,
            (listener, model) => listener.OnLeagueOpponentsServerModelChanged(model)
        );

    /// <summary>
    /// Covers the server publishers and not LeagueModelPublisher, so it makes no statement about
    /// the combined model.
    /// </summary>
    public Promise Ready() =>
        Promise.All(
            ConstantsPublisher.Ready(),
            SeasonPublisher.Ready(),
            ProgressPublisher.Ready(),
            OpponentsPublisher.Ready()
        );

    /// <summary>
    /// The profile call yields no value of its own, so Map hands on the same model instance, whose
    /// opponents have been given their cards in place.
    /// </summary>
    private static Promise<OpponentsServerModel> AttachProfiles(OpponentsServerModel model) =>
        ServiceRegistry
            .Profile.AttachProfiles(
                model.Opponents,
                opponent => opponent.AccountId,
                (opponent, card) => opponent.Profile = card
            )
            .Map(() => model);
}

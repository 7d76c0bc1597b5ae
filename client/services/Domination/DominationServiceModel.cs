/*
 * Holds the publishers through which domination data reaches the client. Five of them each parse
 * one server model and pass it to the matching listener interface. DominationModelPublisher
 * implements those five interfaces and combines what it receives into the DominationModel, which
 * goes out through IDominationModelChanged. Domination.Init creates this class, and its Ready
 * delegates to the one here.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Domination;

namespace Brask.Core.Services.Domination;

public sealed class DominationServiceModel
{
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnDominationConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface ISeasonServerModelChanged : EventRegistry.IListener
    {
        void OnDominationSeasonServerModelChanged(SeasonServerModel season);
    }

    public interface IProgressServerModelChanged : EventRegistry.IListener
    {
        void OnDominationProgressServerModelChanged(ProgressServerModel progress);
    }

    public interface IRewardsServerModelChanged : EventRegistry.IListener
    {
        void OnDominationRewardServerModelChanged(RewardServerModel rewards);
    }

    public interface IOpponentsServerModelChanged : EventRegistry.IListener
    {
        void OnDominationOpponentsServerModelChanged(OpponentsServerModel opponents);
    }

    public interface IDominationModelChanged : EventRegistry.IListener
    {
        void OnDominationModelChanged(DominationModel domination);
    }

    /// <summary>
    /// Constructed before the server model publishers below, since initializers run in textual
    /// order. It takes no part in Ready.
    /// </summary>
    public DominationModelPublisher DominationModelPublisher { get; } = new();

    /// <summary>
    /// Constants do not depend on the player, so they need no login, unlike the four models below.
    /// </summary>
    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsPublisher { get; } =
        new(
            GameWire.ServiceType.Domination,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnDominationConstantsServerModelChanged(model)
        );

    public ServerModelPublisher<SeasonServerModel, ISeasonServerModelChanged> SeasonPublisher { get; } =
        new(
            GameWire.ServiceType.Domination,
            ModelType.ModelSeason,
            SeasonServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnDominationSeasonServerModelChanged(model)
        );

    /// <summary>
    /// Passes the progress through AttachProfiles, because DominationModel exposes the members
    /// together with their profiles.
    /// </summary>
    public ServerModelPublisher<ProgressServerModel, IProgressServerModelChanged> ProgressPublisher { get; } =
        new(
            GameWire.ServiceType.Domination,
            ModelType.ModelProgress,
            ProgressServerModel.Parser,
            ModelAuth.Required,
            AttachProfiles,
            (listener, model) => listener.OnDominationProgressServerModelChanged(model)
        );

    public ServerModelPublisher<RewardServerModel, IRewardsServerModelChanged> RewardPublisher { get; } =
        new(
            GameWire.ServiceType.Domination,
            ModelType.ModelReward,
            RewardServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnDominationRewardServerModelChanged(model)
        );

    public ServerModelPublisher<OpponentsServerModel, IOpponentsServerModelChanged> OpponentsPublisher { get; } =
        new(
            GameWire.ServiceType.Domination,
            ModelType.ModelOpponents,
            OpponentsServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnDominationOpponentsServerModelChanged(model)
        );

    /// <summary>
    /// Covers the five server models only. Its promise says nothing about the account, which
    /// DominationModelPublisher also needs before it can publish.
    /// </summary>
    public Promise Ready() =>
        Promise.All(
            ConstantsPublisher.Ready(),
            SeasonPublisher.Ready(),
            ProgressPublisher.Ready(),
            RewardPublisher.Ready(),
            OpponentsPublisher.Ready()
        );

    /// <summary>
    /// Covers the members of the old progress as well, because DominationModel may show that one
    /// instead. Without an old progress, OrDefault supplies an empty one that adds no members. An
    /// account in both has two entries, and each needs its own profile: 30 current and 28 old
    /// members make 58 entries. The profiles are written into the message, and the same instance is
    /// returned.
    /// </summary>
    private static Promise<ProgressServerModel> AttachProfiles(ProgressServerModel progress) =>
        ServiceRegistry
            .Profile.AttachProfiles(
                progress.Members.Values.Concat(progress.Old.OrDefault().Members.Values),
                member => member.AccountId,
                (member, card) => member.Profile = card
            )
            .Map(() => progress);
}

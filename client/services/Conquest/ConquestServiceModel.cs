/*
 * Turns the server's conquest models into typed listener calls: each ServerModelPublisher ties a
 * model type to its parser, its login requirement and the listener method that receives it. War
 * models also go through AttachCards, which fills in group and member profiles. Ready joins the
 * six server model publishers into one promise. ConquestModelPublisher is created here as well,
 * but Ready does not wait for it.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Core.Services.Conquest;

public sealed class ConquestServiceModel
{
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnConquestConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface ISeasonServerModelChanged : EventRegistry.IListener
    {
        void OnConquestSeasonServerModelChanged(SeasonServerModel season);
    }

    public interface IQueueServerModelChanged : EventRegistry.IListener
    {
        void OnQueueServerModelChanged(QueueServerModel queue);
    }

    public interface IRegistrationServerModelChanged : EventRegistry.IListener
    {
        void OnConquestRegistrationServerModelChanged(RegistrationServerModel registration);
    }

    public interface IWarServerModelChanged : EventRegistry.IListener
    {
        void OnWarServerModelChanged(WarServerModel war);
    }

    public interface IConquestRewardServerModelChanged : EventRegistry.IListener
    {
        void OnConquestRewardServerModelChanged(RewardServerModel reward);
    }

    public interface IConquestModelChanged : EventRegistry.IListener
    {
        void OnConquestModelChanged(ConquestModel conquest);
    }

    /// <summary>
    /// Property initializers run in textual order, so this one is constructed before the server
    /// model publishers below.
    /// </summary>
    public ConquestModelPublisher ConquestModelPublisher { get; } = new();

    /// <summary>
    /// The only model here marked NotRequired. ASubscriptionManager sends subscriptions marked so
    /// even while a login is pending, and holds back the Required ones.
    /// </summary>
    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsPublisher { get; } =
        new(
            GameWire.ServiceType.Conquest,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnConquestConstantsServerModelChanged(model)
        );

    public ServerModelPublisher<SeasonServerModel, ISeasonServerModelChanged> SeasonPublisher { get; } =
        new(
            GameWire.ServiceType.Conquest,
            ModelType.ModelSeason,
            SeasonServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnConquestSeasonServerModelChanged(model)
        );

    public ServerModelPublisher<QueueServerModel, IQueueServerModelChanged> QueuePublisher { get; } =
        new(
            GameWire.ServiceType.Conquest,
            ModelType.ModelQueue,
            QueueServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnQueueServerModelChanged(model)
        );

    public ServerModelPublisher<
        RegistrationServerModel,
        IRegistrationServerModelChanged
    > RegistrationPublisher { get; } =
        new(
            GameWire.ServiceType.Conquest,
            ModelType.ModelRegistration,
            RegistrationServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnConquestRegistrationServerModelChanged(model)
        );

    /// <summary>
    /// Takes AttachCards as an extra step, because the war message gets its profiles from separate
    /// lookups.
    /// </summary>
    public ServerModelPublisher<WarServerModel, IWarServerModelChanged> WarPublisher { get; } =
        new(
            GameWire.ServiceType.Conquest,
            ModelType.ModelWar,
            WarServerModel.Parser,
            ModelAuth.Required,
            AttachCards,
            (listener, model) => listener.OnWarServerModelChanged(model)
        );

    public ServerModelPublisher<RewardServerModel, IConquestRewardServerModelChanged> RewardPublisher { get; } =
        new(
            GameWire.ServiceType.Conquest,
            ModelType.ModelReward,
            RewardServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnConquestRewardServerModelChanged(model)
        );

    /// <summary>
    /// A server model publisher added to this class must be listed here too, or callers of Ready
    /// will not wait for its model.
    /// </summary>
    public Promise Ready() =>
        Promise.All(
            ConstantsPublisher.Ready(),
            SeasonPublisher.Ready(),
            QueuePublisher.Ready(),
            RegistrationPublisher.Ready(),
            WarPublisher.Ready(),
            RewardPublisher.Ready()
        );

    /// <summary>
    /// Fills the message in place and resolves to the same instance, not a copy. Group profiles
    /// come first, and the member lookup starts only after they are done.
    /// SectorModel.GetParticipant reads both kinds of profile.
    /// </summary>
    private static Promise<WarServerModel> AttachCards(WarServerModel war)
    {
        // A missing group is replaced by an empty one inside the message itself, so later readers
        // find no null either. An empty group has no members and so adds nothing to the member
        // lookup.
        WarServerModel.Types.WarGroup[] groups = [war.Group1 ??= new(), war.Group2 ??= new()];
        return ServiceRegistry
            .Group.AttachGroupProfiles(groups, group => group.GroupId, (group, card) => group.GroupProfile = card)
            .Then(() =>
                ServiceRegistry.Profile.AttachProfiles(
                    groups.SelectMany(group => group.Members),
                    member => member.Key,
                    (member, card) => member.Value.Profile = card
                )
            )
            .Map(() => war);
    }
}

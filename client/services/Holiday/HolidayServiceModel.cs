/*
 * Holds the holiday's publishers: four that receive server models and one that joins them. Each of
 * the four ties a model type and its parser to a listener interface, whose method its lambda
 * calls. HolidayModelPublisher implements those four interfaces, so a server model goes from its
 * publisher to there, and the joined HolidayModel goes on to the listeners of
 * IHolidayModelChanged.
 */
using Brask.Core.Events;
using Brask.Core.Services.Publisher;
using Generated.Quarrin.Services.Holiday;

namespace Brask.Core.Services.Holiday;

public sealed class HolidayServiceModel
{
    public interface IConstantsServerModelChanged : EventRegistry.IListener
    {
        void OnHolidayConstantsServerModelChanged(ConstantsServerModel con);
    }

    public interface ISeasonServerModelChanged : EventRegistry.IListener
    {
        void OnHolidaySeasonServerModelChanged(SeasonServerModel season);
    }

    public interface IRewardServerModelChanged : EventRegistry.IListener
    {
        void OnHolidayRewardServerModelChanged(RewardServerModel reward);
    }

    public interface ICampaignServerModelChanged : EventRegistry.IListener
    {
        void OnHolidayCampaignServerModelChanged(CampaignServerModel campaign);
    }

    public interface IHolidayModelChanged : EventRegistry.IListener
    {
        void OnHolidayModelChanged(HolidayModel holiday);
    }

    /// <summary>
    /// Property initialisers run from top to bottom, so this one exists before the four publishers
    /// that feed it are created.
    /// </summary>
    public HolidayModelPublisher HolidayModelPublisher { get; } = new();

    /// <summary>
    /// The constants alone do without authentication. Season, reward and campaign require it, so a
    /// complete HolidayModel does too.
    /// </summary>
    public ServerModelPublisher<ConstantsServerModel, IConstantsServerModelChanged> ConstantsPublisher { get; } =
        new(
            GameWire.ServiceType.Holiday,
            ModelType.ModelConstants,
            ConstantsServerModel.Parser,
            ModelAuth.NotRequired,
            (listener, model) => listener.OnHolidayConstantsServerModelChanged(model)
        );

    public ServerModelPublisher<SeasonServerModel, ISeasonServerModelChanged> SeasonPublisher { get; } =
        new(
            GameWire.ServiceType.Holiday,
            ModelType.ModelSeason,
            SeasonServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHolidaySeasonServerModelChanged(model)
        );

    public ServerModelPublisher<RewardServerModel, IRewardServerModelChanged> RewardPublisher { get; } =
        new(
            GameWire.ServiceType.Holiday,
            ModelType.ModelReward,
            RewardServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHolidayRewardServerModelChanged(model)
        );

    public ServerModelPublisher<CampaignServerModel, ICampaignServerModelChanged> CampaignPublisher { get; } =
        new(
            GameWire.ServiceType.Holiday,
            ModelType.ModelCampaign,
            CampaignServerModel.Parser,
            ModelAuth.Required,
            (listener, model) => listener.OnHolidayCampaignServerModelChanged(model)
        );

    /// <summary>
    /// HolidayModelPublisher is not waited for, as it has no server model of its own and works from
    /// what these four deliver.
    /// </summary>
    public Promise Ready() =>
        Promise.All(
            ConstantsPublisher.Ready(),
            SeasonPublisher.Ready(),
            RewardPublisher.Ready(),
            CampaignPublisher.Ready()
        );
}

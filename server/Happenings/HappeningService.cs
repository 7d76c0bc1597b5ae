using Brask.GameData.Seasons;
using Brask.Server.Seasons;
using Generated.Quarrin.Services.Happening;
using Google.Protobuf;

namespace Brask.Server.Happenings;

/// <summary>A race for points, earned in another way each season.</summary>
internal sealed class HappeningService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.Happening, HappeningRules.Calendar)
{
    private readonly Table<ProgressServerModel> _progress = realm.Store.AccountTable<ProgressServerModel>(
        "happening.progress"
    );

    public override void Declare()
    {
        base.Declare();
        PublicModel(ModelType.ModelConstants, () => HappeningRules.Constants);
        AccountModel(
            ModelType.ModelSeason,
            _ => new SeasonServerModel
            {
                CurrentSeason = ToWire(Current),
                NextSeason = Next is { } next ? ToWire(next) : null,
            }
        );
        AccountModel(
            ModelType.ModelProgress,
            accountId => _progress.Find(accountId) ?? new() { SeasonId = Current.Id }
        );
    }

    protected override (Enum, IMessage)? EventFor(SeasonPhase phase) =>
        phase switch
        {
            SeasonPhase.WarmUp => (ServerEventType.SeasonUpcomingServerEvent, new SeasonUpcomingServerEvent()),
            SeasonPhase.Running => (ServerEventType.SeasonStartServerEvent, new SeasonStartServerEvent()),
            SeasonPhase.LastCall => (ServerEventType.SeasonReminderServerEvent, new SeasonReminderServerEvent()),
            SeasonPhase.Ended => (ServerEventType.SeasonEndServerEvent, new SeasonEndServerEvent()),
            _ => null,
        };

    private SeasonServerModel.Types.Season ToWire(SeasonDates season)
    {
        var happening = HappeningRules.Of(season);
        return new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            HappeningType = happening.Type,
            ShowRanking = true,
            PointRewards = { HappeningRules.PointRewards(happening) },
        }.Dated(season);
    }
}

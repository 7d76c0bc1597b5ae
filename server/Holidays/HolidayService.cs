using Brask.GameData.Seasons;
using Brask.Server.Seasons;
using Generated.Quarrin.Services.Holiday;
using Google.Protobuf;

namespace Brask.Server.Holidays;

/// <summary>A short campaign and a hunt for hidden tokens.</summary>
internal sealed class HolidayService(Realm realm)
    : SeasonService(realm, GameWire.ServiceType.Holiday, HolidayRules.Calendar)
{
    private readonly Table<CampaignServerModel> _runs = realm.Store.AccountTable<CampaignServerModel>("holiday.runs");
    private readonly Table<Invitation> _invitations = realm.Store.AccountTable<Invitation>("holiday.invitations");

    public override void Declare()
    {
        base.Declare();
        PublicModel(ModelType.ModelConstants, () => HolidayRules.Constants);
        AccountModel(
            ModelType.ModelSeason,
            _ => new SeasonServerModel
            {
                CurrentSeason = ToWire(Current),
                NextSeason = Next is { } next ? ToWire(next) : null,
            }
        );
        AccountModel(ModelType.ModelReward, RewardsOf);
        AccountModel(ModelType.ModelCampaign, accountId => _runs.Find(accountId) ?? new() { SeasonId = Current.Id });
    }

    public override void OnLoggedIn(Login login)
    {
        if (login.IsFirstOfRun)
            _invitations.Delete(login.AccountId);
    }

    /// <summary>The holiday's screen opens only from its popup, so each start of the game needs a start event of its own.</summary>
    public override void OnSettle(string accountId)
    {
        if (!IsRunning || _invitations.Get(accountId).SeasonId == Current.Id || !IsReadyForEvents(accountId))
            return;

        // An invitation that was never opened would show the popup twice.
        Channels.Remove(
            Channels.AccountInbox(accountId),
            message => Wire.ServerChannelEvent.Parser.ParseFrom(message.Payload).ServiceType == (int)Type
        );
        SendEvent(
            accountId,
            ServerEventType.SeasonStartServerEvent,
            new SeasonStartServerEvent().Dated(Current),
            Current.End
        );
        _invitations.Get(accountId).SeasonId = Current.Id;
    }

    protected override (Enum, IMessage)? EventFor(SeasonPhase phase) =>
        phase switch
        {
            SeasonPhase.WarmUp => (ServerEventType.SeasonUpcomingServerEvent, new SeasonUpcomingServerEvent()),
            SeasonPhase.Ended => (ServerEventType.SeasonEndServerEvent, new SeasonEndServerEvent()),
            _ => null,
        };

    private RewardServerModel RewardsOf(string accountId)
    {
        var record = Get<HolidayTokens>()[accountId].Clone();
        if (record.SeasonId == "")
            record.SeasonId = Current.Id;
        foreach (var threshold in HolidayRules.TokenRewards.Keys.Except(record.TokenRewards.Keys).ToArray())
            record.TokenRewards[threshold] = new GameWire.Reward();
        return record;
    }

    private SeasonServerModel.Types.Season ToWire(SeasonDates season) =>
        new SeasonServerModel.Types.Season
        {
            Status = (SeasonStatus)StatusOf(season),
            HolidayType = HolidayType.Easter,
            CampaignChapters = { HolidayRules.Chapters },
            Spots = { HolidayRules.SpotsOf(season) },
            TokenRewards = { HolidayRules.TokenRewards },
        }.Dated(season);
}

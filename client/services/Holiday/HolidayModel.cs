using System.Diagnostics.CodeAnalysis;
using Brask.Core.Extensions;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Holiday;
using static Generated.Quarrin.Services.Holiday.SeasonServerModel.Types.Season.Types;

namespace Brask.Core.Services.Holiday;

public sealed class HolidayModel(
    ConstantsServerModel con,
    CampaignServerModel campaign,
    RewardServerModel reward,
    SeasonServerModel season
) : AEventModel(EventType.Holiday, con, season.CurrentSeason, season.NextSeason)
{
    private readonly ConstantsServerModel _con = con;

    public SeasonServerModel.Types.Season CurrentSeason => season.CurrentSeason;
    public HolidayType CurrentHolidayType => CurrentSeason.HolidayType;
    public SeasonStatus CurrentSeasonStatus => CurrentSeason.Status;
    public HolidayType PendingHolidayType => (season.NextSeason ?? CurrentSeason).HolidayType;
    public override bool HasTransitioned => IsOtherSeason(reward.SeasonId);
    public override bool PlayerHasUnseenSeason => reward.SeasonSeen && CurrentSeason.IsSeasonActive && HasTransitioned;

    /// <summary>Whether the player has opened the holiday's page this season.</summary>
    public bool SeasonSeen => reward.SeasonSeen;

    public string Title => Localizer.Get($"holiday.{Key}.title");
    public string SubTitle => Localizer.Get($"holiday.{Key}.subtitle");
    public string ChapterTitle => Localizer.Get($"{Key}.chapter.title");
    public string ChapterDescription => Localizer.Get($"{Key}.chapter.description");

    public int ChargesUsed => campaign.ChargesUsed;
    public int SecondsPerCampaignCharge => _con.CampaignChargeRefreshSec;
    public DateTime NextChargeAvailableDt =>
        SeasonStart.AddSeconds((double)SecondsPerCampaignCharge * GetAvailableCharges());

    /// <summary>A run that has begun and not yet ended, by the server's clock.</summary>
    public bool HasActiveCampaign => campaign.DtStart is not null && IsNowBetween(CampaignStart, CampaignEnd);
    public DateTime CampaignStart => campaign.DtStart.OrDefault();
    public DateTime CampaignEnd => campaign.DtEnd.OrDefault();

    /// <summary>In seconds.</summary>
    public int CampaignDuration => _con.CampaignDurationSec;
    public bool IsNewCampaign => !ChapterSeen && campaign.ChapterIndex < 1;

    public bool ChapterSeen => campaign.ChapterSeen;
    public int ChapterIndex => Math.Max(campaign.ChapterIndex, 0);
    public IReadOnlyList<Chapter> Chapters => CurrentSeason.CampaignChapters;
    public Chapter CurrentChapter => Chapters[ChapterIndex];
    public IReadOnlyList<CampaignServerModel.Types.ChapterBattle> ChapterBattles => campaign.ChapterBattles;
    public bool AreAllBattlesCompleted => ChapterBattles.All(battle => battle.Completed);
    public RewardWrapper CurrentChapterReward => new(campaign.ChapterReward);
    public bool CanClaimChapterReward => AreAllBattlesCompleted && !CurrentChapterReward.IsEmpty();

    /// <summary>Whether any chapter is sure to pay something.</summary>
    public bool HasRewards =>
        Chapters.Any(chapter => new RewardWrapper(chapter.Reward).GetRewards(RewardFilter.Guaranteed).Any());

    public int CurrentTokens => reward.HolidayTokens;
    public int MaxTokens => CurrentSeason.TokenRewards.Keys.DefaultIfEmpty().Max();

    /// <summary>What each number of tokens may pay.</summary>
    public Dictionary<int, RewardWrapper> HolidayRewards =>
        CurrentSeason.TokenRewards.ToDictionary(step => step.Key, step => new RewardWrapper(step.Value));

    /// <summary>What each number of tokens has paid; empty once it is claimed.</summary>
    public Dictionary<int, RewardWrapper> TokenRewards =>
        reward.TokenRewards.ToDictionary(step => step.Key, step => new RewardWrapper(step.Value));

    private string Key => CurrentHolidayType.ToKey();

    public override bool IsAvailable(TutorialModel tutorialModel, GroupModel groupModel) => !IsEventInactive;

    /// <summary>The charges earned since the season began, the used ones included.</summary>
    public int GetAvailableCharges()
    {
        var now = App.ServerNow;
        if (SecondsPerCampaignCharge <= 0 || now < SeasonStart)
        {
            return 1;
        }

        // A charge in the season's last half interval would come too late to be of use.
        var lastEarning = SeasonEnd.AddSeconds(-(SecondsPerCampaignCharge / 2));
        var earning = (now > lastEarning ? lastEarning : now) - SeasonStart;
        return 1 + (int)(earning.TotalSeconds / SecondsPerCampaignCharge);
    }

    public bool HasFullCampaignDuration() => (SeasonEnd - App.ServerNow).TotalSeconds >= CampaignDuration;

    public CampaignServerModel.Types.ChapterBattle GetChapterBattle(int battleIndex) => ChapterBattles[battleIndex];

    public bool WasVisited(Spot spot) => reward.VisitedSpots.GetValueOrDefault(spot.SpotIndex);

    /// <summary>The spot that waits to be visited at a place, if there is one now.</summary>
    public bool TryGetActiveSpotData(HolidaySpot spotLocation, [NotNullWhen(true)] out Spot? spot)
    {
        spot = IsEventActive ? CurrentSeason.Spots.FirstOrDefault(IsWaiting) : null;
        return spot is not null;

        bool IsWaiting(Spot candidate) =>
            candidate.Spot_ == spotLocation
            && IsNowBetween(candidate.DtStart, candidate.DtEnd)
            && !WasVisited(candidate);
    }

    /// <summary>
    /// While the holiday runs: whenever a spot appears or goes, and when a run begins and ends. The server dates a run
    /// from the moment it starts it, which this client's estimate of the server's clock may not have reached when the
    /// answer comes; the model is published again just after that moment, when the run counts as running.
    /// </summary>
    public override DateTime NextPublishDt() =>
        IsEventActive
            ? EarliestAhead(
                CurrentSeason
                    .Spots.SelectMany(spot => new DateTime?[] { spot.DtStart, spot.DtEnd })
                    .Append(campaign.DtStart is null ? null : CampaignStart.AddTicks(1))
                    .Append(campaign.DtEnd is null ? null : CampaignEnd)
            )
            : base.NextPublishDt();

    private static bool IsNowBetween(DateTime start, DateTime end) => start < App.ServerNow && App.ServerNow < end;
}

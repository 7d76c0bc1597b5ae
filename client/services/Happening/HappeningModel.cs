/*
 * Joins the happening constants, the seasons and the player's progress into one view. The base
 * class gets the current and the next season, while progress carries its own season id;
 * HasTransitioned tells whether that is the current season, and points and the unseen mark depend
 * on it.
 */
using Brask.Core.Extensions;
using Brask.Core.Services.Group;
using Brask.Core.Services.Interfaces;
using Brask.Core.Services.Tutorial;
using Brask.Core.Utilities;
using Brask.Shared.Rewards;
using Generated.Quarrin.Services.Happening;

namespace Brask.Core.Services.Happening;

public sealed class HappeningModel(ConstantsServerModel con, SeasonServerModel season, ProgressServerModel progress)
    : AEventModel(EventType.Happening, con, season.CurrentSeason, season.NextSeason)
{
    public SeasonServerModel.Types.Season CurrentSeason => season.CurrentSeason;

    /// <summary>During the warm-up, that of the coming season.</summary>
    public HappeningType HappeningType => (IsEventInWarmup ? season.NextSeason : CurrentSeason).HappeningType;
    /// <summary>
    /// Follows HappeningType, so the warm-up already shows the coming season's title.
    /// </summary>
    public string Title => Localizer.Get($"happening.{HappeningType.ToKey()}.title");
    public bool ShowRanking => CurrentSeason.ShowRanking;

    public override bool HasTransitioned => IsCurrentSeason(progress.SeasonId);
    public override bool PlayerHasUnseenSeason =>
        !progress.SeasonSeen && CurrentSeason.IsSeasonActive && HasTransitioned;

    /// <summary>
    /// Progress may still belong to another season: 300 points from that one read as 0 until
    /// progress carries the current season's id.
    /// </summary>
    public int CurrentPoints => HasTransitioned ? progress.Points : 0;
    /// <summary>
    /// Steps at 100, 250 and 500 give 500. Without any steps DefaultIfEmpty supplies a 0, where Max
    /// alone would throw.
    /// </summary>
    public int MaxPoints => CurrentSeason.PointRewards.Keys.DefaultIfEmpty().Max();

    /// <summary>What each number of points may pay.</summary>
    public Dictionary<int, RewardWrapper> TemplateRewards =>
        CurrentSeason.PointRewards.ToDictionary(step => step.Key, step => new RewardWrapper(step.Value));
    /// <summary>
    /// Lists whatever progress holds, without the season test that CurrentPoints makes.
    /// </summary>
    public Dictionary<int, RewardWrapper> ClaimableRewards =>
        progress.PointRewards.ToDictionary(step => step.Key, step => new RewardWrapper(step.Value));
    public bool HasReward => progress.PointRewards.Count > 0;

    /// <summary>
    /// Opens once the unlock step of the tutorial is no longer pending, unless the event is
    /// inactive. The group plays no part.
    /// </summary>
    public override bool IsAvailable(TutorialModel tutorialModel, GroupModel groupModel) =>
        !tutorialModel.IsStepPending(TutorialWire.StepType.ContextHuntUnlock) && !IsEventInactive;
}

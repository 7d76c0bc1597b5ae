using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Conquest;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.BattleDisplays;
using Generated.Quarrin.Services.Conquest;

namespace Brask.Views.Conquest.SeasonDisplay;

/// <summary>The best groups of the season that just ended, each shown by its president.</summary>
public sealed class SeasonEndHallOfFameConquest : EventListener, ConquestServiceModel.IConquestModelChanged
{
    public required SeasonEndHallOfFame seasonEndHallOfFame;

    /// <summary>A new season, or a running one, looks back at the last that ended; otherwise the current one has just ended.</summary>
    public static string EndedSeasonId(ConquestModel conquest) =>
        conquest.HasTransitioned || conquest.CurrentSeason.Status == SeasonStatus.Active
            ? conquest.RecentlyEndedSeason.SeasonId
            : conquest.CurrentSeason.SeasonId;

    // Before any season has ended there is nothing to show, which an unseen hall of fame is marked as at once.
    public void OnConquestModelChanged(ConquestModel conquest) =>
        ServiceRegistry
            .Conquest.GetSeasonHof(EndedSeasonId(conquest))
            .Then(result =>
            {
                var groups = result.Hof.Where(entry => entry.GroupProfile is not null).ToList();
                if (groups.Count == 0)
                {
                    if (!conquest.PlayerHasSeenHof)
                    {
                        ServiceRegistry.Conquest.MarkHofSeen().Done();
                    }
                    return;
                }
                seasonEndHallOfFame.SetData(
                    AssetBundleUtils.GetGroupPatchIcon(groups[0].GroupProfile.Logo.OrDefault().Patch),
                    [.. groups.Select(entry => Row(entry.GroupProfile))]
                );
            })
            .Done();

    // Coming back from a group's page, the page opens with the hall of fame again.
    private static SeasonEndHallOfFame.HallOfFameData Row(GroupWire.GroupProfile group) =>
        GroupHallOfFame.Row<ConquestView>(group, () => ViewUtility.Show<ConquestView>(view => view.ShowHallOfFame()));
}

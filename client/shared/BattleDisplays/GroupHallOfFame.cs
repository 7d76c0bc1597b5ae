using Brask.Core.Extensions;
using Brask.Core.ViewManagement;
using Brask.Shared.Character;
using Brask.Shared.ProfilePage;

namespace Brask.Shared.BattleDisplays;

/// <summary>The rows of a hall of fame of clubs, for the modes that rank clubs.</summary>
public static class GroupHallOfFame
{
    /// <summary>A club shown by its president, or by a plain look when it has none. A tap opens the club's page, whose
    /// way back is <paramref name="returnAction"/>.</summary>
    public static SeasonEndHallOfFame.HallOfFameData Row<TView>(
        GroupWire.GroupProfile group,
        Func<Promise> returnAction
    )
        where TView : AView
    {
        var president = group.PresidentOrDefault()?.Profile;
        return new SeasonEndHallOfFame.HallOfFameData(
            group.Name,
            president is null
                ? new Look(new GameWire.CharAppearance())
                : new Look(president.Appearance, president, group),
            () => ProfilePageHelper.ShowGroupProfile<TView>(group, returnAction).Done()
        );
    }
}

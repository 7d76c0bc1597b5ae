using Brask.Core.Utilities;
using Brask.GameData.Characters;
using Brask.GameData.Seasons;

namespace Brask.Gallery.Characters;

/// <summary>The logos of the gangs, the badges of the leagues and the icons of the traits.</summary>
internal sealed class BadgesScene() : ContactSheet(columns: 8)
{
    protected override IEnumerable<(string Caption, Texture Picture)> Pictures() =>
        [
            .. Factions.All.Select(faction =>
                (faction.Title, Squared(AssetBundleUtils.GetFactionLogoById(faction.Id)))
            ),
            .. Traits.All.Select(trait => ($"{trait.Flag}", Squared(AssetBundleUtils.GetTraitDef(trait.Flag).Icon))),
            .. LeagueRules.Leagues.Select(league =>
                (league.Title, Squared(AssetBundleUtils.GetLeagueIconByIndex(league.Index)))
            ),
        ];
}

/*
 * Declares a definition for each faction, with its colours and a logo drawn from its emblem. The
 * trait badges use the same emblems through EmblemOf, so a change of emblem shows in both places.
 */
using Brask.Art.Badges;
using Brask.Art.Patches;
using Brask.GameData.Characters;
using Brask.Shared.Factions.Data;

namespace Brask.Content.Characters;

internal sealed class FactionContent : IContentPack
{
    private const int LogoSize = 384;

    /// <summary>
    /// Holds functions and not finished emblems, because the colours come from the faction. A
    /// faction that is missing here makes EmblemOf throw, so add an entry along with a new faction.
    /// </summary>
    private static readonly Dictionary<Faction, Func<Color, Color, Emblem>> Emblems = new()
    {
        [Factions.Club] = FactionEmblems.WingedWheel,
        [Factions.Lobos] = FactionEmblems.HowlingWolf,
        [Factions.Sirens] = FactionEmblems.TailAndTrident,
        [Factions.Mara] = FactionEmblems.SpiderOnWeb,
        [Factions.Vory] = FactionEmblems.EightPointedStar,
        [Factions.Sonora] = FactionEmblems.ScorpionAtSunset,
        [Factions.Hustlers] = FactionEmblems.CrownedDice,
        [Factions.Barzinis] = FactionEmblems.Fedora,
    };

    public static Emblem EmblemOf(Faction faction) =>
        Emblems[faction](Color.Html(faction.PrimaryColour), Color.Html(faction.SecondaryColour));

    /// <summary>
    /// The logo is drawn only when its recipe runs. The hunt pin takes the primary colour.
    /// </summary>
    public void Declare(ContentSet content) =>
        content.Add(
            new FactionDefCollection([
                .. Factions.All.Select(faction => new FactionDef
                {
                    Id = faction.Id,
                    DisplayNameKey = faction.Name.Key,
                    PrimaryColor = Color.Html(faction.PrimaryColour),
                    SecondaryColor = Color.Html(faction.SecondaryColour),
                    HuntPinColor = Color.Html(faction.PrimaryColour),
                    logo = content.Recipe($"factions/{faction.Slug}", () => EmblemOf(faction).ToSprite(LogoSize)),
                }),
            ])
        );
}

/*
 * Declares the pictures of the happenings listed here: a popup poster, a backdrop and a portrait
 * of the host. Declare hands the content set one table, and its local function Define turns each
 * row (type, host, accent colour, sign) into three recipes. A recipe pairs a name with a function
 * that makes the picture, so the sign is passed as a function too and is fetched only inside the
 * poster's.
 */
using Brask.Art;
using Brask.Art.Posters;
using Brask.GameData.Characters;
using Brask.Shared.Happenings.Data;
using Generated.Quarrin.Services.Happening;

namespace Brask.Content.Seasons;

internal sealed class HappeningContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        content.Add(
            new HappeningDefCollection([
                Define(HappeningType.HappeningCollectXp, Recruits.Preacher, 0x8A55D6, () => Icons.Xp),
                Define(HappeningType.HappeningCompleteMission, Recruits.Gunner, 0xE0862E, () => Icons.Mission),
                Define(HappeningType.HappeningLeaguePoints, Recruits.Ace, 0xD2A02A, () => Icons.League),
                Define(HappeningType.HappeningBattleGenderMale, Recruits.Dozer, 0x3A7AD0, () => Icons.Male),
                Define(HappeningType.HappeningBattleGenderFemale, Recruits.June, 0xDC4A8C, () => Icons.Female),
                Define(HappeningType.HappeningBattleCharMike, Recruits.Mike, 0x2FA8A0, () => Icons.Pumpgun),
                Define(HappeningType.HappeningBattleCharTico, Recruits.Tico, 0xD8482F, () => Icons.Assault),
                Define(HappeningType.HappeningBattleCharSean, Recruits.Sean, 0x4FA24A, () => Icons.Pistol),
            ])
        );

        // The type is part of each recipe's name, so two rows of one type would claim the same
        // names; the league row's poster is "happenings/HappeningLeaguePoints/poster". The enum's
        // number seeds the desert, so renumbering the enum changes the seed.
        HappeningDef Define(HappeningType type, Person host, uint accent, Func<Sprite> sign) =>
            new()
            {
                Type = type,
                popupBackground = content.Recipe(
                    $"happenings/{type}/poster",
                    () => EventPosters.Happening(Color.Hex(accent), sign())
                ),
                backgroundSprite = content.Recipe(
                    $"happenings/{type}/backdrop",
                    () => EventBackdrops.Desert(Color.Hex(accent), seed: (int)type)
                ),
                backgroundCharSprite = content.Recipe($"happenings/{type}/host", () => HostPictures.Of(host)),
            };
    }
}

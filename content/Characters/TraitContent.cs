/*
 * Declares a definition for each trait, with a badge as its icon. A trait against a faction shows
 * that faction's emblem, any other shows an icon chosen by its flag, and the trait's kind gives
 * the colour in both cases.
 */
using Brask.Art;
using Brask.Art.Badges;
using Brask.GameData.Characters;
using Brask.Shared.Traits.Data;
using Generated.Quarrin.Services.Character;

namespace Brask.Content.Characters;

internal sealed class TraitContent : IContentPack
{
    public void Declare(ContentSet content) =>
        content.Add(
            new TraitDefCollection([
                .. Traits.All.Select(trait => new TraitDef
                {
                    TraitFlag = trait.Flag,
                    icon = content.Recipe($"traits/{trait.Flag}", () => BadgeOf(trait)),
                }),
            ])
        );

    /// <summary>
    /// Single demands exactly one faction with the id and throws otherwise. Traits against a
    /// faction never reach IconOf, which is why their flags have no arm there.
    /// </summary>
    private static Sprite BadgeOf(Trait trait) =>
        trait.AgainstFaction is { } against
            ? TraitBadges.Against(
                FactionContent.EmblemOf(Factions.All.Single(faction => faction.Id == against.FactionId)),
                ColorOf(trait.Kind)
            )
            : TraitBadges.Of(IconOf(trait.Flag), ColorOf(trait.Kind));

    /// <summary>
    /// A kind without an arm of its own gets the last colour and does not throw.
    /// </summary>
    private static Color ColorOf(TraitKind kind) =>
        Color.Hex(
            kind switch
            {
                TraitKind.Stat => 0xE8961Eu,
                TraitKind.Against => 0xD8352Fu,
                TraitKind.Mode => 0x2F8AD8u,
                _ => 0x3FAE55u,
            }
        );

    /// <summary>
    /// Unlike the colours, icons have no fallback: a new flag that is not against a faction needs
    /// an arm, or its recipe throws.
    /// </summary>
    private static Sprite IconOf(TraitFlag flag) =>
        flag switch
        {
            TraitFlag.StatDamage => Icons.Damage,
            TraitFlag.StatHealth => Icons.Health,
            TraitFlag.ModeMissionHunt => Icons.Hunt,
            TraitFlag.ModeLeague => Icons.League,
            TraitFlag.ModeDomination => Icons.Domination,
            TraitFlag.ModeConquest => Icons.Conquest,
            TraitFlag.TeamLoot => Icons.MoneyFlat,
            TraitFlag.TeamXp => Icons.Xp,
            TraitFlag.TeamHealing => Icons.Heal,
            _ => throw new ArgumentOutOfRangeException(nameof(flag), flag, null),
        };
}

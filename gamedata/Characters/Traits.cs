/*
 * Defines the traits of characters once, as entries that pair the data for the client with the
 * matching texts. Against and InMode shape the two repeated kinds and pass them on to Entry, which
 * fills in the flag, kind, unlock level and text keys. All and Phrases each expose one half of the
 * entries, and InEffect picks from All what a set of flags yields at a given level.
 */
using Brask.GameData.Texts;
using Generated.Quarrin.Services.Character;

namespace Brask.GameData.Characters;

public static class Traits
{
    /// <summary>What a new avatar has: one trait of each kind.</summary>
    public const TraitFlag OfNewAvatar =
        TraitFlag.StatDamage | TraitFlag.AgainstFactionLobos | TraitFlag.ModeMissionHunt | TraitFlag.TeamLoot;

    /// <summary>
    /// The bonuses are fractions, and each feeds both the effect and its description, so the two
    /// can't drift apart.
    /// </summary>
    private const float StatBonus = 0.10f;
    /// <summary>
    /// Applied to damage and to health alike, as is ModeBonus.
    /// </summary>
    private const float FactionBonus = 0.20f;
    private const float ModeBonus = 0.15f;
    private const float LootBonus = 0.15f;
    private const float XpBonus = 0.15f;
    private const float HealingShare = 0.10f;

    /// <summary>
    /// Has to stand above All, whose initialiser reads it. Its order is also the order in which
    /// InEffect returns traits, so moving an entry changes the order of summing.
    /// </summary>
    private static readonly TraitEntry[] Entries =
    [
        Entry(
            TraitFlag.StatDamage,
            TraitKind.Stat,
            new() { Stat = new() { DamageBonusFactor = StatBonus } },
            "Dead Eye",
            $"Deals {Percent(StatBonus)} more damage."
        ),
        Entry(
            TraitFlag.StatHealth,
            TraitKind.Stat,
            new() { Stat = new() { HealthBonusFactor = StatBonus } },
            "Thick Hide",
            $"Has {Percent(StatBonus)} more health."
        ),
        Against(TraitFlag.AgainstFactionLobos, Factions.Lobos, "Wolf Trapper"),
        Against(TraitFlag.AgainstFactionSiren, Factions.Sirens, "Tone Deaf"),
        Against(TraitFlag.AgainstFactionMara, Factions.Mara, "Wall Breaker"),
        Against(TraitFlag.AgainstFactionVory, Factions.Vory, "Ice Breaker"),
        Against(TraitFlag.AgainstFactionSonora, Factions.Sonora, "Snake Charmer"),
        Against(TraitFlag.AgainstFactionHustler, Factions.Hustlers, "Card Counter"),
        Against(TraitFlag.AgainstFactionBarzinis, Factions.Barzinis, "Family Trouble"),
        InMode(TraitFlag.ModeMissionHunt, GameWire.Mode.MissionHunt, "Bloodhound", "on hunts"),
        InMode(TraitFlag.ModeLeague, GameWire.Mode.League, "Crowd Pleaser", "in the league"),
        InMode(TraitFlag.ModeDomination, GameWire.Mode.Domination, "Enforcer", "in domination"),
        InMode(TraitFlag.ModeConquest, GameWire.Mode.Conquest, "War Horse", "in conquest"),
        Entry(
            TraitFlag.TeamLoot,
            TraitKind.Team,
            new() { TeamLoot = new() { WaresBonusFactor = LootBonus } },
            "Sticky Fingers",
            $"A won battle brings {Percent(LootBonus)} more wares."
        ),
        Entry(
            TraitFlag.TeamXp,
            TraitKind.Team,
            new() { TeamXp = new() { XpBonusFactor = XpBonus } },
            "Old Hand",
            $"The whole line-up earns {Percent(XpBonus)} more experience."
        ),
        Entry(
            TraitFlag.TeamHealing,
            TraitKind.Team,
            new() { TeamHealing = new() { HealingFactor = HealingShare } },
            "Field Medic",
            $"After a battle, everyone still standing regains up to {Percent(HealingShare)} of their health."
        ),
    ];

    /// <summary>
    /// Keeps the order of Entries.
    /// </summary>
    public static IReadOnlyList<Trait> All { get; } = [.. Entries.Select(entry => entry.Trait)];

    public static IEnumerable<Phrase> Phrases => Entries.SelectMany(entry => entry.Phrases);

    /// <summary>The traits of a set that a character of this level profits from, in the order the client sums them.</summary>
    public static IEnumerable<Trait> InEffect(uint flags, int level) =>
        All.Where(trait => (flags & (uint)trait.Flag) != 0 && trait.UnlockLevel <= level);

    /// <summary>
    /// Depends on the kind alone. The last arm serves Team and would also catch a kind added later.
    /// A new avatar's four traits thus open at levels 2, 4, 6 and 8.
    /// </summary>
    private static int UnlockLevel(TraitKind kind) =>
        kind switch
        {
            TraitKind.Stat => 2,
            TraitKind.Against => 4,
            TraitKind.Mode => 6,
            _ => 8,
        };

    /// <summary>
    /// The faction gives both the id in the effect and the title in the text.
    /// </summary>
    private static TraitEntry Against(TraitFlag flag, Faction faction, string name) =>
        Entry(
            flag,
            TraitKind.Against,
            new()
            {
                AgainstFaction = new()
                {
                    FactionId = faction.Id,
                    DamageBonusFactor = FactionBonus,
                    HealthBonusFactor = FactionBonus,
                },
            },
            name,
            $"{Percent(FactionBonus)} more damage and health against the {faction.Title}."
        );

    /// <summary>
    /// The text in where ends the sentence, as in "15% more damage and health on hunts."
    /// </summary>
    private static TraitEntry InMode(TraitFlag flag, GameWire.Mode mode, string name, string where) =>
        Entry(
            flag,
            TraitKind.Mode,
            new()
            {
                Mode = new()
                {
                    Mode = mode,
                    DamageBonusFactor = ModeBonus,
                    HealthBonusFactor = ModeBonus,
                },
            },
            name,
            $"{Percent(ModeBonus)} more damage and health {where}."
        );

    /// <summary>
    /// Completes the effect it is given, so callers set only the bonus. The flag should be a single
    /// one, since InEffect accepts a trait as soon as any of its bits is set.
    /// </summary>
    private static TraitEntry Entry(TraitFlag flag, TraitKind kind, Trait effect, string name, string description)
    {
        effect.Flag = flag;
        effect.Kind = kind;
        effect.UnlockLevel = UnlockLevel(kind);
        // StatDamage becomes "character.statdamage", so renaming a flag changes its text keys.
        var key = $"character.{flag.ToString().ToLowerInvariant()}";
        return new(effect, [new(key, name), new($"{key}.description", description)]);
    }

    /// <summary>
    /// Rounds before the cast, which would otherwise cut a product just below a whole number down
    /// by one: 0.15 gives "15%".
    /// </summary>
    private static string Percent(float fraction) => $"{(int)MathF.Round(fraction * 100)}%";

    private sealed record TraitEntry(Trait Trait, Phrase[] Phrases);
}

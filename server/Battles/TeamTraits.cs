using Brask.GameData.Characters;
using Member = Generated.Quarrin.Services.Character.CharsServerModel.Types.Char;

namespace Brask.Server.Battles;

/// <summary>What the team traits of a line-up add up to, each as a fraction.</summary>
internal sealed record TeamTraits(float Loot, float Xp, float Healing)
{
    public static TeamTraits Of(IEnumerable<Member> lineUp)
    {
        var traits = lineUp.SelectMany(member => Traits.InEffect(member.TraitFlags, member.Level)).ToList();
        return new(
            traits.Sum(trait => trait.TeamLoot?.WaresBonusFactor ?? 0),
            traits.Sum(trait => trait.TeamXp?.XpBonusFactor ?? 0),
            traits.Sum(trait => trait.TeamHealing?.HealingFactor ?? 0)
        );
    }
}

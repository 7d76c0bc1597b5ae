using Generated.Quarrin.Game;
using Candidate = Generated.Quarrin.Game.RewardTemplate.Types.Weapons.Types.Weapon;

namespace Brask.GameData.Rewards;

/// <summary>The template ids that stand for any gun of one quality. They are the only ones the client can show.</summary>
public static class RandomWeapons
{
    public static string IdOf(ItemQuality quality) => $"random-{quality.ToString().ToLowerInvariant()}";

    public static ItemQuality? QualityOf(string templateId) =>
        Enum.GetValues<ItemQuality>()
            .Cast<ItemQuality?>()
            .FirstOrDefault(quality => IdOf(quality!.Value) == templateId);

    /// <summary>A chance of one gun, with a weight for each quality. Without levels, it fits the crew's best.</summary>
    public static RewardTemplate.Types.Weapons Chance(
        float chance,
        int common = 0,
        int rare = 0,
        int epic = 0,
        MinMax? levels = null
    )
    {
        Candidate Of(ItemQuality quality, int weight) =>
            new()
            {
                TemplateId = IdOf(quality),
                Weight = weight,
                LevelRange = levels,
            };

        Candidate[] candidates =
        [
            Of(ItemQuality.Common, common),
            Of(ItemQuality.Rare, rare),
            Of(ItemQuality.Epic, epic),
        ];
        return new() { Chance = chance, Weapons_ = { candidates.Where(candidate => candidate.Weight > 0) } };
    }
}

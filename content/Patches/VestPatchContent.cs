/*
 * Declares the rank patches and the tiered patches of a vest. For each tiered spot, EachTier binds
 * one recipe per tier, once as sewn on the vest and once as a preview. When such a recipe runs,
 * PatchOf reads the spot and the tier back and picks the patch. TiersOf settles how many tiers a
 * spot has.
 */
using Brask.Art.Patches;
using Brask.GameData.Profiles;
using Brask.Shared.PatchTexture;
using Brask.Shared.PatchTexture.Data;
using Generated.Quarrin.Services.Group;
using static Brask.Shared.PatchTexture.TieredPatchSpot;

namespace Brask.Content.Patches;

internal sealed class VestPatchContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        var rankPatch = content.Recipe(
            "rank-patch",
            parameters => RankPatches.Of(parameters.Choice<GroupRankType>("rank")).OnVest()
        );
        content.Add(
            new GroupRankPatchDefCollection(
                Enum.GetValues<GroupRankType>()
                    .Select(rank => new GroupRankPatchDef { Rank = rank, sprite = rankPatch.With("rank", rank) })
            )
        );

        var onVest = content.Recipe("vest-patch", parameters => PatchOf(parameters).OnVest());
        var preview = content.Recipe("vest-patch-preview", parameters => PatchOf(parameters).Preview());
        // The comparisons rely on the numeric order of TieredPatchSpot: spots up to and including
        // BackMc belong to the back texture, and those up to and including FrontOriginal can be
        // tinted. Inserting or moving a value in that enum can change both without an error here.
        // A spot with several tiers goes to the Mid stratum, one with a single tier to Low.
        content.Add(
            new TieredPatchDefCollection(
                Enum.GetValues<TieredPatchSpot>()
                    .Select(spot => new TieredPatchDef
                    {
                        PatchSpot = spot,
                        TextureType =
                            spot <= BackMc ? TextureType.Back
                            : spot == VestOutline ? TextureType.Overlay
                            : TextureType.Front,
                        Strata = TiersOf(spot) > 1 ? PatchTextureManager.Strata.Mid : PatchTextureManager.Strata.Low,
                        CanBeTinted = spot <= FrontOriginal,
                        PatchSprites = EachTier(onVest, spot),
                        PatchPreviewSprites = EachTier(preview, spot),
                    })
            )
        );
    }

    /// <summary>
    /// The array index is the tier, counted from 0: three tiers give recipes for 0, 1 and 2, and a
    /// single tier gives just 0.
    /// </summary>
    private static Recipe<Sprite>[] EachTier(Recipe<Sprite> recipe, TieredPatchSpot spot) =>
        [.. Enumerable.Range(0, TiersOf(spot)).Select(tier => recipe.With("spot", spot).With("tier", tier))];

    /// <summary>
    /// PatchOf passes each tier below this count to the League, Domination, Conquest or Fame art,
    /// so the count must not exceed what that art provides.
    /// </summary>
    private static int TiersOf(TieredPatchSpot spot) =>
        spot switch
        {
            LeagueWinner or DominationWinner or ConquestWinner => FrontPatches.PinTiers,
            FameFrontPin => FameLevels.TiersOf(ProfileWire.FameLevelType.Pin),
            _ => 1,
        };

    /// <summary>
    /// Declare makes definitions for every value of the enum, so a spot without an arm here throws
    /// only once its recipe runs.
    /// </summary>
    private static SewnPatch PatchOf(RecipeParameters parameters)
    {
        // Read before the spot is known, so a tier has to be bound even for spots that ignore it;
        // EachTier binds 0 for them.
        var tier = parameters.Int("tier");
        return parameters.Choice<TieredPatchSpot>("spot") switch
        {
            BackTopRocker => BackPatches.TopRocker,
            BackBottomRocker => BackPatches.BottomRocker,
            BackOnePercent => BackPatches.OnePercent,
            BackMc => BackPatches.Mc,
            FrontFirstSix => FrontPatches.FirstSix,
            FrontOriginal => FrontPatches.Original,
            SideElite => FrontPatches.Elite,
            LeagueWinner => FrontPatches.League(tier),
            DominationWinner => FrontPatches.Domination(tier),
            ConquestWinner => FrontPatches.Conquest(tier),
            FameFrontPin => FrontPatches.Fame(tier),
            FameFrontFearless => FrontPatches.Fearless,
            FameFrontBadAss => FrontPatches.BadAss,
            FameFrontBastard => FrontPatches.Bastard,
            FameFrontLegend => FrontPatches.Legend,
            FameSide => FrontPatches.FameSide,
            VestOutline => FrontPatches.Outline,
            var spot => throw new ArgumentOutOfRangeException(
                nameof(parameters),
                spot,
                "There is no patch for this spot."
            ),
        };
    }
}

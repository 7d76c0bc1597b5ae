/*
 * Declares two emblem recipes and binds them to each patch of GroupLogos by its motif. Both find
 * the emblem through EmblemOf; one draws it alone and the other centres it on the back of a vest.
 * The pictures depend on the motif and not on Id, so patches with the same motif look the same.
 */
using Brask.Art.Patches;
using Brask.GameData.Groups;
using Brask.Shared.Groups.Data;
using static Generated.Quarrin.Services.Group.GroupLogo.Types;

namespace Brask.Content.Groups;

internal sealed class GroupPatchContent : IContentPack
{
    private const int LogoSize = 512;
    private const int IconSize = 160;

    public void Declare(ContentSet content)
    {
        // Serves both logo and icon, which differ only in the bound size, so each use has to bind
        // a size as well as a motif.
        var picture = content.Recipe(
            "group-emblem",
            parameters => EmblemOf(parameters).ToSprite(parameters.Int("size"))
        );
        var onVest = content.Recipe(
            "group-emblem-on-vest",
            parameters => BackPatches.Center(EmblemOf(parameters)).OnVest()
        );
        content.Add(
            new GroupPatchDefCollection(
                GroupLogos.Patches.Select(patch => new GroupPatchDef
                {
                    Id = patch.Id,
                    logo = picture.With("motif", patch.Motif).With("size", LogoSize),
                    icon = picture.With("motif", patch.Motif).With("size", IconSize),
                    vestSprite = onVest.With("motif", patch.Motif),
                    StandoffLogoRect = BackPatches.EmblemArea,
                })
            )
        );
    }

    private static Emblem EmblemOf(RecipeParameters parameters) =>
        GroupEmblems.Of(parameters.Choice<PatchType>("motif"));
}

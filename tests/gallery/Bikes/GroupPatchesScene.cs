/*
 * Lays out group logos, country flags and patch sprites in three grids on one canvas. The content
 * is mounted first, because the sprites are fetched from it. Logo dresses each patch in colours
 * and a name derived from its index, so the sheet is the same on each run.
 */
using Brask.Content;
using Brask.Core.Utilities;
using Brask.GameData.Groups;
using Brask.Shared.Groups;
using Brask.Shared.PatchTexture;

namespace Brask.Gallery.Bikes;

/// <summary>Every group emblem in a full logo, every flag, and every patch that can be earned.</summary>
internal sealed class GroupPatchesScene : IGalleryScene
{
    /// <summary>
    /// The names go round by index, and bring markup characters, a long text and Cyrillic letters
    /// to the logo.
    /// </summary>
    private static readonly string[] Names = ["Dust Devils", "<b>Rats</b>", "The Very Last Riders", "Волки"];

    public void Build(Stage stage)
    {
        GameContent.Mount(stage);
        var flags = AssetBundleUtils.GetAllCountryFlags().Select(flag => Ui.Image(flag.Sprite));
        var icons = GroupLogos.Patches.Select(patch => Ui.Image(AssetBundleUtils.GetGroupPatchIcon(patch.Id)));
        // Spots with an enum value below SideElite are left out.
        var earned = Enum.GetValues<TieredPatchSpot>()
            .Where(spot => spot >= TieredPatchSpot.SideElite)
            .SelectMany(spot => AssetBundleUtils.GetTieredPatchDef(spot).PatchPreviewSprites)
            .Select(sprite => Ui.Image(sprite.Value));
        stage.Add(
            Ui.Canvas(
                "Sheet",
                Ui.Box(Color.Hex(0x263238)),
                Ui.Column(
                        12,
                        Ui.Grid(6, new(306), 8, GroupLogos.Patches.Select(Logo)),
                        Ui.Grid(16, new(105, 70), 12, flags),
                        Ui.Grid(17, new(106), 4, [.. earned, .. icons])
                    )
                    .At(Anchor.Center)
            )
        );
    }

    private static UiNode Logo(GroupPatch patch, int index)
    {
        int ColorAt(int position) => GroupLogos.Colors[position % GroupLogos.Colors.Count].Id;

        var node = GroupLogoUi.Build(out var logo, 306);
        // Even patches keep the foreground and vary the background, odd ones the reverse: patch 2
        // takes colours 9 and 2, patch 3 takes colours 3 and 0.
        var (foreground, background) = index % 2 == 0 ? (ColorAt(9), ColorAt(index)) : (ColorAt(index), ColorAt(0));
        logo.SetData(
            new()
            {
                Patch = patch.Id,
                Foreground = foreground,
                Background = background,
            },
            Names[index % Names.Length]
        );
        return node;
    }
}

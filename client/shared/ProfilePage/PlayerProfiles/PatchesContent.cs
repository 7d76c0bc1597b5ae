/*
 * Turns a player's profile and club card into the patch display. The club rank is handled apart,
 * as a texture that is either shown or replaced by an outline; fame levels and pin counts go
 * through one shared slot method. Without a club card the rank and the two club pins appear empty,
 * while fame and league pins still come from the profile.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Shared.PatchTexture;

namespace Brask.Shared.ProfilePage.PlayerProfiles;

/// <summary>The patches and pins that a player has earned, each in the place that it has on the vest.</summary>
public sealed class PatchesContent : Component
{
    private const float EmptyAlpha = 0.01f;

    public required TextureImage groupRankImage;
    public required Node groupRankOutline;
    public required PatchSlot fameLegend;
    public required PatchSlot famePin;
    public required PatchSlot fameSideRocker;
    public required PatchSlot fameFearless;
    public required PatchSlot fameBastard;
    public required PatchSlot fameBadAss;
    public required PatchSlot conquestPin;
    public required PatchSlot dominationPin;
    public required PatchSlot leaguePin;

    public void Render(ProfileWire.Profile profile, GroupWire.GroupProfile? groupProfile)
    {
        // Null without a club, and also when the club card does not list the player.
        var rank = groupProfile?.PlayerOrDefault(profile)?.Rank;
        // Only a unique rank has a texture; an ordinary member gets the outline, just like a
        // player without a club.
        var rankTexture = rank is { } held && held.IsUnique() ? PatchTextureManager.GetGroupRankTexture(held) : null;
        groupRankImage.Texture = rankTexture;
        groupRankImage.Node.SetActive(rankTexture is not null);
        groupRankOutline.SetActive(rankTexture is null);

        var fame = profile.FameAppearance.OrDefault();
        Render(fameLegend, TieredPatchSpot.FameFrontLegend, fame.GetValue(ProfileWire.FameLevelType.LegendPatch));
        Render(famePin, TieredPatchSpot.FameFrontPin, fame.GetValue(ProfileWire.FameLevelType.Pin));
        Render(fameSideRocker, TieredPatchSpot.FameSide, fame.GetValue(ProfileWire.FameLevelType.SideRocker));
        Render(fameFearless, TieredPatchSpot.FameFrontFearless, fame.GetValue(ProfileWire.FameLevelType.FearlessPatch));
        Render(fameBastard, TieredPatchSpot.FameFrontBastard, fame.GetValue(ProfileWire.FameLevelType.BastardPatch));
        Render(fameBadAss, TieredPatchSpot.FameFrontBadAss, fame.GetValue(ProfileWire.FameLevelType.BadassPatch));
        Render(conquestPin, TieredPatchSpot.ConquestWinner, groupProfile?.WarPins ?? 0);
        Render(dominationPin, TieredPatchSpot.DominationWinner, groupProfile?.DominationPins ?? 0);
        Render(leaguePin, TieredPatchSpot.LeagueWinner, profile.LeaguePins);
    }

    /// <summary>An empty slot shows the first tier's shape, all but invisible, under its mask and outline.</summary>
    private static void Render(PatchSlot slot, TieredPatchSpot spot, int level)
    {
        // Levels count from 1 and sprites from 0: level 3 shows sprite 2, level 1 shows sprite 0,
        // and level 0 shows sprite 0 too, but at alpha 0.01.
        var def = AssetBundleUtils.GetTieredPatchDef(spot);
        var isEmpty = level < 1;
        slot.image.Sprite = def.GetPreviewSprite(isEmpty ? 0 : level - 1);
        // Both cases set the alpha, mask and outline, since the same slot is rendered again for
        // the next player and must not keep his state.
        slot.image.Color = slot.image.Color.WithAlpha(isEmpty ? EmptyAlpha : 1);
        slot.mask.SetActive(isEmpty);
        slot.outlineImage.Node.SetActive(isEmpty);
    }

    /// <summary>One place for a patch: the patch, the shade over an empty place, and its outline.</summary>
    public sealed record PatchSlot(Image image, Node mask, Image outlineImage);
}

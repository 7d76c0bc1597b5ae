using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Bundle;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Shared.Character;
using Brask.Shared.PatchTexture.RenderInstructions;
using Generated.Quarrin.Services.Group;

namespace Brask.Shared.PatchTexture;

/// <summary>
/// Sews patches together into the textures of vests, group logos and bike decals. Equal requests share one texture,
/// which the caller must not release.
/// </summary>
public sealed class PatchTextureManager : EventListener, GroupServiceModel.IConstantsServerModelChanged
{
    public const GroupRankType MinGroupDecalRank = GroupRankType.Member;
    public const int TextureResolution = 512;

    private const int CacheCapacity = 24;

    /// <summary>The order in which the parts of a texture are drawn.</summary>
    public enum Strata
    {
        Low,
        Mid,
        High,
    }

    private static State Shared => Stage.Current.Get<State>();

    /// <param name="groupName">Plain text.</param>
    public static Texture? GetGroupLogoFull(GroupLogo groupLogo, string? groupName) =>
        GetTexture(ColorsOf(groupLogo), VestPatchLists.FullLogo(groupLogo, groupName));

    /// <summary>The patch lies where a vest has it; <see cref="Art.Patches.RankPatches.Region"/> crops an image to it.</summary>
    public static Texture? GetGroupRankTexture(GroupRankType groupRankType) =>
        GetTexture(Shared.DefaultColors, [new GroupRankPatchRenderInstruction(groupRankType)]);

    /// <summary>A cached card that does not list the player yet counts as no group.</summary>
    public static Texture? GetGroupDecalTexture(GroupProfile groupProfile, ProfileWire.Profile playerProfile) =>
        ShowsGroupDecal(groupProfile, playerProfile)
            ? GetGroupLogoFull(groupProfile.Logo.OrDefault(), groupProfile.RealName)
            : null;

    /// <summary>Whether the player's bike wears the group's logo: only a member of a high enough rank shows it.</summary>
    public static bool ShowsGroupDecal(GroupProfile groupProfile, ProfileWire.Profile playerProfile) =>
        groupProfile.PlayerOrDefault(playerProfile) is { Rank: >= MinGroupDecalRank };

    public static Texture? GetFrontVestTexture(Look look) =>
        GetTexture(ColorsOf(look.GroupLogo), VestPatchLists.Front(look));

    public static Texture? GetBackVestTexture(Look look) =>
        GetTexture(ColorsOf(look.GroupLogo), VestPatchLists.Back(look));

    public static Texture? GetOverlayVestTexture(Look look) =>
        GetTexture(ColorsOf(look.GroupLogo), VestPatchLists.Fame(look, TextureType.Overlay));

    public static Texture? GetTexture(PatchTextureModel model)
    {
        if (model.RenderInstructions.Count == 0)
        {
            return null;
        }
        if (!Shared.TextureCache.TryGetValue(model, out var texture))
        {
            texture = CreateTexture(model);
            Shared.TextureCache.Add(model, texture);
            // Asked for by what is about to show it: a vest, a logo, a decal. The first frame that shows it takes
            // the pixels instead of painting the club's name itself.
            texture.PaintAside();
        }
        return texture;
    }

    public void OnGroupConstantsServerModelChanged(ConstantsServerModel con)
    {
        var logo = con.GroupLogo.OrDefault();
        Shared.DefaultColors = (logo.DefaultForeground, logo.DefaultBackground);
    }

    protected override void OnCreated() =>
        Shared.Instance = Shared.Instance is null
            ? this
            : throw new InvalidOperationException(
                $"Additional instance of PatchTextureManager instantiated in {Node.Path}. There must never be more then one."
            );

    private static Texture? GetTexture((int, int) colorIds, IEnumerable<IPatchTextureRenderInstruction> instructions) =>
        GetTexture(new PatchTextureModel(colorIds).AddRenderInstructions(instructions));

    private static (int, int) ColorsOf(GroupLogo? logo) =>
        logo is null ? Shared.DefaultColors : (logo.Foreground, logo.Background);

    private static Texture CreateTexture(PatchTextureModel model)
    {
        var foreground = AssetBundleUtils.GetGroupColor(model.ColorIds.Foreground).Color;
        var background = AssetBundleUtils.GetGroupColor(model.ColorIds.Background).Color;
        // What each piece draws is looked up here, so that the texture may be painted on a worker.
        var paintings = model
            .RenderInstructions.OrderBy(instruction => instruction.Strata)
            .Select(instruction => instruction.Painting(foreground, background))
            .ToList();
        var texture = Texture.Painted(
            TextureResolution,
            TextureResolution,
            painter => paintings.ForEach(painting => painting(painter))
        );
        texture.Name = "patches";
        return texture;
    }

    private sealed class State
    {
        // A patch keeps the pictures of its pieces, which go with their bundle: a newer bundle means patches anew.
        public State() => AssetBundlesModel.Current.Replaced += TextureCache.Clear;

        public PatchTextureManager? Instance { get; set; }
        public (int Foreground, int Background) DefaultColors { get; set; }
        public LruCache<PatchTextureModel, Texture> TextureCache { get; } =
            new(CacheCapacity, texture => texture.ReleaseWhenUnused());
    }
}

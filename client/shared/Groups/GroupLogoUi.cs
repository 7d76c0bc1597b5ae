using Brask.Shared.PatchTexture;

namespace Brask.Shared.Groups;

/// <summary>Shows a group's full logo: its emblem between the rockers, with its name.</summary>
public sealed class GroupLogoUi : Component
{
    public required TextureImage logoImage;

    /// <summary>A square picture, which stays clear until it has a logo.</summary>
    public static UiNode Build(out GroupLogoUi logo, float size)
    {
        var node = Ui.Picture(out var image).Named("GroupLogo").Size(size);
        image.Region = Art.Patches.BackPatches.Region;
        image.BlocksPointers = false;
        return node.With(new GroupLogoUi { logoImage = image }, out logo);
    }

    /// <param name="groupName">The plain name, without decorations.</param>
    public void SetData(GroupWire.GroupLogo groupLogo, string? groupName) =>
        logoImage.Texture = PatchTextureManager.GetGroupLogoFull(groupLogo, groupName);
}

/*
 * Turns the group model into the entries of the logo editor and sends the player's choice to the
 * group service. Render builds one entry for each allowed patch and two for each allowed colour,
 * one as foreground and one as background, then hands all three lists to the scroller. Each
 * entry's callback goes through Send.
 */
using Brask.Core.Services;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.MyGroupPage.PatchEditor;

/// <summary>The officers' logo editor. A tap sends the changed logo at once; the marks follow the next group model.</summary>
public sealed class PatchEditorContent : UiComponent
{
    public required PatchScroller scroller;
    public Sprite? colorPatchSprite;

    private GroupModel? _group;

    public void Render(GroupModel group)
    {
        _group = group;
        // Without a profile or the lists of allowed parts the scroller keeps its earlier entries,
        // though _group has already been replaced.
        if (group.Profile is not { } card || group.Con.GroupLogo is not { } allowed)
        {
            return;
        }
        // Looked up once and then kept, so all colour entries of later renders use the same
        // picture.
        colorPatchSprite ??=
            allowed.Patches.Count > 0 ? AssetBundleUtils.GetGroupPatch(allowed.Patches[0]).VestSprite : null;
        var icon = colorPatchSprite!;
        PatchEditorMenuItemData[] patches =
        [
            .. allowed.Patches.Select(patch => new PatchEditorMenuItemData(
                patch,
                group.Logo.Patch == patch,
                () => Send(logo => logo.Patch = patch)
            )),
        ];
        PatchEditorMenuColorItemData[] fonts =
        [
            .. allowed.Colors.Select(color => new PatchEditorMenuColorItemData(
                color,
                card,
                isForegroundItem: true,
                icon,
                () => Send(logo => logo.Foreground = color)
            )),
        ];
        PatchEditorMenuColorItemData[] backgrounds =
        [
            .. allowed.Colors.Select(color => new PatchEditorMenuColorItemData(
                color,
                card,
                isForegroundItem: false,
                icon,
                () => Send(logo => logo.Background = color)
            )),
        ];
        scroller.SetData(patches, fonts, backgrounds);
    }

    /// <summary>The other two parts are the club's as of the latest model.</summary>
    private void Send(Action<GroupLogo> change)
    {
        if (_group is not { } group)
        {
            return;
        }
        // The change is made on a clone, so the shown model keeps its logo until a new one
        // arrives. With patch 3, foreground 1 and background 2, tapping font colour 5 sends 3, 5,
        // 2.
        var logo = group.Logo.Clone();
        change(logo);
        ServiceRegistry.Group.ChangeLogo(logo).Done();
    }
}

/*
 * Shows the club it was last given and opens that club's profile on a tap; the callback is set
 * once and reads _groupProfile only when tapped, so SetData may be called again with another club.
 */
using Brask.Core.Extensions;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.ProfilePage;
using Brask.Shared.Profiles;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.GroupOverview;

/// <summary>One club in the list: its patch, name, president and how full it is.</summary>
public sealed class GroupPlate : UiComponent
{
    public required Label bossName;
    public required Label groupName;
    public required Label memberCount;
    public required Image groupIcon;
    public required HProgressBar memberProgress;
    public required ModularButton button;

    private GroupProfile? _groupProfile;

    protected override void OnCreated() =>
        button.SetCallback(() =>
            ProfilePageHelper
                .ShowGroupProfile<GroupOverviewView>(_groupProfile, () => ViewUtility.Show<GroupOverviewView>())
                .Finally(() => button.SetEnabled(true))
        );

    public void SetData(GroupProfile groupProfile, int maxMemberCount)
    {
        _groupProfile = groupProfile;
        // A club may come without a president, or with one who has no profile; the name is then
        // left empty.
        var president = groupProfile.PresidentOrDefault()?.Profile;
        bossName.Text = president?.Name ?? "";
        bossName.Color = ProfileHelper.GetProfileColors(president).Name;
        groupName.Text = groupProfile.Name;
        memberCount.Text = string.Format(
            "{0} {1}",
            groupProfile.Members.Count.ToString("N0"),
            Localizer.Get("group.rank.member")
        );
        groupIcon.Sprite = AssetBundleUtils.GetGroupPatchIcon(groupProfile.Logo?.Patch ?? 0);
        // The cast keeps the fraction: 21 of 42 members give 0.5, where whole numbers would give
        // 0. A maximum of 0 counts as 1, which avoids dividing by zero.
        memberProgress.Refresh((float)groupProfile.Members.Count / Math.Max(1, maxMemberCount));
    }
}

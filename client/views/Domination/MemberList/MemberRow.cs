using Brask.Core.Extensions;
using Brask.Core.Services.Group;
using Brask.Shared.Profiles;
using MemberProgress = Generated.Quarrin.Services.Domination.ProgressServerModel.Types.MemberProgress;

namespace Brask.Views.Domination.MemberList;

/// <summary>What both kinds of member row draw alike: the place, and the name with its marks and colours.</summary>
internal static class MemberRow
{
    public static (Color Name, Color Pressed) Draw(
        Label position,
        Label name,
        MemberProgress member,
        int index,
        GroupModel group
    )
    {
        position.Text = (index + 1).ToString("N0");
        var profile = member.Profile ?? new ProfileWire.Profile { Name = member.AccountId };
        // A member who left is no longer one of the group, whatever it has won.
        var groupProfile = member.LeftGroup ? null : group.Profile;
        // A member whom the group's card does not list has no rank there, and so no winner's sign.
        name.Text = profile.GetSpecialName(groupProfile);
        name.MaybeAddOnlineIndicator(group, group.GetMemberOrDefault(member.AccountId));
        var colors = ProfileHelper.GetMemberColors(member);
        position.Color = colors.Name;
        name.Color = colors.Name;
        return colors;
    }
}

using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.ViewManagement;
using Brask.Views.AvatarPage;
using Brask.Views.GroupProfilePage;
using Brask.Views.MyGroupPage;

namespace Brask.Shared.ProfilePage;

/// <summary>
/// Turns a tap on a player or a club into its page, hides the calling screen, and lets the page's back button lead to
/// it again. Another player's page is not built yet, so a tap on one opens nothing.
/// </summary>
public static class ProfilePageHelper
{
    public static Promise ShowPlayerProfile<T>(ProfileWire.Profile? profile, Func<Promise> returnAction)
        where T : AView =>
        profile.IsValid() && profile.IsPlayer
            ? Open<AvatarPageView, T>(null, returnAction, $"avatar->{typeof(T).Name}")
            : Promise.Resolved();

    public static Promise ShowGroupProfile<T>(GroupWire.GroupProfile? groupProfile, Func<Promise> returnAction)
        where T : AView
    {
        if (groupProfile.IsDeleted())
        {
            return Promise.Resolved();
        }
        return ServiceRegistry
            .Group.GetFullGroupProfile(groupProfile.GroupId)
            .Then(full =>
                full.IsDeleted() ? Promise.Resolved()
                : full.IsPlayerGroup ? Open<MyGroupPageView, T>(null, returnAction, $"player_group->{typeof(T).Name}")
                : Open<GroupProfilePageView, T>(
                    page => page.RenderGroupProfile(full),
                    returnAction,
                    $"group{full.Name}->{typeof(T).Name}"
                )
            );
    }

    private static Promise Open<TPage, T>(Action<TPage>? render, Func<Promise> returnAction, string note)
        where TPage : AView
        where T : AView =>
        ViewUtility
            .ShowThenHide<TPage, T>(page =>
            {
                render?.Invoke(page);
                page.AddReturnAction(returnAction, note);
            })
            .Then(_ => { });
}

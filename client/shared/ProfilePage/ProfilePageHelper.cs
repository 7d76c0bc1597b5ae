using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.ViewManagement;
using Brask.Views.AvatarPage;
using Brask.Views.GroupProfilePage;
using Brask.Views.MyGroupPage;
using Brask.Views.PlayerProfile;

namespace Brask.Shared.ProfilePage;

/// <summary>
/// Turns a tap on a player or a club into its page: the player's own avatar page, another player's profile, the own
/// club's page or another club's. The calling screen is hidden, and the page's back button leads to it again.
/// </summary>
public static class ProfilePageHelper
{
    /// <param name="returnAction">Shows the calling screen again, as a rule <c>ViewUtility.Show&lt;T&gt;</c>.</param>
    /// <returns>Settles once the page is shown, or at once when there is nothing to show.</returns>
    public static Promise ShowPlayerProfile<T>(ProfileWire.Profile? profile, Func<Promise> returnAction)
        where T : AView
    {
        if (!profile.IsValid())
        {
            return Promise.Resolved();
        }
        if (profile.IsPlayer)
        {
            return OpenAvatarPageView<T>(returnAction);
        }
        if (profile.GroupId.IsEmpty())
        {
            return OpenPlayerProfileView<T>(profile, null, returnAction);
        }
        return ServiceRegistry
            .Group.GetGroupProfile(profile.GroupId)
            .Then(group => OpenPlayerProfileView<T>(profile, group, returnAction));
    }

    /// <inheritdoc cref="ShowPlayerProfile{T}"/>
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
                : full.IsPlayerGroup ? OpenMyGroupPageView<T>(returnAction)
                : OpenGroupProfileView<T>(full, returnAction)
            );
    }

    private static Promise OpenPlayerProfileView<T>(
        ProfileWire.Profile profile,
        GroupWire.GroupProfile? groupProfile,
        Func<Promise> returnAction
    )
        where T : AView =>
        Open<PlayerProfileView, T>(
            view => view.RenderProfile(profile, groupProfile),
            returnAction,
            $"player{profile.Name}->{typeof(T).Name}"
        );

    private static Promise OpenAvatarPageView<T>(Func<Promise> returnAction)
        where T : AView => Open<AvatarPageView, T>(null, returnAction, $"avatar->{typeof(T).Name}");

    private static Promise OpenGroupProfileView<T>(GroupWire.GroupProfile groupProfile, Func<Promise> returnAction)
        where T : AView =>
        Open<GroupProfilePageView, T>(
            view => view.RenderGroupProfile(groupProfile),
            returnAction,
            $"group{groupProfile.Name}->{typeof(T).Name}"
        );

    private static Promise OpenMyGroupPageView<T>(Func<Promise> returnAction)
        where T : AView => Open<MyGroupPageView, T>(null, returnAction, $"player_group->{typeof(T).Name}");

    private static Promise Open<TPage, T>(Action<TPage>? render, Func<Promise> returnAction, string note)
        where TPage : AView
        where T : AView =>
        ViewUtility.ShowThenHide<TPage, T>(page =>
        {
            render?.Invoke(page);
            page.AddReturnAction(returnAction, note);
        });
}

using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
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
    /// <summary>Counts the taps that open a rider's page, whichever way; see <see cref="ReadyLatestThenShow"/>.</summary>
    private static int _taps;

    /// <param name="returnAction">Shows the calling screen again, as a rule <c>ViewUtility.Show&lt;T&gt;</c>.</param>
    /// <returns>Settles once the page is shown, or at once when there is nothing to show.</returns>
    public static Promise ShowPlayerProfile<T>(ProfileWire.Profile? profile, Func<Promise> returnAction)
        where T : AView
    {
        // A tap on another screen is the last tap too: a page still being made ready behind the board is dropped.
        return ShowPlainly<T>(profile, returnAction, CountTap());
    }

    private static Promise ShowPlainly<T>(ProfileWire.Profile? profile, Func<Promise> returnAction, int tap)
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
        return ShowIfLatest(tap, GroupOf(profile), group => OpenPlayerProfileView<T>(profile, group, returnAction));
    }

    /// <summary>Counts a tap that opens a rider's page, as it is made; its number tells later whether it is the last.</summary>
    internal static int CountTap() => ++_taps;

    /// <summary>
    /// Shows the page of tap <paramref name="tap"/> once its rider's club has answered, unless another rider was tapped
    /// meanwhile: two quick taps whose answers come late, or in turn, must show the rider tapped last, once, with one
    /// way back, and not each page in the order that the answers arrive.
    /// </summary>
    internal static Promise ShowIfLatest<TClub>(int tap, Promise<TClub> club, Func<TClub, Promise> show) =>
        club.Then(answer => tap == _taps ? show(answer) : Promise.Resolved());

    /// <summary>
    /// As <see cref="ShowPlayerProfile{T}"/>, once <paramref name="leaving"/> has settled: the calling screen's panels
    /// slide away meanwhile, and the player waits on them anyway. So another player's page is made ready behind them,
    /// a part a frame while they slide (and the rest at once when they are gone): his club asked for, the meshes of his
    /// figure and bike begun on the thread pool, the page built and rendered hidden, its pictures painted aside, its
    /// draws made ahead and its interface's pictures sent. It is shown as soon as the panels are gone, when it would
    /// otherwise only begin to be made.
    /// </summary>
    public static Promise ShowPlayerProfileAfter<T>(
        ProfileWire.Profile? profile,
        Func<Promise> returnAction,
        Promise leaving
    )
        where T : AView
    {
        if (!profile.IsValid() || profile.IsPlayer || ViewUtility.IsActiveAndLoaded<PlayerProfileView>())
        {
            // A page still being made ready for an earlier tap is dropped all the same.
            var tap = CountTap();
            return leaving.Then(() => ShowPlainly<T>(profile, returnAction, tap));
        }
        Guarded(() =>
        {
            CharacterKit.Prepare(profile.Appearance.OrDefault(), ViewMode.AvatarPage);
            if (profile.Bike.IsValid())
            {
                BikeManager.PrepareMeshes(profile.Bike);
            }
        });
        return ReadyLatestThenShow(
            GroupOf(profile),
            group =>
                ViewUtility
                    .Load<PlayerProfileView>()
                    .Map(page =>
                        (IReadOnlyList<Action>)
                            [
                                () =>
                                {
                                    page.RenderProfile(profile, group);
                                    Texture.PaintAsideBelow(page.Node);
                                },
                                () => Stage.Current.Find<ICameraRenderer>()?.PrepareDraws(page.Node),
                                () =>
                                {
                                    foreach (var canvas in page.Node.FindAllBelow<Canvas>())
                                    {
                                        Stage.Current.Find<ICameraRenderer>()?.Prepare(canvas.Node);
                                    }
                                },
                            ]
                    ),
            leaving,
            // Rendered already: showing it only puts it in front.
            () => Open<PlayerProfileView, T>(null, returnAction, NoteOf<T>(profile))
        );
    }

    /// <summary>
    /// As <see cref="ReadyThenShow"/>, with the steps that <paramref name="stepsFor"/> gives once the club's answer is
    /// in, for the latest tap only: the board can be opened again and another rider tapped while the first answer is
    /// still out, and the one page there is must then show the rider tapped last, once. So the making and the showing
    /// of an earlier tap stop wherever they are when a later one comes, and its late answer is dropped.
    /// </summary>
    internal static Promise ReadyLatestThenShow<TClub>(
        Promise<TClub> club,
        Func<TClub, Promise<IReadOnlyList<Action>>> stepsFor,
        Promise leaving,
        Func<Promise> show
    )
    {
        var tap = CountTap();
        bool Latest() => tap == _taps;
        return club.Then(answer =>
            Latest()
                ? stepsFor(answer)
                    .Then(steps =>
                        ReadyThenShow(
                            leaving,
                            [.. steps.Select(step => (Action)(() => RunIf(Latest, step)))],
                            () => Latest() ? show() : Promise.Resolved()
                        )
                    )
                : Promise.Resolved()
        );
    }

    private static void RunIf(Func<bool> latest, Action step)
    {
        if (latest())
        {
            step();
        }
    }

    /// <summary>
    /// Runs the steps that make a page ready, one a frame while <paramref name="leaving"/> is pending and the rest at
    /// once after it, and then <paramref name="show"/> once it has settled. A step that fails is logged and the page is
    /// shown all the same, as a page whose filling fails is shown by the plain way.
    /// </summary>
    internal static Promise ReadyThenShow(Promise leaving, IReadOnlyList<Action> steps, Func<Promise> show)
    {
        var ready = Promise.Resolved();
        foreach (var step in steps)
        {
            ready = ready.Then(() => NextFrameWhile(leaving)).Then(() => Guarded(step));
        }
        return ready.Then(() => leaving).Then(show);
    }

    private static void Guarded(Action step)
    {
        try
        {
            step();
        }
        catch (Exception fault)
        {
            Log.Exception($"Making a page ready failed w/ {fault.Message}", fault);
        }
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

    private static Promise<GroupWire.GroupProfile?> GroupOf(ProfileWire.Profile profile) =>
        profile.GroupId.IsEmpty()
            ? Promise.Resolved<GroupWire.GroupProfile?>(null)
            : ServiceRegistry.Group.GetGroupProfile(profile.GroupId).Map(group => (GroupWire.GroupProfile?)group);

    /// <summary>The next frame while the slide runs, so that its frames stay short; once it is over, at once.</summary>
    private static Promise NextFrameWhile(Promise leaving)
    {
        if (!leaving.IsPending)
        {
            return Promise.Resolved();
        }
        var frame = Time.Frame;
        return App.PromiseTimer.WaitUntil(_ => Time.Frame != frame || !leaving.IsPending);
    }

    private static string NoteOf<T>(ProfileWire.Profile profile) => $"player{profile.Name}->{typeof(T).Name}";

    private static Promise OpenPlayerProfileView<T>(
        ProfileWire.Profile profile,
        GroupWire.GroupProfile? groupProfile,
        Func<Promise> returnAction
    )
        where T : AView =>
        Open<PlayerProfileView, T>(view => view.RenderProfile(profile, groupProfile), returnAction, NoteOf<T>(profile));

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

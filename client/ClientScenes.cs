using Brask.Bootstrap;
using Brask.Core.ViewManagement;
using Brask.Views.ActivityHub;
using Brask.Views.Conquest;
using Brask.Views.CreateAvatar;
using Brask.Views.Domination;
using Brask.Views.Happening;
using Brask.Views.Holiday;
using Brask.Views.HomeDistrict;
using Brask.Views.League;

namespace Brask;

/// <summary>Every scene of the client, in the order in which they are drawn.</summary>
public static class ClientScenes
{
    /// <summary>Declares the scenes and loads the first, which sets the game going.</summary>
    public static void Start(SceneSet scenes)
    {
        Register(scenes);
        scenes.LoadNow(Preload.Preload.SceneName);
    }

    private static void Register(SceneSet scenes)
    {
        scenes.RegisterView<HomeDistrictView>(SceneOrder.District, () => new Node().With(new HomeDistrictView()));

        scenes.RegisterView<ActivityHubView>(SceneOrder.FullScreen, () => new Node().With(new ActivityHubView()));
        scenes.RegisterView<CreateAvatarView>(SceneOrder.FullScreen, () => new Node().With(new CreateAvatarView()));
        scenes.RegisterView<HappeningView>(SceneOrder.FullScreen, () => new Node().With(new HappeningView()));
        scenes.RegisterView<HolidayView>(SceneOrder.FullScreen, () => new Node().With(new HolidayView()));
        scenes.RegisterView<ConquestView>(SceneOrder.FullScreen, () => new Node().With(new ConquestView()));
        scenes.RegisterView<DominationView>(SceneOrder.FullScreen, () => new Node().With(new DominationView()));
        scenes.RegisterView<LeagueView>(SceneOrder.FullScreen, () => new Node().With(new LeagueView()));

        scenes.Register(Preload.Preload.SceneName, SceneOrder.Bootstrap, () => new Node().With(new Preload.Preload()));
        scenes.Register(BootstrapLayout.SceneName, SceneOrder.Bootstrap, BootstrapLayout.Build);
    }
}

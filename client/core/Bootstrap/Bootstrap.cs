using Brask.Art.District;
using Brask.Core.Helpers;
using Brask.Core.Networking;
using Brask.Core.Notifications;
using Brask.Core.QualityManagement;
using Brask.Core.Services;
using Brask.Core.Services.Gateway;
using Brask.Core.Services.Network;
using Brask.Core.System;
using Brask.Shared.Audio;
using Brask.Shared.Character;
using Brask.Shared.Holidays;
using Brask.Shared.Resource;
using Brask.Shared.StateTracking;
using Brask.Views.AvatarPage;
using Brask.Views.HomeDistrict;
using Brask.Views.HomeDistrict.Visuals;

namespace Brask.Bootstrap;

/// <summary>Takes the client from its first frame to its first screen, and follows pause and resume after that.</summary>
public sealed class Bootstrap : Component
{
    private bool _initialized;
    private bool _isDestinationShown;

    protected override void OnCreated()
    {
        Stage.Current.PauseChanged += OnApplicationPause;
        TownScenery.Prepare();
        Promise
            .Try(InitPlatform)
            .Then(() =>
                UserNotification.Pause(() =>
                    Init()
                        .Then(InitManagers)
                        .Then(() =>
                        {
                            _isDestinationShown = true;
                            return BootstrapDestinationManager.HandleBootstrapDestination();
                        })
                )
            )
            .Catch(Fail)
            .Done();
    }

    private static Promise InitPlatform()
    {
        Locale.Init();
        AdHelper.Init();
        FirebaseHelper.Init();
        return TrackingHelper.Init().Then(status => Promise.All(GooglePlayHelper.Init(), FacebookHelper.Init(status)));
    }

    private static void InitManagers()
    {
        AudioManager.Init();
        QualityManager.Init();
        Visuals.Init();
        RatingsHelper.Init();
        StateTracker.Init();
        ResourceController.Init();
    }

    /// <summary>Nothing is retried, so the game ends rather than leave the player with the loading screen.</summary>
    private static Promise Fail(Exception failure)
    {
        Log.Exception($"Bootstrap failed w/ {failure.Message}", failure);
        return UserNotification.ShowError(null, null).Finally(App.Quit);
    }

    private Promise Init()
    {
        NetworkStatus.Init();
        TimeSyncer.Init();
        Websocket.Connect();
        _initialized = true;

        // Most starts end in the district, which takes long to build: that happens behind the loading screen, as soon
        // as the content is in, while the login and the other first models are on their way. Its town is begun on the
        // thread pool at once, and the stages of its buildings as soon as the first home model says which. The district
        // is built inactive, and only comes to life when it is shown. In the frame after, the pictures that it shows are
        // begun on workers, in the next its shadow maps are made, and then the character kit, whose bodies' meshes are
        // begun on the thread pool with the district, is warmed a body a frame until the first screen comes, so that
        // the district's first frame paints less and the HUD's portrait costs what any later portrait does. A player
        // who is known to have no avatar yet goes to avatar creation first: that screen and its first looks are begun
        // as soon as the content is in, and the district is built behind it.
        ServiceRegistry
            .Bundle.Ready()
            .Then(() =>
            {
                AvatarPageAhead.Begin().Done();
                if (AvatarHandler.IsAvatarMissing())
                {
                    AvatarHandler.PrepareAhead();
                    return Promise.Resolved();
                }
                Stage.Current.Scenes.Load(nameof(HomeDistrictView));
                BuildingModelsAhead.Begin();
                CharacterKit.PrepareBodies();
                return NextFrame()
                    .Then(() =>
                    {
                        // Even once the district shows: a warm start shows it in the frame that its content
                        // comes, and most of what it shows comes into sight only after the camera's way in. What
                        // is shown already is not painted again.
                        foreach (var root in DistrictRoots())
                        {
                            Texture.PaintAsideBelow(root);
                        }
                        return NextFrame();
                    })
                    .Then(() =>
                    {
                        // A light that has drawn already has its maps, and none are made for it.
                        foreach (var root in DistrictRoots())
                        {
                            Stage.Current.Find<ICameraRenderer>()?.PrepareShadows(root);
                        }
                        // Only while nothing but the loading screen is seen.
                        if (_isDestinationShown)
                        {
                            return Promise.Resolved();
                        }
                        return CharacterKit.WarmBodiesInTurns(() => !_isDestinationShown);
                    });
            })
            .Done();
        DrawCreationAheadWhileAsking();
        return ServiceRegistry.Init();
    }

    /// <summary>
    /// A start that must download its content asks the player first, and is most likely a new player's, whose first
    /// screen is avatar creation: from the question until the content is in, the stand-ins of the creation's figure,
    /// bike and room are drawn ahead, a part a frame, and how its assets are read is made ready on a worker. A quick
    /// answer leaves parts undrawn, and the download's frames, which only wait, draw those. Their pairs cannot be drawn
    /// later, since the content comes in the frame that shows the creation.
    /// </summary>
    private static void DrawCreationAheadWhileAsking()
    {
        CreationStandIns? standIns = null;
        var (next, frame) = (0, Time.Frame);
        int? askedIn = null;
        App.PromiseTimer.WaitUntil(_ =>
            {
                if (ServiceRegistry.Bundle.IsReady())
                {
                    return true;
                }
                // Nothing before the question, and nothing at all for a start that is not asked, whose content is
                // in already.
                if (askedIn is null && !ServiceRegistry.Bundle.IsAskingPlayer)
                {
                    return false;
                }
                // Not in the frame that first shows the question, which has enough of its own; and not at all for a
                // player known to have an avatar, who is only asked about an update.
                askedIn ??= Time.Frame;
                if (Time.Frame == askedIn || Time.Frame == frame)
                {
                    return false;
                }
                if (standIns is null && AvatarHandler.IsAvatarKnown())
                {
                    return true;
                }
                frame = Time.Frame;
                if (standIns is null)
                {
                    AvatarHandler.PrepareReadingAhead();
                    standIns = new CreationStandIns();
                }
                Stage.Current.Find<ICameraRenderer>()?.PrepareDraws(standIns.Root.Children[next++]);
                return next == standIns.Root.Children.Count;
            })
            .Finally(() => standIns?.Dispose())
            .Done();
    }

    private static ListView<Node> DistrictRoots() =>
        Stage.Current.Scenes.Find(nameof(HomeDistrictView))?.Roots ?? new ListView<Node>([]);

    private static Promise NextFrame()
    {
        var asked = Time.Frame;
        return App.PromiseTimer.WaitUntil(_ => Time.Frame > asked);
    }

    private void OnApplicationPause(bool paused)
    {
        if (!_initialized)
        {
            return;
        }
        Log.Info($"OnApplicationPause({paused})");
        if (paused)
        {
            Websocket.Disconnect();
        }
        else
        {
            Websocket.Connect();
            FacebookHelper.Resume();
        }
    }
}

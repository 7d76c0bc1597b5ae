/*
 * Builds the node tree of the start-up scene in one expression, from nodes that hold components
 * directly and from subtrees that other layout classes build. C# evaluates the arguments from left
 * to right, so their order in the list is the order in which the components are constructed.
 * Bootstrap is constructed after all the other nodes have been built, so a service that it relies
 * on belongs above it.
 */
using Brask.Core.Loading;
using Brask.Core.Networking;
using Brask.Core.Notifications;
using Brask.Core.Services.Insight;
using Brask.Core.System;
using Brask.Core.Timer;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.ItemStreams;
using Brask.Shared.PatchTexture;
using Brask.Shared.Tutorial;

namespace Brask.Bootstrap;

/// <summary>Everything that exists once per run. Components are created in this order, so the start-up chain comes last.</summary>
public static class BootstrapLayout
{
    public const string SceneName = "Bootstrap";

    /// <summary>
    /// LoadingScreenLayout.Build hands out the loading screen that SceneLoader takes two lines
    /// below, so these two can't change places.
    /// </summary>
    public static Node Build() =>
        new Node(SceneName).Containing(
            new Node("App").With(
                new App(),
                new CoroutineProvider(),
                new AndroidBackButtonListener(),
                new GlobalTimer(),
                new Logging(),
                new NetworkStatus()
            ),
            ItemStreamLayout.Build(),
            LoadingScreenLayout.Build(out var loadingScreen),
            new Node("SceneLoader").With(new SceneLoader { loadingScreen = loadingScreen }),
            BundleUpdaterLayout.Build(),
            NotificationsLayout.Build(),
            LoadingIconLayout.Build(),
            TutorialLayout.Build(),
            new Node("Patches").With(new PatchTextureManager()),
            CharacterStudioLayout.Build(),
            BikeStudioLayout.Build(),
            new Node("Tracks").With(new TrackLibrary()),
            new Node("Start").With(new Bootstrap())
        );
}

/*
 * Decides whether the link that started the game opens the first screen. It subscribes to the link
 * and the tutorial model only long enough to be handed what is already there, and then judges by
 * the two fields. A result of false passes the choice on to the next handler in
 * BootstrapDestinationManager.
 */
using Brask.Core.Events;
using Brask.Core.Helpers;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Views.ActivityHub;

namespace Brask.Bootstrap;

/// <summary>Follows the link that started the game, unless the player is still being guided.</summary>
internal sealed class DeepLinkHandler : IBootstrapDestinationHandler, TutorialServiceModel.ITutorialModelChanged
{
    private const string DestinationParam = "app.destination";
    private const string DestinationActivityHub = "activityhub";

    private TutorialModel? _tutorial;
    private DeepLink? _deepLink;

    public void OnTutorialModelChanged(TutorialModel tutorial) => _tutorial = tutorial;

    public Promise<bool> MaybeHandleBootstrapDestination()
    {
        // Both hand over what they have to a new listener at once.
        FirebaseHelper.DeepLinkReceived += OnDeepLinkReceived;
        // Unsubscribing at once means that a link which arrives later doesn't change the fields.
        FirebaseHelper.DeepLinkReceived -= OnDeepLinkReceived;
        EventRegistry.AddListener(this);
        EventRegistry.RemoveListener(this);

        // A missing tutorial model gives null, which differs from true, so it counts as still
        // being guided. No link, or a link without the parameter, ends here too.
        if (
            _tutorial?.IsStepCompleted(TutorialWire.StepType.ContextFullUiUnlock) != true
            || _deepLink?.GetQueryParameters().GetValueOrDefault(DestinationParam) is not { } destination
        )
        {
            return Promise.Resolved(false);
        }
        // The comparison is case-sensitive: "ActivityHub" would only be logged below.
        if (destination == DestinationActivityHub)
        {
            return ViewUtility.Show<ActivityHubView>().Map(() => true);
        }
        Log.Warning($"[DeepLinks] Couldn't handle destination {destination}");
        return Promise.Resolved(false);
    }

    private void OnDeepLinkReceived(DeepLink link) => _deepLink = link;
}

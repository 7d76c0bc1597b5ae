using Brask.Core.Events;
using Brask.Core.QualityManagement;
using Brask.Core.System;

namespace Brask.Core.ViewManagement;

/// <summary>
/// A screen: the component on the one root of a scene, both named after the view's class. It is loaded once, and
/// hidden by deactivating it. Show and hide it through <see cref="ViewUtility"/>, which locks input meanwhile.
/// </summary>
public abstract class AView : EventListener
{
    public const string ShowClip = "Show";
    public const string HideClip = "Hide";

    public SimpleAnimation? viewAnimator;
    public bool shouldBeSetActive;

    public bool CurrentlyActive => Node.IsActive;

    public virtual Promise Show()
    {
        if (CurrentlyActive)
        {
            Log.Warning($"Show() on {GetType().Name} when already showing");
        }
        Node.SetActive(true);
        if (shouldBeSetActive)
        {
            Stage.Current.Scenes.Active = Node.Scene!;
        }
        return viewAnimator?.Play(ShowClip) ?? Promise.Resolved();
    }

    public Promise Hide()
    {
        if (!CurrentlyActive)
        {
            Log.Warning($"Hide() on {GetType().Name} when already hidden");
        }
        return (viewAnimator?.Play(HideClip) ?? Promise.Resolved()).Then(() => Node.SetActive(false));
    }

    /// <summary>Unloads the view's scene on a device that is short of memory.</summary>
    public void MaybeUnload()
    {
        if (QualityManager.ShouldUnloadScenes && Node.Scene is { } scene)
        {
            Stage.Current.Scenes.Unload(scene.Name);
        }
    }

    /// <inheritdoc cref="ViewUtility.WithReturn"/>
    public void AddReturnAction(Func<Promise> returnAction, string note) => ViewUtility.WithReturn(returnAction, note);
}

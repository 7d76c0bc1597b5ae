using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Brask.Shared.ProfilePage.PlayerProfiles;
using Brask.Views.HomeDistrict;

namespace Brask.Views.AvatarPage;

/// <summary>
/// The avatar page, which the district's own card opens, is dear to build and to show first: its yard, its rail of
/// icons and its panels. So once the district has stood still for a while, the page is built there, hidden, a part a
/// frame: its tree; its pictures begun on workers, and the meshes of the player's figure and bike on the thread pool;
/// its yard's draws made ahead; its interface's pictures sent. Its tap then finds it loaded and shows it
/// in the same frame, which neither builds nor paints it. Whatever is left undone when the page is opened, showing it
/// does.
/// </summary>
public sealed class AvatarPageAhead
    : ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    /// <summary>Seconds in which the district has taken input with nothing over it, before the first part.</summary>
    private const float StillFor = 3;

    private ProfileModel? _profile;
    private GroupModel? _group;
    private TutorialModel? _tutorial;

    private AvatarPageAhead() { }

    /// <summary>Waits for the district; a page that is opened first is not built again.</summary>
    public static Promise Begin()
    {
        var ahead = new AvatarPageAhead();
        var (next, frame) = (0, Time.Frame);
        float? stillSince = null;
        Scene? page = null;
        return App
            .PromiseTimer.WaitUntil(_ =>
            {
                var loaded = Stage.Current.Scenes.Find(nameof(AvatarPageView));
                if (
                    loaded != page
                    || page is { IsLoaded: false }
                    || (page is not null && SceneLoader.GetRoot<AvatarPageView>(page).CurrentlyActive)
                )
                {
                    // Opened, or gone, before it was done: the rest is the showing's.
                    return true;
                }
                if (!IsDistrictStill())
                {
                    stillSince = null;
                    return false;
                }
                stillSince ??= Time.UnscaledNow;
                if (Time.UnscaledNow - stillSince < StillFor || Time.Frame == frame)
                {
                    return false;
                }
                frame = Time.Frame;
                switch (next++)
                {
                    case 0:
                        page = Stage.Current.Scenes.LoadNow(nameof(AvatarPageView));
                        return false;
                    case 1:
                        ahead.PrepareFromModels(page!);
                        ahead.WithHiddenPartsSetAside(
                            page!,
                            () =>
                            {
                                foreach (var root in page!.Roots)
                                {
                                    Texture.PaintAsideBelow(root);
                                }
                            }
                        );
                        return false;
                    case 2:
                        // Not its shadow map: the yard's depth would be held beside the district's, for a page that
                        // may never be opened, and it costs the page's frame little.
                        foreach (var root in page!.Roots)
                        {
                            Stage.Current.Find<ICameraRenderer>()?.PrepareDraws(root);
                        }
                        return false;
                    default:
                        // By now painted: the interface's pictures go into video memory.
                        ahead.WithHiddenPartsSetAside(
                            page!,
                            () =>
                            {
                                foreach (var canvas in page!.Roots.SelectMany(root => root.FindAllBelow<Canvas>()))
                                {
                                    Stage.Current.Find<ICameraRenderer>()?.Prepare(canvas.Node);
                                }
                            }
                        );
                        return true;
                }
            })
            // Showing it builds it again, and reports what fails there.
            .Catch(fault => Log.Warning($"The avatar page is not built ahead: {fault.Message}"));
    }

    public void OnProfileModelChanged(ProfileModel profile) => _profile = profile;

    public void OnGroupModelChanged(GroupModel group) => _group = group;

    public void OnTutorialModelChanged(TutorialModel tutorial) => _tutorial = tutorial;

    /// <summary>The district shows, takes input and has no other screen over it.</summary>
    private static bool IsDistrictStill()
    {
        if (!App.IsInputEnabled || !ViewUtility.IsActiveAndLoaded<HomeDistrictView>())
        {
            return false;
        }
        foreach (var scene in Stage.Current.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Find<AView>() is { CurrentlyActive: true } view and not HomeDistrictView)
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Runs <paramref name="work"/> over the page as its first showing has it. The page opens on its record, and closes
    /// its other panels, and the shops' buttons or the lock over them, only as it is first shown; until then, for the
    /// while of the work, they are set aside, so that their pictures are not painted and held for a page that may never
    /// show them, but wait for their tabs as they do when the page is built at its tap. A hidden page's nodes wake
    /// nothing as they are switched.
    /// </summary>
    private void WithHiddenPartsSetAside(Scene page, Action work)
    {
        var closed = page
            .Roots.SelectMany(root => root.FindAllBelow<NavigationContent>())
            .SelectMany(navigation =>
                ((Node[])[navigation.characterContent, navigation.accountContent, navigation.settingsContent]).Concat(
                    _tutorial is { } tutorial ? navigation.HiddenShopsArea(tutorial) : []
                )
            )
            .Where(part => part.IsActive && !part.IsActiveInHierarchy)
            .ToList();
        closed.ForEach(part => part.SetActive(false));
        try
        {
            work();
        }
        finally
        {
            closed.ForEach(part => part.SetActive(true));
        }
    }

    /// <summary>
    /// The meshes of the player's figure and bike, and the record's patches as the models have them now, so that their
    /// pictures are painted with the rest. Showing the page renders the record again from the models of then.
    /// </summary>
    private void PrepareFromModels(Scene page)
    {
        EventRegistry.AddListener(this);
        EventRegistry.RemoveListener(this);
        if (_profile?.Profile is not { } profile)
        {
            return;
        }
        CharacterKit.Prepare(profile.Appearance.OrDefault(), ViewMode.AvatarPage);
        if (profile.Bike.IsValid())
        {
            BikeManager.PrepareMeshes(profile.Bike);
        }
        if (_group is { } group)
        {
            foreach (var patches in page.Roots.SelectMany(root => root.FindAllBelow<PatchesContent>()))
            {
                patches.Render(profile, group.Profile);
            }
        }
    }
}

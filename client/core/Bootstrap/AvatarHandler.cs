using Brask.Core.Events;
using Brask.Core.Notifications;
using Brask.Core.Services.Character;
using Brask.Core.Services.Group;
using Brask.Core.Services.Home;
using Brask.Core.Services.Profile;
using Brask.Core.Services.Tutorial;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.Bikes;
using Brask.Shared.Bikes.Data;
using Brask.Shared.Character;
using Brask.Shared.Character.Data;
using Brask.Shared.Holidays.Data;
using Brask.Shared.Weapons.Data;
using Brask.Views.CreateAvatar;
using Brask.Views.HomeDistrict;
using Brask.Views.HomeDistrict.Visuals;
using Gender = Generated.Quarrin.Game.Gender;

namespace Brask.Bootstrap;

/// <summary>
/// A player without an avatar makes one before anything else. The district is then built behind avatar creation
/// rather than behind the loading screen, so that it does not hold up the creation's first frame.
/// </summary>
internal sealed class AvatarHandler
    : IBootstrapDestinationHandler,
        CharacterServiceModel.ICharCollectionModelChanged,
        CharacterServiceModel.IWardrobeModelChanged,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged,
        HomeServiceModel.IHomeModelChanged,
        TutorialServiceModel.ITutorialModelChanged
{
    /// <summary>Seconds after avatar creation has come up: its page has opened, and the player reads it.</summary>
    private const float BehindCreation = 1;

    private CharCollectionModel? _charCollection;
    private WardrobeModel? _wardrobe;
    private ProfileModel? _profile;
    private GroupModel? _group;
    private HomeModel? _home;
    private TutorialModel? _tutorial;

    /// <summary>
    /// As soon as the content is in, for a player known to have no avatar: starts on what the creation's first page
    /// shows, and builds the screen with its pictures painted on workers, while the last models of the start are still
    /// on their way. Opening it later finds all of this done.
    /// </summary>
    public static void PrepareAhead()
    {
        var handler = new AvatarHandler();
        handler.Read();
        handler.PrepareCreation();
        try
        {
            var creation = Stage.Current.Scenes.LoadNow(nameof(CreateAvatarView));
            PaintAsideBelow(creation);
            // In the next frame, if the last models of the start are still on their way: what its first frame draws.
            App.PromiseTimer.WaitUntil(_ => true)
                .Then(() =>
                {
                    // Gone already if the avatar came before the first screen was chosen.
                    if (creation.IsLoaded && !SceneLoader.GetRoot<CreateAvatarView>(creation).CurrentlyActive)
                    {
                        PrepareDraws(creation);
                    }
                })
                .Done();
        }
        catch (Exception fault)
        {
            // Showing it builds it again, and reports what fails there.
            Log.Warning($"Avatar creation is not built ahead: {fault.Message}");
        }
    }

    /// <summary>
    /// The classes of the assets that the creation's first frame reads: its figures' items and gun, the bike's parts and
    /// patches, the room's sprites, the intro music and the season's visuals. The first read of each compiles the code
    /// that reads it, up to twenty milliseconds or so there, which a worker spends instead while the player answers the
    /// download's question.
    /// </summary>
    public static void PrepareReadingAhead() =>
        ContentBundle.PrepareReading([
            typeof(AppearanceItemDef),
            typeof(WeaponDef),
            typeof(BikeItemDef),
            typeof(DecalDef),
            typeof(SpriteAtlas),
            typeof(AudioTrackDef),
            typeof(HolidayVisualsDef),
        ]);

    /// <summary>Whether the models that are in already say that the first screen will be avatar creation.</summary>
    public static bool IsAvatarMissing()
    {
        var latest = new AvatarHandler();
        latest.Read();
        return latest._charCollection is { HasAvatar: false };
    }

    /// <summary>Whether the models that are in already say that the player has an avatar.</summary>
    public static bool IsAvatarKnown()
    {
        var latest = new AvatarHandler();
        latest.Read();
        return latest._charCollection is { HasAvatar: true };
    }

    public void OnCharCollectionModelChanged(CharCollectionModel collection) => _charCollection = collection;

    public void OnWardrobeModelChanged(WardrobeModel wardrobe) => _wardrobe = wardrobe;

    public void OnProfileModelChanged(ProfileModel profile) => _profile = profile;

    public void OnGroupModelChanged(GroupModel group) => _group = group;

    public void OnHomeModelChanged(HomeModel home) => _home = home;

    public void OnTutorialModelChanged(TutorialModel tutorial) => _tutorial = tutorial;

    public Promise<bool> MaybeHandleBootstrapDestination()
    {
        Read();
        if (_charCollection is not { HasAvatar: false })
        {
            DropPreparedCreation();
            return Promise.Resolved(false);
        }

        PrepareCreation();
        return ViewUtility.Show<CreateAvatarView>().Tap(_ => PrepareBehindCreation()).Map(() => true);
    }

    /// <summary>
    /// Starts making what the creation's first page shows; what was started already is not started again. Only a head
    /// start: what cannot be made here, the screen makes itself and reports there, so a fault in it never stops the
    /// start.
    /// </summary>
    private void PrepareCreation()
    {
        try
        {
            // The creation shows the man first, beside the player's bike; the woman is one tap away.
            if (_wardrobe is { } wardrobe)
            {
                CharacterKit.Prepare(
                    CreateAvatarController.FirstLook(wardrobe, Gender.Male),
                    ViewMode.AvatarBuilder,
                    ViewMode.AvatarPage,
                    ViewMode.Portrait
                );
                CharacterKit.Prepare(
                    CreateAvatarController.FirstLook(wardrobe, Gender.Female),
                    ViewMode.AvatarBuilder,
                    ViewMode.AvatarPage
                );
            }
            if (_profile is { } profile)
            {
                BikeManager.PrepareMeshes(profile.DefaultBike);
            }
        }
        catch (Exception fault)
        {
            Log.Warning($"Avatar creation is not prepared ahead: {fault.Message}");
        }
    }

    /// <summary>
    /// What "Let's ride" would otherwise pay: the district's frame takes the new avatar's portrait, and the district
    /// itself, whose pictures are then painted on workers, and then its shadow maps. Each has a frame of its own, while
    /// the player is still on the first page. The portrait wears the player's vest, as the frame's will, so that its
    /// patches are painted by then too.
    /// </summary>
    private void PrepareBehindCreation() =>
        App
            .PromiseTimer.WaitFor(BehindCreation)
            .Then(() =>
            {
                Read();
                if (_wardrobe is { } wardrobe)
                {
                    var appearance = CreateAvatarController.FirstLook(wardrobe, Gender.Male);
                    CharacterKit.Warm(new Look(appearance, _profile?.Profile, _group?.Profile));
                }
            })
            .Then(() => App.PromiseTimer.WaitUntil(_ => true))
            .Then(() =>
            {
                var load = Stage.Current.Scenes.Load(nameof(HomeDistrictView));
                return App.PromiseTimer.WaitUntil(_ => load.IsDone);
            })
            .Then(() =>
            {
                if (Stage.Current.Scenes.Find(nameof(HomeDistrictView)) is not { } district)
                {
                    return Promise.Resolved();
                }
                PaintAsideBelow(district);
                return App
                    .PromiseTimer.WaitUntil(_ => true)
                    .Then(() =>
                    {
                        if (district.IsLoaded && !ViewUtility.IsActiveAndLoaded<HomeDistrictView>())
                        {
                            PrepareShadows(district);
                            PrepareDraws(district);
                        }
                        PrepareSeasonPopups().Done();
                        return PrepareStagesInTurns(district);
                    });
            })
            .Done();

    /// <summary>
    /// For a player whom the seasons reach already, the district's first frame queues their popups: they are built a
    /// frame each beforehand, beside the buildings' stages. Seasons reach a player from the league's unlock on, so
    /// nothing is built ahead for a new one.
    /// </summary>
    private Promise PrepareSeasonPopups()
    {
        Read();
        const TutorialWire.StepType seasonsUnlock = TutorialWire.StepType.ContextLeagueUnlock;
        return
            _tutorial is { } tutorial
            && (tutorial.IsStepActive(seasonsUnlock) || tutorial.IsStepCompleted(seasonsUnlock))
            ? UserNotification.BuildEventPopupsInTurns(() => !ViewUtility.IsActiveAndLoaded<HomeDistrictView>())
            : Promise.Resolved();
    }

    /// <summary>
    /// Models the stage that each building will show, a building a frame, until all are done or the district shows, so
    /// that its first refresh finds them made.
    /// </summary>
    private Promise PrepareStagesInTurns(Scene district)
    {
        Read();
        var visuals = district.Roots.SelectMany(root => root.FindAllBelow<BuildingVisuals>()).ToList();
        var stages = new Queue<(BuildingVisuals Visuals, int Stage)>(
            (_home?.Buildings ?? []).SelectMany(building =>
                visuals.Where(each => each.BuildingType == building.Type).Select(each => (each, building.Stage))
            )
        );
        var frame = Time.Frame;
        return App.PromiseTimer.WaitUntil(_ =>
        {
            if (!district.IsLoaded || ViewUtility.IsActiveAndLoaded<HomeDistrictView>())
            {
                return true;
            }
            if (Time.Frame != frame && stages.TryDequeue(out var next))
            {
                frame = Time.Frame;
                next.Visuals.PrepareStage(next.Stage);
            }
            return stages.Count == 0;
        });
    }

    /// <summary>
    /// The avatar came between the content and the choice of the first screen, so the creation built ahead is not
    /// shown: it goes, rather than stay loaded and hidden for the run. Showing it later builds it again.
    /// </summary>
    private static void DropPreparedCreation()
    {
        if (
            Stage.Current.Scenes.Find(nameof(CreateAvatarView)) is { } scene
            && !SceneLoader.GetRoot<CreateAvatarView>(scene).CurrentlyActive
        )
        {
            Stage.Current.Scenes.Unload(scene.Name);
        }
    }

    private static void PrepareShadows(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            Stage.Current.Find<ICameraRenderer>()?.PrepareShadows(root);
        }
    }

    private static void PrepareDraws(Scene scene)
    {
        if (!scene.IsLoaded)
        {
            return;
        }
        foreach (var root in scene.Roots)
        {
            Stage.Current.Find<ICameraRenderer>()?.PrepareDraws(root);
        }
    }

    private static void PaintAsideBelow(Scene scene)
    {
        foreach (var root in scene.Roots)
        {
            Texture.PaintAsideBelow(root);
        }
    }

    private void Read()
    {
        EventRegistry.AddListener(this);
        EventRegistry.RemoveListener(this);
    }
}

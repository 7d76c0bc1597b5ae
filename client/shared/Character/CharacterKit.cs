using Brask.Core.Services.Character;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Shared.Frames.UnitFrames;
using Generated.Quarrin.Game;

namespace Brask.Shared.Character;

/// <summary>
/// What the run's first character pays and later ones do not: the shared meshes of what it wears, the standing
/// controllers with the code that makes their clips, and, for the first portrait, the drawing programs and the target
/// that a picture of a character needs. A screen that waits anyway (the loading screen, a page that the player reads)
/// pays it ahead here, so that the first screen with a character does not.
/// </summary>
public static class CharacterKit
{
    // Small, since only the drawing's set-up is wanted, not the picture.
    private const int WarmPictureSize = 32;

    private static readonly CharAppearance[] Bodies =
    [
        CharacterExtensions.DefaultMale,
        CharacterExtensions.DefaultFemale,
    ];

    /// <summary>
    /// Starts making, on the thread pool, the meshes of an appearance and the controllers of the view modes that it
    /// will be shown in, its gun's for those with a gun in hand. The first character that needs them takes them, waiting for any that are not done.
    /// </summary>
    public static void Prepare(GameWire.CharAppearance appearance, params ViewMode[] modes)
    {
        foreach (var id in appearance.ToAppearanceIds())
        {
            foreach (var component in AssetBundleUtils.GetAppearanceItem(id).MeshComponents)
            {
                component.Mesh?.MakeAside();
            }
        }

        // The modes with a gun in hand take the gun's controllers; the others a standing one.
        var standing = modes.Where(mode => mode is not (ViewMode.Battle or ViewMode.AvatarPage or ViewMode.CharPage));
        if (appearance.Weapon != 0)
        {
            var handling = AssetBundleUtils.GetWeaponDefById(appearance.Weapon).WeaponAnimationParams;
            foreach (var mode in modes.Except(standing))
            {
                handling.ControllerOf(mode, appearance.Gender).MakeAside();
            }
        }

        // A template that never goes on the stage: only its controllers are wanted, and those touch no stage.
        if (standing.Any() && AssetBundleUtils.GetAppearanceItem(appearance.Body).BodyDef is { } body)
        {
            var controllers = body.rootObject.Build().fixedControllers;
            var wanted = standing.ToArray();
            Task.Run(() =>
            {
                foreach (var mode in wanted)
                {
                    // A controller that fails here is made again by the character that needs it, which reports it.
                    try
                    {
                        controllers(mode);
                    }
                    catch (Exception) { }
                }
            });
        }
    }

    /// <summary>
    /// Takes the look's portrait in the style of the district's frame, which is kept as any portrait is; after it any
    /// other portrait costs only its own meshes and a render.
    /// </summary>
    public static void Warm(Look look)
    {
        Prepare(look.Appearance);
        PortraitManager.MakePortrait(PortraitStyle.Default, look);
    }

    /// <summary>
    /// Builds and photographs a character of each body and lets them go again, for a start whose first look is not yet
    /// known: its code is compiled, its shaders linked and the meshes and pictures that bodies share made. Once per run
    /// is enough.
    /// </summary>
    public static void WarmBodies()
    {
        foreach (var body in Bodies)
        {
            WarmBody(body);
        }
    }

    /// <summary>Starts making the bodies' meshes and portrait controllers on the thread pool, ahead of their warming.</summary>
    public static void PrepareBodies()
    {
        foreach (var body in Bodies)
        {
            Prepare(body, ViewMode.Portrait);
        }
    }

    /// <summary>
    /// The same, a body a frame from the next on, for as long as <paramref name="goesOn"/> says, so that what else the
    /// loading screen waits for is heard in between. What is left undone, the first character pays.
    /// </summary>
    public static Promise WarmBodiesInTurns(Func<bool> goesOn)
    {
        var (next, frame) = (0, Time.Frame);
        return App.PromiseTimer.WaitUntil(_ =>
        {
            if (next < Bodies.Length && goesOn() && Time.Frame != frame)
            {
                frame = Time.Frame;
                WarmBody(Bodies[next++]);
            }
            return next == Bodies.Length || !goesOn();
        });
    }

    private static void WarmBody(CharAppearance body)
    {
        var character = CharacterManager.Create(new Look(body));
        character.SetViewMode(ViewMode.Portrait);
        var picture = new RenderTexture(WarmPictureSize, WarmPictureSize);
        character.Photograph(picture);
        CharacterManager.Release(character);
        picture.Release();
    }
}

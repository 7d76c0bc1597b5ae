using Brask.Core.Services.Character;
using Brask.Core.System;
using Generated.Quarrin.Game;

namespace Brask.Shared.Character;

/// <summary>
/// The run's first character costs far more than those after it: its code is compiled, its shaders are linked, and the
/// body's meshes and pictures, which characters share, are made. A start pays that behind its loading screen, where no
/// player waits on a frame, so that the first screen with a character in it costs what any later one does.
/// </summary>
public static class CharacterWarmUp
{
    // Small, since only the drawing's set-up is wanted, not the picture.
    private const int PictureSize = 32;

    private static readonly CharAppearance[] Bodies =
    [
        CharacterExtensions.DefaultMale,
        CharacterExtensions.DefaultFemale,
    ];

    /// <summary>Builds and photographs a character of each body and lets them go again; once per run is enough.</summary>
    public static void Run()
    {
        foreach (var body in Bodies)
        {
            Warm(body);
        }
    }

    /// <summary>
    /// The same, a body a frame from the next on, for as long as <paramref name="goesOn"/> says, so that what else the
    /// loading screen waits for is heard in between. What is left undone, the first character pays.
    /// </summary>
    public static Promise RunInTurns(Func<bool> goesOn)
    {
        var (next, frame) = (0, Time.Frame);
        return App.PromiseTimer.WaitUntil(_ =>
        {
            if (next < Bodies.Length && goesOn() && Time.Frame != frame)
            {
                frame = Time.Frame;
                Warm(Bodies[next++]);
            }
            return next == Bodies.Length || !goesOn();
        });
    }

    private static void Warm(CharAppearance body)
    {
        var character = CharacterManager.Create(new Look(body));
        character.SetViewMode(ViewMode.Portrait);
        var picture = new RenderTexture(PictureSize, PictureSize);
        character.Photograph(picture);
        CharacterManager.Release(character);
        picture.Release();
    }
}

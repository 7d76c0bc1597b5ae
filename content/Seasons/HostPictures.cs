/*
 * Photographs a character with a real camera and returns the picture as a sprite. Of passes Render
 * as the function that fills a square texture; Render creates the character, arms and poses it,
 * draws it through its own camera and releases it.
 */
using Brask.GameData.Characters;
using Brask.Shared.Character;

namespace Brask.Content.Seasons;

/// <summary>The person who presents an event: armed, from the thighs up, in a square that they leave at the bottom.</summary>
internal static class HostPictures
{
    private const int Size = 900;
    private const float FieldOfView = 18;

    /// <summary>
    /// Focus and View must stay above Eye, because static fields are initialised in the order they
    /// are written.
    /// </summary>
    private static readonly Vector3 Focus = new(0, 1.33f, 0);
    private static readonly Vector3 View = new(-2, 172, 0);
    /// <summary>
    /// Steps back 4.6 units from Focus against the line of sight. A yaw of 172 degrees turns +Z
    /// almost to -Z, so the eye is at z = 4.55 or so. At 18 degrees the view there is about 1.46
    /// units high, from 0.6 to 2.06.
    /// </summary>
    private static readonly Vector3 Eye = Focus - Rotations.Euler(View).Rotate(Vector3.UnitZ) * 4.6f;

    public static Sprite Of(Person host) => Sprite.Rendered(Size, Size, texture => Render(host, texture));

    private static void Render(Person host, RenderTexture texture)
    {
        var character = CharacterManager.Create(new Look(host.Appearance));
        character.InitWeapon(host.Appearance.Weapon);
        character.SetViewMode(ViewMode.AvatarPage);
        // Advancing by no time applies the first pose, so that the camera does not catch the
        // character unposed.
        character.Node.Get<Animator>().Advance(0);

        var camera = character.CharCamera;
        camera.Node.Placed(Eye, View);
        camera.FieldOfView = FieldOfView;
        camera.RenderInto(texture);
        CharacterManager.Release(character);
    }
}

/*
 * Works out a camera for each portrait style from the heights it should show, the angle it looks
 * from and the slots to strip. Framed turns those heights into a distance, so a style is adjusted
 * by its edges and not by moving the camera.
 */
using Brask.Shared.Character.PortraitSettings;
using Brask.Shared.Frames.UnitFrames;
using Slot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Content.Characters;

/// <summary>How each style of portrait is framed.</summary>
internal sealed class PortraitContent : IContentPack
{
    private const float FieldOfView = 18;

    /// <summary>
    /// Suits pictures that begin at 1.25. Those from about 1 upwards strip only the feet, and full
    /// bodies strip nothing.
    /// </summary>
    private static readonly Slot[] BelowThePicture = [Slot.Legs, Slot.Feet];

    public void Declare(ContentSet content) =>
        content.Add(
            new PortraitCamSettingCollection([
                Framed(PortraitStyle.Default, bottom: 1.25f, top: 1.93f, degrees: 12, BelowThePicture),
                Framed(PortraitStyle.DefaultAngled, bottom: 1.25f, top: 1.93f, degrees: 30, BelowThePicture),
                Framed(PortraitStyle.ArmsCrossed, bottom: 0.98f, top: 1.95f, degrees: 16, [Slot.Feet]),
                Framed(PortraitStyle.ArmsCrossedMirrored, bottom: 0.98f, top: 1.95f, degrees: -16, [Slot.Feet]),
                Framed(PortraitStyle.Reward, bottom: 1.06f, top: 1.95f, degrees: 8, [Slot.Feet]),
                Framed(PortraitStyle.FullBody, bottom: -0.09f, top: 1.98f, degrees: 10, []),
                Framed(PortraitStyle.FullBodyTurned, bottom: -0.09f, top: 1.98f, degrees: 22, []),
            ])
        );

    /// <summary>Shows a character between two heights, from so many degrees towards its right hand.</summary>
    private static PortraitCamSetting Framed(
        PortraitStyle style,
        float bottom,
        float top,
        float degrees,
        Slot[] stripped
    )
    {
        // At 180 degrees the camera looks back along the Z axis at the character's front, and the
        // style's angle is added to that.
        var rotation = new Vector3(2, 180 + degrees, 0);
        // Half the height over the tangent of half the view angle: for Default, 0.34 / tan 9° is
        // about 2.15. Stepping back that far along the view direction centres the range.
        var distance = (top - bottom) / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView / 2));
        return new()
        {
            PortraitStyle = style,
            LocalPosition =
                new Vector3(0, (top + bottom) / 2, 0.03f) - Rotations.Euler(rotation).Rotate(Vector3.UnitZ) * distance,
            LocalRotation = rotation,
            FieldOfView = FieldOfView,
            StrippedSlots = stripped,
        };
    }
}

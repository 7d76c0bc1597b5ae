/*
 * Builds the stage for item previews from a table with one framing for each listed slot. Build
 * turns every framing into a camera node and two settings entries, one for each gender, and puts
 * them beside the manager that looks them up. The entries name no meshes, so each serves its whole
 * slot.
 */
using Brask.Shared.Character;
using Slot = Generated.Quarrin.Game.AppearanceSlot;

namespace Brask.Shared.Appearance;

/// <summary>How each kind of item is framed in its preview.</summary>
internal static class AppearancePreviewLayout
{
    private const float FieldOfView = 20;

    private static readonly Slot[] OverTheFace = [Slot.HeadGear, Slot.Glasses, Slot.Accessories];

    /// <summary>
    /// A slot without a row has no preview: the lookup by slot and gender finds no entry and
    /// throws.
    /// </summary>
    private static readonly Framing[] Framings =
    [
        new(Slot.Head, new(0, 1.65f, 0), 0.56f, 20, OverTheFace),
        new(Slot.HeadGear, new(0, 1.7f, 0), 0.68f, 28, []),
        new(Slot.Hair, new(0, 1.67f, 0), 0.72f, 42, OverTheFace),
        new(Slot.Beard, new(0, 1.59f, 0.04f), 0.6f, 24, OverTheFace),
        new(Slot.Makeup, new(0, 1.64f, 0.04f), 0.48f, 12, OverTheFace),
        new(Slot.Eyes, new(0, 1.65f, 0.04f), 0.44f, 8, OverTheFace),
        new(Slot.Glasses, new(0, 1.65f, 0.04f), 0.52f, 22, [Slot.HeadGear]),
        new(Slot.Body, new(0, 0.97f, 0), 2.15f, 20, []),
        new(Slot.Torso, new(0, 1.22f, 0), 0.95f, 18, [Slot.Accessories, Slot.Beard]),
        new(Slot.Hands, new(0.3f, 0.87f, 0.05f), 0.46f, 55, []),
        new(Slot.Legs, new(0, 0.56f, 0), 1.15f, 24, []),
        new(Slot.Feet, new(0, 0.17f, 0.05f), 0.66f, 38, []),
        new(Slot.Accessories, new(0, 1.39f, 0.04f), 0.86f, 16, [Slot.Beard]),
        new(Slot.Vest, new(0, 1.24f, 0), 0.8f, 14, [Slot.Accessories, Slot.Beard]),
        new(Slot.Tattoo, new(0.06f, 1.19f, 0), 0.92f, 42, [Slot.Accessories, Slot.Beard]),
    ];

    public static Node Build()
    {
        var stage = new Node("AppearancePreviews");
        var setting = new AppearancePreviewSetting
        {
            settings = [.. Framings.SelectMany(framing => Entries(stage, framing))],
        };
        return stage.With(
            setting,
            new AppearancePreviewManager { previewSetting = setting, viewMode = ViewMode.AvatarItems }
        );
    }

    private static IEnumerable<AppearancePreviewSetting.Settings> Entries(Node stage, Framing framing)
    {
        const float Pitch = 6;
        // It stays disabled because it only marks a place: the manager copies its position,
        // rotation and field of view to the character's own camera.
        var camera = new Camera { Enabled = false, FieldOfView = FieldOfView };
        var node = stage.Add(
            new Node($"{framing.Slot}").Placed(default, new(Pitch, 180 + framing.Degrees, 0)).With(camera)
        );
        // Forward depends on the rotation given above, so the position must come after it. The
        // distance grows in step with the height to be shown: Body at 2.15 is filmed from about
        // 4.9 times as far as Eyes at 0.44.
        node.LocalPosition = framing.Center - node.Forward * framing.Height / (2 * camera.HalfHeightAt(1));
        return
        [
            new(framing.Slot, [], GameWire.Gender.Male, camera, framing.Stripped),
            new(framing.Slot, [], GameWire.Gender.Female, camera, framing.Stripped),
        ];
    }

    /// <summary>A picture of so many metres around a point, seen so many degrees from the front towards the right hand.</summary>
    private sealed record Framing(Slot Slot, Vector3 Center, float Height, float Degrees, Slot[] Stripped);
}

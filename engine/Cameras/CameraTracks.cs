namespace Brask.Engine;

/// <summary>The tracks with which a <see cref="Timeline"/> directs cameras.</summary>
public static class CameraTracks
{
    /// <summary>Keeps a camera switched off but between two times. Other tracks may move its node meanwhile.</summary>
    public static ClipBuilder Shot(this ClipBuilder clip, VirtualCamera camera, float from, float to)
    {
        camera.Enabled = false;
        return clip.Drive<bool>(isOn => camera.Enabled = isOn, (0, false), (from, true), (to, false));
    }

    /// <summary>Keys a camera's field of view.</summary>
    public static ClipBuilder Zoom(this ClipBuilder clip, VirtualCamera camera, params Keyed<float>[] keys) =>
        clip.Drive(degrees => camera.FieldOfView = degrees, keys);

    /// <summary>Jolts a blender's camera at one time and lets it calm down until another.</summary>
    public static ClipBuilder Shake(
        this ClipBuilder clip,
        CameraBlender blender,
        CameraShake shake,
        float from,
        float to
    )
    {
        blender.Shakes.Add(shake);
        return clip.Drive<float>(
            strength => shake.Strength = strength,
            (0, 0),
            (from, 1, Ease.Step),
            (to, 0, Ease.Out)
        );
    }
}

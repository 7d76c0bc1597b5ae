/*
 * Gathers the camera and lighting values that shaders read from a uniform buffer, which
 * MeshDrawer.BeginPass fills with the bytes of this struct as they lie.
 */
using System.Runtime.InteropServices;

namespace Brask.Engine;

/// <summary>What all draws of one camera share, in the layout of the block in Pass.glsl.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct PassUniforms
{
    public Matrix4x4 WorldToClip;
    public Matrix4x4 WorldToShadow;
    /// <summary>
    /// Each Vector3 is followed by a float that fills its 16 bytes, so moving or adding a field
    /// alone would shift those after it.
    /// </summary>
    public Vector3 Eye;
    public float Time;
    public Vector3 ViewDirection;
    public float GroundHeight;
    public Vector3 SunDirection;
    public float ShadowLift;
    public Vector3 SunLight;
    public float ShadowTexel;
    public Vector3 SkyLight;
    public float GroundShade;
    public Vector3 GroundLight;
    public float GroundShadeHeight;
    public Vector3 RimLight;
    public float HazeStart;
    public Vector3 HorizonColor;
    /// <summary>
    /// The inverse of the haze's depth: from 100 to 300 it is 0.005, and without haze it is 0.
    /// </summary>
    public float HazePerMetre;

    /// <summary>
    /// Leaves the shadow fields at zero. ShadowMap.Update fills them afterwards, since it reads the
    /// sun direction and ground height set here.
    /// </summary>
    public static PassUniforms For(Camera camera, Lighting lighting) =>
        new()
        {
            WorldToClip = camera.View * camera.Projection,
            Eye = camera.Node.Position,
            Time = Engine.Time.Now,
            ViewDirection = camera.Node.Forward,
            GroundHeight = lighting.Origin.Y,
            SunDirection = lighting.SunDirectionFor(camera),
            SunLight = lighting.SunLight,
            SkyLight = lighting.SkyLight,
            GroundLight = lighting.GroundLight,
            GroundShade = lighting.GroundShade,
            GroundShadeHeight = lighting.GroundShadeHeight,
            RimLight = lighting.RimLight,
            HorizonColor = lighting.HorizonColor.ToVector().AsVector3(),
            HazeStart = lighting.Haze?.Start ?? 0,
            HazePerMetre = lighting.Haze is var (start, end) ? 1 / (end - start) : 0,
        };
}

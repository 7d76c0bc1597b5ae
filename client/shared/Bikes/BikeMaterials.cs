/*
 * Turns a finish and a mesh's textures into a material of its own for BikeControllerBase. Create
 * sets the textures and the dirt, and PaintDecal may then lay a decal over the result. The
 * property names are those that the materials' shaders read, so they must match them letter for
 * letter.
 */
using Brask.Shared.Bikes.Data;

namespace Brask.Shared.Bikes;

/// <summary>Makes the material of one mesh on one bike, so that decals and dirt can differ from bike to bike.</summary>
internal static class BikeMaterials
{
    public const string DecalTextureProperty = "_Decal";
    public const string DirtLevelProperty = "_Dirt_Level";

    private const string ColorCustomAOAlpha = "_Color_Custom_AO_Alpha";
    private const string MetallicGlossEmissive = "_Metallic_Gloss_Emissive";
    private const string Normal = "_Normal";
    private const string UnlitAlbedo = "_Albedo_Texture";
    private const string DecalEnabledProperty = "_Use_Decal";
    private const string DecalIsUvMapProperty = "_Decal_Is_Using_UV_Map";
    private const string ProjectionPositionXProperty = "_Decal_Projection_Position_X";
    private const string ProjectionPositionYProperty = "_Decal_Projection_Position_Y";
    private const string ProjectionScaleProperty = "_Decal_Projection_Scale";
    private const string ProjectionRotationProperty = "_Decal_Projection_2D_Rotation";
    private const float DirtLevelMultiplier = 5;

    /// <summary>
    /// The finish must be valid, meaning that it has both materials. BikeControllerBase sees to
    /// that by spawning no meshes for an invalid item.
    /// </summary>
    public static Material Create(BikeMaterialDef finish, BikeMeshDef mesh, bool isLit, float dirtLevel)
    {
        // The finish is shared between bikes, so the settings below must go to a copy.
        var material = (isLit ? finish.LitMaterial : finish.UnlitMaterial)!.Copy();
        if (isLit)
        {
            material.SetTexture(ColorCustomAOAlpha, mesh.ColorCustomAoAlpha);
            material.SetTexture(MetallicGlossEmissive, mesh.MetallicGlossEmissive);
            material.SetTexture(Normal, mesh.Normal);
        }
        else
        {
            material.SetTexture(UnlitAlbedo, mesh.UnlitAlbedo);
        }
        // With a finish from 0.2 to 0.6, a level of 0.5 gives 0.4, and times 5 that is 2. Levels
        // outside 0 to 1 are clamped.
        material.SetNumber(
            DirtLevelProperty,
            float.Lerp(finish.MinDirt, finish.MaxDirt, Maths.Clamp01(dirtLevel)) * DirtLevelMultiplier
        );
        return material;
    }

    public static void PaintDecal(Material material, DecalDef decal, BikeMeshDef mesh, IGroupTextureSupplier? group)
    {
        // A group-logo decal prefers the group's picture and falls back to its own texture when
        // there is none. If that is missing too, the material stays as Create made it.
        if (((decal.IsGroupLogo ? group?.GetGroupPatch() : null) ?? decal.GetDecalTexture(mesh)) is not { } picture)
        {
            return;
        }
        material.SetNumber(DecalEnabledProperty, 1);
        material.SetTexture(DecalTextureProperty, picture);
        material.SetNumber(DecalIsUvMapProperty, decal.IsUvMapped ? 1 : 0);
        // Only a projected decal needs a place, and that belongs to the mesh, so one decal can sit
        // differently on each shape.
        if (!decal.IsUvMapped)
        {
            var (position, scale, rotation) = mesh.DecalProjectionData;
            material.SetNumber(ProjectionPositionXProperty, position.X);
            material.SetNumber(ProjectionPositionYProperty, position.Y);
            material.SetNumber(ProjectionScaleProperty, scale);
            material.SetNumber(ProjectionRotationProperty, rotation);
        }
    }
}

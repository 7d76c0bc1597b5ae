namespace Brask.Views.HomeDistrict;

internal static class DistrictShadows
{
    /// <summary>For figures, which have a blob: one caster that moves would have the district's large shadow map redone every frame.</summary>
    public static void WithoutShadows(this Node figure)
    {
        foreach (var renderer in figure.FindAllBelow<MeshRenderer>())
        {
            renderer.CastsShadows = false;
        }
    }
}

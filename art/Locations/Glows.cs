using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>Patches of added light, which stand in for the lamps that the renderer does not have.</summary>
internal static class Glows
{
    public static readonly Paint Warm = 0x4A3414;

    private static readonly Material Material = Materials.Glow();

    extension(Sketch sketch)
    {
        /// <summary>On the floor around the origin.</summary>
        public Sketch Pool(Paint paint, float size)
        {
            sketch.Using(Material).Paint(paint).Up(0.06f).Floor(size, size);
            return sketch;
        }

        /// <summary>On a wall around the origin.</summary>
        public Sketch Halo(Paint paint, float width, float height)
        {
            sketch.Using(Material).Shadowless().Paint(paint).At(0, 0, -0.05f).Panel(width, height);
            return sketch;
        }
    }
}

using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Clothes;

/// <summary>The small things that many garments share.</summary>
internal static class Trims
{
    public static readonly Paint Brass = new(Color.Hex(0xD9A933), Gloss: 0.6f);
    public static readonly Paint Linen = 0xF0EBE0;

    extension(Drape cloth)
    {
        public bool IsDark => cloth.Sketch.CurrentPaint.Color.ToHsv().Value < 0.3f;

        /// <summary>The same cloth in a shade that stands out from it: seams, hems, pockets.</summary>
        public Drape Trim =>
            cloth.IsDark ? cloth.Paint(cloth.Sketch.CurrentPaint.Mix(0x8A8CA0, 0.2f)) : cloth.Shade(0.8f);

        public Drape Polished(float gloss = 0.14f) => cloth.Paint(cloth.Sketch.CurrentPaint.Glossy(gloss));

        public Drape Studs(Paint metal, float radius, float height, params Spot[] spots)
        {
            foreach (var spot in spots)
            {
                cloth.Paint(metal).At(spot).Pitch(90).Sleeve(4, new(0, radius), new(height, 0));
            }
            return cloth;
        }

        /// <summary>A collar that stands round the neck, open by so many degrees to each side of the front.</summary>
        public Drape Collar(Physique physique, float height, float flare, float opening)
        {
            var (neck, level) = (physique.NeckRadius, physique.NeckBase);
            cloth
                .Sketch.Shadowless()
                .Shell(
                    8,
                    opening,
                    360 - opening,
                    new(level - 14, neck + 34 + flare, neck + 26 + flare, 0, -4) { Tilt = 12, Swell = 8 },
                    new(level + height, neck + 16, neck + 16, 0, -6) { Tilt = 14, Swell = 8 }
                );
            return cloth;
        }
    }
}

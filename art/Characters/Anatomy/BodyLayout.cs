using Brask.Art.Kit;

namespace Brask.Art.Characters.Anatomy;

/// <summary>The one layout of all pictures below the head, so that ink and cloth layer over any mesh. Left limbs mirror the right.</summary>
internal static class BodyLayout
{
    public static readonly Chart Trunk = new(new(0.01f, 0.54f, 0.98f, 0.45f), 1200, Physique.Crotch, Physique.NeckTop);
    public static readonly Chart Arm = new(new(0.01f, 0.01f, 0.5f, 0.5f), 440, Physique.Wrist, Physique.ArmTop);
    public static readonly Chart Leg = new(new(0.54f, 0.01f, 0.24f, 0.5f), 520, Physique.Ankle, Physique.LegTop);

    /// <summary>The back of the hand, from the wrist down.</summary>
    public static readonly Chart Hand = new(new(0.81f, 0.33f, 0.18f, 0.18f), 100, -100, 0);

    /// <summary>For skin that nothing is painted on.</summary>
    public static readonly UvMap Bare = (_, _) => new(0.9f, 0.1f);
}

/*
 * Build models both hands with Hand and adds the cuff, wraps or studs of the chosen style to the
 * matching arm, all on one fitting whose mesh it returns. The hand is drawn hanging down, with the
 * fingers at negative y, while cuffs use the angles and levels of the arm. Paint.Primer stands for
 * bare skin, so a style decides by its two paints how much of the hand is covered.
 */
using Brask.Art.Characters.Anatomy;
using Brask.Art.Characters.Tailoring;
using Brask.Art.Kit;

namespace Brask.Art.Characters.Clothes;

/// <summary>Hands, loosely closed round <see cref="Rig.Grip"/>, and what they wear. Cuffs go over any sleeve.</summary>
public static class GloveModels
{
    /// <summary>
    /// Chosen by number, counted from 0.
    /// </summary>
    private enum Style
    {
        Bare,
        Fingerless,
        Riding,
        Wraps,
        Studded,
    }

    public static Mesh Build(GameWire.Gender gender, int style, Color color)
    {
        var fitting = new Fitting(gender);
        Paint glove = color;
        // Zip pairs by position, so Hands and Arms must list the sides in the same order.
        foreach (var (hand, arm) in fitting.Hands.Zip(fitting.Arms))
        {
            var cuff = arm.Paint(glove);
            switch ((Style)style)
            {
                case Style.Bare:
                    // The colour has no effect here, as the painted cuff is never drawn on.
                    Hand(hand, Paint.Primer, Paint.Primer);
                    break;
                case Style.Fingerless:
                    Hand(hand, glove, Paint.Primer);
                    cuff.Trim.Raised(9, rim: 0).Band(Physique.Wrist, 852).Studs(Paints.Chrome, 8, 5, (90, 837));
                    break;
                case Style.Riding:
                    Hand(hand, glove, glove);
                    Flared(cuff.Shade(1.15f), 915);
                    break;
                case Style.Wraps:
                    Hand(hand, glove, Paint.Primer);
                    // Two slanting turns over a plain band: each climbs 30 on its way round, and
                    // the second starts 10 above the first one's end.
                    cuff.Raised(9)
                        .Band(Physique.Wrist, 925)
                        .Trim.Above()
                        .Strap(5, (-180, 835), (180, 865))
                        .Strap(5, (-180, 875), (180, 905));
                    break;
                case Style.Studded:
                    Hand(hand, glove, glove);
                    Flared(cuff, 965)
                        .Studs(
                            Paints.Chrome,
                            11,
                            22,
                            (0, 935),
                            (45, 870),
                            (45, 935),
                            (90, 870),
                            (90, 935),
                            (135, 870),
                            (135, 935)
                        );
                    Array.ForEach(
                        hand.Paint(Paints.Chrome).At(40, -80, 0).Row(3, 0, stepZ: 30),
                        knuckle => knuckle.Roll(-90).Cone(10, 20, 4)
                    );
                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(style));
            }
        }
        return fitting.ToMesh();
    }

    /// <summary>
    /// Swaps the hull for a wider one, 9 out at the wrist and 20 above it, so the cuff opens
    /// towards the elbow.
    /// </summary>
    private static Drape Flared(Drape cuff, float top) =>
        cuff.On(cuff.Hull.Grown(spot => spot.Level > Physique.Wrist ? 20 : 9))
            .Raised(0, rim: 22)
            .Band(Physique.Wrist, top);

    private static void Hand(Sketch hand, Paint palm, Paint fingers)
    {
        // Turned so that the middle of the hand's picture lies on its back.
        var back = hand.Paint(palm).Turn(90).Mapped(BodyLayout.Hand.Area);
        // Only this block carries the hand's picture; fingers and thumb come from the unmapped
        // sketch.
        back.Loft(
            6,
            new(-90, 50, 26, 0, 8) { Squareness = 0.7f },
            new(-40, 54, 38, 0, 4) { Squareness = 0.6f },
            new(8, 38, 34)
        );
        foreach (var (index, finger) in hand.Shadowless().Row(4, 0, stepZ: 25).Index())
        {
            // Fingers 23 thick stand 25 apart. The alternating shade tells them apart, and raising
            // the outer two makes them end higher.
            finger
                .Paint(fingers.Shade(index % 2 == 0 ? 0.93f : 1))
                .Up(
                    index == 0 ? 7
                    : index == 3 ? 2
                    : 0
                )
                .Extrude(23, new(40, -82), new(24, -130), new(-26, -128), new(-40, -84));
        }
        var thumb = hand.Shadowless();
        thumb.Paint(palm).Limb(new(-6, -22, 26), new(-18, -58, 56), 26, 20, sides: 4);
        // Starts slightly inside the first limb, which hides the joint. With fingerless gloves
        // only this end is bare.
        thumb.Paint(fingers).Limb(new(-18, -54, 55), new(-34, -96, 52), 19, 15, sides: 4);
    }
}

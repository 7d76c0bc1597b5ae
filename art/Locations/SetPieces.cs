/*
 * Builds stand-alone props, each from a fresh sketch that becomes a node named after its method.
 * Brazier is the shared step for fire: it draws the barrel into the given sketch and returns the
 * place where flames belong.
 */
using Brask.Art.Kit;
using Brask.Art.Particles;

namespace Brask.Art.Locations;

/// <summary>The props that a battle may place at <see cref="Arena.SetPieceSpot"/>.</summary>
public static class SetPieces
{
    public static Node Barricade()
    {
        const int Stripes = 7;
        const float Length = 2.8f;
        var ground = Sketch.New();
        foreach (var trestle in ground.Paint(Paints.Wood).Row(2, Length - 0.6f))
        {
            trestle.Beam(new(0, 0, -0.3f), new(0, 1.4f, 0), 0.1f).Beam(new(0, 0, 0.4f), new(0, 1.4f, 0.05f), 0.1f);
            trestle.Paint(Paints.Orange.Glowing()).Up(1.52f).Ball(0.12f, 6);
        }
        foreach (var board in ground.At(0, 1, -0.16f).Pitch(12).Row(2, 0, 0.42f))
        {
            // Seven stripes of 2.8 / 7 = 0.4 fill the board exactly, and the odd count makes both
            // ends red.
            foreach (var (index, stripe) in board.Row(Stripes, Length / Stripes).Index())
            {
                stripe.Paint(index % 2 == 0 ? Paints.Red : Paints.Cream).Box(Length / Stripes, 0.26f, 0.05f);
            }
        }
        return ground.At(0, 0, -0.3f).Sandbags(Length + 0.1f, 2).ToNode(nameof(Barricade));
    }

    public static Node BurningBarrel()
    {
        var ground = Sketch.New();
        // Brazier draws the barrel as well as giving the place, so this line must run before the
        // sketch becomes a node.
        var fire = new Node("Fire").Placed(ground.Brazier().Locate()).With(ParticlePresets.Flames());
        return ground.ToNode(nameof(BurningBarrel)).Containing(fire);
    }

    /// <summary>A barrel of embers. Gives the place of its flames.</summary>
    internal static Sketch Brazier(this Sketch ground)
    {
        ground.Barrel(Paints.Rust).Pool(0x5A2A0A, 3.5f);
        return ground.Up(0.92f).Paint(Paints.Orange.Glowing()).Cone(0.27f, 0.12f);
    }
}

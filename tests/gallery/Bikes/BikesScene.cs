using Brask.Shared.Bikes;

namespace Brask.Gallery.Bikes;

/// <summary>The first bike, each further shape of every slot, the golden bike, and two mixes, the last of them dirty.</summary>
internal sealed class BikesScene : IGalleryScene
{
    private static readonly (int Position, int Stride, float Heading)[] Bikes =
    [
        (0, 0, 100),
        (1, 0, -110),
        (2, 0, 120),
        (3, 0, -125),
        (4, 1, 60),
        (5, 2, -95),
    ];

    public void Build(Stage stage)
    {
        Showroom.Open(stage);
        foreach (var (index, (position, stride, heading)) in Bikes.Index())
        {
            var spot = Showroom
                .AddCell(stage, index, (3, 2), new(0, 1.8f, -6), 10.5f)
                .Add(new Node("Spot").Placed(default, new(0, heading, 0)));
            var dirt = index == Bikes.Length - 1 ? 0.6f : 0;
            BikeManager.Create(
                spot,
                new(Showroom.Mix(position, stride), Showroom.Group(), Showroom.Owner, dirt),
                enableLighting: true
            );
        }
    }
}

using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>An army tent behind sandbags, which gives way to round huts and a watchtower.</summary>
internal static class SurplusDepotModel
{
    public static StageModel Build(Plot plot)
    {
        plot.At(0, 0).Apron(Paints.Olive.Mix(Paints.Sand, 0.6f), 14, 11.2f);
        var hut = plot.At(-3.2f, 1.6f).Volume(Paints.Olive, 6.6f, plot.ByStage(3.4f, 1.2f, 2.6f), 7);
        if (plot.Stage == 1)
        {
            hut.Site.Tent(Paints.Olive, 5.4f, 3.4f, 6);
        }
        else
        {
            hut = hut.Vaulted(Paints.Olive.Shade(1.15f), 3.2f);
            hut.Front.Shutter(3, 2.3f, 0.5f);
            hut.Front.Up(hut.Height + 2.1f).Emblem(Icons.Star, Paints.Cream, 0.75f, Paints.Olive.Shade(0.7f));
            var load = plot.At(3.4f, -3.9f).Lorry(Paints.Olive);
            load.Paint(Paints.Plaster.Shade(0.85f)).Up(0.85f).Bevelled(4, 1.7f, 2, 0.35f);
        }
        hut.Site.At(0, hut.Bounds.Max.Y, -2.6f).RaisedSign("SURPLUS", Paints.Yellow, 5, 1.3f, 0.15f);
        plot.At(-4.4f, -4.9f).Sandbags(4.4f, plot.ByStage(2, 3, 3));
        foreach (var place in plot.At(2.4f, -0.9f).Row(plot.ByStage(2, 3, 3), 1.35f))
        {
            place.Pallet(Paints.Olive.Shade(0.8f), 0.7f);
        }
        foreach (var shell in plot.At(-1, -3.4f).Row(3, 0.55f))
        {
            shell
                .Paint(Paints.Brass)
                .Sleeve(6, new(0, 0.22f), new Ring(1, 0.22f) { Paint = Paints.Rust }, new(1.3f, 0.16f), new(1.6f, 0));
        }
        if (plot.Stage == 3)
        {
            plot.At(5.3f, 3.8f).Watchtower(Paints.Olive, 7);
            plot.At(2.2f, 3).Tent(Paints.Plaster.Shade(0.85f), 3.2f, 2.6f, 4.4f);
        }
        else
        {
            plot.At(3.6f, 5).WireFence(6).At(2, 0, -1.6f).Flagpole(Paints.Olive, 5.5f);
        }
        return plot.Finish(hut);
    }
}

using Brask.Art.Kit;

namespace Brask.Art.Buildings;

/// <summary>The lot on which one stage of a building, from 1 to 3, is being modelled.</summary>
internal sealed class Plot(HomeWire.BuildingType type, int stage)
{
    private readonly Sketch _ground = Sketch.New();

    public int Stage => stage;
    public Sprite Icon => BuildingIcons.Of(type);

    /// <summary>A place on the ground, from the middle of the lot.</summary>
    public Sketch At(float x, float z) => _ground.At(x, 0, z);

    public T ByStage<T>(T first, T second, T third) =>
        stage switch
        {
            1 => first,
            2 => second,
            _ => third,
        };

    /// <summary>For a part that the first stage does not have.</summary>
    public T ByLaterStage<T>(T second, T third) => stage == 2 ? second : third;

    public StageModel Finish(Volume body) => Finish(body.Bounds);

    public StageModel Finish(Bounds body) => new(_ground.ToProp(), body);
}

using Brask.Art.Kit;

namespace Brask.Art.Locations;

/// <summary>A location while it is being modelled: its light, its scenery and its running effects.</summary>
internal sealed class Set(Func<Bounds?, Lighting> light)
{
    private readonly List<Node> _effects = [];

    public Sketch Ground { get; } = Sketch.New();
    public Lighting Light { get; } = light(Arena.ShadowArea);

    public Sketch At(float x, float z) => Ground.At(x, 0, z);

    public void Emit(Sketch place, ParticleEmitter effect) =>
        _effects.Add(new Node("Effect").Placed(place.Locate()).With(effect));

    public Node Finish() => Ground.ToNode("Scenery").With(Light).Containing(_effects);
}

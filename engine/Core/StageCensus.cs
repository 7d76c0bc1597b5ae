namespace Brask.Engine;

/// <summary>What a stage keeps alive at one moment: a figure that grows as the same things are done again is a leak.</summary>
/// <param name="Nodes">In the trees of the loaded scenes, inactive ones included.</param>
/// <param name="Hooks">Components listed for a per-frame hook.</param>
/// <param name="Routines">Routines that have not ended.</param>
/// <param name="Destructions">Nodes and components waiting to be destroyed.</param>
/// <param name="FrameHandlers">Handlers given to <see cref="Stage.On"/>.</param>
/// <param name="Systems">The stage's systems, for a closer look at what each keeps.</param>
public sealed record StageCensus(
    int Scenes,
    int Nodes,
    int Components,
    int Hooks,
    int Routines,
    int Destructions,
    int FrameHandlers,
    IReadOnlyList<object> Systems
);

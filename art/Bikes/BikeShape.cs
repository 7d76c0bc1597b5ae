namespace Brask.Art.Bikes;

/// <summary>A bike part in no particular finish.</summary>
public sealed record BikeShape(params BikePiece[] Pieces)
{
    /// <summary>For a part that does not fit into its slot's usual picture.</summary>
    public BikeView? View { get; init; }
}

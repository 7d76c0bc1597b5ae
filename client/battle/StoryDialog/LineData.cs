/*
 * Groups one side's widgets with its transitions and its state, which Actor changes on each move.
 */
namespace Brask.Views.StoryDialog;

/// <summary>One side of the stage.</summary>
public sealed class LineData
{
    public required Label username;
    public required Label line;
    public required Node charSpawnPoint;

    public required ILineTransitions Transitions { get; init; }
    public SideState State { get; set; }
}

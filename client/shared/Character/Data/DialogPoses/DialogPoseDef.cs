/*
 * Pairs a pose's id and name with two motion graphs, one for each side of the dialogue, and is
 * catalogued under the id.
 */
using Brask.Core.Catalogs;

namespace Brask.Shared.Character.Data.DialogPoses;

/// <summary>How a character stands while speaking a line of the story.</summary>
public sealed class DialogPoseDef : ICatalogItem
{
    public required Recipe<MotionGraph> leftAnimatorController;
    public required Recipe<MotionGraph> rightAnimatorController;

    public required int Id { get; init; }
    public required string PoseName { get; init; }

    public static string GetCatalogKeyStatic(int id) => CatalogUtility.NumberKey(id);

    public string GetCatalogKey() => GetCatalogKeyStatic(Id);

    /// <summary>
    /// Every side but Left gets the right graph, and only the chosen recipe's value is read.
    /// </summary>
    public MotionGraph GetAnimatorController(GameWire.DialogLine.Types.Side side) =>
        (side == GameWire.DialogLine.Types.Side.Left ? leftAnimatorController : rightAnimatorController).Value;

    public override string ToString() => GetCatalogKey();
}

/*
 * Sets the local scale of the listed elements, replacing their scale instead of multiplying it.
 */
namespace Brask.Shared.Frames.UnitFrames;

public sealed class UF_ScalableContentModule : UF_AModuleBase
{
    public required IReadOnlyList<Node> elementsToScale;

    public override void Scale(Vector3 scale) => elementsToScale.ForEach(element => element.LocalScale = scale);
}

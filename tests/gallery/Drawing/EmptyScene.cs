/*
 * Leaves the stage as it is, with nothing mounted or added.
 */
namespace Brask.Gallery.Drawing;

internal sealed class EmptyScene : IGalleryScene
{
    public void Build(Stage stage) { }
}

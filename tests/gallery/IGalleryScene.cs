namespace Brask.Gallery;

/// <summary>
/// A test scene or contact sheet. Any class in this program that implements this is found by itself, and is named after
/// its type: <c>RichTextScene</c> is "rich-text".
/// </summary>
public interface IGalleryScene
{
    /// <summary>Fills an empty stage, whose window is open.</summary>
    void Build(Stage stage);
}

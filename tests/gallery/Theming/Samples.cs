namespace Brask.Gallery.Theming;

internal static class Samples
{
    /// <summary>Fills in what a controller would.</summary>
    public static UiNode Writing(this UiNode node, Label label, string text)
    {
        label.Text = text;
        return node;
    }
}

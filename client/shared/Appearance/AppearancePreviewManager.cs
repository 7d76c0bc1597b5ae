namespace Brask.Shared.Appearance;

// TODO: the previews.
public sealed class AppearancePreviewManager
{
    public static Texture GetAppearancePreview(int appearanceId) => throw new NotImplementedException();
}

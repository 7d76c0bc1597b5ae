namespace Brask.Views.CharPage;

/// <summary>A control that moves by an offset while it fades out.</summary>
public readonly record struct MovableFadeoutTransforms(Vector2 direction, UiNode containerRtx, GroupFader canvasGroup)
{
    public Vector2 Direction => direction;

    public UiNode ContainerRtx => containerRtx;

    public GroupFader CanvasGroup => canvasGroup;
}

namespace Brask.Views.CharPage;

/// <summary>Controls that move together by one offset.</summary>
public readonly record struct MovableTransforms(Vector2 direction, UiNode[] containerRtx)
{
    public Vector2 Direction => direction;

    public UiNode[] ContainerRtx => containerRtx;
}

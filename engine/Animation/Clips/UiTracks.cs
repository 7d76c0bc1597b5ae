namespace Brask.Engine;

/// <summary>The tracks of rects and graphics.</summary>
public static class UiTracks
{
    private static readonly AnimatedProperty<Vector2> AnchoredPosition = Animated.Of<UiNode, Vector2>(
        node => node.AnchoredPosition,
        (node, value) => node.AnchoredPosition = value
    );

    private static readonly AnimatedProperty<Vector2> SizeDelta = Animated.Of<UiNode, Vector2>(
        node => node.SizeDelta,
        (node, value) => node.SizeDelta = value
    );

    private static readonly AnimatedProperty<Color> GraphicColor = Animated.Of<Graphic, Color>(
        graphic => graphic.Color,
        (graphic, value) => graphic.Color = value
    );

    private static readonly AnimatedProperty<float> GroupAlpha = new(node =>
    {
        var fader = node.Find<GroupFader>() ?? node.Attach(new GroupFader());
        return (() => fader.Alpha, value => fader.Alpha = value);
    });

    /// <summary>Keys the anchored position.</summary>
    public static ClipBuilder Slide(this ClipBuilder clip, ClipTarget target, params Keyed<Vector2>[] keys) =>
        clip.Track(target, AnchoredPosition, keys);

    /// <summary>Keys the size delta.</summary>
    public static ClipBuilder Resize(this ClipBuilder clip, ClipTarget target, params Keyed<Vector2>[] keys) =>
        clip.Track(target, SizeDelta, keys);

    /// <summary>Keys the colour of the target's graphic.</summary>
    public static ClipBuilder Tint(this ClipBuilder clip, ClipTarget target, params Keyed<Color>[] keys) =>
        clip.Track(target, GraphicColor, keys);

    /// <summary>Keys the opacity of the target and all below it, through a fader that is added if there is none.</summary>
    public static ClipBuilder Fade(this ClipBuilder clip, ClipTarget target, params Keyed<float>[] keys) =>
        clip.Track(target, GroupAlpha, keys);
}

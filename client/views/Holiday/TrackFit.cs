namespace Brask.Views.Holiday;

/// <summary>
/// Keeps every egg of the token track whole, whatever the window's shape: the track is scaled a little up or down
/// until its viewport holds a whole number of its places, and the scroller comes to rest only where one begins.
/// </summary>
public sealed class TrackFit : UiComponent
{
    /// <summary>The track grows no further than this, so that its eggs keep their look beside the rules.</summary>
    public const float MostScale = 1.1f;

    public required ScrollView scroll;

    /// <summary>The row of places, each as wide as the distance between two rewards.</summary>
    public required UiNode track;

    /// <summary>The track's height when it is not scaled.</summary>
    public required float height;

    private (float Width, float Room, int Places) _fitted;

    public float Scale { get; private set; } = 1;

    protected override void OnLateStep()
    {
        const float Place = RewardScroller.DistanceBetweenRewards;
        var width = scroll.Viewport.InnerRect.Size.X;
        var room = scroll.Node.Parent is UiNode column ? column.InnerRect.Size.Y : height;
        var places = Math.Max(1, (int)MathF.Round(track.Size.X / Place));
        if (width <= 0 || _fitted == (width, room, places))
        {
            return;
        }

        _fitted = (width, room, places);
        var most = Math.Min(MostScale, Math.Max(room, height) / height);
        var shown = Math.Clamp((int)MathF.Ceiling(width / (Place * most)), 1, places);
        Scale = Math.Min(most, width / (Place * shown));
        track.LocalScale = new Vector3(Scale, Scale, 1);
        scroll.SnapInterval = Place * Scale;
        ((UiNode)scroll.Node).Height(height * Scale);
    }
}

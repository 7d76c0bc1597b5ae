namespace Brask.Shared.Transitions;

/// <summary>The flash and bounce of a season's points counter when a new league's reward comes in.</summary>
public static class PromotionTransitions
{
    private static readonly Color Grey = Color.Bytes(103, 108, 112);
    private static readonly Color Bright = Color.Bytes(255, 255, 255);
    private static readonly Color Dimmed = Color.Bytes(227, 227, 227);
    private static readonly Color Settled = Color.Bytes(235, 235, 235);

    /// <summary>From clear to white, a flicker, then back to the counter's grey.</summary>
    public static ATransition CounterFlash(Graphic counter) =>
        new SequenceTransition(
            counter.Tint(Grey.WithAlpha(0), Bright, 0.33f),
            counter.Tint(Bright, Dimmed, 0.12f),
            counter.Tint(Dimmed, Settled, 0.05f),
            new WaitTransition(0.17f),
            counter.Tint(Settled, Grey, 0.42f)
        );

    /// <summary>Shrinks from where it is, overshoots and settles at its size.</summary>
    public static ATransition CounterBounce(Node target, float from) =>
        new SequenceTransition(
            target.Scale(from, 0.9f, 0.33f),
            target.Scale(0.9f, 1.05f, 0.12f),
            target.Scale(1.05f, 1, 0.05f)
        );
}

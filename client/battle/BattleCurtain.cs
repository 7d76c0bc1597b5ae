namespace Brask.Shared.Battle;

/// <summary>The black through which the ride-in, the standoff and the fight pass into each other.</summary>
internal static class BattleCurtain
{
    private const float OpeningDuration = 0.3f;

    public static UiNode Build(out Graphic curtain) =>
        Ui.Box(Colors.FullBlack).Named("Curtain").IgnorePointers().Out(out curtain);

    /// <summary>One that clears by itself whenever its screen is shown.</summary>
    public static UiNode Opening() =>
        Build(out var curtain)
            .Playing(Clip.Once("Open").Drive<float>(alpha => curtain.Alpha = alpha, (0, 1), (OpeningDuration, 0)));

    /// <summary>The bars of a wide film, above and below the picture.</summary>
    public static UiNode Letterbox(float height) =>
        Ui.Node(
                "Letterbox",
                Ui.Box(Colors.FullBlack).Dock(Side.Top, height),
                Ui.Box(Colors.FullBlack).Dock(Side.Bottom, height)
            )
            .IgnorePointers();
}

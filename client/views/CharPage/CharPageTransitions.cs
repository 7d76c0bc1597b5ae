/*
 * Builds the page's animations as transition objects, which the caller plays forwards or in
 * reverse. The layout fills the lists of controls and their offsets, and OnCreated then records
 * where each control rests, so the lists must be complete and the controls unmoved by that time.
 * CharacterReveal and OpenSidePanel reckon from those recorded places instead of the current ones.
 * Some controls take part in both moves, which is why they share one record.
 */
using Brask.Shared.Transitions;

namespace Brask.Views.CharPage;

/// <summary>
/// The page's moves: the controls sliding in after a reveal, the side panel pushing the content aside, and the
/// shake of the training button. Each call builds a new transition from the positions recorded at creation.
/// </summary>
public sealed class CharPageTransitions : UiComponent
{
    public const float RevealGroupSeconds = 0.5f;
    public const float ClosedBarWidth = 570;
    public const float OpenBarWidth = 450;
    public const float BarHeight = 60;
    /// <summary>
    /// Adds up to 1 with SidePanelWidth, so that the open panel ends exactly at the page's right
    /// edge.
    /// </summary>
    public const float OpenContentWidth = 0.6666667f;
    public const float SidePanelWidth = 0.33333334f;

    private const float ShopCornerSeconds = 0.2f;
    private const float OverhangAlpha = 0.82f;
    private const float ShopCornerScale = 0.5f;
    private const float PauseSeconds = 0.1f;
    private const float BarsSeconds = 0.15f;
    private const float PushSeconds = 0.2f;
    private const float DenyShakeStrength = 10;
    private const float DenyShakeSeconds = 0.4f;

    public required UiNode trainButtonRtx;
    public required MovableTransforms[] revealFirstThird;
    public required MovableTransforms[] revealSecondThird;
    public required MovableTransforms[] revealThirdThird;
    public required Label dealerLabel;
    public required UiNode dealerButtonRtx;
    public required Graphic overhangBg;
    public required Node weaponInventoryTabs;
    public required UiNode contentRtx;
    public required UiNode sidePanelRtx;
    public required UiNode[] barsRTX;
    public required MovableTransforms[] slideInDirection;
    public required MovableFadeoutTransforms[] slideOut;

    /// <summary>
    /// Resting places, not current ones. An arrow that rests at x = 0 and is caught at -240 would
    /// otherwise take -240 for its home, and each further transition would push it further out.
    /// </summary>
    private readonly Dictionary<UiNode, Vector2> _rtx2OriginalPos = [];

    /// <summary>The controls come in group by group, from where each group's offset puts them.</summary>
    public ATransition CharacterReveal() =>
        new SequenceTransition(
            RevealGroup(revealFirstThird),
            RevealGroup(revealSecondThird),
            RevealGroup(revealThirdThird)
        );

    /// <summary>Forwards it opens the side panel; reversed it closes it.</summary>
    public ATransition OpenSidePanel()
    {
        // These three groups, the dealer's corner, the leaving controls and the moving ones, all
        // take 0.2 seconds and run side by side, so they finish together before the pause.
        var shopCorner = new ParallelTransition(
            dealerLabel.Fade(1, 0, ShopCornerSeconds),
            overhangBg.Fade(OverhangAlpha, 0, ShopCornerSeconds),
            new VectorTransition(
                dealerButtonRtx,
                ApplyType.Scale,
                Vector3.One,
                new Vector3(ShopCornerScale, ShopCornerScale, 1),
                ShopCornerSeconds
            )
        );
        // Hiding is a step of its own after the slide and fade; run alongside them, it would take
        // the controls away before they could be seen leaving.
        var leaving = new SequenceTransition(
            new ParallelTransition(
                slideOut.Select(entry =>
                    entry
                        .ContainerRtx.Slide(
                            Recorded(entry.ContainerRtx),
                            Recorded(entry.ContainerRtx) + entry.Direction,
                            ShopCornerSeconds,
                            Curves.OvershootIn(0.33f, -0.25f)
                        )
                        .Alongside(entry.CanvasGroup.Fade(1, 0, ShopCornerSeconds))
                )
            ),
            new ParallelTransition(slideOut.Select(entry => entry.ContainerRtx.Hide()))
        );
        var moving = new ParallelTransition(
            slideInDirection.SelectMany(entry =>
                entry.ContainerRtx.Select(rect =>
                    rect.Slide(Recorded(rect), Recorded(rect) + entry.Direction, ShopCornerSeconds)
                )
            )
        );
        // Content and side panel use this one curve with the same limits and duration, so their
        // shared edge never parts, even in the overshoot: at a curve value of 1.1 both stand at
        // about 0.633 of the width.
        var push = OvershootOut();
        var resize = new ParallelTransition(
            new ParallelTransition(
                barsRTX.Select(bar => bar.Resize((ClosedBarWidth, BarHeight), (OpenBarWidth, BarHeight), BarsSeconds))
            ),
            new FloatTransition(
                width => contentRtx.AnchorMax = new Vector2(width, 1),
                1,
                OpenContentWidth,
                PushSeconds,
                push
            ),
            new FloatTransition(
                width =>
                {
                    // Both anchors move by the same amount, which keeps the panel's width at a
                    // third: from 1 and 1.333 when closed to 0.667 and 1 when open.
                    sidePanelRtx.AnchorMin = new Vector2(width, 0);
                    sidePanelRtx.AnchorMax = new Vector2(width + SidePanelWidth, 1);
                },
                1,
                OpenContentWidth,
                PushSeconds,
                push
            ),
            weaponInventoryTabs.Show()
        );
        // Runs about half a second: 0.2 for the controls, 0.1 of pause, 0.2 for the push. The bars
        // need only 0.15 and have shrunk by 120 before the content stops narrowing.
        return new SequenceTransition(
            new ParallelTransition(shopCorner, leaving, moving),
            new WaitTransition(PauseSeconds),
            resize
        );
    }

    public ATransition TrainDenyShake() =>
        Transition.HorizontalShake(trainButtonRtx, DenyShakeStrength, DenyShakeSeconds);

    protected override void OnCreated()
    {
        var named = slideOut
            .Select(entry => entry.ContainerRtx)
            .Concat(slideInDirection.SelectMany(entry => entry.ContainerRtx))
            .Concat(
                new[] { revealFirstThird, revealSecondThird, revealThirdThird }.SelectMany(group =>
                    group.SelectMany(entry => entry.ContainerRtx)
                )
            );
        foreach (var rect in named)
        {
            // A control may be in several lists, as the weapon panel and the next arrow are;
            // TryAdd keeps its first entry where Add would throw.
            _rtx2OriginalPos.TryAdd(rect, rect.AnchoredPosition);
        }
    }

    private static Curve OvershootOut() => Curves.OvershootOut(0.66f, 1.25f);

    /// <summary>
    /// A control that was in no list at creation falls back to its current position, which is its
    /// resting place only while nothing has moved it.
    /// </summary>
    private Vector2 Recorded(UiNode rect) => _rtx2OriginalPos.GetValueOrDefault(rect, rect.AnchoredPosition);

    /// <summary>
    /// Runs from the displaced place to the resting one, the reverse of the side panel's slides:
    /// with an offset of (-400, 0) a control starts 400 to the left and ends at home. Each group
    /// takes 0.5 seconds, so the three in a row take 1.5.
    /// </summary>
    private ParallelTransition RevealGroup(MovableTransforms[] group) =>
        new(
            group.SelectMany(entry =>
                entry.ContainerRtx.Select(rect =>
                    rect.Slide(Recorded(rect) + entry.Direction, Recorded(rect), RevealGroupSeconds)
                )
            )
        );
}

/*
 * Builds weapon cards in two sizes, a compact cell and a larger detail view. Each public builder
 * makes its own footer and lists which label shows which value, then hands both to the private
 * Frame. Frame adds the parts that both sizes share, creates the modules that fill them and
 * attaches everything to one node. The card shows no weapon until the caller passes one to SetData
 * on the returned WF_MainFrame.
 */
using Brask.Art.Rewards;

namespace Brask.Shared.Frames.WeaponFrames;

public static class WeaponFrameLayout
{
    /// <summary>
    /// The size of a list cell, public so that code laying out cells can use the same measure.
    /// </summary>
    public static readonly Vector2 CellSize = new(272, 184);
    public static readonly Vector2 DetailSize = new(480, 360);

    /// <summary>A weapon in a list: its picture, level, class and damage.</summary>
    public static UiNode Cell(out WF_MainFrame frame) => Cell(out frame, out _);

    /// <inheritdoc cref="Cell(out WF_MainFrame)"/>
    /// <param name="damage">The label, for a screen that puts something else in its place.</param>
    /// <param name="inPlaceOfDamage">
    /// Shown beside the name while the damage is hidden, so that the name still gives way to it.
    /// </param>
    public static UiNode Cell(out WF_MainFrame frame, out Label damage, UiNode? inPlaceOfDamage = null)
    {
        // The name grows into whatever width the other entries leave and is cut with an ellipsis.
        // The replacement node is added to the row only if there is one.
        var footer = FrameParts.Footer(
            0,
            Ui.Row(
                Spacing.Small,
                [
                    Theme.Subheading(out var name).FontSize(Theme.SmallestTextSize).Ellipsis().Grow(),
                    Theme.Number(out damage).FontSize(Theme.NoteSize),
                    .. inPlaceOfDamage is null ? Array.Empty<UiNode>() : [inPlaceOfDamage],
                ]
            )
        );
        // No particles are passed, so a cell's particle module has an empty list and does nothing.
        return Frame(
            out frame,
            CellSize,
            footer,
            footerHeight: 40,
            cornerSize: 42,
            [new(name, WF_TextStyle.WeaponName), new(damage, WF_TextStyle.DamageIconPrepend)]
        );
    }

    /// <summary>A weapon on show, with its quality and all its values.</summary>
    public static UiNode Detail(out WF_MainFrame frame) => Detail(out frame, out _);

    /// <inheritdoc cref="Detail(out WF_MainFrame)"/>
    /// <param name="values">Damage, rate of fire and precision, for a screen that animates them.</param>
    public static UiNode Detail(out WF_MainFrame frame, out Label[] values)
    {
        // Each value grows, so the three share the width of the row.
        static UiNode Value(out Label label) =>
            Theme.Number(out label).FontSize(Theme.SubheadingSize).Centered().Grow();

        // Two rows with a divider between them: name and quality above, the three values below.
        // The out labels set here are used again for the returned array and for the text styles.
        var footer = FrameParts.Footer(
            Spacing.Tiny,
            Ui.Row(
                    Spacing.Medium,
                    Theme.Heading(out var name).FontSize(Theme.NumberSize).Grow(),
                    Theme.Note(out var quality)
                )
                .Padding(Spacing.Small, 0),
            Theme.Divider(),
            Ui.Row(Spacing.Small, Value(out var damage), Value(out var rateOfFire), Value(out var precision))
        );
        values = [damage, rateOfFire, precision];
        return Frame(
            out frame,
            DetailSize,
            footer.Padding(Spacing.Small),
            footerHeight: 112,
            cornerSize: 56,
            [
                new(name, WF_TextStyle.WeaponName),
                new(quality, WF_TextStyle.Quality),
                new(damage, WF_TextStyle.DamageIconPrepend),
                new(rateOfFire, WF_TextStyle.RateOfFireIconPrepend),
                new(precision, WF_TextStyle.PrecisionIconPrepend),
            ],
            new UiParticles(RewardParticles.Motes(4.4f, 2.2f))
        );
    }

    /// <summary>
    /// The texts hold only what differs between the sizes, since the level is added here for both.
    /// Corner size sets the class icon, selection mark and level badge together, so they stay in
    /// proportion.
    /// </summary>
    private static UiNode Frame(
        out WF_MainFrame frame,
        Vector2 size,
        UiNode footer,
        float footerHeight,
        float cornerSize,
        TextAndStyle[] texts,
        params UiParticles[] particles
    )
    {
        // The weapon's icon appears twice: first a black copy at 35 percent opacity, shifted by 4
        // and -6, then the picture itself. The shadow is listed first so that it lies behind. Both
        // have the same inset, so only the shift sets them apart.
        var display = Ui.Node(
            "Display",
            [
                FrameParts.Halo(size.X),
                .. particles.Select(Ui.Draw),
                Ui.Icon(out var shadow, 0)
                    .Fill()
                    .Inset(Spacing.Medium, Spacing.Small)
                    .Offset(4, -6)
                    .Tinted(Colors.FullBlack.WithAlpha(0.35f)),
                Ui.Icon(out var picture, 0).Fill().Inset(Spacing.Medium, Spacing.Small),
            ]
        );
        // The display is inset by half a corner at the top and by the footer's height at the
        // bottom. For a cell that is 21 and 40, for the detail view 28 and 112. The face starts in
        // the common colour until WF_QualityModule paints it.
        var node = Ui.Node(
            "WeaponFrame",
            FrameParts.Face(out var face, Colors.QualityCommon).With(new Shine { Loops = true }, out var shine),
            FrameParts.Window(display.Inset(top: cornerSize / 2, bottom: footerHeight), footer),
            FrameParts.Class(out var classIcon, cornerSize),
            FrameParts.Shade(out var pressed),
            FrameParts.Selection(cornerSize).As(out var selected),
            FrameParts.Level(out var level, cornerSize)
        );
        // Each module gets the parts it drives, captured above as out variables. A new module
        // belongs in this array, which is used both to attach the modules to the node and to tell
        // WF_MainFrame which ones to call.
        WF_AModuleBase[] modules =
        [
            new WF_WeaponImageModule { weaponImages = [shadow, picture] },
            new WF_ClassModule { classImages = [classIcon] },
            new WF_QualityModule { graphics = [face] },
            new WF_ParticleEffectModule { particleSystems = [.. particles.Select(effect => effect.Emitter)] },
            new WF_TextModule { textAndStyles = [new(level, WF_TextStyle.LevelNumberOnly), .. texts] },
            new WF_SelectModule { marker = selected },
            new WF_HoldModule
            {
                holdGraphic = pressed,
                defaultColor = Color.Clear,
                downColor = FrameParts.PressedShade,
            },
            new WF_LightSweepModule { lightSweep = shine },
        ];
        // The canvas comes first because WF_MainFrame needs it, and the modules are attached
        // before the frame that calls them.
        return node.Size(size.X, size.Y)
            .With(new Canvas(CanvasKind.Nested) { ReceivesPointers = false }, out var canvas)
            .With([.. modules])
            .With(new WF_MainFrame { modules = modules, canvas = canvas }, out frame);
    }
}

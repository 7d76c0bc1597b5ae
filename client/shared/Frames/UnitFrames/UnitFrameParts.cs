/*
 * Builds the nodes of one character card and, as a side effect, collects the modules that drive
 * them. Most builders create a node, register a module that holds references into it, and return
 * the node for the caller to place. Labels and greyable graphics go into lists of their own,
 * because one module serves each list as a whole. Frame then turns those lists into modules and
 * attaches everything to the root node. The lists are never cleared, so use a fresh instance for
 * each card and call Frame once.
 */
using Brask.Art;
using Brask.Art.Particles;
using Brask.Art.Rewards;
using Brask.Shared.CustomUi;

namespace Brask.Shared.Frames.UnitFrames;

/// <summary>The pieces of one character card. Each brings its module along, and <see cref="Frame"/> joins them.</summary>
public sealed class UnitFrameParts
{
    /// <summary>
    /// Filled by the builders through Add. Frame attaches these to the card and also hands them to
    /// UF_MainFrame.
    /// </summary>
    private readonly List<UF_AModuleBase> _modules = [];
    /// <summary>
    /// Labels paired with the style that decides what is written into them. Frame gives the whole
    /// list to a single UF_TextModule.
    /// </summary>
    private readonly List<TextWithStyle> _texts = [];
    /// <summary>
    /// Graphics registered through Greying, which Frame gives to a single
    /// UF_GreyscalableDecorationModule.
    /// </summary>
    private readonly List<Graphic> _decorations = [];

    /// <summary>The card itself. Call it last, or with the pieces as its arguments.</summary>
    public UiNode Frame(out UF_MainFrame frame, Vector2 size, params UiNode[] pieces)
    {
        // The pieces get a node of their own inside the root, so that the scaling module works on
        // the content while the root keeps the size set below.
        var content = Ui.Node("Content", pieces);
        // These modules can only be made here, once the builders have run and the lists are
        // complete. C# evaluates arguments before the call, so pieces built inside the argument
        // list have registered themselves by now.
        Add(new UF_ScalableContentModule { elementsToScale = [content] });
        Add(new UF_GreyscalableDecorationModule { images = _decorations });
        // A card without texts gets no text module at all.
        if (_texts.Count > 0)
        {
            Add(new UF_TextModule { textWithStyles = _texts });
        }

        // The order of the chain matters: the canvas must exist before UF_MainFrame is given it,
        // and the collected modules are attached just before the frame that uses them.
        return Ui.Node("UnitFrame", content)
            .Size(size.X, size.Y)
            .With(new Canvas(CanvasKind.Nested) { ReceivesPointers = false }, out var canvas)
            .With([.. _modules])
            .With(new UF_MainFrame { modules = _modules, canvas = canvas }, out frame);
    }

    /// <summary>
    /// Also open to callers, for a module that no builder here makes. Add it before Frame, which
    /// attaches only the modules registered by then.
    /// </summary>
    public void Add(UF_AModuleBase module) => _modules.Add(module);

    /// <summary>The ground in the character's rarity, which only members of the crew know.</summary>
    public UiNode RarityFace()
    {
        // Common is only the starting colour, until the rarity module paints the face. Unlike
        // Face, this graphic is not registered for greying.
        var node = FrameParts.Face(out var face, Colors.Common);
        return Piece(
            node,
            new UF_RarityModule { graphicAndRarityColorStyles = [(face, UF_RarityModule.RarityColorStyle.Normal)] }
        );
    }

    /// <summary>
    /// A ground in a fixed colour. No module recolours it by rarity, but it does turn grey with the
    /// card.
    /// </summary>
    public UiNode Face(Color color) => Greying(FrameParts.Face(out _, color));

    /// <summary>Lets a node's graphic turn grey with the card.</summary>
    public UiNode Greying(UiNode node)
    {
        // The graphic is taken from the node itself, so pass the node that carries it and not a
        // container around it.
        _decorations.Add(node.Get<Graphic>());
        return node;
    }

    /// <summary>A square picture with a light behind it.</summary>
    /// <param name="takesTurns">See <see cref="UF_PortraitModule.takesTurns"/>.</param>
    public UiNode Portrait(float size, PortraitStyle style = PortraitStyle.Default, bool takesTurns = false) =>
        Piece(
            Ui.Node("Portrait", FrameParts.Halo(size * 1.15f), Ui.Picture(out var picture)).Size(size).At(Anchor.Top),
            new UF_PortraitModule
            {
                portraitImage = picture,
                style = style,
                takesTurns = takesTurns,
            }
        );

    /// <summary>Lets the card write into one of the theme's texts.</summary>
    public UiNode Text(UiNode text, UF_TextStyle style, ColorStyle colorStyle = ColorStyle.None)
    {
        // The label is searched for below the node, so a composed node such as the level badge
        // works too. The node must contain a Label, as the null check is waived here.
        _texts.Add(new TextWithStyle(text.FindBelow<Label>()!, style, colorStyle));
        return text;
    }

    public UiNode Name(float fontSize, UF_TextStyle style = UF_TextStyle.FirstNameOnly) =>
        Text(Theme.Subheading("").FontSize(fontSize).Centered().Ellipsis().Height(fontSize * 1.25f), style);

    /// <summary>An icon with one of the character's values.</summary>
    public UiNode Value(Sprite icon, Color color, UF_TextStyle style) =>
        Ui.Row(
            Spacing.Tiny,
            Greying(Ui.Icon(icon, 26).Tinted(color)),
            Text(Theme.Number("").FontSize(Theme.NoteSize), style)
        );

    /// <summary>
    /// The badge's own label is discarded here because Text finds it again when it registers the
    /// badge.
    /// </summary>
    public UiNode Level(float size)
    {
        var badge = FrameParts.Level(out _, size);
        return Text(badge, UF_TextStyle.LevelOnly, ColorStyle.ParagonPrimary);
    }

    public UiNode Class(float size) =>
        Piece(FrameParts.Class(out var icon, size), new UF_ClassModule { classImage = icon });

    /// <summary>
    /// The healing node is optional and only referenced here: the caller must place it in the card
    /// as well. It must carry UiParticles itself, as a node from Healing does. Without it the
    /// module gets no particle system.
    /// </summary>
    public UiNode HealthBar(float height, UiNode? healing = null) =>
        Piece(
            Theme.FillBar(out var bar, Colors.DefaultGreen, height),
            new UF_HealthModule
            {
                progressor = bar,
                progressColors = Gradients.UnnamedGradient2,
                healingParticleSystem = healing?.Get<UiParticles>(),
            }
        );

    /// <summary>The crosses that rise while the character heals, for <see cref="HealthBar"/>.</summary>
    public static UiNode Healing(float width) => Rising(Icons.MedicineFlat, Colors.CharHealingLight, width);

    /// <summary>
    /// The module moves only the fill. The colour stays as built, whereas HealthBar also passes a
    /// gradient.
    /// </summary>
    public UiNode XpBar(float height) =>
        Piece(Theme.FillBar(out var bar, Colors.CharXp, height), new UF_XpModule { progressor = bar });

    public UiNode TokenXpBar(float height) =>
        Piece(
            Theme.FillBar(out var bar, Colors.StandardYellow, height),
            new UF_TokenXpProgressModule { progressor = bar }
        );

    /// <summary>A ring while the character trains, and a tick when that is over. It lies over the whole card.</summary>
    public UiNode Training(float width)
    {
        // The status sign takes 30 percent of the card's width: a card 200 wide gets a sign of 60
        // with an icon of 30.
        var size = width * 0.3f;
        var ring = Theme.Ring(out var progress, Colors.CharTraining, size);
        // The ring and its icon share one box, so that hiding or showing the timer takes both
        // along.
        var timer = Ui.Box(Theme.SunkenColor, Shape.Round)
            .Size(size)
            .Containing(ring, Ui.Icon(Icons.Training, size * 0.5f));
        // Scaled to the full card width and placed beside the Status node rather than in it, since
        // that node is only as large as the sign.
        var particles = Rising(Icons.Upgrade, Colors.CharXp, width);
        // Timer, shadow and tick all start inactive in the same place, and the training module is
        // given what it needs to switch between them.
        var shadow = Ui.Box(Colors.OverlayT60, Shape.Round).Size(size).Inactive();
        var done = FrameParts.Mark(Icons.Check, Theme.ConfirmColor, size).Inactive();
        return Piece(
            Ui.Node(
                "Training",
                particles,
                Ui.Node("Status", timer.Inactive(), shadow, done)
                    .Size(size)
                    .At(Anchor.Right, Spacing.Tiny, -Spacing.Small)
            ),
            new UF_TrainingModule
            {
                progressor = timer.Attach(new ProgressImage { progressImage = progress.progressImage }),
                progressColors = Gradients.UnnamedGradient1,
                trainingCompleteIcon = done,
                trainingCompleteIconShadow = shadow,
                trainingParticleSystem = particles.Get<UiParticles>(),
            }
        );
    }

    /// <summary>The pulsing signs that the character can train, or has token experience to use.</summary>
    public UiNode Hints(float width)
    {
        // The same node goes into the card and into its module. It starts inactive, and the
        // activator tells the module which condition the hint stands for.
        UiNode Hint(UiNode icon, UF_PulsatingIconModule.Activator activator) =>
            Piece(icon.Inactive(), new UF_PulsatingIconModule { icon = icon, activator = activator });

        // The hints use the same corner and offsets as the status sign in Training, at 27 percent
        // of the width instead of 30. Both hints lie in one node without a row, so they share that
        // place.
        var size = width * 0.27f;
        return Ui.Node(
                "Hints",
                Hint(
                    FrameParts.Mark(Icons.Upgrade, Theme.AccentColor, size),
                    UF_PulsatingIconModule.Activator.CharTrainable
                ),
                Hint(Ui.Icon(Icons.XpToken, size), UF_PulsatingIconModule.Activator.CharTokenXpUsable)
            )
            .Size(size)
            .At(Anchor.Right, Spacing.Tiny, -Spacing.Small);
    }

    /// <summary>Lets light sweep over a piece's graphic while the character is ready for the next level.</summary>
    public UiNode Sweeping(UiNode piece, bool waitForXpReady = false) =>
        Piece(
            piece.With(
                new Shine
                {
                    Enabled = false,
                    Loops = true,
                    PlaysWhenEnabled = true,
                },
                out var shine
            ),
            new UF_LightSweepEffectModule
            {
                effectBasedOn = EffectBasedOn.LevelUp,
                lightSweep = shine,
                waitForXpReady = waitForXpReady,
            }
        );

    public UiNode LevelUp()
    {
        // The text is captured because the clip below scales it alone, leaving the particles at
        // their own size.
        var indicator = Ui.Node(
            "LevelUp",
            FrameParts.Particles(out var sparks, RewardParticles.Burst()),
            FrameParts.Particles(out var confetti, ParticlePresets.Confetti(40)),
            Theme.Heading(TextKey("unitframe.levelup")).Centered().Outlined().Tinted(Theme.AccentColor).As(out var text)
        );
        confetti.Scale = 60;
        sparks.Emitter.StartColor = Theme.AccentColor;
        // The heading grows from a fifth of its size to full size in 0.35 seconds, with an
        // overshoot at the end.
        indicator.Playing(Clip.Once("Pop").Scale(text, (0, 0.2f), (0.35f, 1, Ease.Overshoot)));
        return Piece(
            indicator.Inactive(),
            new UF_LevelUpParticlesModule { indicator = indicator, particles = [sparks, confetti] }
        );
    }

    /// <summary>The flame of a fighter who is stronger than their level.</summary>
    public UiNode Boost(float size) =>
        Piece(
            FrameParts.Mark(Icons.Fire, Colors.StandardOrange, size).Inactive().As(out var mark),
            new UF_LevelScaleModule { scaleMark = mark }
        );

    /// <summary>It lets taps through to the card.</summary>
    public UiNode Lock(float size) =>
        Piece(
            Theme.ShakingLock(out var padlock, size).IgnorePointers(),
            new UF_ShakingLockModule { shakingLock = padlock }
        );

    /// <summary>How the card looks when it is pressed, selected or highlighted.</summary>
    public UiNode Touch(float markSize)
    {
        // One node serves three modules here, so they are registered one by one with Add instead
        // of through Piece.
        var shade = FrameParts.Shade(out var pressed);
        // The outline is built white but tinted clear, so it cannot be seen until the highlight
        // module sets its colour.
        var highlight = FrameParts.Outline(Color.White).Tinted(Color.Clear);
        var selected = FrameParts.Selection(markSize);
        Add(
            new UF_HoldModule
            {
                holdGraphic = pressed,
                defaultColor = Color.Clear,
                downColor = FrameParts.PressedShade,
            }
        );
        Add(new UF_SelectModule { marker = selected });
        Add(new UF_HighlightModule { targetGraphic = highlight.Get<Graphic>(), highlightColor = Colors.FullWhite });
        return Ui.Node("Touch", shade, selected, highlight);
    }

    /// <summary>
    /// Static because it registers no module: HealthBar and Training pass the particles to theirs.
    /// The scale is the card's width, so the effect grows with the card.
    /// </summary>
    private static UiNode Rising(Sprite icon, Color color, float width)
    {
        var node = FrameParts.Particles(out var particles, RewardParticles.Rising(icon, color.Shaded(1.45f)));
        particles.Scale = width;
        return node;
    }

    /// <summary>
    /// Registers the module and returns the node, so that a builder stays one expression. The node
    /// comes first because arguments are evaluated from left to right: its out variables are set
    /// before the module's initialiser reads them.
    /// </summary>
    private UiNode Piece(UiNode node, UF_AModuleBase module)
    {
        Add(module);
        return node;
    }
}

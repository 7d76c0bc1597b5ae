/*
 * Builds each kind of reward card from a picture, a value and the modules that fill them from a
 * reward. The public methods choose those parts and pass them to Card, which adds the frame,
 * front, back, particles, and the name and quality modules. Card then attaches the modules and a
 * RewardTransitions to the node, and gives both to a RewardItem. Nothing here knows the reward
 * itself: the layout only connects the nodes to the modules that will change them.
 */
using Brask.Art;
using Brask.Art.Rewards;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi.InputHelpers;
using Brask.Shared.Frames;

namespace Brask.Shared.Rewards;

/// <summary>The cards of rewards, each a <see cref="RewardItem"/>. They differ in their picture and in their value.</summary>
public static class RewardCardLayout
{
    public static readonly Vector2 Size = new(280, 392);

    private const float FooterHeight = 120;
    /// <summary>
    /// Equal to the card's height less the footer, 392 - 120 = 272, so a picture fills the room
    /// above the footer. Change the three numbers together.
    /// </summary>
    private const float PictureSize = 272;

    /// <summary>So many of something: a heap, and a number that counts up. A possible reward keeps its question mark.</summary>
    public static UiNode Counted(Color? color = null)
    {
        // The side is -1 or 1 and mirrors the icon: -1 moves it by -62 and turns it by 14, and 1
        // moves it by 62 and turns it by -14. The shade sets both back from the front icon.
        static UiNode Behind(out Image image, float side) =>
            Ui.Icon(out image, 128).Offset(side * 62, 34).Rotated(side * -14).Tinted(Color.White.Shaded(0.82f));

        var heap = Ui.Node(
            "Heap",
            Behind(out var left, -1),
            Behind(out var right, 1),
            Ui.Icon(out var front, 176).Offset(0, -20)
        );
        // None of the modules writes to the amount. It goes to the transitions as the count-up
        // label, so the question mark stays until a count replaces it.
        return Card(
            heap,
            Value(out var amount, "?").FontSize(Theme.TitleSize),
            [new IconRewardModule { icons = [left, right, front] }],
            color,
            amount
        );
    }

    /// <summary>An icon and a name, and no more.</summary>
    public static UiNode Plain() =>
        Card(Ui.Icon(out var icon, 200), Ui.Gap(0), [new IconRewardModule { icons = [icon] }]);

    /// <summary>A character, or a whole bike.</summary>
    public static UiNode Character() =>
        Card(
            Picture(out var texture),
            Description(out var description).As(out var level),
            [texture, description, new TemplateRewardModule { deactivateObjects = [level] }]
        );

    /// <summary>
    /// Holds two versions in the same places: a character's portrait with an amount, and a bare
    /// token with a fixed text. The template module has to switch both halves together, so a new
    /// element must go into the list of its own version.
    /// </summary>
    public static UiNode TokenXp()
    {
        var portrait = Picture(out var texture)
            .Containing(Ui.Icon(Icons.XpToken, 88).Floating().At(Anchor.BottomRight, -Spacing.Small, Spacing.Small));
        var anyone = Ui.Icon(Icons.XpToken, 200);
        var amount = Description(out var description).FontSize(Theme.TitleSize);
        var unknown = Theme.Subheading(TextKey("rewardcard.tokenxp")).FontSize(36).Centered().Offset(0, Spacing.Large);
        return Card(
            Ui.Node("Token", portrait, anyone),
            Ui.Stack(amount, unknown),
            [
                texture,
                description,
                new TemplateRewardModule
                {
                    activateObjects = [anyone, unknown],
                    deactivateObjects = [portrait, amount],
                },
            ]
        );
    }

    /// <summary>
    /// The icon is widened to 336, one and a half times its height, and turned to lie aslant across
    /// the card.
    /// </summary>
    public static UiNode Weapon() =>
        Card(
            Ui.Icon(out var icon, 224).Width(336).Rotated(32),
            Description(out var description).As(out var level),
            [
                new IconRewardModule { icons = [icon], iconType = IconRewardModule.IconType.SpecialIcon },
                description,
                new TemplateRewardModule { deactivateObjects = [level] },
            ]
        );

    public static UiNode BikePart() => Card(Picture(out var texture), Kind(out var kind), [texture, kind]);

    /// <summary>Something to wear, in the colours of the holiday if there is one.</summary>
    public static UiNode AppearanceItem()
    {
        // Created empty because Card needs it in its list of modules, while the parts it colours
        // exist only once Card has built them. They are filled in below, before the card is
        // returned and can be given a reward.
        var holiday = new HolidayRewardModule();
        var card = Card(Picture(out var texture), Kind(out var kind), [texture, kind, holiday]);
        var parts = card.Get<RewardTransitions>();
        holiday.textsColor = [kind.descriptionText];
        holiday.graphicsColor = [parts.glow];
        // Card does not hand out its face, so it is looked up as a Shape below the front. Front
        // puts the face first; another Shape placed ahead of it could be coloured instead.
        holiday.backgroundsColor = [parts.cardForeground.FindBelow<Shape>()!];
        // Shares the quality module's list, so an emitter added there is reached by the holiday
        // colours too.
        holiday.particles = card.Get<QualityColorRewardModule>().qualityParticleSystems;
        return card;
    }

    /// <summary>A patch, with the sign that its winner may bear after the name.</summary>
    public static UiNode Pin()
    {
        // Both signs sit in the same corner, so no more than one should be active at a time.
        static UiNode Sign(Sprite sprite) => Ui.Icon(sprite, 80).At(Anchor.BottomRight, -Spacing.Small, Spacing.Small);

        var picture = Ui.Node(
            "Pin",
            Ui.Icon(out var patch, 224),
            Sign(Icons.LeaguePin).As(out var star),
            Sign(Icons.DominationPin).As(out var crown)
        );
        // Pairs each sign with the pin types that it stands for. A new pin type with a sign needs
        // an entry here as well as a node in the picture.
        var signs = new PinTypeRewardModule
        {
            activeOnPinTypes = [new([star], [PinType.LeaguePin]), new([crown], [PinType.DominationPin])],
        };
        return Card(picture, Kind(out var kind), [new IconRewardModule { icons = [patch] }, kind, signs]);
    }

    private static UiNode Value(out Label label, string text = "") =>
        Theme.Number(out label, text).FontSize(Theme.HeadingSize).Centered();

    /// <summary>
    /// Returns the node for the layout and the module that writes its label, so that callers can
    /// restyle the one and pass on the other.
    /// </summary>
    private static UiNode Description(out DescriptionRewardModule module)
    {
        var value = Value(out var label);
        module = new() { descriptionText = label };
        return value;
    }

    private static UiNode Kind(out DescriptionRewardModule module) =>
        Description(out module).FontSize(Theme.SubheadingSize).Tinted(Theme.MutedColor);

    /// <summary>
    /// Stands on the lower edge of the display, which ends where the footer begins.
    /// </summary>
    private static UiNode Picture(out TextureRewardModule module)
    {
        var picture = Ui.Picture(out var image).Size(PictureSize).At(Anchor.Bottom);
        module = new() { images = [image] };
        return picture;
    }

    /// <param name="color">A colour of the card's own, in place of that of the reward's quality.</param>
    private static UiNode Card(
        UiNode picture,
        UiNode value,
        ARewardModule[] ownModules,
        Color? color = null,
        Label? countUp = null
    )
    {
        // Longer than the card's diagonal, which is about 482, so that the slanted bar can cross
        // the whole card without showing its ends. The window around it cuts off the rest.
        var sheen = Ui.Box(Colors.FullWhite.WithAlpha(0.55f)).Size(110, 900).Rotated(45);
        // The order of the children is the order of drawing: glow and rear particles, then back
        // and front, then sheen, glints and stars over the face. The glow reaches 6 beyond the
        // card on each side. The parts marked inactive stay hidden until something activates them,
        // which leaves the front as the visible side at first.
        var card = Ui.Node(
            "RewardItem",
            Ui.Draw(
                    new Shape
                    {
                        Fill = Color.Clear,
                        Shadow = new Shadow(Color.White, Vector2.Zero, Blur: 22),
                        BlocksPointers = false,
                    }
                )
                .Inset(-6)
                .Out(out Shape glow)
                .Inactive(),
            FrameParts.Particles(out var motes, RewardParticles.Motes(3.6f, 4.2f)).Inactive(),
            FrameParts.Particles(out var flash, RewardParticles.Flash(9)),
            Back(out var backFace, out var logo).As(out var back).Inactive(),
            Front(picture, value, out var face, out var name).As(out var front),
            FrameParts.Window(sheen).As(out var sheenMask).Inactive(),
            FrameParts.Particles(out var glints, RewardParticles.Motes(2.6f, 1.2f)).Offset(0, -60).Inactive(),
            FrameParts.Particles(out var stars, RewardParticles.Burst())
        );

        // A colour of the card's own is set on the face here, and the face is then left out of the
        // quality graphics, or the quality's colour would replace it. The glow and the back still
        // follow the quality.
        face.Color = color ?? face.Color;
        ARewardModule[] modules =
        [
            new NameRewardModule { nameText = name },
            new QualityColorRewardModule
            {
                qualityGraphics = color is null ? [glow, backFace, face] : [glow, backFace],
                qualityParticleSystems = [motes.Emitter, flash.Emitter, glints.Emitter, stars.Emitter],
            },
            .. ownModules,
        ];
        // Uses the same nodes that the modules colour: the modules set how the parts look, and the
        // transitions get the handles for showing and moving them.
        var transitions = new RewardTransitions
        {
            audioTrack = card.Attach(new AudioTrack { audioSource = card.Attach(new SoundSource()) }),
            cardForeground = front,
            cardBackground = back,
            shinyMask = sheenMask,
            shinyImage = sheen,
            glow = glow,
            backgroundParticleSystem = motes,
            foregroundParticleSystem = glints,
            backgroundCollectParticleSystem = flash,
            foregroundCollectParticleSystem = stars,
            fadeOutTargets = card.Attach(new GroupFader()),
            countUpText = countUp,
        };
        // The modules are attached to the node as well as listed in the RewardItem. AppearanceItem
        // relies on the attachment, since it looks up the quality module and the transitions on
        // the finished card.
        return card.Size(Size.X, Size.Y)
            .With([.. modules, transitions])
            .With(
                new RewardItem
                {
                    transitions = transitions,
                    toucho = card.Attach(new Toucho()),
                    backgroundLogos = [logo],
                    rewardModules = modules,
                }
            );
    }

    /// <summary>
    /// The display gives up 120 at the bottom for the footer, which leaves 272 in height for the
    /// picture. The window holds display and footer together, so oversized parts such as the 440
    /// rays are cut at its edge.
    /// </summary>
    private static UiNode Front(UiNode picture, UiNode value, out Shape face, out Label name)
    {
        var display = Ui.Node(
            "Display",
            Ui.Icon(UiArt.Rays, 440).Tinted(Colors.FullWhite.WithAlpha(0.4f)),
            FrameParts.Halo(320),
            picture
        );
        var footer = FrameParts
            .Footer(-Spacing.Tiny, Theme.Subheading(out name).FontSize(36).Centered(), value)
            .Align(Anchor.Center)
            .Height(FooterHeight);
        return Ui.Node(
            "Front",
            FrameParts.Face(out face, Colors.QualityCommon),
            FrameParts.Window(display.Inset(bottom: FooterHeight), footer)
        );
    }

    /// <summary>
    /// Hands out its face and logo because Card passes them on, the face to be coloured by quality
    /// and the logo to the RewardItem.
    /// </summary>
    private static UiNode Back(out Shape face, out Image logo)
    {
        // The same inset serves all four corners, which keeps the studs symmetrical.
        static UiNode Stud(Vector2 corner) =>
            Ui.Icon(Icons.Star, 28).Tinted(Theme.AccentColor).At(corner).Inset(Spacing.Large + Spacing.Tiny);

        var back = Ui.Node(
            "Back",
            FrameParts.Face(out face, Colors.QualityCommon),
            Theme.Panel("Leather").Inset(12),
            Ui.Icon(UiArt.Rays, 256).Tinted(Theme.EdgeColor),
            Ui.Draw(Theme.Edged(Theme.SunkenColor, Theme.AccentColor, Shape.Round))
                .Size(176)
                .Set((Shape disc) => disc.EdgeWidth = 6),
            Ui.Icon(out logo, 116, Icons.Skull).Tinted(Theme.TextColor),
            Stud(Anchor.TopLeft),
            Stud(Anchor.TopRight),
            Stud(Anchor.BottomLeft),
            Stud(Anchor.BottomRight)
        );

        // It is seen while the card is turned away.
        back.LocalEuler = new Vector3(0, 180, 0);
        return back;
    }
}

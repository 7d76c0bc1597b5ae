using Brask.Art;
using Brask.Art.Rewards;
using Brask.Shared;
using Brask.Shared.CustomUi;

namespace Brask.Views.PaymentShop;

/// <summary>The pieces that every tile of the shop is made of.</summary>
internal static class ShopTileParts
{
    public const float BuyButtonHeight = 88;
    private const float EdgeWidth = 4;

    /// <summary>The tile's face: a gradient behind, a coloured rim, and a sweep of light over both.</summary>
    public static UiNode Frame(
        string name,
        out Shape background,
        out Shape rim,
        out Shine shine,
        TileGradient gradient,
        params IEnumerable<UiNode> children
    )
    {
        background = new Shape { CornerRadius = Theme.CornerRadius };
        gradient.ApplyTo(background);
        rim = new Shape
        {
            CornerRadius = Theme.CornerRadius,
            Fill = Color.Clear,
            EdgeWidth = EdgeWidth,
            EdgeColor = Color.White,
            BlocksPointers = false,
        };
        shine = new Shine
        {
            Duration = 0.9f,
            Width = 0.25f,
            Brightness = 0.35f,
        };
        return Ui.Stack([Ui.Draw(rim).Named("Rim").Floating(), .. children])
            .Named(name)
            .With(background, shine)
            .Padding(Spacing.Large);
    }

    /// <summary>The buy button: the price, or a word in its place for what is free.</summary>
    public static UiNode BuyButton(out ModularButton button, out Label price, out Node free, Caption freeText)
    {
        var caption = Ui.Stack(
            Theme.Title(out price).Centered().Outlined(),
            Theme.Title(freeText).Centered().Outlined().As(out var freeNode)
        );
        free = freeNode;
        return Theme
            .RaisedButton(out button, Colors.PaymentMid, caption.Padding(Spacing.Large, 0))
            .Named("BuyButton")
            .Height(BuyButtonHeight);
    }

    /// <summary>A veil over a tile that cannot be bought now, with the reason and, where given, the time left.</summary>
    public static UiNode Veil(string name, Sprite icon, Caption text, out Node node)
    {
        var root = Ui.Stack(
                Ui.Column(
                        Spacing.Medium,
                        Ui.Icon(icon, 88).At(Anchor.Center).Tinted(Theme.MutedColor),
                        Theme.Heading(text).Centered().Outlined()
                    )
                    .Align(Anchor.Center)
            )
            .Named(name)
            .With(new Shape { Color = Theme.SunkenColor.WithAlpha(0.82f), CornerRadius = Theme.CornerRadius })
            .Floating()
            .Inactive();
        node = root;
        return root;
    }

    /// <summary>The same with a countdown under the reason.</summary>
    public static UiNode TimedVeil(string name, Caption text, out Node node, out Label timer)
    {
        var root = Ui.Stack(
                Ui.Column(
                        Spacing.Small,
                        Ui.Icon(Icons.Time, 80).At(Anchor.Center).Tinted(Theme.MutedColor),
                        Theme.Subheading(text).Centered().Outlined(),
                        Theme.Title(out timer).Centered().Outlined().Tinted(Theme.AccentColor)
                    )
                    .Align(Anchor.Center)
            )
            .Named(name)
            .With(new Shape { Color = Theme.SunkenColor.WithAlpha(0.82f), CornerRadius = Theme.CornerRadius })
            .Floating()
            .Inactive();
        node = root;
        return root;
    }

    /// <summary>A corner ribbon: best value, popular, gone soon.</summary>
    /// <summary>
    /// A ribbon that hangs from the middle of a tile's top border, inside the rim, between the words of the tile's top
    /// row.
    /// </summary>
    public static UiNode HangingRibbon(string name, Color color, Caption text, out Node node)
    {
        var root = Theme.Tag(out _, color, text).Named(name).At(Anchor.Top).Offset(0, -EdgeWidth);
        node = root;
        return root.Floating().Inactive();
    }

    public static UiNode Ribbon(string name, Color color, Caption text, out Node node)
    {
        var root = Theme.Tag(out _, color, text).Named(name).At(Anchor.TopRight).Offset(Spacing.Small, Spacing.Small);
        node = root;
        return root.Floating().Inactive();
    }

    /// <summary>Specks that drift up behind a prize.</summary>
    public static UiNode Motes(out UiParticles particles, float width, float height, float scale = 100) =>
        Ui.Draw(particles = new UiParticles(RewardParticles.Motes(width, height)) { Scale = scale })
            .Named("Motes")
            .Size(0)
            .At(Anchor.Center);

    /// <summary>The sign of a weapon's class, with a shadow under it, to stand before the class's name.</summary>
    public static UiNode ClassSign(out Image shadow, out Image sign, float size) =>
        Ui.Stack(
                Ui.Icon(out shadow, size).At(Anchor.Center).Offset(2, -3).Tinted(Colors.FullBlack.WithAlpha(0.45f)),
                Ui.Icon(out sign, size).At(Anchor.Center).Tinted(Theme.MutedColor)
            )
            .Size(size);

    /// <summary>A light behind the picture of a prize.</summary>
    public static UiNode Halo(float size, Color color) =>
        Ui.Icon(UiArt.Glow, size).Named("Halo").At(Anchor.Center).Tinted(color.WithAlpha(0.55f));

    /// <summary>A gun in a light of its quality, with specks behind it and anything else that stands behind it.</summary>
    public static UiNode WeaponPicture(
        out Image halo,
        out UiParticles motes,
        out Image picture,
        float haloSize,
        Vector2 motesArea,
        params UiNode[] behind
    ) =>
        Ui.Stack([
            Halo(haloSize, Color.White).Out(out halo),
            Motes(out motes, motesArea.X, motesArea.Y),
            .. behind,
            Ui.Icon(out picture, 0).Fill().Inset(Spacing.Medium, 0),
        ]);

    public static TileGradient GradientOf(Color color) => new(color.Shaded(0.62f), color.Shaded(0.2f));

    public static QualityColoring Coloring(params UiParticles[] particles) =>
        new()
        {
            commonGradient = Gradients.Common,
            rareGradient = Gradients.Rare,
            epicGradient = Gradients.Epic,
            particleSystems = particles,
        };
}

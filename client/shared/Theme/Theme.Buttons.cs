using Brask.Art;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;

namespace Brask.Shared;

public static partial class Theme
{
    public const float IconButtonSize = 80;
    public const float HudButtonSize = 128;

    private const float IconShare = 0.58f;

    /// <summary>What the screen is for.</summary>
    public static UiNode PrimaryButton(
        out ModularButton button,
        Caption text = default,
        Sprite? icon = null,
        ButtonSize? size = null
    ) => Button(out button, PrimaryColor, text, icon, size);

    /// <summary>Any lesser action, and cancelling.</summary>
    public static UiNode SecondaryButton(
        out ModularButton button,
        Caption text = default,
        Sprite? icon = null,
        ButtonSize? size = null
    ) => Button(out button, SecondaryColor, text, icon, size);

    /// <summary>Agreeing, claiming and buying.</summary>
    public static UiNode ConfirmButton(
        out ModularButton button,
        Caption text = default,
        Sprite? icon = null,
        ButtonSize? size = null
    ) => Button(out button, ConfirmColor, text, icon, size);

    /// <summary>Fighting, and what cannot be undone.</summary>
    public static UiNode DangerButton(
        out ModularButton button,
        Caption text = default,
        Sprite? icon = null,
        ButtonSize? size = null
    ) => Button(out button, DangerColor, text, icon, size);

    /// <summary>A button with a caption in any colour. It has the text, icon and light sweep modules.</summary>
    public static UiNode Button(
        out ModularButton button,
        Color color,
        Caption text = default,
        Sprite? icon = null,
        ButtonSize? size = null
    )
    {
        size ??= ButtonSize.Medium;
        var captions = Ui.Column(0, Line(text, size.FontSize).Centered().Out(out Label label)).Align(Anchor.Center);
        var content = Ui.Row(Spacing.Medium, Ui.Icon(out var image, size.IconSize), captions)
            .Align(Anchor.Center)
            .Padding(size.Padding, 0);
        var node = RaisedButton(out button, color, content).Height(size.Height).MinWidth(size.MinWidth);
        return node.WithLabel(label).WithIcon(image, icon);
    }

    /// <summary>A switch that is on while it is enabled. It is the disabled click that turns it on.</summary>
    public static UiNode ToggleButton(out ModularButton button, Caption text, Sprite? icon = null)
    {
        var node = PrimaryButton(out button, text, icon, ButtonSize.Small);
        InviteDisabledClicks(button);
        return node;
    }

    /// <summary>A square button with only an icon.</summary>
    public static UiNode IconButton(
        out ModularButton button,
        Sprite icon,
        float size = IconButtonSize,
        Color? color = null
    ) =>
        RaisedButton(out button, color ?? SecondaryColor, Ui.Icon(out var image, size * IconShare))
            .Named($"{icon.Name}Button")
            .Size(size)
            .WithIcon(image, icon);

    /// <summary>A square button over the world, with a word below its icon.</summary>
    public static UiNode HudButton(out ModularButton button, Sprite icon, Caption text, float size = HudButtonSize)
    {
        var content = Ui.Column(
                Spacing.Tiny,
                Ui.Icon(out var image, size / 2),
                Line(text, NoteSize).Centered().Out(out Label label)
            )
            .Align(Anchor.Center)
            .Padding(Spacing.Small, 0);
        return RaisedButton(out button, SecondaryColor, content).Size(size).WithLabel(label).WithIcon(image, icon);
    }

    public static UiNode CloseButton(out ModularButton button) => IconButton(out button, Icons.Close, 64, DangerColor);

    public static UiNode BackButton(out ModularButton button) => IconButton(out button, Icons.Back, 72).Width(88);

    /// <summary>A bare icon that can be tapped, such as the one that opens a hint.</summary>
    public static UiNode GlyphButton(out ModularButton button, Sprite icon, float size = 48)
    {
        var node = Ui.Icon(out var image, size).Named($"{icon.Name}Button").Tappable(out button).WithIcon(image, icon);
        button.colorModule = node.Attach(
            new ButtonColorModule
            {
                graphic = image,
                enabledColor = TextColor,
                shouldChangeColorOnClick = true,
            }
        );
        return node;
    }

    /// <summary>The raised face that all buttons share, around any content. It is as large as that asks for.</summary>
    public static UiNode RaisedButton(out ModularButton button, Color color, UiNode content)
    {
        var face = Lit(color);
        face.Shadow = new Shadow(LipShade, new Vector2(0, -ButtonReliefModule.LipHeight));
        var gloss = Edged(Colors.FullWhite.WithAlpha(0.14f), Colors.FullWhite.WithAlpha(0.42f));
        gloss.FillEnd = Colors.FullWhite.WithAlpha(0.02f);
        var shine = new Shine
        {
            Enabled = false,
            Loops = true,
            PlaysWhenEnabled = true,
        };
        var node = Ui.Stack(
                Ui.Stack(Ui.Draw(gloss), Ui.Stack(content).Fading(out var fader)).Named("Face").With(face, shine)
            )
            .Named("Button")
            .Tappable(out button);
        button.multiColorModule = node.Attach(Recoloring(face, DisabledColor, Colors.BtnNotInteractableClick));
        button.lightSweepModule = node.Attach(new ButtonLightSweepModule { shiny = shine });
        button.reliefModule = node.Attach(
            new ButtonReliefModule
            {
                face = face,
                gloss = gloss,
                content = fader,
            }
        );
        return node;
    }

    /// <summary>Makes any node a button that has no look of its own: a card, a row, a picture.</summary>
    public static UiNode Tappable(this UiNode node, out ModularButton button) =>
        node.With(new ModularButton { clickModule = node.Attach(new ButtonClickModule()) }, out button);

    /// <summary>
    /// Makes a text a button that shows the colours it is given, at rest and while held. One that is switched off
    /// stays in the colour of what has gone.
    /// </summary>
    public static UiNode TintedTappable(this UiNode node, Label text, out ModularButton button)
    {
        node.Tappable(out button);
        button.colorModule = node.Attach(
            new ButtonColorModule
            {
                graphic = text,
                enabledColor = text.Color,
                disabledColor = Colors.MemberLeft,
                shouldChangeColorOnClick = true,
            }
        );
        return node;
    }

    /// <summary>Adds a line below a button's caption, such as the time that the action takes.</summary>
    public static UiNode WithSubCaption(this UiNode button, out Label label, Caption text = default) =>
        button.WithSecondLine(Body(out label, text).FontSize(NoteSize).Centered());

    /// <summary>Adds a price below a button's caption. Without an icon, the text brings its own inline.</summary>
    public static UiNode WithCost(this UiNode button, out Label amount, Sprite? icon = null) =>
        button.WithSecondLine(
            icon is null
                ? Number(out amount).FontSize(SubheadingSize).Centered()
                : Amount(out amount, icon, SubheadingSize).Align(Anchor.Center)
        );

    /// <summary>Lets a button repeat while it is held. The steps make the sound, so the click is silent.</summary>
    public static UiNode WithHold(this UiNode node) =>
        node.Set(
            (ModularButton button) =>
            {
                button.holdModule = button.Node.Attach(new ButtonHoldModule());
                button.SetEnabledTrack(Track.None);
            }
        );

    /// <summary>Makes a label the one that the button's <see cref="ModularButton.SetText"/> writes.</summary>
    public static UiNode WithLabel(this UiNode node, Label label) =>
        node.Set((ModularButton button) => button.textModule = node.Attach(new ButtonTextModule { text = label }));

    /// <summary>Makes an image the one that the button's <see cref="ModularButton.SetIcon"/> changes.</summary>
    public static UiNode WithIcon(this UiNode node, Image image, Sprite? icon) =>
        node.Set(
            (ModularButton button) =>
            {
                button.iconModule = node.Attach(new ButtonIconModule { icon = image });
                button.SetIcon(icon);
            }
        );

    private static void InviteDisabledClicks(ModularButton button)
    {
        button.multiColorModule!.coloredGraphics[0].notInteractableClickColor = EdgeColor;
        button.SetDisabledColor(SecondaryColor);
        button.SetDisabledTrack(Track.Button);
    }

    private static UiNode WithSecondLine(this UiNode button, UiNode line)
    {
        const float Overlap = 4;
        const float CaptionShare = 0.9f;
        var caption = button.Get<ButtonTextModule>().text;
        var captions = (UiNode)caption.Node.FontSize(caption.FontSize * CaptionShare).Parent!;
        captions.Containing(line).Get<LinearLayout>().Spacing = -Overlap;
        return button;
    }

    private static ButtonMultiColorModule Recoloring(Graphic face, Color disabled, Color refused) =>
        new()
        {
            coloredGraphics =
            [
                new ColoredGraphic
                {
                    graphic = face,
                    enabledColor = face.Color,
                    disabledColor = disabled,
                    notInteractableClickColor = refused,
                    canAssignIndividualColor = true,
                },
            ],
        };
}

using Brask.Content;
using Brask.Shared.Character;

namespace Brask.Gallery.Characters;

/// <summary>A grid of captioned pictures of the game's characters.</summary>
internal abstract class ContactSheet(int columns) : IGalleryScene
{
    private const float Width = 1920;
    private const float Gap = 4;

    public void Build(Stage stage)
    {
        GameContent.Mount(stage);
        stage.Add(CharacterStudioLayout.Build());
        var rows = Pictures().Select(Card).Chunk(columns).Select(cards => Ui.Row(Gap, cards).Fit());
        stage.Add(Ui.Canvas("Sheet", Ui.Column(Gap, rows).Fit().At(Anchor.TopLeft)));
    }

    protected abstract IEnumerable<(string Caption, Texture Picture)> Pictures();

    /// <summary>A sprite of any shape in the middle of a square picture.</summary>
    protected static Texture Squared(Sprite sprite)
    {
        const int Side = 320;
        var size = sprite.Size * Side / MathF.Max(sprite.Size.X, sprite.Size.Y);
        var area = new Rect((Side - size.X) / 2, (Side - size.Y) / 2, size.X, size.Y);
        return Texture.Painted(Side, Side, painter => painter.Draw(sprite, area));
    }

    // A copy, because a sheet takes more pictures than the caches keep, and nothing holds them until it is on the stage.
    private UiNode Card((string Caption, Texture Picture) entry) =>
        Ui.Stack(
                Ui.Draw(new TextureImage { Texture = entry.Picture.Copy() }).Inset(0),
                Ui.Stack(Interface.Look.Heading(entry.Caption, 18).At(Anchor.Center))
                    .With(new Shape { Fill = Color.Black.WithAlpha(0.6f) })
                    .Dock(Side.Bottom, 22)
            )
            .Size(Width / columns - Gap)
            .With(new Shape { Fill = Color.Hex(0x4E8C9C), FillEnd = Color.Hex(0x2C4C5C) });
}

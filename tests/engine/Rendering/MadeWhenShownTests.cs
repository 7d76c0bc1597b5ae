/*
 * Checks that a texture's IsMadeWhenShown flag starts true and drops by either of two routes:
 * PaintAside, without the texture being shown, or a frame that draws it.
 */
namespace Brask.Engine.Tests;

public sealed class MadeWhenShownTests
{
    [DisplayFact]
    public void ATextureIsMadeWhenShownUntilItsPixelsArePaintedAsideOrItIsInVideoMemory()
    {
        using var stage = new Stage();
        var window = TestWindow.Open(stage, "Made when shown");
        Texture Plain() => Texture.Painted(64, 32, painter => painter.Clear(Color.White));
        var (shown, aside) = (Plain(), Plain());
        var lettered = Texture.Painted(
            64,
            32,
            painter => painter.Text("A", new(32, 16), new(Font.Heading, 16, Color.White))
        );
        var filmed = Texture.Rendered(64, 32, _ => { });
        Assert.All([shown, aside, lettered, filmed], texture => Assert.True(texture.IsMadeWhenShown));

        aside.PaintAside();
        lettered.PaintAside();
        // Polled, since the flags need not have dropped when PaintAside returns; neither texture
        // is on the stage, so being shown cannot be what clears them.
        Assert.True(
            SpinWait.SpinUntil(() => !aside.IsMadeWhenShown && !lettered.IsMadeWhenShown, TimeSpan.FromSeconds(30))
        );

        // Only the two not painted aside are shown, so the frame alone must clear their flags.
        foreach (var texture in new[] { shown, filmed })
        {
            stage.Add(
                Ui.Draw(new Image { Sprite = new Sprite(texture) }).Size(64, 32).With(new Canvas(CanvasKind.Overlay))
            );
        }
        window.Step(1f / 60);
        // Painted pixels are let go once uploaded, and the copy in video memory is what is shown.
        Assert.False(shown.IsMadeWhenShown);
        Assert.False(filmed.IsMadeWhenShown);
    }
}

/*
 * Checks that MadeInTurn holds back a picture that has not been made yet and gives it to its image
 * a frame later. A real window steps the stage, because pictures are made only when there is a
 * renderer. Screens are built inactive, so the holding back starts when a test step activates
 * them, and Shown reads which sprite each image has at that moment.
 */
using Brask.Shared.CustomUi.Pictures;

namespace Brask.Client.Tests.Widgets;

public sealed class MadeInTurnTests
{
    [Fact]
    public void A_picture_still_to_be_made_comes_a_frame_after_its_image_and_is_put_back_if_the_image_goes_first()
    {
        // Without a renderer nothing is ever made, and every picture shows at once.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return;
        }
        using var stage = new Stage();
        var window = GameWindow.Open(stage, "Made in turn", 320, 180);
        var (made, waits, leaves) = (Picture(), Picture(), Picture());
        // Showing this picture for one frame gets it made beforehand, so it can stand for the case
        // that needs no wait.
        stage.Add(Ui.Image(made).Size(64, 32).With(new Canvas(CanvasKind.Overlay)));
        window.Step(1f / 60);

        UiNode Screen(params Sprite[] pictures) =>
            stage.Add(
                Ui.Node(
                        "Screen",
                        pictures.Select(picture =>
                            Ui.Image(out var image, picture).Size(64, 32).With(new MadeInTurn { image = image })
                        )
                    )
                    .With(new Canvas(CanvasKind.Overlay))
                    .Inactive()
            );
        List<Sprite?> Shown(UiNode screen) => [.. screen.Children.Select(child => child.Get<Image>().Sprite)];

        var screen = Screen(made, waits);
        screen.SetActive(true);
        // Activation alone blanks only the unmade picture; the next frame puts it back.
        Assert.Equal(new List<Sprite?> { made, null }, Shown(screen));
        window.Step(1f / 60);
        Assert.Equal(new List<Sprite?> { made, waits }, Shown(screen));

        var left = Screen(leaves);
        left.SetActive(true);
        Assert.Equal(new List<Sprite?> { null }, Shown(left));
        // No frame passes between showing and hiding. The sprite must still return to the image,
        // or the image would stay empty from then on.
        left.SetActive(false);
        Assert.Equal(new List<Sprite?> { leaves }, Shown(left));
    }

    private static Sprite Picture() => Sprite.Painted(64, 32, painter => painter.Clear(Color.White));
}

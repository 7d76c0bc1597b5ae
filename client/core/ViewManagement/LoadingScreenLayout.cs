using Brask.Bootstrap;
using Brask.Core.QualityManagement;

namespace Brask.Core.ViewManagement;

// TODO: the backdrop, the logos and the bar.
internal static class LoadingScreenLayout
{
    public static Node Build(out LoadingScreen screen)
    {
        var root = Ui.Canvas("LoadingScreen", Ui.Image(out var logo), Ui.Node("Bar").With(new Slider(), out var bar));
        root.Get<Canvas>().SortOrder = BootstrapSorting.LoadingScreen;
        return root.With(
            screen = new LoadingScreen
            {
                canvas = root.Get<Canvas>(),
                canvasGroup = root.Attach(new GroupFader()),
                canvasFixer = root.Attach(new AppleCanvasFixer()),
                logo = logo,
                progressBar = bar,
                defaultLogos = [null!],
            }
        );
    }
}

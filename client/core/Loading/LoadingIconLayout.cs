using Brask.Bootstrap;

namespace Brask.Core.Loading;

// TODO: the spinning wheel.
internal static class LoadingIconLayout
{
    public static Node Build()
    {
        var display = Ui.Canvas("Display", Ui.Node("Wheel").As(out var wheel)).Inactive();
        display.Get<Canvas>().SortOrder = BootstrapSorting.Spinner;
        return new Node("LoadingIcon")
            .Containing(display)
            .With(new LoadingIcon { loadingIconDisplay = display.Get<Canvas>(), loadingIconRender = wheel });
    }
}

namespace Brask.Core.ViewManagement;

public static class SceneRegistration
{
    /// <summary>The order of a scene that full screens use as their backdrop.</summary>
    public const int BehindFullScreens = (int)SceneOrder.FullScreen * ScenesPerLayer - 1;

    private const int ScenesPerLayer = 1000;

    /// <summary>Declares a screen: its scene and its root take the view's name, and it loads inactive.</summary>
    public static void RegisterView<TView>(this SceneSet scenes, SceneOrder order, Func<Node> layout)
        where TView : AView => scenes.RegisterView(typeof(TView).Name, order, layout);

    /// <summary>Declares one of several scenes that share a view class.</summary>
    public static void RegisterView(this SceneSet scenes, string name, SceneOrder order, Func<Node> layout) =>
        scenes.Register(name, order, () => layout().Named(name).Inactive());

    /// <summary>Declares a scene that is alive as soon as it has loaded.</summary>
    public static void Register(this SceneSet scenes, string name, SceneOrder order, Func<Node> layout) =>
        scenes.Register(name, (int)order * ScenesPerLayer + scenes.RegisteredNames.Count(), layout);
}

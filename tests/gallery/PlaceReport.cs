namespace Brask.Gallery;

/// <summary>
/// Prints, at the end of the first frame and after each change of the window's size, where some nodes are on the
/// screen, counted from the top left as a script counts, and then "ready WxH". A script waits for that line and clicks.
/// </summary>
internal sealed class PlaceReport
{
    private readonly Node _root;
    private readonly string[] _names;
    private Vector2 _reportedSize;

    private PlaceReport(Node root, string[] names) => (_root, _names) = (root, names);

    public static void Start(Stage stage, Node root, params string[] names) =>
        stage.On(FramePhase.EndOfFrame, new PlaceReport(root, names).Report);

    private void Report()
    {
        if (_reportedSize == Screen.Size)
        {
            return;
        }

        _reportedSize = Screen.Size;
        foreach (var name in _names)
        {
            var center = ((UiNode)_root.FindNamed(name)!).ScreenCenter();
            Console.WriteLine($"place {name} {center.X:F0} {Screen.Height - center.Y:F0}");
        }
        Console.WriteLine($"ready {Screen.Width}x{Screen.Height}");
    }
}

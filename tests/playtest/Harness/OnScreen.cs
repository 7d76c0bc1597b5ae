namespace Brask.Playtest;

/// <summary>What a player can see and tap at this moment.</summary>
public static class OnScreen
{
    private const float FaintestAlpha = 0.05f;

    /// <summary>Every active node, from the back to the front.</summary>
    public static IEnumerable<Node> Nodes() =>
        Stage.Current.Scenes.Loaded.SelectMany(scene => scene.Roots).SelectMany(ActiveBelow);

    /// <summary>The avatar's card among the crew's.</summary>
    public static Node AvatarCard() =>
        Nodes()
            .Select(node => node.Find<Shared.Frames.UnitFrames.UF_MainFrame>())
            .OfType<Shared.Frames.UnitFrames.UF_MainFrame>()
            .First(card => card.IsRunning && card.Kind == GameWire.CharKind.Avatar)
            .Node;

    public static IEnumerable<Label> Labels() =>
        Nodes()
            .SelectMany(node => node.Components.OfType<Label>())
            .Where(label => label.IsRunning && label.PlainText.Length > 0 && IsVisible(label.Node));

    /// <summary>The visible nodes of that name, then the labels with that text, then those that contain it; front first.</summary>
    public static IEnumerable<Node> Find(string textOrName)
    {
        var labels = Labels()
            .Reverse()
            .Where(label => label.PlainText.Contains(textOrName, StringComparison.OrdinalIgnoreCase));
        return Nodes()
            .Where(node => node.Name == textOrName && IsVisible(node))
            .Reverse()
            .Concat(labels.OrderBy(label => label.PlainText.Length != textOrName.Length).Select(label => label.Node));
    }

    /// <summary>The pixel at which a tap reaches what the node belongs to, unless something is in the way.</summary>
    public static Vector2? TapSpot(Node node)
    {
        if (!PointerRouter.Current.Enabled)
        {
            return null;
        }
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return (node is UiNode ? [Spot(node)] : PointsOn(node).Select(point => Project(node, point))).FirstOrDefault(
            spot =>
                spot is { } pixel
                && screen.Contains(pixel)
                && Receiver(PointerRouter.Current.HitAt(pixel)?.Node) is { } receiver
                && (
                    receiver == Receiver(node)
                    || (receiver.IsWithin(node) && (node is UiNode || Receiver(node) != node))
                )
        );
    }

    /// <summary>Every node that takes a tap itself and can be reached by one now, from the back to the front.</summary>
    public static IEnumerable<Node> Tappable() =>
        Nodes().Where(node => Receiver(node) == node && TapSpot(node) is not null);

    public static string Describe()
    {
        var texts = Labels()
            .Select(label => $"  text \"{label.PlainText.ReplaceLineEndings(" ")}\" {Pixel(label.Node)}");
        var taps = Tappable().Select(node => $"  tap  {node.Path} {Pixel(node)}");
        return string.Join(
            '\n',
            texts.Concat(taps).Concat(PointerRouter.Current.Enabled ? [] : ["  (input is locked)"])
        );

        static string Pixel(Node node) => Spot(node) is { } spot ? $"at {spot.X:F0} {spot.Y:F0}" : "";
    }

    /// <summary>The pixel at the middle of a rect, or of a 3D object's collider, or else at its origin.</summary>
    public static Vector2? Spot(Node node) =>
        node is UiNode rect ? rect.ScreenCenter() : Project(node, PointsOn(node).First());

    /// <summary>The middle of each box that takes pointers for a 3D object, and spots around it: something may be in front.</summary>
    private static IEnumerable<Vector3> PointsOn(Node node)
    {
        Vector3[] shares = [Vector3.Zero, new(-0.3f, 0.3f, -0.3f), new(0.3f, 0.3f, -0.3f), new(0, 0.45f, 0.3f)];
        var boxes = node.Find<BoxCollider>() is null
            ? []
            : ActiveBelow(node).Select(each => each.Find<BoxCollider>()).OfType<BoxCollider>();
        return boxes
            .SelectMany(box => shares.Select(share => box.Node.PointToWorld(box.Center + share * box.Size)))
            .Append(node.Position);
    }

    private static Vector2? Project(Node node, Vector3 point)
    {
        var camera = node
            .Scene?.Roots.SelectMany(ActiveBelow)
            .Select(each => each.Find<Camera>())
            .FirstOrDefault(each => each is { IsRunning: true });
        return camera?.WorldToScreen(point) is { Z: > 0 } projected ? projected.AsVector2() : null;
    }

    private static bool IsVisible(Node node) =>
        Spot(node) is { } spot
        && new Rect(Vector2.Zero, Screen.Size).Contains(spot)
        && (
            node is not UiNode
            || (
                node.FindAbove<Canvas>() is { IsShown: true }
                && GroupFader.AlphaOf(node) > FaintestAlpha
                && node.WorldScale is { X: not 0, Y: not 0 }
            )
        );

    private static Node? Receiver(Node? node) =>
        node is null
        || node.Components.Any(component => component is IClickHandler or IPressHandler && component.IsRunning)
            ? node
            : Receiver(node.Parent);

    private static IEnumerable<Node> ActiveBelow(Node root)
    {
        var pending = new Stack<Node>([root]);
        while (pending.TryPop(out var node))
        {
            if (!node.IsActiveInHierarchy)
            {
                continue;
            }
            yield return node;
            for (var index = node.Children.Count - 1; index >= 0; index--)
            {
                pending.Push(node.Children[index]);
            }
        }
    }
}

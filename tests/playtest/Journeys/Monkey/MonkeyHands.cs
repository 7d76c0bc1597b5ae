using System.Diagnostics;
using System.Globalization;
using Brask.Core.Notifications.Dialog;
using Brask.Core.Utilities;

namespace Brask.Playtest.Journeys;

/// <summary>One random thing a player could do, drawn from a seeded generator, and said in words for the failure report.</summary>
internal sealed class MonkeyHands(Player player, Random random)
{
    private const float LongestJump = 3 * 24 * 3600;
    private const float LongestDrag = 600;
    private const float ShareOfAViewport = 0.8f;

    /// <summary>How near an end of a list its position has to be for that end to be in view.</summary>
    private const float NearAnEnd = 0.02f;

    private static readonly (Key Key, int Weight)[] Keys =
    [
        (Key.Escape, 6),
        (Key.Enter, 2),
        (Key.Tab, 1),
        (Key.Space, 1),
        (Key.Backspace, 2),
        (Key.Delete, 1),
        (Key.Left, 1),
        (Key.Right, 1),
        (Key.Up, 1),
        (Key.Down, 1),
        (Key.Home, 1),
        (Key.End, 1),
        (Key.PageUp, 1),
        (Key.PageDown, 1),
        (Key.A, 1),
        (Key.C, 1),
        (Key.V, 1),
        (Key.X, 1),
    ];

    private static readonly string[] Texts =
    [
        "a",
        "Brask",
        "Iron Wolves 77",
        "<b>bold</b>",
        "[url]",
        "  ",
        "ÄÖÜ ß ñ",
        "🏍️",
        "Robert'); DROP TABLE riders;--",
        new string('W', 40),
    ];

    /// <summary>Taps so far by the path of what was tapped, so that the record keeps no node of the game alive.</summary>
    private readonly Dictionary<string, int> _taps = new(StringComparer.Ordinal);

    private (Func<string> Act, int Weight)[] Acts =>
        field ??= [
            (TapSomething, 50),
            (TapAnywhere, 8),
            (Drag, 14),
            (Wheel, 3),
            (PressKey, 10),
            (TypeText, 4),
            (Wait, 4),
            (JumpClock, 7),
        ];

    public string Act()
    {
        var done = Pick(Acts)();
        player.Wait(Between(0.03f, 1.2f));
        return done;
    }

    /// <summary>Taps a visible close, back, home or skip control that is allowed, if there is one.</summary>
    public Node? TapExit(Func<Node, bool> allowed) => TapOneOf(OnScreen.Tappable().Where(IsExit).Where(allowed));

    /// <summary>Taps anything allowed, for a screen that only goes forward.</summary>
    public Node? TapOnward(Func<Node, bool> allowed) => TapOneOf(OnScreen.Tappable().Where(allowed));

    private Node? TapOneOf(IEnumerable<Node> candidates)
    {
        var forbidden = Forbidden().ToList();
        var allowed = candidates.Where(node => !forbidden.Exists(node.IsWithin)).ToList();
        if (allowed.Count == 0)
        {
            return null;
        }
        var chosen = allowed[random.Next(allowed.Count)];
        player.TapAt(OnScreen.TapSpot(chosen)!.Value);
        return chosen;
    }

    private static bool IsExit(Node node) =>
        node.Name.StartsWith("Close", StringComparison.Ordinal)
        || node.Name.EndsWith("BackButton", StringComparison.Ordinal)
        || node.Name.Contains("Home", StringComparison.Ordinal)
        || node.Name == "SkipButton";

    /// <summary>What would end the run: leaving the game, refusing its terms, deleting the account.</summary>
    private static IEnumerable<Node> Forbidden() =>
        OnScreen
            .Nodes()
            .SelectMany(node => node.Components)
            .Select(part =>
                part switch
                {
                    UserDialog dialog when dialog.title.Text == Localizer.Get("dialog.quit") => dialog.confirmButton,
                    AccountDeletionDialog deletion => deletion.approveButton,
                    AccountCancelDeletionDialog keeping => keeping.cancelButton,
                    PrivacyPolicyDialog terms => terms.cancelButton,
                    _ => null,
                }
            )
            .OfType<Component>()
            .Select(button => button.Node)
            .Where(node => node.IsActiveInHierarchy);

    private string TapSomething()
    {
        var forbidden = Forbidden().ToList();
        var targets = OnScreen.Tappable().Where(node => !forbidden.Exists(node.IsWithin)).ToList();
        if (targets.Count == 0)
        {
            return TapAnywhere();
        }
        // What has been tapped less often is likelier, so that the monkey gets around rather than in circles.
        var target = Pick([.. targets.Select(node => (node, Weight: 12 / (1 + _taps.GetValueOrDefault(node.Path))))]);
        _taps[target.Path] = _taps.GetValueOrDefault(target.Path) + 1;
        player.TapAt(OnScreen.TapSpot(target)!.Value);
        return $"tap {target.Path}";
    }

    private string TapAnywhere()
    {
        var pixel = AnyPixel();
        if (Forbidden().Any())
        {
            // A stray tap could land on the quit button; a player who does not mean to quit answers the question.
            player.Press(Key.Escape);
            return "key Escape (instead of a tap beside the quit question)";
        }
        player.TapAt(pixel);
        return $"tap {Say(pixel)}";
    }

    /// <summary>Drags a list on screen along one of its axes, for what may lie beyond its edge; null without one.</summary>
    public string? Scroll()
    {
        var lists = Scrollers().OfType<UiNode>().ToList();
        if (lists.Count == 0)
        {
            return null;
        }
        var list = lists[random.Next(lists.Count)];
        var from = PixelOn(list);
        Vector2[] directions = list.Find<ScrollView>() is { } scroller
            ? scroller.Axis == Axis.Horizontal
                ? [Vector2.UnitX, -Vector2.UnitX]
                : [Vector2.UnitY, -Vector2.UnitY]
            : [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];
        var to = from + directions[random.Next(directions.Length)] * LongestDrag;
        return Swipe(from, to);
    }

    /// <summary>
    /// Drags a list that is longer than its viewport most of a viewport's length toward an end at which it has not been
    /// seen yet, the farther end first, for what lies beyond the edge; null once every list on screen has shown both.
    /// An end that the list reaches, or a drag that does not move it, is added to what has been seen.
    /// </summary>
    public string? ScrollToUnseenEnd(ISet<string> endsSeen)
    {
        foreach (var list in LongLists())
        {
            var axis = list.Axis == Axis.Horizontal ? Vector2.UnitX : Vector2.UnitY;
            foreach (var end in new[] { 1f, 0f }.OrderByDescending(end => Math.Abs(end - list.NormalizedPosition)))
            {
                var seen = $"{list.Node.Path} at {end}";
                if (endsSeen.Contains(seen))
                {
                    continue;
                }
                var before = list.NormalizedPosition;
                if (Math.Abs(before - end) < NearAnEnd)
                {
                    endsSeen.Add(seen);
                    continue;
                }
                // The content follows the finger: toward the right or top end, the finger moves left or down.
                var viewport = list.Viewport;
                var length = Vector2.Dot(
                    Vector2.Abs(viewport.LocalToScreen(viewport.Rect.Max) - viewport.LocalToScreen(viewport.Rect.Min)),
                    axis
                );
                var from = viewport.ScreenCenter();
                var to = from + axis * (end == 1 ? -1 : 1) * ShareOfAViewport * length;
                var swiped = Swipe(from, to);
                player.Wait(0.5f);
                var after = list.NormalizedPosition;
                if (Math.Abs(after - end) < NearAnEnd || Math.Abs(after - before) < NearAnEnd)
                {
                    endsSeen.Add(seen);
                }
                return $"{swiped} along {list.Node.Path}";
            }
        }
        return null;
    }

    /// <summary>The lists on screen whose content is longer than their viewport, and that a drag on their middle reaches.</summary>
    private static IEnumerable<ScrollView> LongLists() =>
        OnScreen
            .Nodes()
            .Select(node => node.Find<ScrollView>())
            .OfType<ScrollView>()
            .Where(list =>
            {
                var index = (int)list.Axis;
                var content = list.Content.Size[index] * list.Content.LocalScale[index];
                var middle = list.Viewport.ScreenCenter();
                return list.IsRunning
                    && content > list.Viewport.InnerRect.Size[index] + 1
                    && PointerRouter.Current.Enabled
                    && new Rect(Vector2.Zero, Screen.Size).Contains(middle)
                    && PointerRouter.Current.HitAt(middle)?.Node is { } hit
                    && hit.IsWithin(list.Node);
            })
            .ToList();

    private static IEnumerable<Node> Scrollers() =>
        OnScreen
            .Nodes()
            .Where(node => node.Components.Any(part => part is IDragHandler or IWheelHandler && part.IsRunning));

    private string Drag()
    {
        var scrollers = Scrollers().ToList();
        var from =
            scrollers.Count > 0 && random.Next(4) > 0 ? PixelOn(scrollers[random.Next(scrollers.Count)]) : AnyPixel();
        var angle = Between(0, MathF.Tau);
        var to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Between(20, LongestDrag);
        return Swipe(from, to);
    }

    /// <summary>
    /// Drags, unless the drag starts on what would end the run: one that ends on the button where it began, as a short
    /// one on a dialog does, is a tap on it. A player who does not mean to quit answers the question instead.
    /// </summary>
    public string Swipe(Vector2 from, Vector2 to)
    {
        if (PointerRouter.Current.HitAt(from)?.Node is { } pressed && Forbidden().Any(pressed.IsWithin))
        {
            player.Press(Key.Escape);
            return "key Escape (instead of a drag from what would end the run)";
        }
        player.Drag(from, to);
        return $"drag {Say(from)} {Say(to)}";
    }

    private string Wheel()
    {
        var pixel = AnyPixel();
        var notches = random.Next(-5, 6);
        player.Wheel(pixel, notches);
        return $"wheel {Say(pixel)} {notches}";
    }

    private string PressKey()
    {
        var key = Pick(Keys);
        var modifiers = random.Next(5) switch
        {
            0 => KeyModifiers.Control,
            1 => KeyModifiers.Shift,
            _ => KeyModifiers.None,
        };
        player.Press(key, modifiers);
        return modifiers == KeyModifiers.None ? $"key {key}" : $"key {modifiers}+{key}";
    }

    private string TypeText()
    {
        var text = Texts[random.Next(Texts.Length)];
        player.Type(text);
        return $"type {text}";
    }

    private string Wait()
    {
        var seconds = Between(0.5f, 5);
        player.Wait(seconds);
        return $"wait {seconds:F1}";
    }

    /// <summary>From a second to days, evenly over the orders of magnitude.</summary>
    private string JumpClock()
    {
        var seconds = MathF.Round(MathF.Exp(Between(0, MathF.Log(LongestJump))));
        player.Skip(TimeSpan.FromSeconds(seconds));
        return $"skip {seconds.ToString(CultureInfo.InvariantCulture)}";
    }

    private Vector2 AnyPixel() => new(Between(0, Screen.Size.X - 1), Between(0, Screen.Size.Y - 1));

    /// <summary>A point well inside the node's rect, or anywhere for what is not a rect, such as the district's camera.</summary>
    private Vector2 PixelOn(Node node)
    {
        if (node is not UiNode rect)
        {
            return AnyPixel();
        }
        var local = rect.Rect.Min + rect.Rect.Size * new Vector2(Between(0.1f, 0.9f), Between(0.1f, 0.9f));
        var pixel = rect.LocalToScreen(local);
        return new Rect(Vector2.Zero, Screen.Size).Contains(pixel) ? pixel : AnyPixel();
    }

    private float Between(float least, float most) => least + (float)random.NextDouble() * (most - least);

    private T Pick<T>((T Value, int Weight)[] choices)
    {
        var roll = random.Next(choices.Sum(choice => Math.Max(1, choice.Weight)));
        foreach (var (value, weight) in choices)
        {
            if ((roll -= Math.Max(1, weight)) < 0)
            {
                return value;
            }
        }
        throw new UnreachableException();
    }

    private static string Say(Vector2 pixel) => $"{pixel.X:F0} {pixel.Y:F0}";
}

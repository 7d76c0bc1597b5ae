using System.Diagnostics;
using System.Runtime.CompilerServices;
using Brask.Core.System;
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.InputHelpers;

namespace Brask.Playtest;

/// <summary>A journey's hands and eyes. Whatever it looks for it waits for, as a player would; pixels count from the bottom left.</summary>
public sealed class Player
{
    private const float Patience = 20;
    private const float StartPatience = 60;
    private const int DragFrames = 10;

    private readonly PlayedGame _game;
    private readonly string _journeyName;

    internal Player(PlayedGame game, string journeyName) => (_game, _journeyName) = (game, journeyName);

    public PlayedServer Server => _game.Server;
    public PlayOptions Options => _game.Options;
    public string ProfileFolder => _game.Profile.Root;
    public bool HasQuit => _game.Stage.HasQuit;

    /// <summary>The file that this run of the game logs to, the server's lines included.</summary>
    public string LogPath => _game.LogPath;

    /// <summary>Whether the game is drawn in a window, without which <see cref="Shot"/> takes no picture.</summary>
    public bool IsDrawn => _game.Window is not null;

    /// <summary>The window's graphics driver; null without a window.</summary>
    public (string Name, bool IsSoftware)? Driver => _game.Window?.Driver;

    /// <summary>The pages that the game has opened in the browser.</summary>
    public IReadOnlyList<Uri> OpenedPages => _game.OpenedPages;

    /// <summary>Whether the device's browser shows the pages, or there is none.</summary>
    public bool HasBrowser
    {
        get => _game.HasBrowser;
        set => _game.HasBrowser = value;
    }

    /// <summary>Every warning and error so far.</summary>
    public IEnumerable<string> Log => _game.Watchdog.Log;

    /// <summary>From now on, faults that contain one of these texts do not fail the journey.</summary>
    public void ExpectErrors(params IEnumerable<string> fragments) => _game.Watchdog.Expect(fragments);

    /// <summary>
    /// Checks, every two pixels over a locked control and its lip, that no point of it takes a tap for itself: what covers
    /// it, its lock, takes them all.
    /// </summary>
    public void CheckNoTapReaches(UiNode locked, string what)
    {
        var rect = locked.Rect;
        var (low, high) = (locked.LocalToScreen(new Vector2(rect.Left, rect.Bottom)), locked.LocalToScreen(rect.Max));
        for (var x = low.X - 2; x <= high.X + 2; x += 2)
        {
            for (var y = low.Y - 12; y <= high.Y + 2; y += 2)
            {
                var hit = PointerRouter.Current.HitAt(new Vector2(x, y))?.Node;
                Check(hit is null || !hit.IsWithin(locked), $"{what} to take no tap at {x}, {y}");
            }
        }
    }

    public void Check(bool condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!condition)
        {
            throw new JourneyFailure($"Expected {what}");
        }
    }

    public void Wait(float seconds)
    {
        for (var end = Time.UnscaledNow + seconds; Time.UnscaledNow < end; )
        {
            _game.Step();
        }
    }

    public void WaitUntil(
        Func<bool> condition,
        float patience = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var end = Time.UnscaledNow + patience; !condition(); _game.Step())
        {
            Check(Time.UnscaledNow < end, $"within {patience} s: {what}");
        }
    }

    /// <summary>Moves the client's and the server's clock on at once, without a frame: nothing has noticed yet.</summary>
    public void MoveClocks(TimeSpan span) => _game.Clock.Advance(span);

    /// <summary>Moves the client's and the server's clock on at once, and lets both notice.</summary>
    public void Skip(TimeSpan span)
    {
        _game.Clock.Advance(span);
        Wait(1.5f);
    }

    public bool Sees(string textOrName) => OnScreen.Find(textOrName).Any();

    public void See(string textOrName, float patience = Patience) =>
        WaitUntil(() => Sees(textOrName), patience, $"to see \"{textOrName}\"");

    public void SeeGone(string textOrName, float patience = Patience) =>
        WaitUntil(() => !Sees(textOrName), patience, $"\"{textOrName}\" to be gone");

    /// <summary>Waits until a screen is shown and takes input.</summary>
    public TView SeeView<TView>(float patience = Patience)
        where TView : AView
    {
        WaitUntil(() => ViewUtility.IsActiveAndLoaded<TView>() && App.IsInputEnabled, patience, typeof(TView).Name);
        return SceneLoader.GetRoot<TView>(_game.Stage.Scenes.Find(typeof(TView).Name)!);
    }

    /// <summary>
    /// Gets through what a start asks, the terms and the download, and waits for the first screen. Answers with the
    /// time that its taps took, which a person's pace would decide.
    /// </summary>
    public TimeSpan EnterGame() =>
        AnswerStartUpUntil(() =>
            OnScreen.Nodes().Any(node => node.Find<AView>() is not null)
            && !OnScreen.Nodes().Any(node => node.Find<LoadingScreen>() is not null)
            && App.IsInputEnabled
        );

    public TimeSpan AnswerStartUpUntil(Func<bool> condition)
    {
        string[] answers = [Localizer.Get("dialog.accept"), Localizer.Get("maintenance.bundleupdatebuttoncaption")];
        var tapping = TimeSpan.Zero;
        WaitUntil(
            () =>
            {
                // They come in either order, and the terms can push the download back from under the pointer.
                if (answers.FirstOrDefault(CanTap) is { } answer)
                {
                    var started = Stopwatch.GetTimestamp();
                    TapAt(OnScreen.Find(answer).Select(OnScreen.TapSpot).First(spot => spot is not null)!.Value);
                    tapping += Stopwatch.GetElapsedTime(started);
                }
                return condition();
            },
            StartPatience,
            "the game to start"
        );
        return tapping;
    }

    public bool CanTap(string textOrName) => OnScreen.Find(textOrName).Any(node => OnScreen.TapSpot(node) is not null);

    public void Tap(string textOrName, float patience = Patience) =>
        Tap(() => OnScreen.Find(textOrName), textOrName, patience);

    public void Tap(Node node, float patience = Patience) =>
        Tap(() => node.IsActiveInHierarchy ? [node] : [], node.Path, patience);

    /// <summary>Looks the node up again on every try: a screen that rebuilds its widgets replaces the one found before.</summary>
    public void Tap(Func<Node?> find, string what, float patience = Patience) =>
        Tap(() => find() is { IsActiveInHierarchy: true } node ? [node] : [], what, patience);

    public void TapAt(Vector2 pixel)
    {
        Post(InputEvent.PointerMove(pixel));
        Post(InputEvent.PointerDown(pixel));
        Post(InputEvent.PointerUp(pixel));
    }

    /// <summary>Presses, holds for the given time, and releases where it pressed, as a mouse's click does.</summary>
    public void TapAt(Vector2 pixel, float held) => TapAt(pixel, () => Wait(held));

    /// <summary>Presses, plays on while the button is held, and releases where it pressed, as a slow finger does.</summary>
    public void TapAt(Vector2 pixel, Action whileHeld)
    {
        Post(InputEvent.PointerMove(pixel));
        Post(InputEvent.PointerDown(pixel));
        whileHeld();
        Post(InputEvent.PointerUp(pixel));
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Post(InputEvent.PointerDown(from));
        for (var frame = 1; frame <= DragFrames; frame++)
        {
            Post(InputEvent.PointerMove(Vector2.Lerp(from, to, (float)frame / DragFrames)));
        }
        Post(InputEvent.PointerUp(to));
    }

    /// <summary>Resizes the window, in pixels, and plays a frame at the new size.</summary>
    public void Resize(int width, int height)
    {
        _game.Resize(width, height);
        _game.Step();
    }

    public void Wheel(Vector2 pixel, float notches) => Post(InputEvent.Wheel(pixel, new Vector2(0, notches)));

    public void Type(string text) => Post(InputEvent.Typed(text));

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Post(InputEvent.KeyDown(key, modifiers));
        Post(InputEvent.KeyUp(key));
    }

    /// <summary>
    /// In a window, draws a picture, fails on a blank one, and keeps it in the folder given, or else in the run's folder
    /// for pictures if it has one.
    /// </summary>
    public void Shot(string name, string? into = null)
    {
        if (_game.Window is not { } window)
        {
            return;
        }
        var picture = window.TakeScreenshot();
        try
        {
            if ((into ?? _game.Options.ShotsFolder) is { } folder)
            {
                var path = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{_journeyName}-{name}.png");
                File.WriteAllBytes(path, picture.EncodePng());
                Console.WriteLine(path);
            }
            Check(!Pictures.IsBlank(picture), $"the picture \"{name}\" not to be blank");
        }
        finally
        {
            picture.Release();
        }
    }

    internal void Finish() => WaitUntil(() => HasQuit || App.IsInputEnabled, what: "input to be free at the end");

    private void Post(InputEvent inputEvent)
    {
        Input.Post(inputEvent);
        _game.Step();
    }

    private void Tap(Func<IEnumerable<Node>> candidates, string what, float patience)
    {
        for (var end = Time.UnscaledNow + patience; ; )
        {
            // Only what has come to rest: a button that is still sliding in would be gone from under the pointer.
            (Node? Node, Vector2? Spot) target = default;
            WaitUntil(
                () =>
                {
                    var before = target.Spot;
                    target = candidates()
                        .Select(node => (node, OnScreen.TapSpot(node)))
                        .FirstOrDefault(each => each.Item2 is not null);
                    return target.Spot is { } now && before is { } last && Vector2.Distance(now, last) < 1;
                },
                Math.Max(end - Time.UnscaledNow, 0),
                $"\"{what}\" to be tappable"
            );
            if (TapTaken(target.Spot!.Value, ActsOnPress(target.Node!)))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Presses and releases, a frame apart. A lock that comes between them, such as the spinner of a request that has
    /// been waiting a second, ends the press without a click, and a player taps again once it has gone; a lock after
    /// the release may be the tap's own doing. What acts as it is pressed has done so by then, and is not pressed again.
    /// </summary>
    private bool TapTaken(Vector2 pixel, bool actsOnPress)
    {
        Post(InputEvent.PointerMove(pixel));
        if (!PointerRouter.Current.Enabled)
        {
            return false;
        }
        Post(InputEvent.PointerDown(pixel));
        if (!PointerRouter.Current.Enabled && !actsOnPress)
        {
            return false;
        }
        Post(InputEvent.PointerUp(pixel));
        return true;
    }

    /// <summary>Whether what takes the press acts on it alone: an arrow that steps while held, a card turned by a touch.</summary>
    private static bool ActsOnPress(Node node) =>
        node.NearestHandling<IPressHandler>() is { } pressed
        && (pressed.Find<ButtonHoldModule>() is not null || pressed.Find<Toucho>() is not null);
}

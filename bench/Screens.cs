using System.Diagnostics;
using Brask.Core.System;
using Brask.Core.ViewManagement;
using Brask.Playtest;
using Brask.Shared.Battle;

namespace Brask.Bench;

/// <summary>
/// Follows every screen that the game shows, whichever way it came: the frames in which it was foremost and took
/// input, and its first showing, from the start of the frame that carried the tap or key that brought it.
/// </summary>
internal sealed class Screens
{
    /// <summary>A screen that comes later than this after the last input came on its own, and has no first showing.</summary>
    private static readonly TimeSpan SinceInput = TimeSpan.FromSeconds(3);

    private readonly Dictionary<string, List<FrameSample>> _frames = [];
    private readonly Dictionary<string, TimeSpan?> _firstShowing = [];
    private readonly Dictionary<string, TimeSpan> _firstShowingProcessor = [];
    private readonly HashSet<string> _shown = [];
    private readonly HashSet<string> _active = [];
    private long _inputBegan;
    private TimeSpan _inputProcessor;
    private long _lastBrought;

    /// <summary>Every screen registered with the game, by name; a battle's places are not screens.</summary>
    public static IReadOnlyList<string> Registered => ScreenTour.Registered;

    /// <summary>Screens shown so far, with their first showing; null for one that came on its own.</summary>
    public IReadOnlyDictionary<string, TimeSpan?> FirstShowing => _firstShowing;

    /// <summary>Processor time on the game's thread over the same stretch as each brought screen's first showing.</summary>
    public IReadOnlyDictionary<string, TimeSpan> FirstShowingProcessor => _firstShowingProcessor;

    public IReadOnlyDictionary<string, List<FrameSample>> Frames => _frames;

    /// <summary>At the end of a frame's update: whether it carried a tap or a key.</summary>
    /// <param name="processor">The game thread's processor time when the frame began.</param>
    public void OnStepped(long began, TimeSpan processor)
    {
        foreach (var each in Input.Events)
        {
            if (each.Kind is InputEventKind.PointerUp or InputEventKind.KeyDown)
            {
                (_inputBegan, _inputProcessor) = (began, processor);
                return;
            }
        }
    }

    /// <summary>Once the frame is on screen.</summary>
    /// <param name="processor">The game thread's processor time then.</param>
    public void OnShown(FrameSample frame, long shown, TimeSpan processor)
    {
        string? foremost = null;
        var active = new HashSet<string>();
        foreach (var scene in Stage.Current.Scenes.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                if (root.Find<AView>() is { CurrentlyActive: true } view and not ABattleLocationView)
                {
                    foremost = scene.Name;
                    active.Add(scene.Name);
                    if (_shown.Add(scene.Name))
                    {
                        // One that follows another screen that the same input brought, as a battle's standoff
                        // follows its intro, came on its own, whether or not that other was shown before.
                        var since = Stopwatch.GetElapsedTime(_inputBegan, shown);
                        var isBrought = _inputBegan != 0 && since < SinceInput && _lastBrought <= _inputBegan;
                        _firstShowing[scene.Name] = isBrought ? since : null;
                        if (isBrought)
                        {
                            _firstShowingProcessor[scene.Name] = processor - _inputProcessor;
                        }
                    }
                }
            }
        }
        if (!active.IsSubsetOf(_active))
        {
            _lastBrought = shown;
        }
        _active.Clear();
        _active.UnionWith(active);
        if (foremost is not null && App.IsInputEnabled)
        {
            (_frames.TryGetValue(foremost, out var list) ? list : _frames[foremost] = []).Add(frame);
        }
    }

    /// <summary>The screens registered and not shown, then each shown screen's first showing and median frame.</summary>
    public void Print()
    {
        var registered = Registered;
        var missed = registered
            .Where(name => !FirstShowing.ContainsKey(name))
            .Select(name => name.Replace("View", ""))
            .ToList();
        Figures.Print(
            "screens measured",
            $"{registered.Count(FirstShowing.ContainsKey)} of {registered.Count}",
            $"{registered.Count}",
            missed.Count == 0 ? "every one shown" : $"not shown: {string.Join(", ", missed)}"
        );
        Console.WriteLine(
            "each screen: first showing, median frame over the frames in which it was foremost and took input"
        );
        foreach (var (screen, first) in FirstShowing.OrderByDescending(screen => screen.Value ?? TimeSpan.Zero))
        {
            var frames = Frames.GetValueOrDefault(screen) ?? [];
            Console.WriteLine(
                $"  {screen.Replace("View", "")}: {(first is { } time ? Figures.Milliseconds(time) : "came on its own")}, "
                    + $"{(frames.Count == 0 ? "no frame taking input" : $"{Figures.Milliseconds(Figures.Median(frames.Select(frame => frame.Whole)))} over {frames.Count} frames")}"
            );
        }
    }
}

using System.Diagnostics;
using Brask.Gallery;

namespace Brask.Journeys.Tests;

/// <summary>Drives the gallery's interface and world scenes in a real window, with the X server's own mouse and keyboard.</summary>
public sealed class RealInputTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Dictionary<string, string> _places = [];

    [VirtualScreenFact]
    public async Task ClicksDragsWheelAndTypingLandAtEveryWindowSize()
    {
        using var screen = new VirtualScreen();
        var (gallery, window) = await Show(screen, "interface");

        screen.Do($"mousemove {_places["Roster"]} click 5");
        await Expect(gallery, "scrolled 120");

        // 100 pixels are 150 design units here. The drag starts on a row, which must not take it for a click.
        screen.Do("mousedown 1 mousemove_relative -- 0 -40 mousemove_relative -- 0 -60");
        await Expect(gallery, "scrolled 270");
        screen.Do("mouseup 1");

        var showsBack = false;
        foreach (var (width, height) in new[] { (1920, 1080), (1024, 768), (2520, 1080), (1280, 720) })
        {
            screen.Do($"windowsize {window} {width} {height}");
            await Expect(gallery, $"ready {width}x{height}");

            screen.Do($"mousemove {_places["Card"]} click 1");
            showsBack = !showsBack;
            await Expect(gallery, showsBack ? "card back" : "card front");

            screen.Do($"mousemove {_places["Throttle"]} mousedown 1 mousemove_relative 450 0 mouseup 1");
            await Expect(gallery, "throttle 50");
            await Expect(gallery, "throttle 100");

            screen.Do($"mousemove {_places["Message"]} click 1");
            await Expect(gallery, "editing");
            screen.Do("key ctrl+a");
            screen.Do($"type Ride-{width}x");
            screen.Do($"key BackSpace mousemove {_places["Send"]} click 1");
            await Expect(gallery, $"sent Ride-{width}");
        }
    }

    [VirtualScreenFact]
    public async Task AButtonStandingInTheWorldTakesARealClick()
    {
        using var screen = new VirtualScreen();
        var (gallery, _) = await Show(screen, "world");

        // The scene moves its camera after four seconds, and the button with it; it reported where it stands before that.
        screen.Do($"mousemove {_places["Cheer"]} click 1");
        await Expect(gallery, "cheer clicked");
    }

    /// <summary>Plays a scene in a window at the top left of the screen, and waits until it has said where things are.</summary>
    private async Task<(Process Gallery, string Window)> Show(VirtualScreen screen, string scene)
    {
        var gallery = screen.Start("dotnet", typeof(GalleryScenes).Assembly.Location, "show", scene);
        await Expect(gallery, "ready 1280x720");
        var window = screen.Do("search --sync --onlyvisible --name gallery");
        screen.Do($"windowmove {window} 0 0 windowfocus --sync {window}");
        return (gallery, window);
    }

    private async Task Expect(Process gallery, string expected)
    {
        using var timeout = new CancellationTokenSource(Patience);
        var seen = new List<string>();
        try
        {
            while (await gallery.StandardOutput.ReadLineAsync(timeout.Token) is { } line)
            {
                Assert.DoesNotContain("rider", line);
                seen.Add(line);
                if (line.Split(' ') is ["place", var name, var x, var y])
                {
                    _places[name] = $"{x} {y}";
                }
                else if (line == expected)
                {
                    return;
                }
            }
        }
        catch (OperationCanceledException)
        {
            seen.Add("(timed out)");
        }

        Assert.Fail($"Expected \"{expected}\" after: {string.Join(" | ", seen)}");
    }
}

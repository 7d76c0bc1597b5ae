/*
 * Starts the gallery as a separate process and judges it by its exit code, its output and the
 * pictures it saves. Run gives each process a virtual screen, waits for it, demands exit code 0
 * and returns what it printed. Shoot uses Run to save a scene as a picture and loads it again, and
 * AssertColors compares single pixels of that picture. The test for a missing display starts its
 * process itself, since it needs a failure and no screen.
 */
using System.Diagnostics;
using Brask.Engine;
using Brask.Gallery;
using Brask.Playtest;

namespace Brask.Journeys.Tests;

/// <summary>Runs the gallery in a real window and looks at its pictures.</summary>
public sealed class GalleryTests : IDisposable
{
    /// <summary>
    /// Holds for each process, not for a whole test, which may start one for each scene.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    /// <summary>
    /// The path of the gallery's assembly, which is handed to dotnet as the program to run.
    /// </summary>
    private static readonly string Program = typeof(GalleryScenes).Assembly.Location;

    /// <summary>
    /// xUnit makes a new instance for each test, so each test has a folder of its own, deleted with
    /// its pictures afterwards.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [VirtualScreenFact]
    public void EverySceneDrawsSomethingAndLogsNoError()
    {
        // Tries all names and reports the failures together, where a plain loop would stop at the
        // first.
        Assert.All(
            GalleryScenes.Names,
            name =>
            {
                Assert.False(Pictures.IsBlank(Shoot(name)), "The frame is blank.");
            }
        );
    }

    [VirtualScreenFact]
    public void ScenesCanvasesAndFiguresAreLayeredInOrder() =>
        AssertColors(
            "layers",
            ("the wall, above the backdrop", 100, 30, "3C626B"),
            ("the backdrop, over the wall", 100, 600, "1B2730"),
            ("the figure, over the backdrop", 640, 300, "D23C32"),
            ("an overlay, over the backdrop", 340, 467, "F0A500"),
            ("a later scene, over the figure and that overlay", 520, 484, "0D161C"),
            ("a rendered picture", 1173, 280, "14B4D2"),
            ("a rendered picture inside it", 1101, 352, "F0A500")
        );

    [VirtualScreenFact]
    public void MasksFillsAndEffectsShowWhatTheyShould() =>
        AssertColors(
            "graphics",
            ("past a fill", 160, 310, "0D161C"),
            ("inside a round fill", 324, 312, "14B4D2"),
            ("past a round fill", 280, 220, "0D161C"),
            ("white, tinted", 1166, 262, "D23C32"),
            ("teal, drained", 956, 312, "888888"),
            ("outside a rect mask", 790, 372, "0D161C"),
            ("outside a shape mask", 874, 384, "0D161C"),
            ("inside a sprite mask", 1166, 464, "14B4D2"),
            ("outside a sprite mask", 1125, 390, "0D161C"),
            ("a released texture", 745, 612, "0D161C")
        );

    [VirtualScreenFact]
    public void ASettledScreenAllocatesNothing() => Assert.EndsWith(" 0 bytes a frame", Run("measure", "busy-screen"));

    [VirtualScreenFact]
    public void AMovingWorldAllocatesNothing() => Assert.EndsWith(" 0 bytes a frame", Run("measure", "world"));

    [VirtualScreenFact]
    public void AMissingDisplayIsOneLineAndAFailure()
    {
        var start = new ProcessStartInfo("dotnet", [Program, "show", "layers"]) { RedirectStandardError = true };
        // Together these ask for an X11 window while naming no display to open it on.
        start.Environment["DISPLAY"] = "";
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        using var gallery = Process.Start(start)!;

        Assert.True(gallery.WaitForExit(Patience));
        Assert.Equal(1, gallery.ExitCode);
        // The dot does not match a line break, so a second line of text, such as a stack trace,
        // fails the test.
        Assert.Matches("^No display was found.*\n$", gallery.StandardError.ReadToEnd());
    }

    private static string Run(params string[] arguments)
    {
        using var screen = new VirtualScreen();
        var gallery = screen.Start("dotnet", [Program, .. arguments]);
        // The wait comes first because the exit code can be read only once the process has ended.
        Assert.True(gallery.WaitForExit(Patience));
        Assert.Equal(0, gallery.ExitCode);
        return gallery.StandardOutput.ReadToEnd().Trim();
    }

    private Texture Shoot(string scene)
    {
        var file = Path.Combine(_folder.FullName, $"{scene}.png");
        Run("shot", scene, file);
        return Texture.FromEncoded(File.ReadAllBytes(file));
    }

    /// <summary>Places count from the top left, as in a picture viewer.</summary>
    private void AssertColors(string scene, params (string What, int X, int Y, string Color)[] spots)
    {
        // The length of the difference over the whole colour. With one channel off, it allows
        // about 5 steps of 255, enough for rounding.
        const float Tolerance = 0.02f;
        var picture = Shoot(scene);
        Assert.All(
            spots,
            spot =>
            {
                // GetPixel counts rows from the bottom, so y is turned over: in a picture 720
                // high, 30 from the top is row 689.
                var found = picture.GetPixel(spot.X, picture.Height - 1 - spot.Y);
                var distance = (found.ToVector() - Color.Html($"#{spot.Color}").ToVector()).Length();
                Assert.True(distance < Tolerance, $"Found {found}.");
            }
        );
    }
}

/*
 * Command line entry of the gallery. The list command prints the scene names, while show, shot and
 * measure each pass an action to Play, which opens a GalleryRun for the chosen scene and size. The
 * process ends with the exit code of the command.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Brask.Gallery;

var name = new Argument<string>("name") { Description = "A scene from the list." };
// The parser refuses an unknown name before an action runs, so Play sees listed names only.
name.AcceptOnlyFromAmong([.. GalleryScenes.Names]);
var file = new Argument<string>("file") { Description = "The PNG file to write." };
var size = new Option<(int Width, int Height)>("--size")
{
    Description = "The window's size.",
    HelpName = "WxH",
    Arity = ArgumentArity.ExactlyOne,
    DefaultValueFactory = _ => (Screen.DefaultWidth, Screen.DefaultHeight),
    CustomParser = ParseSize,
};
var moments = new Option<float[]>("--at")
{
    Description = "Seconds into the scene; several give several files.",
    AllowMultipleArgumentsPerToken = true,
    DefaultValueFactory = _ => [0.5f],
};

var list = new Command("list", "Names the scenes.");
list.SetAction(_ => Console.WriteLine(string.Join(Environment.NewLine, GalleryScenes.Names)));
var show = new Command("show", "Plays a scene in a window.") { name, size };
show.SetAction(parsed => Play(parsed, run => run.Show()));
var shot = new Command("shot", "Takes pictures of a scene.") { name, file, size, moments };
shot.SetAction(parsed =>
    Play(parsed, run => run.Shoot(parsed.GetRequiredValue(file), parsed.GetRequiredValue(moments)))
);
var measure = new Command("measure", "Times a scene's frames and counts their garbage.") { name, size };
measure.SetAction(parsed => Play(parsed, run => run.Measure()));

return new RootCommand("Test scenes and contact sheets.") { list, show, shot, measure }
    .Parse(args)
    .Invoke();

int Play(ParseResult parsed, Action<GalleryRun> action)
{
    var (width, height) = parsed.GetValue(size);
    try
    {
        using var run = new GalleryRun(parsed.GetRequiredValue(name), width, height);
        action(run);
        // A failed run and a DisplayException both end in exit code 1, which lets a script notice
        // them.
        return run.HasFailed ? 1 : 0;
    }
    catch (DisplayException exception)
    {
        Console.Error.WriteLine(exception.Message);
        return 1;
    }
}

static (int, int) ParseSize(ArgumentResult result)
{
    // The arity of exactly one guarantees Tokens[0]. "1280x720" splits into two numbers, while
    // "1280" or "1x2x3" does not match the pattern.
    if (
        result.Tokens[0].Value.Split('x') is [var first, var second]
        && int.TryParse(first, out var width)
        && int.TryParse(second, out var height)
    )
    {
        return (width, height);
    }
    // The error stops the command from running, so the default size returned below is not used.
    result.AddError("A size looks like 1280x720.");
    return default;
}

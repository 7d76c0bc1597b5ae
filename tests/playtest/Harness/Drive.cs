/*
 * Plays a journey from text commands, read one line at a time until the input ends or the player
 * has quit. Each line is split into a command word and the rest, and the rest is also tried as a
 * list of numbers; the two together choose the action. A command that throws a JourneyFailure is
 * printed and counted, and the count fails the journey only at the end.
 */
using System.Globalization;

namespace Brask.Playtest;

/// <summary>A journey that is read as it is played, one command a line. A command that fails is reported, and the next is read.</summary>
internal sealed class Drive(StartState start, TextReader commands) : Journey("drive")
{
    private const string Usage =
        "tap TEXT-OR-NAME | tap X Y | drag X Y X Y | wheel X Y NOTCHES | resize WIDTH HEIGHT | type TEXT | key [Control+][Shift+]NAME | wait SECONDS | skip SECONDS | tree | shot NAME";

    public override StartState Start => start;

    protected override void Play(Player player)
    {
        // With any other start, the commands themselves must lead into the game.
        if (start == StartState.Veteran)
        {
            player.EnterGame();
        }

        var failures = 0;
        // The line is read before the quit is checked, so one that arrives after quitting is
        // dropped unplayed.
        while (commands.ReadLine()?.Trim() is { } line && !player.HasQuit)
        {
            try
            {
                Run(player, line);
            }
            catch (JourneyFailure failure)
            {
                failures++;
                Console.WriteLine($"{line}: {failure.Message}");
            }
        }
        player.Check(failures == 0, "every command to succeed");
    }

    private static void Run(Player player, string line)
    {
        // Split once only, so a text keeps its spaces: "tap Take me there" gives "tap" and "Take
        // me there".
        var words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
        var rest = words.ElementAtOrDefault(1) ?? "";
        switch (words[0], Numbers(rest))
        {
            case ("", _):
                break;
            // Must stand before the text case: "tap 100 200" is a point, while "tap 5" has one
            // number and is looked up as text.
            case ("tap", [var x, var y]):
                player.TapAt(new Vector2(x, y));
                break;
            case ("tap", _):
                player.Tap(rest);
                break;
            case ("drag", [var fromX, var fromY, var toX, var toY]):
                player.Drag(new Vector2(fromX, fromY), new Vector2(toX, toY));
                break;
            case ("wheel", [var x, var y, var notches]):
                player.Wheel(new Vector2(x, y), notches);
                break;
            case ("resize", [var width, var height]):
                player.Resize((int)width, (int)height);
                break;
            case ("type", _):
                player.Type(rest);
                break;
            // A chord that cannot be read is null, which does not match here and falls through to
            // the usage failure.
            case ("key", _) when Chord(rest) is var (key, modifiers):
                player.Press(key, modifiers);
                break;
            case ("wait", [var seconds]):
                player.Wait(seconds);
                break;
            case ("skip", [var seconds]):
                player.Skip(TimeSpan.FromSeconds(seconds));
                break;
            case ("tree", _):
                Console.WriteLine(OnScreen.Describe());
                break;
            // Only printed, not counted as a failure.
            case ("shot", _) when !player.IsDrawn:
                Console.WriteLine($"{line}: nothing is drawn without --window or --shots");
                break;
            case ("shot", _):
                player.Shot(rest);
                break;
            default:
                throw new JourneyFailure(Usage);
        }
    }

    /// <summary>A key, after any modifiers joined to it by plus signs: "Escape", "Control+A", "Shift+Tab".</summary>
    private static (Key, KeyModifiers)? Chord(string text)
    {
        var names = text.Split('+', StringSplitOptions.TrimEntries);
        var modifiers = KeyModifiers.None;
        // All but the last name are modifiers: "Control+Shift+Tab" combines two and leaves Tab as
        // the key.
        foreach (var name in names[..^1])
        {
            if (!Enum.TryParse<KeyModifiers>(name, ignoreCase: true, out var modifier))
            {
                return null;
            }
            modifiers |= modifier;
        }
        return Enum.TryParse<Key>(names[^1], ignoreCase: true, out var key) ? (key, modifiers) : null;
    }

    /// <summary>Empty unless every word is a number.</summary>
    private static float[] Numbers(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // One word that is no number empties the whole list, so "wait soon" matches no case and
        // fails with the usage.
        return words.All(word => float.TryParse(word, CultureInfo.InvariantCulture, out _))
            ? Array.ConvertAll(words, word => float.Parse(word, CultureInfo.InvariantCulture))
            : [];
    }
}

using System.Collections;

namespace Brask.Playtest.Journeys;

/// <summary>The monkey from both ends of the game: a player who has just come, and one with everything built.</summary>
public sealed class Monkeys : IEnumerable<Journey>
{
    public IEnumerator<Journey> GetEnumerator()
    {
        yield return new Monkey(StartState.New);
        yield return new Monkey(StartState.Veteran);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

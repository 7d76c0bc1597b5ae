using System.Collections;

namespace Brask.Playtest.Journeys;

/// <summary>The bubbles over a grown district, and over a young one whose left half is still shut.</summary>
public sealed class BubbleJourneys : IEnumerable<Journey>
{
    public IEnumerator<Journey> GetEnumerator()
    {
        yield return new BubblesInReach("district-bubbles", isYoung: false);
        yield return new BubblesInReach("district-bubbles-young", isYoung: true);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

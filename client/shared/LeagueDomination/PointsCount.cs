/*
 * Formats the point texts and animates a counter label frame by frame, with the caller supplying
 * the text for each number.
 */
using Brask.Core.System;
using Brask.Core.Utilities;

namespace Brask.Shared.LeagueDomination;

/// <summary>The entry-reward boxes' counter texts, and the count that runs a counter from one number to another.</summary>
public static class PointsCount
{
    public static string PointsLeft(int points) =>
        Localizer.Get("domination.pointsleftpromo", ("points", points.ToString("N0")));

    public static string HighestLeaguePoints(int points) =>
        Localizer.Get("rankedbattle.maxleaguepoints", ("points", points.ToString("N0")));

    public static IEnumerator<Wait> Count(Label label, int from, int to, float seconds, Func<int, string> text)
    {
        for (var progress = 0f; progress <= 1; )
        {
            // The step comes before the text, and the clamp makes the last pass show exactly the
            // target, even when a long frame overshoots.
            progress += Time.Delta / seconds;
            label.Text = text(
                (int)MathF.Round(float.Lerp(from, to, Math.Clamp(progress, 0, 1)), MidpointRounding.ToEven)
            );
            yield return Wait.Frame;
        }
    }
}

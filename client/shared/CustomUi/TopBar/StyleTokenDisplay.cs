/*
 * Ties the shared count display to the player's style tokens: the number it shows, the stream of
 * icons that flies in, and the ResourceController listener that triggers Refresh.
 */
using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;

namespace Brask.Shared.CustomUi.TopBar;

public sealed class StyleTokenDisplay : ACountDisplay
{
    protected override int ShownValue => ResourceController.CurrentStyleTokens;

    protected override ItemStream SpawnStream(Vector2 start, Vector2 end, int count) =>
        ItemStreamUtility.SpawnStyleTokenStream(start, end, count);

    protected override void StartListening() => ResourceController.AddStyleTokenListener(Refresh);

    protected override void StopListening() => ResourceController.RemoveStyleTokenListener(Refresh);
}

using Brask.Shared.ItemStreams;
using Brask.Shared.Resource;

namespace Brask.Shared.CustomUi.TopBar;

public sealed class CoinDisplay : ACountDisplay
{
    /// <summary>All that is seen of the counter, which a new player does not have yet.</summary>
    public required Node content;

    protected override int ShownValue => ResourceController.CurrentCoins;

    public void SetVisible()
    {
        ResourceController.SetCoinsVisible();
        content.SetActive(true);

        // Coins may set off in this very frame, and must know where the counter has come to stand.
        if (Node.FindAbove<Canvas>() is { } canvas)
        {
            Layout.Rebuild(canvas.Node);
        }
    }

    protected override ItemStream SpawnStream(Vector2 start, Vector2 end, int count) =>
        ItemStreamUtility.SpawnCoinStream(start, end, count);

    protected override void StartListening() => ResourceController.AddCoinsListener(Refresh);

    protected override void StopListening() => ResourceController.RemoveCoinsListener(Refresh);

    protected override void OnEnabled()
    {
        content.SetActive(ResourceController.CoinsVisible);
        base.OnEnabled();
    }
}

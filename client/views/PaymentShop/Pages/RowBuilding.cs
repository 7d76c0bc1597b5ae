namespace Brask.Views.PaymentShop;

/// <summary>What the pages that build their rows anew on every refresh share.</summary>
internal static class RowBuilding
{
    /// <summary>Throws the old rows away and goes back to the top.</summary>
    public static void Clear(Node container, List<TileRow> rows, ScrollView scroll)
    {
        foreach (var child in container.Children.ToList())
        {
            child.Destroy();
        }
        rows.Clear();
        scroll.JumpToStart();
    }
}

namespace Brask.Views.RewardReveal;

/// <summary>Where the cards land: the third in the middle, and the others to its left and right in turn.</summary>
internal readonly record struct CardRow(int Count)
{
    public const float ItemSpacing = 350;

    private const int CenterOfMany = 2;

    /// <summary>In slots; negative to the left.</summary>
    public int OffsetOf(int index)
    {
        if (index == Math.Min(Count - 1, CenterOfMany))
        {
            return 0;
        }

        var turn = index > CenterOfMany ? index - 1 : index;
        return (int.IsEvenInteger(turn) ? -1 : 1) * (turn / 2 + 1);
    }

    public float PositionOf(int index) => (OffsetOf(index) + Count / 2) * ItemSpacing - (Count - 1) * ItemSpacing / 2;

    /// <summary>A card beyond the screen's edge could not be turned, and the reveal would never end.</summary>
    public float ScaleToFit(float width) => MathF.Min(1, width / (Count * ItemSpacing));
}

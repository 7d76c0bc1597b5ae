/*
 * Lists characters in scrolling rows, pairing neighbours in the order given. SetChars keeps the
 * flat list and passes rows to the base class when something changed; ScrollToChar searches that
 * same list, so an id not set before scrolls nowhere.
 */
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.BattleProSetup;

/// <summary>The crew to pick from, in columns of two.</summary>
public sealed class ProSetupInfiniteScroller : VariableSizeInfiniteScroller<ProSetupInfiniteScroller.Data>
{
    private const int CharsPerRow = 2;
    private const float ScrollSpeed = 2000;
    private const float Centred = 0.5f;

    private List<CharData> _chars = [];

    /// <summary>Lists the characters. The rows on screen keep their places.</summary>
    public void SetChars(IEnumerable<CharData> chars)
    {
        List<CharData> listed = [.. chars];
        // Records compare by value, handler included, so a new selection refreshes the rows and an
        // equal list does not.
        if (!listed.SequenceEqual(_chars))
        {
            _chars = listed;
            // Five characters make three rows, the last without a CharBottom.
            RefreshData([.. listed.Chunk(CharsPerRow).Select(row => new Data(row[0], row.ElementAtOrDefault(1)))]);
        }
    }

    public void ScrollToChar(int charId)
    {
        if (_chars.FindIndex(listed => listed.CharId == charId) is >= 0 and var index)
        {
            ScrollTo(index / CharsPerRow, Centred, ScrollSpeed);
        }
    }

    public sealed record Data(CharData CharTop, CharData? CharBottom);

    public sealed record CharData(int CharId, Action<int> ClickHandler, bool IsSelected, bool IsHighlighted);
}

using Brask.Shared;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Views.Ranking;

/// <summary>The pieces that the rows of every leaderboard share.</summary>
public static class RankingRows
{
    public const float RowHeight = 80;
    public const float RankWidth = 96;

    /// <summary>A row whose highlight marks the player's own entry.</summary>
    public static UiNode Row(out Node highlight, params IEnumerable<UiNode> children)
    {
        var row = Theme
            .ListRow([
                Ui.Box(Theme.AccentColor.WithAlpha(0.35f), Theme.SmallCornerRadius)
                    .Named("MyRank")
                    .Floating()
                    .Area()
                    .As(out var mark),
                .. children,
            ])
            .Height(RowHeight);
        highlight = mark;
        return row;
    }

    /// <summary>A name that can be tapped, in the colours that its button is given.</summary>
    public static UiNode NameButton(out Label name, out ModularButton button)
    {
        var node = Theme.Subheading(out name).Ellipsis().Named("Name").Tappable(out button);
        button.colorModule = node.Attach(
            new ButtonColorModule
            {
                graphic = name,
                enabledColor = Theme.TextColor,
                shouldChangeColorOnClick = true,
            }
        );
        return node;
    }

    /// <summary>Gives a name's button its two colours: at rest and while pressed.</summary>
    public static void Paint(this ModularButton button, (Color Name, Color Pressed) colors)
    {
        button.SetEnabledColor(colors.Name);
        button.SetPressButtonDownColor(colors.Pressed);
    }

    /// <summary>Shows the rows, keeping the scroll position unless the list is to be aimed at the own row.</summary>
    /// <param name="aim">Centres the own row, or the first row when there is none.</param>
    /// <returns>Whether it aimed: an empty list waits for rows to aim at.</returns>
    public static bool Show<T>(this VariableSizeInfiniteScroller<T> list, T[] rows, Predicate<T> isOwn, bool aim)
    {
        list.RefreshData(rows);
        if (!aim || rows.Length == 0)
        {
            return false;
        }
        list.JumpTo(Math.Max(0, Array.FindIndex(rows, isOwn)), 0.5f);
        list.SettleImmediately();
        return true;
    }

    /// <summary>A zero-based rank as the player reads it.</summary>
    public static string RankText(int rank) => rank < 0 ? "-" : (rank + 1).ToString("N0");
}

/*
 * Shows a vertical list, a grid, a list with entries of any size and a horizontal strip on one
 * themed stage. Build creates the four scrollers, hands each to its list with a factory for
 * entries, and then gives it data and a position. As the lists scroll, they call Render on their
 * entries, which write the element's values into labels and icons kept since they were built.
 */
using Brask.Art;
using Brask.Shared;
using Brask.Shared.CustomUi.Scroller;
using Brask.Shared.CustomUi.Scroller.VariableSizeScroller;

namespace Brask.Gallery.Theming;

/// <summary>The four kinds of recycling list, each with 10,000 elements and opened somewhere in the middle.</summary>
internal sealed class ListsScene : IGalleryScene
{
    /// <summary>
    /// Each value equals its own index, so the number that an entry shows also tells its position
    /// in the list.
    /// </summary>
    private static readonly int[] Numbers = [.. Enumerable.Range(0, 10_000)];
    private static readonly string[] Riders = ["Old Man Rust", "Dozer", "June", "Mama Torque", "Slim", "Spike", "Tank"];
    private static readonly Sprite[] Goods = [Icons.Money, Icons.Material, Icons.Munition, Icons.Medicine, Icons.Crate];
    /// <summary>
    /// The lines differ widely in length, which gives the chat's entries different heights.
    /// </summary>
    private static readonly string[] Talk =
    [
        "Who left the gate open?",
        "We ride at sundown. Bring fuel, bring spare plugs, and somebody wake Dozer before the rest of us are out of town.",
        "The bridge is ours again. They will be back for it by morning.",
    ];

    public void Build(Stage stage)
    {
        var (ranking, shop, chat, track) = (new Ranking(), new Shop(), new Chat(), new Track());
        var lists = Ui.Column(
            Spacing.Large,
            Ui.Row(
                    Spacing.Large,
                    Titled("Rows", Lists.Vertical(ranking, 88, RankingRow.Build)),
                    Titled("Grid", Lists.Grid(shop, 3, new Vector2(164, 176), () => new ShopRow(), Tile.Build)),
                    Titled("Any size", Lists.Variable(chat, Side.Top, Message.Build))
                )
                .Grow(3),
            Titled("Strip", Lists.Horizontal(track, 220, Stop.Build))
        );
        ranking.SetData(Numbers);
        ranking.JumpToWithAlignment(4_711, surroundingCount: 3);
        shop.SetData([.. Numbers.Select(number => new Offer(number))]);
        shop.JumpToClamped(shop.Data.Length - 1, Shop.AlignBottom);
        chat.SetData(Numbers, Numbers.Length - 1, 1);
        track.SetData(Numbers);
        // Index 99 is the stop that reads "100", because Render adds one.
        track.JumpToClamped(99, 0.5f, 0);
        ThemedStage.Show(stage, Theme.Backdrop(), lists.Padding(Spacing.Margin));
    }

    private static UiNode Titled(string title, UiNode list) =>
        Theme.Panel(title, Ui.Column(Spacing.Small, Theme.Subheading(title), list)).Grow();

    /// <summary>
    /// A record is a reference type, so a tile can be handed null where a cell has no offer.
    /// </summary>
    private sealed record Offer(int Number) : IData;

    private sealed class Ranking : InfiniteScroller<int>;

    private sealed class Shop : InfiniteRowScroller<Offer>;

    /// <summary>
    /// The entry of the grid is a whole row, and the tiles in it do the rendering.
    /// </summary>
    private sealed class ShopRow : AInfiniteRowScrollerEntry<Offer, Tile>;

    private sealed class Chat : VariableSizeInfiniteScroller<int>;

    private sealed class Track : HorizontalInfiniteScroller<int>;

    private sealed class RankingRow(Label rank, Label name, Label points) : InfiniteScroller<int>.Entry
    {
        /// <summary>
        /// The out variables are assigned while ListRow's arguments are evaluated, so the labels
        /// exist when the entry is created with them.
        /// </summary>
        public static UiNode Build() =>
            Theme
                .ListRow(
                    Theme.Number(out var rank).Width(110),
                    Theme.Body(out var name).Grow(),
                    Theme.Amount(out var points, Icons.Coin)
                )
                .With(new RankingRow(rank, name, points));

        /// <summary>
        /// Every text is written on each call, so nothing of the former element stays in a reused
        /// row. Element 4,711 shows rank 4712, "Old Man Rust" (4711 % 7 = 0) and 5289 points.
        /// </summary>
        public override void Render(int data) =>
            (rank.Text, name.Text, points.Text) = ($"{data + 1}", Riders[data % Riders.Length], $"{10_000 - data}");
    }

    private sealed class Tile(Image icon, Label number) : Component, IDataRenderer<Offer>
    {
        public static UiNode Build() =>
            Theme
                .Card(Ui.Column(0, Ui.Icon(out var icon, 88), Theme.Number(out var number).Centered()))
                .With(new Tile(icon, number));

        /// <summary>
        /// Null switches the whole tile off. The next offer must switch it on again, which is why
        /// SetActive runs in both cases.
        /// </summary>
        public void Render(Offer? data)
        {
            Node.SetActive(data is not null);
            if (data is not null)
            {
                (icon.Sprite, number.Text) = (Goods[data.Number % Goods.Length], $"{data.Number + 1}");
            }
        }
    }

    private sealed class Message(Label writer, Label text) : VariableSizeInfiniteScroller<int>.Entry
    {
        public static UiNode Build() =>
            Theme
                .ListRow(
                    Ui.Column(0, Theme.Subheading(out var writer).Tinted(Theme.AccentColor), Theme.Body(out var text))
                        .Grow()
                )
                .With(new Message(writer, text));

        /// <summary>
        /// The writer repeats after 7 elements and the line after 3, so a pair returns after 21.
        /// Element 9,999 is "Mama Torque #10000" with the first line.
        /// </summary>
        public override void Render(int data) =>
            (writer.Text, text.Text) = ($"{Riders[data % Riders.Length]} #{data + 1}", Talk[data % Talk.Length]);
    }

    private sealed class Stop(Label level) : HorizontalInfiniteScroller<int>.Entry
    {
        public static UiNode Build() =>
            Theme.ListRow(Ui.Icon(Icons.Crate, 88), Theme.Number(out var level)).With(new Stop(level));

        public override void Render(int data) => level.Text = $"{data + 1}";
    }
}

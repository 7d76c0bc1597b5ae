/*
 * Supplies the bike and vest scenes with a shared owner, group, riders, mixed bikes and screen
 * cells. A scene calls Open first, which mounts the content and adds the studios, then AddCell for
 * each picture, and hangs its models in the returned node. Mix, Group and Appearance make the data
 * for those models.
 */
using Brask.Art.Kit;
using Brask.Content;
using Brask.GameData.Bikes;
using Brask.GameData.Characters;
using Brask.Shared.Bikes;
using Brask.Shared.Character;
using Generated.Quarrin.Services.Profile;

namespace Brask.Gallery.Bikes;

/// <summary>What the sheets of bikes and vests share.</summary>
internal static class Showroom
{
    public static readonly Color Backdrop = Color.Hex(0x41525C);

    /// <summary>
    /// Appearance indexes this list directly, so an index must be from 0 to 5.
    /// </summary>
    private static readonly Recruit[] Riders =
    [
        Recruits.Dutch,
        Recruits.June,
        Recruits.Dozer,
        Recruits.Roxy,
        Recruits.Spike,
        Recruits.Mike,
    ];

    /// <summary>
    /// One instance serves all scenes. Clone it before changing a field, or the change shows up
    /// wherever the owner is used.
    /// </summary>
    public static ProfileWire.Profile Owner { get; } = new() { AccountId = "owner" };

    /// <summary>
    /// Builds a new group on each call, so a caller may change the result. Its one member carries
    /// the owner's account id, which ties the rank to that profile.
    /// </summary>
    public static GroupWire.GroupProfile Group(GroupWire.GroupRankType rank = GroupWire.GroupRankType.President) =>
        new()
        {
            RealName = "Dust Devils",
            Logo = new()
            {
                Patch = 11,
                Foreground = GameData.Groups.GroupLogos.DefaultForeground,
                Background = GameData.Groups.GroupLogos.Colors[6].Id,
            },
            Members =
            {
                new GroupWire.GroupProfile.Types.Member { AccountId = Owner.AccountId, Rank = rank },
            },
        };

    public static GameWire.CharAppearance Appearance(int index) => Riders[index].Appearance;

    public static Node Open(Stage stage)
    {
        GameContent.Mount(stage);
        return stage.Add(new Node("Studios").Containing(CharacterStudioLayout.Build(), BikeStudioLayout.Build()));
    }

    /// <summary>The bike that has the item and the decal at a position in each slot's list; a stride mixes them further.</summary>
    public static BikeAppearance Mix(int position, int stride = 0) =>
        BikeCatalog.Assemble(slot =>
        {
            // Gold items are used only for position 3 with stride 0, and then alone; other mixes
            // leave them out.
            var items = BikeCatalog
                .Items.Where(item =>
                    item.Slot == slot && (item.Finish == BikeFinish.Gold) == (position == 3 && stride == 0)
                )
                .ToList();
            var decals = BikeCatalog.Decals.Where(decal => decal.Slot == slot).ToList();
            // The stride shifts the item by slot, but not the decal. With position 4, stride 1,
            // slot value 2 and five items, (4 + 2) % 5 picks item 1. A slot without decals gets 0.
            return (
                items[(position + stride * (int)slot) % items.Count].Id,
                decals.Count == 0 ? 0 : decals[position % decals.Count].Id
            );
        });

    /// <summary>A patch of road in the sun, seen in one cell of the screen by a camera that looks along +z.</summary>
    public static Node AddCell(Stage stage, int index, (int Columns, int Rows) grid, Vector3 eye, float pitch)
    {
        var size = new Vector2(1f / grid.Columns, 1f / grid.Rows);
        // Rows count from the bottom here, so index 0 lands in the top row: in a grid of 3 by 2
        // its corner is (0, 0.5), and that of index 4 is (1/3, 0).
        var corner = new Vector2(index % grid.Columns, grid.Rows - 1 - index / grid.Columns) * size;
        var cell = new Node($"Cell{index}");
        var camera = new Camera
        {
            Viewport = new(corner, size),
            Subject = cell,
            FieldOfView = 24,
        };
        return stage.Add(
            cell.With(Daylight.Afternoon(new Bounds(new(-3, 0, -2), new(3, 2.2f, 2))))
                .Containing(
                    Sketch.New().Paint(0x6B6870).Floor(80, 80).ToNode("Road"),
                    new Node("Camera").Placed(eye, new(pitch, 0, 0)).With(camera)
                )
        );
    }
}

/*
 * Checks the designer's list of bike parts for export: its sort order, the marks on its column
 * heads and the state of each row. The static Sort is tested on plain rows, while ShowList puts a
 * real scroller on the surface for clicks and entries. A row with an id above zero counts as
 * already exported, and one with id 0 as new.
 */
using Brask.DesignerTools.BikeTool.Modes.ExportMode;
using Brask.Shared;
using Brask.Shared.Bikes.Data;
using Brask.Shared.CustomUi.Scroller;
using ItemAvailability = Generated.Quarrin.Game.ItemAvailability;

namespace Brask.Client.Tests.Designer;

public class BikeExportListTests : AppOnStageTest
{
    /// <summary>
    /// Two rows share id 7 and two share id 0, and two are Shop, so sorting by id or availability
    /// has ties to settle.
    /// </summary>
    private static readonly ExportListData[] Rows =
    [
        Row("Tank", 7, ItemAvailability.Shop),
        Row("Bar", 0, ItemAvailability.Game),
        Row("Seat", 7, ItemAvailability.Always),
        Row("Fork", 0, ItemAvailability.Shop),
    ];

    /// <summary>
    /// Rising by id gives the zeros Bar and Fork, then the sevens Seat and Tank. Falling is that
    /// list reversed as a whole, so tied names run backwards too: Tank, Seat, Fork, Bar.
    /// Availability rises from Game through Shop to Always.
    /// </summary>
    public static TheoryData<SortCategory, bool, string[]> Orders =>
        new()
        {
            { SortCategory.Name, false, ["Bar", "Fork", "Seat", "Tank"] },
            { SortCategory.Id, false, ["Bar", "Fork", "Seat", "Tank"] },
            { SortCategory.Id, true, ["Tank", "Seat", "Fork", "Bar"] },
            { SortCategory.ItemAvailability, false, ["Bar", "Fork", "Tank", "Seat"] },
            { SortCategory.ItemAvailability, true, ["Seat", "Tank", "Fork", "Bar"] },
        };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Ties_go_by_name_and_descending_turns_everything_round(
        SortCategory category,
        bool isDescending,
        string[] expected
    ) => Assert.Equal(expected, ExportListScroller.Sort(Rows, category, isDescending).Select(row => row.Name));

    [Fact]
    public void A_column_pressed_twice_sorts_back_to_rising_and_its_marks_follow()
    {
        var (scroller, id) = ShowList();

        // The first press on this column sorts it rising; each further press on it turns the
        // direction round.
        scroller.OnSortCategoryClicked(SortCategory.Id);
        Assert.Equal((SortCategory.Id, false), (scroller.CurrentCategory, scroller.IsSortDescending));
        scroller.OnSortCategoryClicked(SortCategory.Id);
        Assert.True(scroller.IsSortDescending);
        Assert.Equal(["Tank", "Seat", "Fork", "Bar"], scroller.Data.Select(row => row.Name));
        // Exactly one of the three marks is active at a time: rising, falling, or not the sorted
        // column.
        Assert.Equal(
            (false, true, false),
            (id.ImageAscending.IsActive, id.ImageDescending.IsActive, id.ImageInactive.IsActive)
        );

        scroller.OnSortCategoryClicked(SortCategory.Id);
        Assert.Equal(["Bar", "Fork", "Seat", "Tank"], scroller.Data.Select(row => row.Name));
        Assert.Equal(
            (true, false, false),
            (id.ImageAscending.IsActive, id.ImageDescending.IsActive, id.ImageInactive.IsActive)
        );
        // A value outside the enum is refused instead of leaving the list in an undefined order.
        Assert.Throws<ArgumentOutOfRangeException>(() => scroller.OnSortCategoryClicked((SortCategory)7));
    }

    [Fact]
    public void An_exported_row_shows_its_id_and_keeps_its_mark_while_a_new_one_may_be_staged()
    {
        var (scroller, _) = ShowList();
        var staged = new List<bool>();
        // The exported row gets no staging callback; the new one reports to the list, so the test
        // can see what it was told.
        scroller.SetData([Row("Tank", 7, ItemAvailability.Shop), Row("Bar", 0, ItemAvailability.Game, staged.Add)]);
        // The entries are read from the scroller's nodes, so the stage is stepped once after the
        // data changes.
        Stage.Step(0);
        var entries = scroller.Node.FindAllBelow<ExportListEntry>().Where(entry => entry.Node.IsActive).ToList();
        var exported = entries.Single(entry => entry.nameText.Text == "Tank");
        var fresh = entries.Single(entry => entry.nameText.Text == "Bar");

        // The toggle is on because the part has an id, not because it was staged: Row passes
        // isStagedForExport as false. It is locked, so the mark cannot be taken away.
        Assert.Equal(
            ("7", true, false),
            (exported.idText.Text, exported.exportToggle.IsOn, exported.exportToggle.Interactable)
        );
        Assert.Equal((2, "Shop"), (exported.kindDropdown.Index, exported.kindDropdown.Options[2]));
        // Id 0 is shown as empty text instead of "0".
        Assert.Equal(("", false, true), (fresh.idText.Text, fresh.exportToggle.IsOn, fresh.exportToggle.Interactable));
        // Setting the toggle from code must reach the callback just as a press would, and once
        // only.
        fresh.exportToggle.IsOn = true;
        Assert.Equal([true], staged);
    }

    private (ExportListScroller Scroller, UiSortData Id) ShowList()
    {
        // One column head per category, in the order of the enum's values. The return below picks
        // the Id head by casting the category to an index, so the values must run from 0 without
        // gaps.
        var sorts = Enum.GetValues<SortCategory>()
            .Select(category => new UiSortData(
                category,
                Theme
                    .Button(out var button, Theme.PrimaryColor, category.ToString())
                    .Get<Shared.CustomUi.ModularButton>(),
                Ui.Node("Up"),
                Ui.Node("Down"),
                Ui.Node("Off")
            ))
            .ToArray();
        var scroller = new ExportListScroller { sortData = sorts };
        // The mark nodes are put into the tree next to the list, with no regard to where a real
        // column head would show them.
        Surface.Add(
            Ui.Node("Export", Lists.Vertical(scroller, 80, EntryLayout))
                .Containing(
                    sorts.SelectMany(sort =>
                        new Node[] { sort.ImageAscending, sort.ImageDescending, sort.ImageInactive }
                    )
                )
                .Size(900, 600)
        );
        scroller.SetData(Rows);
        Stage.Step(0);
        return (scroller, sorts[(int)SortCategory.Id]);
    }

    /// <summary>
    /// Builds one row and hands its controls to the ExportListEntry, whose fields the tests read.
    /// </summary>
    private static UiNode EntryLayout() =>
        Ui.Row(
                Spacing.Small,
                Theme.Body(out var name),
                Theme.IconButton(out var preview, Brask.Art.Icons.Eye),
                Theme.DropDown(out var kind),
                Theme.Body(out var id),
                Theme.Toggle(out var export)
            )
            .With(
                new ExportListEntry
                {
                    nameText = name,
                    previewButton = preview,
                    kindDropdown = kind,
                    idText = id,
                    exportToggle = export,
                }
            );

    /// <summary>
    /// The availability and the id go in twice, once in the item definition and once for the row
    /// itself, and must agree. The template is the same for all rows because no test here sorts by
    /// slot.
    /// </summary>
    private static ExportListData Row(
        string name,
        int id,
        ItemAvailability availability,
        Action<bool>? staged = null
    ) =>
        new(
            new BikeItemDef
            {
                Id = id,
                Name = name,
                ItemAvailability = availability,
                Template = new BikeItemTemplateDef { Id = 1, BikeSlot = ProfileWire.BikePartSlot.SlotTank },
            },
            availability,
            id,
            isStagedForExport: false,
            itemAvailabilityChangedCallback: null,
            staged,
            previewCallback: null
        );
}

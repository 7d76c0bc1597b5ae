using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

/// <summary>One thing to wear. Unless it is <see cref="OnlyFor"/> one gender, it is cut for both.</summary>
/// <param name="Name">What it is, for whoever draws it. Players see only its picture.</param>
/// <param name="Colour">Its main colour as "#RRGGBB"; empty where skin or dye decide, or nothing is worn.</param>
public sealed record WardrobeItem(AppearanceSlot Slot, int Mesh, int Texture, string Name, string Colour = "")
{
    public Gender? OnlyFor { get; init; }

    public ItemAvailability Availability { get; init; } = ItemAvailability.NotActive;

    /// <summary>In style tokens.</summary>
    public int Price { get; init; }

    public IEnumerable<Gender> Genders => OnlyFor is { } only ? [only] : [Gender.Male, Gender.Female];

    public bool CanBeDyed => Slot is AppearanceSlot.Hair or AppearanceSlot.Beard && Mesh > 0;

    public int Id(Gender gender, Dye dye = Dye.Black) =>
        AppearanceId.Of(gender, Slot, Mesh, CanBeDyed ? (int)dye : Texture);

    /// <summary>The id under which it is bought, rewarded and owned.</summary>
    public int ItemId(Gender gender) => AppearanceId.ToItemId(Id(gender));

    public IEnumerable<int> AppearanceIds(Gender gender) =>
        CanBeDyed ? Enum.GetValues<Dye>().Select(dye => Id(gender, dye)) : [Id(gender)];

    internal WardrobeItem Free() => this with { Availability = ItemAvailability.Always };

    /// <summary>A new avatar may pick it; everyone else pays.</summary>
    internal WardrobeItem Starter(int price) => this with { Availability = ItemAvailability.Start, Price = price };

    internal WardrobeItem Sold(int price) => this with { Availability = ItemAvailability.Shop, Price = price };

    internal WardrobeItem Won() => this with { Availability = ItemAvailability.Game };

    internal WardrobeItem ForMen() => this with { OnlyFor = Gender.Male };

    internal WardrobeItem ForWomen() => this with { OnlyFor = Gender.Female };
}

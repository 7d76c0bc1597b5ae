/*
 * Reads the part classes' public properties once by reflection and looks shapes up by property
 * name.
 */
using Brask.Art.Bikes.Parts;

namespace Brask.Art.Bikes;

/// <summary>Every shape of bike part, by the name that the catalogue gives it.</summary>
public static class BikeShapes
{
    /// <summary>
    /// Names must be unique across these classes, and each public property must hold a BikeShape,
    /// or building the table throws.
    /// </summary>
    private static readonly Dictionary<string, BikeShape> ByName = new[]
    {
        typeof(Bars),
        typeof(Engines),
        typeof(Exhausts),
        typeof(Fenders),
        typeof(Filters),
        typeof(Forks),
        typeof(Frames),
        typeof(Lamps),
        typeof(Seats),
        typeof(Tanks),
        typeof(Tires),
        typeof(Wheels),
    }
        .SelectMany(slot => slot.GetProperties())
        .ToDictionary(shape => shape.Name, shape => (BikeShape)shape.GetValue(null)!);

    /// <summary>
    /// An unknown name throws KeyNotFoundException.
    /// </summary>
    public static BikeShape Named(string name) => ByName[name];
}

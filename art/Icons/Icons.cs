using System.Runtime.CompilerServices;

namespace Brask.Art;

/// <summary>The icons, each named after its SVG file. They are white, to be tinted, unless their group says otherwise.</summary>
public static class Icons
{
    private const int Pixels = 256;
    private const float Density = 4;

    // Navigation.
    public static Sprite Back { get; } = Load();
    public static Sprite Close { get; } = Load();
    public static Sprite Check { get; } = Load();
    public static Sprite Down { get; } = Load();

    /// <summary>Every icon, in the order above.</summary>
    public static IEnumerable<Sprite> All =>
        typeof(Icons)
            .GetProperties()
            .Where(property => property.PropertyType == typeof(Sprite))
            .Select(property => (Sprite)property.GetValue(null)!);

    private static Sprite Load([CallerMemberName] string name = "")
    {
        using var file = new StreamReader(
            typeof(Icons).Assembly.GetManifestResourceStream($"Icons/{name}.svg")
                ?? throw new FileNotFoundException($"The icon {name} has no SVG file.")
        );
        return Sprite.FromSvg(file.ReadToEnd(), Pixels, Pixels) with { Name = name, Density = Density };
    }
}

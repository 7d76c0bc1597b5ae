namespace Brask.Art;

/// <summary>The drawings that are embedded in this assembly.</summary>
internal static class SvgFiles
{
    public static string Read(string name)
    {
        using var file = new StreamReader(
            typeof(SvgFiles).Assembly.GetManifestResourceStream($"{name}.svg")
                ?? throw new FileNotFoundException($"There is no drawing {name}.")
        );
        return file.ReadToEnd();
    }
}

using System.Reflection;

namespace Brask.GameData;

internal static class Catalogue
{
    /// <summary>The entries that a class declares as static fields, in the order in which they are written.</summary>
    public static IReadOnlyList<T> Of<T>(params Type[] holders) =>
        [
            .. holders.SelectMany(holder =>
                holder
                    .GetFields(BindingFlags.Public | BindingFlags.Static)
                    .Where(field => field.FieldType == typeof(T))
                    .OrderBy(field => field.MetadataToken)
                    .Select(field => (T)field.GetValue(null)!)
            ),
        ];
}

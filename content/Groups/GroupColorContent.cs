/*
 * Turns the colours of GroupLogos into definitions and picks the two defaults from them by id.
 */
using Brask.GameData.Groups;
using Brask.Shared.Groups.Data;

namespace Brask.Content.Groups;

internal sealed class GroupColorContent : IContentPack
{
    public void Declare(ContentSet content)
    {
        // ToList creates the definitions once, so the defaults below are the same objects as those
        // in the collection.
        var colors = GroupLogos
            .Colors.Select(color => new GroupColorDef { Id = color.Id, Color = Color.Hex((uint)color.Rgb) })
            .ToList();
        // Single throws if a default id is missing or occurs twice.
        content.Add(
            new GroupColorDefCollection(colors)
            {
                DefaultForegroundColor = colors.Single(color => color.Id == GroupLogos.DefaultForeground),
                DefaultBackgroundColor = colors.Single(color => color.Id == GroupLogos.DefaultBackground),
            }
        );
    }
}

/*
 * Looks up an item quality's text under "shared." plus its key.
 */
using Brask.Core.Utilities;

namespace Brask.Core.Extensions;

public static class ItemExtensions
{
    public static string Localize(this GameWire.ItemQuality itemQuality) =>
        Localizer.Get($"shared.{itemQuality.ToKey()}");
}

/*
 * Defines the eye colours, which share mesh 0, so that only the texture number tells them apart;
 * brown alone is marked as free.
 */
using Generated.Quarrin.Game;

namespace Brask.GameData.Appearances;

public static class Eyes
{
    public static readonly WardrobeItem Brown = Item(0, 1, "Brown eyes", "#5A3A22").Free();
    public static readonly WardrobeItem Blue = Item(0, 2, "Blue eyes", "#4C8FD0");
    public static readonly WardrobeItem Green = Item(0, 3, "Green eyes", "#4F9A56");

    private static WardrobeItem Item(int mesh, int texture, string name, string colour = "") =>
        new(AppearanceSlot.Eyes, mesh, texture, name, colour);
}

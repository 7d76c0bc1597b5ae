namespace Brask.GameData.Groups;

/// <param name="Motif">What the emblem shows. Its number is the patch id.</param>
public sealed record GroupPatch(GroupWire.GroupLogo.Types.PatchType Motif, string Name)
{
    public int Id => (int)Motif;
}

using Brask.Core.Events;
using Brask.Core.Services.Group;

namespace Brask.Views.HomeDistrict.ClubhouseSign;

/// <summary>Shows the name and logo of the player's group on the clubhouse.</summary>
public sealed class ClubhouseSign : EventListener, GroupServiceModel.IGroupModelChanged
{
    /// <summary>Shared by the boards of all the clubhouse's stages.</summary>
    public required Material material;
    public required Texture placeholder;

    private Texture? _texture;
    private (string Name, GroupWire.GroupLogo Logo)? _drawn;

    public void OnGroupModelChanged(GroupModel group)
    {
        (string Name, GroupWire.GroupLogo Logo)? wanted = group.IsEmpty ? null : (group.RealName, group.Logo);
        if (!Equals(wanted, _drawn))
        {
            _drawn = wanted;
            _texture?.Release();
            _texture = wanted is var (name, logo) ? ClubhouseSignRenderer.CreateTexture(name, logo) : null;
            // The clubhouse is on screen or about to be: its next frame takes the lettered board from a worker.
            _texture?.PaintAside();
        }
        material.MainTexture = _texture ?? placeholder;
    }
}

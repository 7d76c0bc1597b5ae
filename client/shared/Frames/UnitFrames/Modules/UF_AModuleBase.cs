using Brask.Core.Services.Interfaces;

namespace Brask.Shared.Frames.UnitFrames;

public abstract class UF_AModuleBase : AFrameModule
{
    /// <summary>Most modules show a new character as they show a changed one.</summary>
    public virtual void SetData(IChar ch, GroupWire.GroupProfile? groupProfile, ProfileWire.Profile? playerProfile) =>
        RefreshCharacter(ch);

    public virtual void RefreshCharacter(IChar ch) { }

    public virtual void RefreshGroup(GroupWire.GroupProfile? groupProfile) { }

    public virtual void RefreshProfile(ProfileWire.Profile? profile) { }

    public virtual void Scale(Vector3 scale) { }

    public virtual void Greyscale(float greyRatio) { }

    public virtual void Unlock() { }

    public virtual void OnXpReady() { }

    /// <summary>The avatar goes by the player's name and colour.</summary>
    protected static void RequireProfileOfAvatar(IChar ch, ProfileWire.Profile? playerProfile)
    {
        if (ch.Kind == GameWire.CharKind.Avatar && playerProfile is null)
        {
            throw new ArgumentNullException(nameof(playerProfile), "player profile is needed for avatar!");
        }
    }
}

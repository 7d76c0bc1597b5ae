using Brask.Core.Events;
using Brask.Core.Services.Character;
using Brask.Core.ViewManagement;
using Brask.Views.CreateAvatar;

namespace Brask.Bootstrap;

/// <summary>A player without an avatar makes one before anything else.</summary>
internal sealed class AvatarHandler : IBootstrapDestinationHandler, CharacterServiceModel.ICharCollectionModelChanged
{
    private CharCollectionModel? _charCollection;

    public void OnCharCollectionModelChanged(CharCollectionModel collection) => _charCollection = collection;

    public Promise<bool> MaybeHandleBootstrapDestination()
    {
        EventRegistry.AddListener(this);
        EventRegistry.RemoveListener(this);
        return _charCollection is { HasAvatar: false }
            ? ViewUtility.Show<CreateAvatarView>().Map(() => true)
            : Promise.Resolved(false);
    }
}

using Brask.Core.ViewManagement;

namespace Brask.Views.CreateAvatar;

/// <summary>A new player's first screen.</summary>
public sealed class CreateAvatarView : AView;

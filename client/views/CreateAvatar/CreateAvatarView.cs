using Brask.Core.ViewManagement;

namespace Brask.Views.CreateAvatar;

// TODO: the screen.
public sealed class CreateAvatarView : AView;

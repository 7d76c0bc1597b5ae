using Brask.Core.ViewManagement;

namespace Brask.Views.AvatarPage;

// TODO: the screen.
public sealed class AvatarPageView : AView;

using Brask.Core.ViewManagement;

namespace Brask.Views.AvatarPage;

/// <summary>The player's own page. Its panels follow the player's own models.</summary>
public sealed class AvatarPageView : AView;

using Brask.Core.ViewManagement;

namespace Brask.Views.WeaponLevelUp;

// TODO: the screen.
public sealed class WeaponLevelUpView : AView;

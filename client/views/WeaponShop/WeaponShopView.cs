using Brask.Core.ViewManagement;

namespace Brask.Views.WeaponShop;

// TODO: the screen.
public sealed class WeaponShopView : AView;

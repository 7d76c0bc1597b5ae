using Brask.Core.ViewManagement;

namespace Brask.Views.BarberShop;

// TODO: the screen.
public sealed class BarberShopView : AView;

using Brask.Core.ViewManagement;

namespace Brask.Views.TattooShop;

// TODO: the screen.
public sealed class TattooShopView : AView;

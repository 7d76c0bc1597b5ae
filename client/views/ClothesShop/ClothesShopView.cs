using Brask.Core.ViewManagement;

namespace Brask.Views.ClothesShop;

// TODO: the screen.
public sealed class ClothesShopView : AView;

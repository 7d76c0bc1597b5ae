/*
 * Gives ViewUtility a type by which to name this screen.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.ClothesShop;

public sealed class ClothesShopView : AView;

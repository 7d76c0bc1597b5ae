/*
 * Gives the tattoo shop a view type of its own, by which it is built and left.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.TattooShop;

public sealed class TattooShopView : AView;

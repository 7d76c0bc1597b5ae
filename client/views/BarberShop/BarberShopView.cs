/*
 * Gives the barber shop its own type for showing and leaving it.
 */
using Brask.Core.ViewManagement;

namespace Brask.Views.BarberShop;

public sealed class BarberShopView : AView;

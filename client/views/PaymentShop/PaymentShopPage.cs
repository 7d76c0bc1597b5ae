namespace Brask.Views.PaymentShop;

/// <summary>The shop's pages: the front, and one for each family of products.</summary>
public enum PaymentShopPage
{
    Start = 0,
    Coin = 1,
    Resource = 2,
    Weapon = 3,
    Token = 4,
    Bundle = 5,
    Vip = 6,
}

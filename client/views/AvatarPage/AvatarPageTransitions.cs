using Brask.Shared.Transitions;

namespace Brask.Views.AvatarPage;

/// <summary>The page's animations: panels that slide in and out, and the shop buttons that pop up once unlocked.</summary>
public sealed class AvatarPageTransitions : Component
{
    public const float SwitchTime = 0.3f;
    public const float PopTime = 0.5f;
    public const float PopStagger = 0.3f;

    public required Image clothesShopImage;
    public required Image barberShopImage;
    public required Image tattooShopImage;
    public required Image customizerShopImage;

    private Image[] ShopPictures => [clothesShopImage, barberShopImage, tattooShopImage, customizerShopImage];

    /// <summary>The pictures of the four shop buttons, one after the other, fading and growing into place.</summary>
    public ATransition UnlockItemShops() =>
        new ParallelTransition(ShopPictures.Select((picture, index) => Pop(picture).After(index * PopStagger)));

    /// <summary>The shop pictures as they stand once popped up, as when the page is left before they were done.</summary>
    public void SettleItemShops()
    {
        foreach (var picture in ShopPictures)
        {
            picture.Node.SetActive(true);
            picture.Color = picture.Color.WithAlpha(1);
            picture.Node.LocalScale = Vector3.One;
        }
    }

    /// <summary>The open panel leaves to the right, and then the new one comes in from there.</summary>
    public static ATransition SwitchContentTransition(UiNode outTx, UiNode inTx)
    {
        var (outY, inY) = (outTx.AnchoredPosition.Y, inTx.AnchoredPosition.Y);
        return outTx
            .Slide((0, outY), (outTx.Size.X, outY), SwitchTime)
            .Then(outTx.Hide(), inTx.Show(), inTx.Slide((inTx.Size.X, inY), (0, inY), SwitchTime));
    }

    private static ATransition Pop(Image picture) =>
        picture
            .Node.Show()
            .Then(
                picture
                    .Fade(0, 1, PopTime)
                    .Alongside(picture.Node.Scale(0, 1, PopTime, Curves.OvershootOut(0.66f, 1.25f)))
            );
}

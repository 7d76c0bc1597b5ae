/*
 * Keeps one page of the shop visible, with its tab and title to match. Every page change goes
 * through OpenPage, whether it comes from a tab, a link tile on the front, the coin action handed
 * to APaymentShopPage, or the back button. OnCreated wires the tabs and the back button and then
 * opens the current page, so the visible nodes agree with the field from the start. The link to
 * the front page's event lasts only while this component is enabled.
 */
using Brask.Core.Utilities;
using Brask.Core.ViewManagement;
using Brask.Shared.Audio;
using Brask.Shared.CustomUi;
using Brask.Shared.CustomUi.TopBar;

namespace Brask.Views.PaymentShop;

/// <summary>Switches the shop's pages, its tabs and its title, and leads back out of it.</summary>
public sealed class PaymentShopViewController : UiComponent
{
    public required TopBar topBar;
    public required ModularButton ecoinsButton;
    public required ModularButton resourceButton;
    public required ModularButton weaponsButton;
    public required ModularButton styleTokensButton;
    public required ModularButton bundleButton;
    public required ModularButton vipButton;
    public required StartPageController startPage;
    public required Node startPageObject;
    public required Node coinPage;
    public required Node resourcePage;
    public required Node weaponPage;
    public required Node tokenPage;
    public required Node bundlePage;
    public required Node vipPage;
    public required WeaponDetailsController weaponDetailsController;
    public BundleDetailsPopup? bundleDetailsPopup;

    private PaymentShopPage _currentlyOpenPage = PaymentShopPage.Start;

    /// <summary>
    /// The titles are localization keys, not display text; OpenPage passes them through Localizer.
    /// </summary>
    public static string StartPageTitle => "paymentshop.title";
    public static string CoinPageTitle => "paymentshop.ecoins";
    public static string ResourcePageTitle => "paymentshop.resource";
    public static string WeaponPageTitle => "paymentshop.weapons";
    public static string TokenPageTitle => "paymentshop.tokens";
    public static string BundlePageTitle => "paymentshop.bundle";
    public static string VipPageTitle => "paymentshop.vippage.title";

    public PaymentShopPage CurrentlyOpenPage => _currentlyOpenPage;

    /// <summary>
    /// The one table tying each tab to its page, used for both wiring and switching. Start is
    /// missing because it has no tab, so OpenPage sets its node separately. A new page needs a row
    /// here and a title in OpenPage's switch.
    /// </summary>
    private (ModularButton Tab, Node Page, PaymentShopPage Opens)[] Tabs =>
        [
            (ecoinsButton, coinPage, PaymentShopPage.Coin),
            (resourceButton, resourcePage, PaymentShopPage.Resource),
            (weaponsButton, weaponPage, PaymentShopPage.Weapon),
            (styleTokensButton, tokenPage, PaymentShopPage.Token),
            (bundleButton, bundlePage, PaymentShopPage.Bundle),
            (vipButton, vipPage, PaymentShopPage.Vip),
        ];

    public void OpenStartPage() => OpenPage(PaymentShopPage.Start);

    public void OpenCoinsPage() => OpenPage(PaymentShopPage.Coin);

    public void OpenTokenPage() => OpenPage(PaymentShopPage.Token);

    public void OpenVipPage() => OpenPage(PaymentShopPage.Vip);

    /// <summary>
    /// Opening the page that is already open is allowed: it sets the same state again and closes
    /// any open details. A value outside the enum throws when the title is looked up.
    /// </summary>
    public void OpenPage(PaymentShopPage pageToOpen)
    {
        _currentlyOpenPage = pageToOpen;
        startPageObject.SetActive(pageToOpen == PaymentShopPage.Start);
        foreach (var (tab, page, opens) in Tabs)
        {
            page.SetActive(pageToOpen == opens);
            // Only the open page's tab is enabled. The others still react to taps, through their
            // disabled callback.
            tab.SetEnabled(pageToOpen == opens);
        }
        topBar.SetTitle(
            Localizer.Get(
                pageToOpen switch
                {
                    PaymentShopPage.Start => StartPageTitle,
                    PaymentShopPage.Coin => CoinPageTitle,
                    PaymentShopPage.Resource => ResourcePageTitle,
                    PaymentShopPage.Weapon => WeaponPageTitle,
                    PaymentShopPage.Token => TokenPageTitle,
                    PaymentShopPage.Bundle => BundlePageTitle,
                    PaymentShopPage.Vip => VipPageTitle,
                    _ => throw new ArgumentOutOfRangeException(nameof(pageToOpen), pageToOpen, null),
                }
            )
        );
        // Details belong to the page they were opened from, so they must not stay up over another
        // one.
        weaponDetailsController.Hide();
        bundleDetailsPopup?.Hide();
    }

    protected override void OnCreated()
    {
        foreach (var (tab, _, opens) in Tabs)
        {
            // An enabled tab is the open one, so tapping it leads back to the front, while a
            // disabled tab opens its own page. On the coin page, the coin tab opens Start and the
            // weapons tab opens Weapon.
            tab.SetCallback(OpenStartPage);
            tab.SetDisabledCallback(() => OpenPage(opens));
        }
        APaymentShopPage.SetCoinTabAction(OpenCoinsPage);
        topBar.SetBackButtonCallback(Back);

        // For a show that names no page, such as a return from a battle.
        OpenPage(_currentlyOpenPage);
    }

    protected override void OnEnabled()
    {
        DefaultMusic.Play();
        // Paired with the removal in OnDisabled; without that, each new enabling would add another
        // handler and one tap would open the page several times.
        startPage.OnPageChanged += OpenPage;
    }

    protected override void OnDisabled() => startPage.OnPageChanged -= OpenPage;

    /// <summary>
    /// Undoes one layer for each press, innermost first. From weapon details on the weapon page,
    /// the first press closes the details, the second opens the front, and the third leaves the
    /// shop.
    /// </summary>
    private void Back()
    {
        if (weaponDetailsController.IsShown)
        {
            weaponDetailsController.Hide();
        }
        else if (bundleDetailsPopup is { IsShown: true })
        {
            bundleDetailsPopup.Hide();
        }
        else if (_currentlyOpenPage != PaymentShopPage.Start)
        {
            OpenStartPage();
        }
        else
        {
            ViewUtility.ShowPreviousView<PaymentShopView>().Done();
        }
    }
}

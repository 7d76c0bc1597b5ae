/*
 * Holds the choices of the search page and turns them into a request for the scroller. Each
 * selector steps through a looping range whose callback draws the new value, so stepping changes
 * only the page itself. The clubs are asked for when Search reads all choices through Filter, or
 * when Clear resets them. OnCreated has to run before either, because it creates the ranges that
 * both use.
 */
using System.Text.RegularExpressions;
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services.Group;
using Brask.Core.Utilities;
using Brask.Shared.CustomUi;
using Brask.Shared.Groups.Data;
using Generated.Quarrin.Services.Group;

namespace Brask.Views.GroupOverview;

/// <summary>The search page: a name, a play style, a country, an order, and whether full clubs are left out.</summary>
public sealed class GroupSearchController : EventListener, GroupServiceModel.IGroupModelChanged
{
    /// <summary>
    /// Also serves as the selector's value for any play style, which Filter turns into -1.
    /// </summary>
    public static readonly int PlayStylesAmount = Enum.GetValues<PlayStyle>().Length;

    public required TextField searchField;
    public required ModularButton goButton;
    public required ModularButton clearButton;
    public required GroupScroller scroller;
    public required Sprite blockedSprite;
    public required ModularButton leftButtonPlayStyle;
    public required ModularButton rightButtonPlayStyle;
    public required Label playStyleText;
    public required ModularButton leftButtonCountry;
    public required ModularButton rightButtonCountry;
    public required Image countryIcon;
    public required ModularButton leftButtonSearchStyle;
    public required ModularButton rightButtonSearchStyle;
    public required Label searchStyleText;
    public required ModularButton memberButton;
    public required UiNode blockedImage;
    public required Label fullGroupsInfoText;

    private GroupModel? _groupModel;
    private RangedInt _playStyleValue = null!;
    private RangedArray<CountryFlag?> _countryFlags = null!;
    private RangedInt _searchStyleValue = null!;
    /// <summary>
    /// True leaves out clubs that can't be joined; it starts that way, like the scroller's own
    /// first search.
    /// </summary>
    private bool _filterUnjoinableGroups = true;

    protected override void OnCreated()
    {
        // Tests the whole text as it would be with the letter at its end, so NameRegex has to
        // match unfinished names too. Before the group model arrives, every letter is let through.
        searchField.AcceptsCharacter = (text, letter) =>
            _groupModel is null || Regex.IsMatch(text + letter.ToString(), _groupModel.Con.NameRegex);
        goButton.SetCallback(Search);
        clearButton.SetCallback(Clear);

        // Starts on the extra value for any play style; the added 1 makes room for it beside the
        // real ones.
        _playStyleValue = new RangedInt(PlayStylesAmount, PlayStylesAmount + 1, RenderPlayStyle, doLoopValues: true);
        leftButtonPlayStyle.SetHoldCallback(count => _playStyleValue.StepDownMultiple(count));
        rightButtonPlayStyle.SetHoldCallback(count => _playStyleValue.StepUpMultiple(count));
        // Draws the starting value now, as the label would otherwise wait for the first step. The
        // country and the order do the same below.
        RenderPlayStyle(_playStyleValue.CurrentValue);

        // The null in front stands for any country, so index 0 is the neutral choice that Clear
        // goes back to.
        CountryFlag?[] flags = [null, .. AssetBundleUtils.GetAllCountryFlags().OrderBy(flag => flag.SortOrder)];
        _countryFlags = new RangedArray<CountryFlag?>(flags, RenderCountry, doLoopValues: true);
        leftButtonCountry.SetHoldCallback(count => _countryFlags.StepDownMultiple(count));
        rightButtonCountry.SetHoldCallback(count => _countryFlags.StepUpMultiple(count));
        RenderCountry(_countryFlags.CurrentValue);

        _searchStyleValue = new RangedInt(1, 2, RenderSearchStyle, doLoopValues: true);
        leftButtonSearchStyle.SetHoldCallback(count => _searchStyleValue.StepDownMultiple(count));
        rightButtonSearchStyle.SetHoldCallback(count => _searchStyleValue.StepUpMultiple(count));
        RenderSearchStyle(_searchStyleValue.CurrentValue);

        // Changes the choice and its hint only; the list follows at the next search.
        memberButton.SetCallback(() =>
        {
            _filterUnjoinableGroups = !_filterUnjoinableGroups;
            RenderFilter();
        });
        RenderFilter();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        searchField.CharacterLimit = group.Con.MaxNameLength;
    }

    /// <summary>The values as the request carries them: -1 for any play style or country.</summary>
    public (string Name, int PlayStyle, int Country, int SearchStyle) Filter()
    {
        var playStyle = _playStyleValue.CurrentValue == PlayStylesAmount ? -1 : _playStyleValue.CurrentValue;
        var country = _countryFlags.CurrentValue?.FlagId ?? -1;
        // Two choices make one search style: the order, where 1 is best fit, and whether only open
        // clubs count. Order 1 with the filter on gives BestFitOpen, order 0 with it off gives
        // All.
        var searchStyle = (_searchStyleValue.CurrentValue, _filterUnjoinableGroups) switch
        {
            (1, true) => SearchGroupsFilter.Types.SearchStyle.BestFitOpen,
            (1, false) => SearchGroupsFilter.Types.SearchStyle.BestFit,
            (_, true) => SearchGroupsFilter.Types.SearchStyle.Open,
            _ => SearchGroupsFilter.Types.SearchStyle.All,
        };
        return (searchField.Text, playStyle, country, (int)searchStyle);
    }

    public void Search()
    {
        var (name, playStyle, country, searchStyle) = Filter();
        scroller.Search(name, playStyle, country, searchStyle);
    }

    /// <summary>
    /// Puts the page back to what ClearSearch asks for: no name, -1 for play style and country, and
    /// BestFitOpen. The scroller builds that request itself, so a change to the defaults must be
    /// made in both places.
    /// </summary>
    public void Clear()
    {
        searchField.Text = "";
        _playStyleValue.SetValueAndInvoke(PlayStylesAmount);
        _countryFlags.SetIndexAndInvoke(0);
        _searchStyleValue.SetValueAndInvoke(1);
        _filterUnjoinableGroups = true;
        // The filter is a plain bool without a callback, so it has to be drawn by hand.
        RenderFilter();
        scroller.ClearSearch();
    }

    /// <summary>
    /// Any value without a text of its own, such as PlayStylesAmount, shows the blocked sign.
    /// </summary>
    private void RenderPlayStyle(int value) =>
        playStyleText.Text = value switch
        {
            (int)PlayStyle.Casual => Localizer.Get("shared.casual"),
            (int)PlayStyle.Competitive => Localizer.Get("shared.competitive"),
            _ => "".AppendSprite(TextSpriteIndex.Blocked),
        };

    private void RenderCountry(CountryFlag? flag) => countryIcon.Sprite = flag?.Sprite ?? blockedSprite;

    /// <summary>
    /// Has to agree with Filter, which treats 1 as best fit and 0 as the other order.
    /// </summary>
    private void RenderSearchStyle(int value) =>
        searchStyleText.Text = Localizer.Get(
            value == 0 ? "groupoverview.mcsearch.strongest" : "groupoverview.mcsearch.bestfit"
        );

    /// <summary>
    /// The mark is on while clubs are being left out, and the text beside it names the same state,
    /// so both are drawn together.
    /// </summary>
    private void RenderFilter()
    {
        blockedImage.SetActive(_filterUnjoinableGroups);
        fullGroupsInfoText.Text =
            Localizer.Get(
                _filterUnjoinableGroups
                    ? "groupoverview.mcsearch.showjoinablegroups"
                    : "groupoverview.mcsearch.showallgroups"
            )
            + "\n"
            + Localizer.Get("groupoverview.mcsearch.membericonhint");
    }
}

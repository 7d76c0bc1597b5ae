/*
 * Two inputs are needed before anything is drawn: the domination model, which arrives by event,
 * and the club's profile, which arrives through Render. They may come in either order, as each is
 * stored and MaybeRender waits until both are there. It fills in what the profile holds at once,
 * then asks the domination and conquest services for the ranks, whose answers come later and are
 * dropped if they no longer fit the page. Disabling the component forgets both inputs, so both
 * must arrive again before the next drawing.
 */
using Brask.Core.Events;
using Brask.Core.Extensions;
using Brask.Core.Services;
using Brask.Core.Services.Domination;
using Brask.Core.Utilities;
using Brask.Shared.PatchTexture;
using Generated.Quarrin.Services.Group;

namespace Brask.Shared.ProfilePage.GroupProfilePage;

/// <summary>A club's figures: slogan, riders, strength, style, country, what it asks for, its ranks and its pins.</summary>
public sealed class ProfileContent : EventListener, DominationServiceModel.IDominationModelChanged
{
    /// <summary>
    /// Alpha of the pin's image while no pin has been won; the outline is shown in its place.
    /// </summary>
    private const float EmptySlotAlpha = 0.01f;

    public required Image conquestPinImage;
    public required Image dominationPinImage;
    public required UiNode conquestPinOutlineImage;
    public required UiNode dominationPinOutlineImage;
    public required Label sloganText;
    public required Image sloganBackground;
    public required Label memberText;
    public required Image dominationRankImage;
    public required Label dominationRankText;
    public required Label conquestWarsText;
    public required Label crewLevelText;
    public required Label playStyleText;
    public required Image countryImage;
    public required Label minCrewLevelText;

    private DominationModel? _domination;
    private GroupProfile? _groupProfile;

    /// <summary>
    /// Clearing the profile also makes answers still under way fail their comparison with the club
    /// they were asked for.
    /// </summary>
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_domination, _groupProfile) = (null, null);
    }

    public void OnDominationModelChanged(DominationModel domination)
    {
        _domination = domination;
        MaybeRender();
    }

    public void Render(GroupProfile card)
    {
        _groupProfile = card;
        MaybeRender();
    }

    /// <summary>
    /// The win rate's colour: above one half good, below bad, at one half even. Counted in whole numbers, so that a
    /// rate a hair from one half is not taken for it.
    /// </summary>
    public static Color WinRateColor(int won, int lost) =>
        (2 * won).CompareTo(won + lost) switch
        {
            > 0 => Colors.DefaultPositive,
            < 0 => Colors.DefaultNegative,
            _ => Colors.StandardOrange,
        };

    /// <summary>
    /// Ranks count from zero, so rank 0 reads as 1. With 3 won and 1 lost the rate is 0.75, which
    /// is appended as a coloured percentage.
    /// </summary>
    public static string ConquestText(int rank, int won, int lost)
    {
        var text = (rank + 1).ToString("N0");
        // Without a finished war there is no rate to show, and the division below would be zero by
        // zero.
        if (won + lost < 1)
        {
            return text;
        }
        var rate = (float)won / (won + lost);
        var share = $" ({Utils.PercentNum(rate)} {Localizer.Get("domination.won")})";
        return text + share.Color(WinRateColor(won, lost));
    }

    /// <summary>
    /// Sprites count from zero and pins from one: three pins show sprite 2 at full alpha without
    /// the outline. With no pins sprite 0 is set but left almost invisible, and the outline
    /// appears.
    /// </summary>
    public static void RenderPin(int pins, TieredPatchSpot spot, Image image, UiNode outline)
    {
        var definition = AssetBundleUtils.GetTieredPatchDef(spot);
        var isEmpty = pins < 1;
        image.Sprite = definition.GetPreviewSprite(isEmpty ? 0 : pins - 1);
        image.Alpha = isEmpty ? EmptySlotAlpha : 1;
        outline.SetActive(isEmpty);
    }

    private void MaybeRender()
    {
        if (_domination is not { } domination || _groupProfile is not { } card)
        {
            return;
        }
        var logo = card.Logo ?? new GroupLogo();
        sloganText.Text = Localizer.Get("groupprofile.slogans." + card.Slogan.ToKey());
        sloganText.Color = AssetBundleUtils.GetGroupColor(logo.Foreground).Color;
        sloganBackground.Color = AssetBundleUtils.GetGroupColor(logo.Background).Color;
        memberText.Text = card.Members.Count.ToString("N0");
        crewLevelText.Text = "".AppendSprite(TextSpriteIndex.Average) + card.GroupStrength.ToString("0.0");
        playStyleText.Text = Localizer.Get(
            card.PlayStyle == PlayStyle.Competitive ? "shared.competitive" : "shared.casual"
        );
        countryImage.Sprite = AssetBundleUtils.GetCountryFlagById((int)card.Country).Sprite;
        minCrewLevelText.Text = "".AppendSprite(TextSpriteIndex.Average) + card.MinCrewStrength;

        var leagues = domination.Leagues;
        // The first league's logo serves until the rank is known, and stays if the answer names no
        // league within the list.
        if (leagues.Count > 0)
        {
            dominationRankImage.Sprite = AssetBundleUtils.GetFactionLogoById(leagues[0].FactionId);
        }
        // The dash replaces the former club's rank while the request runs, and remains if the club
        // turns out to have none.
        dominationRankText.Text = "-";
        ServiceRegistry
            .Domination.GetRank(card.GroupId)
            .Then(answer =>
            {
                // A rank of -1 means the club is unranked. The other two checks matter because the
                // page may have been hidden, or given another profile, since the request was sent;
                // without them an old answer would overwrite the new club's figures.
                if (answer.Rank == -1 || !Node.IsActiveInHierarchy || _groupProfile != card)
                {
                    return;
                }
                dominationRankText.Text = (answer.Rank + 1).ToString("N0");
                if (answer.LeagueIndex >= 0 && answer.LeagueIndex < leagues.Count)
                {
                    dominationRankImage.Sprite = AssetBundleUtils.GetFactionLogoById(
                        leagues[answer.LeagueIndex].FactionId
                    );
                }
            })
            .Done();

        conquestWarsText.Text = "-";
        ServiceRegistry
            .Conquest.GetOverallEntry(card.GroupId)
            .Then(answer =>
            {
                // The same guard as for domination, except that the entry itself may also be
                // missing. Either way the dash stays.
                if (answer.Entry is not { Rank: not -1 } entry || !Node.IsActiveInHierarchy || _groupProfile != card)
                {
                    return;
                }
                conquestWarsText.Text = ConquestText(entry.Rank, entry.Won, entry.Lost);
            })
            .Done();

        RenderPin(card.WarPins, TieredPatchSpot.ConquestWinner, conquestPinImage, conquestPinOutlineImage);
        RenderPin(card.DominationPins, TieredPatchSpot.DominationWinner, dominationPinImage, dominationPinOutlineImage);
    }
}

using Brask.Core.Events;
using Brask.Core.Services.Group;
using Brask.Core.Services.Profile;
using Brask.Views.Fame.FameScroller;

namespace Brask.Views.Fame;

/// <summary>Builds the track's cards from the fame table, and fills the bar along them up to the player's fame.</summary>
public sealed class FameBarController
    : EventListener,
        ProfileServiceModel.IProfileModelChanged,
        GroupServiceModel.IGroupModelChanged
{
    public required UiNode barFill;
    public required FameBarScroller scroller;
    public required UiNode markerContainer;

    private ProfileModel? _profileModel;
    private GroupModel? _groupModel;

    public float FillShare { get; private set; }

    public void OnProfileModelChanged(ProfileModel profile)
    {
        _profileModel = profile;
        FunnelProfileAndGroup();
    }

    public void OnGroupModelChanged(GroupModel group)
    {
        _groupModel = group;
        FunnelProfileAndGroup();
    }

    public void FunnelProfileAndGroup()
    {
        if (_profileModel is not { } profile || _groupModel is not { } group)
        {
            return;
        }

        var track = FameTrack.Build(
            profile.FameLevels,
            profile.CurrentFame,
            profile.CurrentFameLevel,
            profile.AccountId,
            group.Members,
            ScrollToCurrentLevel
        );
        scroller.Refresh(track.Cards);
        SetFillBar(
            track.MinFame,
            track.MaxFame,
            profile.CurrentFame,
            track.CurrentFameLevelIndex,
            profile.FameLevels.Count - 1
        );
    }

    public void SetFillBar(int minFame, int maxFame, int currentFame, int currentFameLevelIndex, int maxFameLevelIndex)
    {
        FillShare = FameTrack.FillProgress(minFame, maxFame, currentFame, currentFameLevelIndex, maxFameLevelIndex);
        barFill.AnchorMax = barFill.AnchorMax with { X = FillShare };
        // The marker rides on the end of the fill, over everything else on the bar.
        markerContainer.AnchorMin = markerContainer.AnchorMin with
        {
            X = FillShare,
        };
        markerContainer.AnchorMax = markerContainer.AnchorMax with { X = FillShare };
        markerContainer.BringToFront();
    }

    protected override void OnEnabled()
    {
        // The models come at once, so the cards are there to jump over.
        base.OnEnabled();
        scroller.JumpToClamped(0, 0, 0);
        ScrollToCurrentLevel();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (_profileModel, _groupModel) = (null, null);
    }

    // The cards start at level 1, so the card at the claimed level's index is the next one to claim.
    private void ScrollToCurrentLevel()
    {
        if (_profileModel is { } profile)
        {
            scroller.ScrollToClamped(profile.CurrentFameLevel, 0.5f, 0.5f).Done();
        }
    }
}

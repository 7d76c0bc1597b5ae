using Tables = Generated.Quarrin.Services.Campaign.ConstantsServerModel.Types;

namespace Brask.Views.Campaign;

/// <param name="campaignId">The campaign's place in the constants, from 0.</param>
/// <param name="isUnlocked">Whether the current campaign has been opened; the same for every entry of a strip.</param>
public readonly record struct CampaignEntryData(
    int campaignId,
    Tables.Campaign campaign,
    bool isBeingPlayed,
    bool isLocked,
    bool isUnlocked
);

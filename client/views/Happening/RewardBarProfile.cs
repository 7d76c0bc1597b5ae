using Brask.Shared.CustomUi;

namespace Brask.Views.Happening;

/// <summary>One name slot under a reward box: a group member who has got that far.</summary>
public readonly record struct RewardBarProfile(ModularButton ProfileButton, Label NameText);

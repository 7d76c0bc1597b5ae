using Brask.Shared.Character.Data;

namespace Brask.Views.CreateAvatar;

/// <summary>A top, trousers and shoes that are chosen together.</summary>
public readonly record struct CharOutfit(int Id, AppearanceItemDef[] Items);

namespace Brask.GameData.Battles;

/// <summary>The props that the server may ask for. Every location holds them all, at <see cref="Places.SetPieceSpot"/>.</summary>
public enum SetPiece
{
    None = 0,
    Barricade = 1,
    BurningBarrel = 2,
}

namespace Brask.GameData.Battles;

public static class Places
{
    /// <summary>The one special-asset spot of every location, behind the defenders.</summary>
    public const int SetPieceSpot = 1;

    public static BattleWire.Location ToWire(this Place place, SetPiece setPiece = SetPiece.None)
    {
        var location = new BattleWire.Location { LocationId = (int)place };
        if (setPiece != SetPiece.None)
        {
            location.SpecialAssets[SetPieceSpot] = (int)setPiece;
        }
        return location;
    }
}

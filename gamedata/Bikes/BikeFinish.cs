namespace Brask.GameData.Bikes;

/// <summary>The main surface of a bike item. Items of one shape differ only in this.</summary>
public enum BikeFinish
{
    Steel,
    Chrome,
    Black,
    Rust,
    Gold,
    Red,
    Teal,
    Orange,
    Cream,
    BrownLeather,
    BlackLeather,
    Rubber,
}

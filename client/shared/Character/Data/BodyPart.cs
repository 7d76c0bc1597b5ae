namespace Brask.Shared.Character.Data;

/// <summary>The meshes and texture layers that a character is put together from.</summary>
public enum BodyPart
{
    BeardFlat = 0,
    BeardLong = 1,
    Body = 2,
    Eyes = 3,
    Feet = 4,
    Glasses = 5,
    Vest = 6,
    HairExtensions = 7,
    HairFlat = 8,
    HairLong = 9,
    Hands = 10,
    Head = 11,
    HeadGear = 12,
    Legs = 13,
    Makeup = 14,
    Torso = 15,
    Tattoo = 16,
    Gloves = 17,
    Accessories = 18,
}

namespace Lacquer.Game.Painting.Sprinkles;

/// <summary>The sprinkle types; a value's name is its stored key and its button label.</summary>
public enum SprinkleID
{
    None = 0,
    Stars = 1,
    Butterflies = 2,
    Christmas = 3,
    Crystal = 4,
    GoldenBeads = 5,
    Mirror = 6,
    Pyramids = 7,
    Rhinestones = 8,
}

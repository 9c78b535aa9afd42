namespace Lacquer.Game.Painting;

/// <summary>
/// The polish colours. The name of a value (e.g. "Gloss_Red") is also the preference key of that colour's
/// record, so names must never change; <see cref="Gloss_Teal"/> was added last and keeps its number.
/// </summary>
public enum ColorID
{
    None = 0,
    Gloss_Green = 1,
    Gloss_Red = 2,
    Gloss_Yellow = 3,
    Gloss_White = 4,
    Gloss_Purple = 5,
    Gloss_Orange = 6,
    Gloss_Cyan = 7,
    Gloss_Blue = 8,
    Gloss_Black = 9,
    Gloss_Teal = 21,
    Glitter_Orange = 10,
    Glitter_Blue = 11,
    Glitter_Red = 12,
    Glitter_Purple = 13,
    Gradient_Orange = 14,
    Gradient_Blue = 15,
    Gradient_Red = 16,
    Pattern_Blue = 17,
    Pattern_Purple = 18,
    Pattern_Pink = 19,
    Pattern_Orange = 20,
}

using System.Numerics;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>Sizes and colours of the gameplay interface, in canvas units of the 1080×1920 reference.</summary>
internal static class GameplayLayout
{
    /// <summary>Kept free at the bottom for the advert banner strip.</summary>
    public const float BottomReserve = 160f;

    /// <summary>The banner strip is shorter on a wide screen, where the canvas is only 1080 units tall.</summary>
    public const float LandscapeBottomReserve = 100f;

    /// <summary>Choice cards shrink on a wide screen to fit between the banner and the table's edge.</summary>
    public const float LandscapeChoiceScale = 0.8f;

    public const float SlotSize = 112f;
    public const float SlotPitch = SlotSize + 36f;
    public static readonly Vector2 PaletteSize = new(1050f, 290f);

    /// <summary>The palette's block in the right-hand column of a wide screen, before its scale.</summary>
    public static readonly Vector2 LandscapePaletteSize = new(733f, 640f);
    public const float LandscapePaletteScale = 0.6f;

    /// <summary>The meter cards' scale in the right-hand column of a wide screen.</summary>
    public const float LandscapeMeterScale = 0.55f;

    /// <summary>On a wide screen, the middle of the left-hand column: NEXT/DONE at a step's end, the hint's line before.</summary>
    public static readonly Vector2 LandscapeLeftMiddle = new(24f, -20f);
    public static readonly Vector2 BottleCell = new(86f, 122f);
    public static readonly Vector2 ChoiceSize = new(184f, 220f);
    public static readonly Vector2 ToolCell = new(290f, 330f);
    public static readonly Vector2 DoneButtonSize = new(500f, 170f);

    /// <summary>NEXT/DONE's lower edge in portrait, above the docks.</summary>
    public const float DoneButtonBottom = BottomReserve + 340f;

    /// <summary>The brush's loading card in portrait, small enough for the gap above NEXT/DONE.</summary>
    public const float PortraitBrushCardScale = 0.6f;

    public static readonly Color Ink = new(0.36f, 0.2f, 0.32f);
    public static readonly Color Card = new(1f, 0.97f, 0.94f, 0.96f);
    public static readonly Color Lilac = new(0.8f, 0.72f, 0.94f);
    public static readonly Color BarBack = new(0.93f, 0.86f, 0.9f);
    public static readonly Color Locked = new(0.82f, 0.79f, 0.84f);
}

using Lacquer.Game.Core;

namespace Lacquer.Game.Ui.Hints;

/// <summary>The ways a tool is worked, each taught once with a moving hand and a line of text.</summary>
public enum Gesture
{
    Cut,
    File,
    Rub,
    Buff,
    Paint,
    PushCuticles,
    TrimHair,
    PaintStencil,
}

public static class Gestures
{
    public static readonly Gesture[] All = Enum.GetValues<Gesture>();

    /// <summary>The gesture an activity is worked with; null for the choices (shapes, sprinkles) that are plain taps.</summary>
    public static Gesture? Of(ActivityType activity) => activity switch
    {
        ActivityType.NailCutting => Gesture.Cut,
        ActivityType.NailFiling => Gesture.File,
        ActivityType.NailPaintRemoving => Gesture.Rub,
        ActivityType.NailBuffer => Gesture.Buff,
        ActivityType.NailPainting or ActivityType.NailArtBasePaint => Gesture.Paint,
        ActivityType.CuticleRemoving => Gesture.PushCuticles,
        ActivityType.HairTrimming => Gesture.TrimHair,
        ActivityType.NailArt_StencilSelection => Gesture.PaintStencil,
        _ => null,
    };

    /// <summary>The string-table key of the gesture's line ("HINT_CUT" …).</summary>
    public static string TextKey(this Gesture gesture) => gesture switch
    {
        Gesture.Cut => "HINT_CUT",
        Gesture.File => "HINT_FILE",
        Gesture.Rub => "HINT_RUB",
        Gesture.Buff => "HINT_BUFF",
        Gesture.Paint => "HINT_PAINT",
        Gesture.PushCuticles => "HINT_CUTICLES",
        Gesture.TrimHair => "HINT_TRIM",
        _ => "HINT_STENCIL",
    };

    /// <summary>The gesture's flag in the stored set of learned gestures.</summary>
    public static int Bit(this Gesture gesture) => 1 << (int)gesture;
}

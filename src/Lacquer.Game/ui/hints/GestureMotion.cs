using System.Numerics;

namespace Lacquer.Game.Ui.Hints;

/// <summary>How the hint's hand acts each gesture out: its fingertip's offset from the point, in canvas units, and whether it presses.</summary>
internal static class GestureMotion
{
    public static (Vector2 Offset, bool Pressed) At(Gesture gesture, float seconds)
    {
        switch (gesture)
        {
            case Gesture.Cut:
                {
                    // A tap: down onto the button and up again.
                    float t = Phase(seconds, 1.2f);
                    bool down = t is > 0.35f and < 0.6f;
                    return (new Vector2(0f, down ? 0f : Lift(t) * 60f), down);
                }
            case Gesture.File:
                {
                    // Press, hold still while the slider fills, let go.
                    float t = Phase(seconds, 2.6f);
                    bool down = t is > 0.2f and < 0.8f;
                    return (new Vector2(0f, down ? 0f : 60f), down);
                }
            case Gesture.Rub:
            case Gesture.Buff:
                // Back and forth over the nail.
                return (new Vector2(MathF.Sin(seconds * MathF.Tau) * 110f, 0f), true);
            case Gesture.PushCuticles:
                {
                    // Short pushes up toward the cuticle, lifting on the way back.
                    float t = Phase(seconds, 0.9f);
                    return t < 0.6f ? (new Vector2(0f, t / 0.6f * 80f), true) : (new Vector2(0f, 80f * (1f - (t - 0.6f) / 0.4f) + 40f), false);
                }
            case Gesture.TrimHair:
                {
                    // Sweeps sideways along the back of the hand.
                    float t = Phase(seconds, 1.3f);
                    return t < 0.7f ? (new Vector2(-130f + t / 0.7f * 260f, 0f), true) : (new Vector2(130f - (t - 0.7f) / 0.3f * 260f, 50f), false);
                }
            default:
                {
                    // Paint: strokes along the nail, from its base to its tip, a little further over each time.
                    float t = Phase(seconds, 1.1f);
                    float lane = (MathF.Floor(seconds / 1.1f) % 3f - 1f) * 60f;
                    return t < 0.7f ? (new Vector2(lane, -70f + t / 0.7f * 140f), true) : (new Vector2(lane, 70f), false);
                }
        }
    }

    private static float Phase(float seconds, float period) => seconds % period / period;

    // Up in the first and last part of a tap cycle, easing toward the press.
    private static float Lift(float t) => t < 0.35f ? 1f - t / 0.35f : MathF.Min(1f, (t - 0.6f) / 0.3f);
}

using System.Collections;
using System.Numerics;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;

namespace Lacquer.Game.Util;

// Fades, fills, colours and slides of interface elements.
public static partial class LerpUtils
{
    /// <summary>Alpha 1 → 0 when fading, else 0 → 1, keeping the colour; percent form over the fade time.</summary>
    public static IEnumerator FadeGraphic(Graphic graphic, bool fading, float fadeTime)
    {
        float from = fading ? 1f : 0f, to = fading ? 0f : 1f;
        return PercentForm(graphic, fadeTime, p => graphic.Color = graphic.Color.WithAlpha(Blend(from, to, p)));
    }

    /// <summary>The same as <see cref="FadeGraphic"/> on a text label.</summary>
    public static IEnumerator FadeTextLabel(Text label, bool fading, float fadeTime) => FadeGraphic(label, fading, fadeTime);

    public static IEnumerator LerpFillAmount(Image image, float initial, float final, float duration, float delay) =>
        LerpFillAmount(image, initial, final, duration, delay, null);

    /// <summary>Fill amount from <paramref name="initial"/> to <paramref name="final"/>, elapsed form; <paramref name="onComplete"/> runs at the end.</summary>
    public static IEnumerator LerpFillAmount(Image image, float initial, float final, float duration, float delay, Action? onComplete) =>
        ElapsedForm(image, duration, delay, t => image.FillAmount = Blend(initial, final, t), onEnd: onComplete);

    /// <summary>All four channels from <paramref name="initial"/> to <paramref name="final"/>, elapsed form.</summary>
    public static IEnumerator LerpColor(Image image, Color initial, Color final, float duration, float delay) =>
        ElapsedForm(image, duration, delay, t => image.Color = Blend(initial, final, t));

    /// <summary>The image's colour as it is when the delay ends, with its alpha going from <paramref name="initial"/> to <paramref name="final"/>; elapsed form.</summary>
    public static IEnumerator LerpAlpha(Image image, float initial, float final, float duration, float delay)
    {
        var colour = image.Color;
        return ElapsedForm(image, duration, delay, t => image.Color = Blend(colour.WithAlpha(initial), colour.WithAlpha(final), t),
            onBegin: () => colour = image.Color);
    }

    /// <summary>
    /// Slides the anchored position by <paramref name="offset"/>: start and target are taken now, before the
    /// delay; percent form after the delay, its last step exactly on the target.
    /// </summary>
    public static IEnumerator LerpUiRectPosBy(RectTransform rect, Vector2 offset, float duration, float delay)
    {
        var start = rect.AnchoredPosition;
        var target = start + offset;
        return Delayed(delay, PercentForm(rect, duration, p => rect.AnchoredPosition = Blend(start, target, p)));
    }
}

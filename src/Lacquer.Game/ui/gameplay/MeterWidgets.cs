using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Economy;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.Ui.Gameplay;

/// <summary>
/// The moving parts of the activity meter cards: a slider on the card's bar, the mark of a threshold the player
/// must pass, and the three stars of polish removal with the burst each leaves when it goes.
/// </summary>
public static class MeterWidgets
{
    private static readonly Vector2 StarSize = new(84f, 84f);
    private static readonly Color StarGold = new(0.99f, 0.78f, 0.25f);

    /// <summary>
    /// The card's bar as a slider filled from the left in <paramref name="tone"/> (the bar's decorative zone goes).
    /// The slider sits on the bar, or on <paramref name="holder"/> when the whole card is to come and go with it.
    /// </summary>
    public static Slider MeterSlider(GameObject card, Color tone, GameObject? holder = null)
    {
        var bar = card.Transform.Find("Bar")!.GameObject;
        bar.Transform.Find("Zone")?.GameObject.SetActive(false);
        var fill = UiElements.Fill(bar, "Fill");
        UiElements.Panel(fill, tone, 15f).RaycastTarget = false;
        holder ??= bar;
        var slider = holder.GetComponent<Slider>() ?? holder.AddComponent<Slider>();
        slider.Interactable = false;
        slider.FillRect = RectTransform.Of(fill);
        slider.SetValueWithoutNotify(0f);
        return slider;
    }

    /// <summary>A notch across the slider at <paramref name="value"/> (0..1), with the value written under it.</summary>
    public static GameObject ThresholdMark(Slider slider, float value)
    {
        var mark = UiElements.Box(slider.GameObject, "Threshold", new Vector2(value, 0.5f), new Vector2(8f, 54f));
        UiElements.Panel(mark, UiElements.Plum, 4f).RaycastTarget = false;
        // Below the bar, clear of the card's title.
        var label = UiElements.Box(mark, "Value", new Vector2(0.5f, 0f), new Vector2(120f, 34f));
        RectTransform.Of(label).Pivot = new Vector2(0.5f, 1f);
        UiElements.Label(label, "Text", value.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), 30f, UiElements.Plum);
        return mark;
    }

    /// <summary>Three stars standing on the slider at the values where each is lost (the last one at the bar's end), each with its burst.</summary>
    public static (Image[] Stars, GameObject[] Bursts) Stars(Slider slider, float[] at)
    {
        var stars = new Image[at.Length];
        var bursts = new GameObject[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            var holder = UiElements.Box(slider.GameObject, "Star" + (i + 1), new Vector2(at[i], 0.5f), StarSize);
            var image = holder.AddComponent<Image>();
            image.Sprite = Star;
            image.Color = StarGold;
            image.RaycastTarget = false;
            stars[i] = image;
            var burst = UiElements.Box(slider.GameObject, "StarGone" + (i + 1), new Vector2(at[i], 0.5f), StarSize * 1.6f);
            var ring = burst.AddComponent<Image>();
            ring.Sprite = UiIcons.Glow;
            ring.RaycastTarget = false;
            burst.SetActive(false);
            bursts[i] = burst;
        }
        return (stars, bursts);
    }

    /// <summary>A five-pointed star, white, for tinting.</summary>
    public static Sprite Star => _star.Value;

    private static readonly Lazy<Sprite> _star = new(() => SoftShapes.Draw("Icon_Star", 96, static (p, px) =>
    {
        var d = p - new Vector2(0.5f);
        float angle = MathF.Atan2(d.Y, d.X) - MathF.PI / 2f;
        // The edge runs between the points (outer radius) and the notches (inner radius).
        float spoke = MathF.Abs(MathF.Cos(2.5f * angle));
        float edge = 0.22f + 0.25f * MathF.Pow(spoke, 2.2f);
        return Color.White.WithAlpha(SoftShapes.Coverage(edge - d.Length(), px));
    }));
}

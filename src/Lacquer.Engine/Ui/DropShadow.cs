using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Engine.Ui;

/// <summary>A soft shadow drawn under the image on the same object, following its rounded corners.</summary>
public sealed class DropShadow : Component
{
    public Color Color { get; set; } = new(0.25f, 0.12f, 0.2f, 0.28f);

    /// <summary>Shift of the shadow in canvas units (y up, so a negative y drops it below).</summary>
    public Vector2 Offset { get; set; } = new(0f, -10f);

    /// <summary>Width of the fade from the shadow's colour to transparent, canvas units.</summary>
    public float Softness { get; set; } = 18f;

    protected internal override void Awake() => RectTransform.Of(GameObject);
}

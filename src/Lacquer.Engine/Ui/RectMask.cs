using Lacquer.Engine.Core;

namespace Lacquer.Engine.Ui;

/// <summary>Clips everything below this element to its screen rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask : Component
{
    protected internal override void Awake() => RectTransform.Of(GameObject);
}

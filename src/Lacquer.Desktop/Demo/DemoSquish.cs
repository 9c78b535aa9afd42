using Lacquer.Engine.Animation;
using Lacquer.Engine.Core;

namespace Lacquer.Desktop.Demo;

/// <summary>Breathes the "Squash" blend shape in and out.</summary>
public sealed class DemoSquish : Component
{
    protected override void Update()
    {
        var weights = GetComponent<BlendShapeWeights>();
        weights?.Set("Squash", 50f + 50f * MathF.Sin((float)Time.Elapsed * 2.5f));
    }
}

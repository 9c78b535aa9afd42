using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;

namespace Lacquer.Game.Ui.Reward;

/// <summary>Turns its interface element slowly and for ever, as shines behind a prize do.</summary>
public sealed class UiSpin : Component
{
    public float degreesPerSecond = 24f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathUtil.Deg2Rad * degreesPerSecond * Time.UnscaledDeltaTime);
}

namespace Lacquer.Game.Util;

/// <summary>Faces the camera, then drops its local turn about y (x and z are kept).</summary>
public sealed class LookAtCamera : CameraFacing
{
    protected override void AfterFacing() => Transform.LocalEulerAngles = Transform.LocalEulerAngles with { Y = 0f };
}

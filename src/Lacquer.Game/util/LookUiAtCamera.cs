namespace Lacquer.Game.Util;

/// <summary>Faces the camera, then zeroes the locked local angles (x, then y, then z).</summary>
public sealed class LookUiAtCamera : CameraFacing
{
    public bool lockX;
    public bool lockY;
    public bool lockZ;

    protected override void AfterFacing()
    {
        if (!lockX && !lockY && !lockZ) return;
        var angles = Transform.LocalEulerAngles;
        if (lockX) angles.X = 0f;
        if (lockY) angles.Y = 0f;
        if (lockZ) angles.Z = 0f;
        Transform.LocalEulerAngles = angles;
    }
}

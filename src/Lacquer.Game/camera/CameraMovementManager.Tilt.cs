using System.Collections;
using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Timing;

namespace Lacquer.Game.Cameras;

// The focus zoom and the roll that follows a dragged tool; both only with the remote tilt setting on.
public sealed partial class CameraMovementManager
{
    private Routine? _focusRoutine;
    private Routine? _untiltRoutine;

    private bool TiltAllowed => CameraTiltSetting() != 0;

    public void CameraFocus(bool on)
    {
        if (!TiltAllowed || targetCamera == null) return;
        StopRoutine(_focusRoutine);
        _focusRoutine = StartRoutine(Focus(targetCamera.OrthographicSize, on ? focusedSize : unfocusedSize));
    }

    /// <summary>Rolls the camera for a tool at <paramref name="normalisedX"/> (0..1) of its sideways range: +max at 0, −max at 1.</summary>
    public void TiltCamera(float normalisedX)
    {
        if (!TiltAllowed || !tiltWithTool || camParent == null) return;
        StopRoutine(_untiltRoutine);
        float roll = TiltMultiplier * (1f - 2f * Math.Clamp(normalisedX, 0f, 1f));
        camParent.LocalEulerAngles = new Vector3(0f, 0f, roll);
    }

    public void UnTiltCamera()
    {
        if (TiltAllowed && tiltWithTool) StartUntilt();
    }

    public void EnableTiltWithTool() => tiltWithTool = true;

    public void DisableTiltWithTool()
    {
        tiltWithTool = false;
        StartUntilt();
    }

    private void StartUntilt()
    {
        if (camParent == null) return;
        StopRoutine(_untiltRoutine);
        _untiltRoutine = StartRoutine(Untilt(camParent));
    }

    // Stops before a frame in which the curve's second is already over, so it ends just short of its target.
    private IEnumerator Focus(float start, float target)
    {
        for (float e = Time.DeltaTime; e < 1f; e += Time.DeltaTime)
        {
            perspectiveSwitcher?.SetOrthographicSize(start + (target - start) * focusCurve.Evaluate(e));
            yield return null;
        }
    }

    private IEnumerator Untilt(Transform parent)
    {
        var from = parent.LocalRotation;
        for (float p = Time.DeltaTime; p < 1f; p += Time.DeltaTime)
        {
            parent.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(from, Quaternion.Identity, p));
            yield return null;
        }
        parent.LocalRotation = Quaternion.Identity;
    }
}

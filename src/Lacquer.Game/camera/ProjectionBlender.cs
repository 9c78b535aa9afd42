using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Cameras;

/// <summary>Blends the camera's projection matrix toward another one over a short time, element by element.</summary>
public sealed class ProjectionBlender : Component
{
    public Camera? targetCamera;

    private Matrix4x4 _from, _to;
    private double _started;
    private float _duration, _ease;
    private bool _reversed, _running;

    public bool IsBlending => _running;

    /// <summary>
    /// Blends from the current projection to <paramref name="target"/> over <paramref name="duration"/> seconds; the
    /// step is (t/d)^ease, or 1 − (1 − t/d)^ease when <paramref name="reversed"/>. Stops any running blend first.
    /// </summary>
    public void BlendTo(Matrix4x4 target, float duration, float ease, bool reversed)
    {
        if (targetCamera == null) return;
        _from = targetCamera.ProjectionMatrix;
        _to = target;
        _started = Time.Elapsed;
        _duration = duration;
        _ease = ease;
        _reversed = reversed;
        _running = true;
        if (!(duration > 0f)) Finish();
    }

    /// <summary>Sets <paramref name="target"/> at once, ending any running blend.</summary>
    public void SetNow(Matrix4x4 target)
    {
        _to = target;
        _running = true;
        Finish();
    }

    protected override void LateUpdate()
    {
        if (!_running || targetCamera == null) return;
        float t = (float)(Time.Elapsed - _started);
        if (t >= _duration)
        {
            Finish();
            return;
        }
        float x = t / _duration;
        float step = _reversed ? 1f - MathF.Pow(1f - x, _ease) : MathF.Pow(x, _ease);
        targetCamera.ProjectionOverride = ProjectionMatrices.Lerp(_from, _to, step);
    }

    private void Finish()
    {
        _running = false;
        if (targetCamera != null) targetCamera.ProjectionOverride = _to;
    }
}

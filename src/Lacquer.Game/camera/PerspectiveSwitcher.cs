using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Timing;

namespace Lacquer.Game.Cameras;

/// <summary>
/// Blends the camera between its perspective projection and two orthographic close-ups: A for the back of the
/// hand, B for the nails. Called by the events of the camera's move clips. The projections follow the window:
/// a resize rebuilds them and puts the one in use back at once.
/// </summary>
public sealed class PerspectiveSwitcher : Component
{
    public const int PalmProjection = 1;
    public const int NailsProjection = 2;
    public const float BlendEase = 8f;

    public float fov = 60f;
    public float near = 0.3f, far = 1000f;
    public float orthographicSizeA = 22f;
    public float orthographicSizeB = 6f;
    public Matrix4x4 orthoA, orthoB, perspective;
    public float aspect;
    public ProjectionBlender? blender;
    public Camera? m_camera;

    /// <summary>When set, the half-heights of A and B for a window, read at every resize.</summary>
    public Func<Screen, (float Palm, float Nails)>? closeUpSizes;

    private int _inUse;
    private Routine? _sizeRoutine;
    private Screen? _screen;

    /// <summary>0 while perspective, else the orthographic projection chosen last.</summary>
    public int ProjectionInUse => _inUse;

    protected override void Start()
    {
        m_camera ??= GetComponentInChildren<Camera>();
        blender ??= GetComponent<ProjectionBlender>();
        if (blender != null) blender.targetCamera ??= m_camera;
        _screen = World.Screen;
        _screen.OnResized += Rebuild;
        Rebuild(_screen);
    }

    protected override void OnDestroy()
    {
        if (_screen != null) _screen.OnResized -= Rebuild;
    }

    public void SwitchToPerspective()
    {
        _inUse = 0;
        CancelInvoke(nameof(MarkOrthographic));
        Invoke(MarkPerspective, 0.4f, nameof(MarkPerspective));
        blender?.BlendTo(perspective, 0.3f, BlendEase, reversed: false);
    }

    /// <summary>Projection A for <see cref="PalmProjection"/>, B for anything else.</summary>
    public void SwitchToOrthographic(int projection)
    {
        _inUse = projection == PalmProjection ? PalmProjection : NailsProjection;
        CancelInvoke(nameof(MarkPerspective));
        Invoke(MarkOrthographic, 0.3f, nameof(MarkOrthographic));
        blender?.BlendTo(Current, 0.2f, BlendEase, reversed: true);
    }

    public void ChangeOrthographicSizeFromAToB() => SmoothChangeOrthographicSize(orthographicSizeA, orthographicSizeB, 2f);

    public void SmoothChangeOrthographicSize(float initialSize, float finalSize, float seconds)
    {
        StopRoutine(_sizeRoutine);
        _sizeRoutine = StartRoutine(ChangeSize(initialSize, finalSize, seconds));
    }

    /// <summary>Sets the orthographic size; an orthographic camera shows it at once.</summary>
    public void SetOrthographicSize(float size)
    {
        if (m_camera == null) return;
        m_camera.OrthographicSize = size;
        if (m_camera.Orthographic && blender is { IsBlending: false }) blender.SetNow(ProjectionMatrices.Orthographic(size, aspect, near, far));
    }

    private Matrix4x4 Current => _inUse switch
    {
        PalmProjection => orthoA,
        NailsProjection => orthoB,
        _ => perspective,
    };

    private float CurrentSize => _inUse == PalmProjection ? orthographicSizeA : orthographicSizeB;

    private void MarkPerspective()
    {
        if (m_camera == null) return;
        m_camera.Orthographic = false;
        CloseUpCulling.Apply(m_camera, closeUp: false);
    }

    private void MarkOrthographic()
    {
        if (m_camera == null) return;
        m_camera.OrthographicSize = CurrentSize;
        m_camera.Orthographic = true;
        CloseUpCulling.Apply(m_camera, closeUp: true);
    }

    private System.Collections.IEnumerator ChangeSize(float from, float to, float seconds)
    {
        for (float p = 0f; p < 1f; p += Time.DeltaTime / seconds)
        {
            SetOrthographicSize(from + (to - from) * p);
            yield return null;
        }
        SetOrthographicSize(to);
    }

    // The aspect is the window's, so a resized window gets undistorted projections at once.
    private void Rebuild(Screen screen)
    {
        aspect = (float)screen.Width / screen.Height;
        if (closeUpSizes != null) (orthographicSizeA, orthographicSizeB) = closeUpSizes(screen);
        orthoA = ProjectionMatrices.Orthographic(orthographicSizeA, aspect, near, far);
        orthoB = ProjectionMatrices.Orthographic(orthographicSizeB, aspect, near, far);
        perspective = ProjectionMatrices.Perspective(fov, aspect, near, far);
        blender?.SetNow(Current);
        if (m_camera != null && _inUse == 0)
        {
            m_camera.FieldOfView = fov;
            m_camera.NearClipPlane = near;
            m_camera.FarClipPlane = far;
        }
    }
}

using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Util;

/// <summary>Turns its object towards the main camera every frame, after the camera has moved.</summary>
public abstract class CameraFacing : Component
{
    /// <summary>The camera to face; the main camera's transform is taken before the first frame when none is set.</summary>
    public Transform? mainCamera;

    protected override void Start() => mainCamera ??= Camera.Main?.Transform;

    protected override void LateUpdate()
    {
        if (mainCamera == null || mainCamera.GameObject == null) return;
        Transform.LookAt(mainCamera.Position);
        AfterFacing();
    }

    /// <summary>Adjusts the local angles once the object faces the camera.</summary>
    protected abstract void AfterFacing();
}

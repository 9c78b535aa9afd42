using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;

namespace Lacquer.Game.Interaction;

/// <summary>
/// One kind of pointer interaction (pick, drag, drop, click) done with rays from a camera through the pointer.
/// Driven by the <see cref="WorldInteractionController"/>; with <see cref="acceptOwnTapInput"/> it also acts on
/// its own whenever the pointer goes down.
/// </summary>
public abstract class ObjectInteractorBase : Component
{
    public const float RayLength = 5000f;

    public bool acceptOwnTapInput;
    public Camera? mainCamera;

    /// <summary>Layers of the objects this interactor acts on.</summary>
    public int targetMask;

    protected override void Start()
    {
        if (mainCamera == null) mainCamera = Camera.Main;
        if (!acceptOwnTapInput) Enabled = false;
    }

    protected override void Update()
    {
        if (World.Pointer.WentDown) Interact();
    }

    public abstract void Interact();

    /// <summary>The camera the rays start from; the main camera until one is set.</summary>
    protected virtual Camera? RayCamera => mainCamera != null ? mainCamera : mainCamera = Camera.Main;

    /// <summary>The ray through the pointer, or false when there is no camera to cast it from.</summary>
    protected bool TryPointerRay(out Ray ray)
    {
        var camera = RayCamera;
        if (camera == null)
        {
            ray = default;
            return false;
        }
        ray = camera.ScreenPointToRay(World.Pointer.Position);
        return true;
    }

    protected bool HitsAnything(Ray ray, int layerMask) =>
        layerMask != 0 && PhysicsWorld.Of(World).Raycast(ray, out _, RayLength, layerMask);

    protected bool FirstHit(Ray ray, int layerMask, out RaycastHit hit)
    {
        hit = default;
        return layerMask != 0 && PhysicsWorld.Of(World).Raycast(ray, out hit, RayLength, layerMask);
    }

    /// <summary>
    /// The blocking-then-target test of the picker and the clicker: nothing on <paramref name="blockingMask"/>
    /// under the finger, then the first of up to <paramref name="hits"/>.Length hits on <see cref="targetMask"/>.
    /// </summary>
    protected bool FirstUnblockedTarget(int blockingMask, RaycastHit[] hits, out RaycastHit hit)
    {
        hit = default;
        if (!TryPointerRay(out var ray)) return false;
        var physics = PhysicsWorld.Of(World);
        if (blockingMask != 0 && physics.RaycastNonAlloc(ray, hits, RayLength, blockingMask) > 0) return false;
        if (targetMask == 0 || physics.RaycastNonAlloc(ray, hits, RayLength, targetMask) == 0) return false;
        hit = hits[0];
        return true;
    }

    /// <summary>The interface on an object or, for a collider on one of its parts, on its nearest ancestor.</summary>
    protected static T? Find<T>(GameObject? target) where T : class => target == null ? null : target.GetComponentInParent<T>();
}

using Lacquer.Engine.Core;

namespace Lacquer.Engine.Rendering;

/// <summary>
/// What one world has to draw: the enabled cameras, lights and mesh renderers (each adds itself while enabled, in
/// the order they were enabled), and camera captures waiting for the host. Game thread only.
/// </summary>
public sealed class RenderRegistry : IWorldSystem
{
    private readonly List<Camera> _cameras = new();
    private readonly List<Light> _lights = new();
    private readonly List<CameraCapture> _captures = new();
    private readonly List<MeshRenderer> _renderers = new();

    public IReadOnlyList<Camera> Cameras => _cameras;
    public IReadOnlyList<Light> Lights => _lights;
    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    /// <summary>Captures requested since the host last drew a frame.</summary>
    public IReadOnlyList<CameraCapture> PendingCaptures => _captures;

    /// <summary>The world's registry, added on first use.</summary>
    public static RenderRegistry Of(GameWorld world)
    {
        var registry = world.GetSystem<RenderRegistry>();
        if (registry == null)
        {
            registry = new RenderRegistry();
            world.AddSystem(registry);
        }
        return registry;
    }

    internal void Add(Camera camera) => _cameras.Add(camera);
    internal void Remove(Camera camera) => _cameras.Remove(camera);
    internal void Add(Light light) => _lights.Add(light);
    internal void Remove(Light light) => _lights.Remove(light);
    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);
    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);
    internal void Add(CameraCapture capture) => _captures.Add(capture);

    /// <summary>The host has drawn the pending captures; they are forgotten here.</summary>
    public void ClearCaptures() => _captures.Clear();

    /// <summary>The host has served this capture (or dropped it); it is no longer pending.</summary>
    public void RemoveCapture(CameraCapture capture) => _captures.Remove(capture);

    /// <summary>
    /// A capture no host took within a whole frame (the headless host draws nothing) completes with the camera's
    /// background colour, so game flow that waits for it goes on.
    /// </summary>
    void IWorldSystem.AfterLateUpdate(GameWorld world)
    {
        for (int i = _captures.Count - 1; i >= 0; i--)
        {
            var capture = _captures[i];
            if (capture.DrawnAfterFrame >= world.Time.FrameCount) continue;
            capture.Target.Fill(capture.Camera.BackgroundColor.ToColor32());
            capture.Complete();
            _captures.RemoveAt(i);
        }
    }
}

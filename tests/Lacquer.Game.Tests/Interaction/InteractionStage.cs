using System.Numerics;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Input;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Engine.Ui;
using Lacquer.Game.Interaction;
using static Lacquer.Game.Core.GameConstants.GameLayers;

namespace Lacquer.Game.Tests.Interaction;

/// <summary>
/// A table seen straight from above by an orthographic main camera (10 units from the window's centre to its top
/// edge, world −z up the screen), a 40 × 40 draggable surface, a forbidden box east of the centre, a tool with
/// its drag component at the centre, and the gameplay scene's pointer router, driven by a scripted pointer.
/// </summary>
internal sealed class InteractionStage : IDisposable
{
    public const float HalfHeight = 10f;
    public static readonly Vector3 ForbiddenCentre = new(4f, 0f, 0f);
    public const float ForbiddenHalfWidth = 1f;

    public InteractionStage(int width = 540, int height = 960)
    {
        Host = new GameHost(new HostOptions { Pointer = Pointer, ScreenWidth = width, ScreenHeight = height });
        World.Logger.EchoToStandardError = false;
        var scene = World.Scenes.Active;

        var view = scene.Create("Main Camera");
        view.Tag = Game.Core.GameConstants.GameTags.MainCamera;
        view.Transform.SetPositionAndRotation(new Vector3(0f, 100f, 0f), MathUtil.LookRotation(-Vector3.UnitY, -Vector3.UnitZ));
        Camera = view.AddComponent<Camera>();
        Camera.Orthographic = true;
        Camera.OrthographicSize = HalfHeight;

        Box(scene, "Table", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), DraggableSurfaceLayer);
        Box(scene, "Lamp", ForbiddenCentre + new Vector3(0f, 0.5f, 0f), new Vector3(2f * ForbiddenHalfWidth, 1f, 2f * ForbiddenHalfWidth), ForbiddenAreaLayer);

        var tool = Box(scene, "Tool", new Vector3(0f, 0.25f, 0f), new Vector3(1f, 0.5f, 1f), ToolLayer);
        Tool = tool.AddComponent<InteractableEntity>();
        Tool.nonDraggableLayerMask = MaskOf(ForbiddenAreaLayer);
        Tool.OnEntityPicked += () => Picks++;
        Tool.OnEntityDropped += () => Drops++;

        Controller = InteractionScenePart.AddTo(scene);
        Controller.UpdateSpecificDraggableEntity(tool);
        Host.Step();
    }

    public SimulatedPointer Pointer { get; } = new();
    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public Camera Camera { get; }
    public InteractableEntity Tool { get; }
    public WorldInteractionController Controller { get; }
    public int Picks { get; private set; }
    public int Drops { get; private set; }

    /// <summary>Where a table point shows in the window.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Press(Vector3 overWorld)
    {
        Pointer.Press(ScreenOf(overWorld));
        Host.Step();
    }

    /// <summary>Moves the held finger to a table point in <paramref name="steps"/> frames.</summary>
    public void DragTo(Vector3 overWorld, int steps = 10)
    {
        var from = Pointer.Position;
        var to = ScreenOf(overWorld);
        for (int i = 1; i <= steps; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
    }

    public void Release()
    {
        Pointer.Release();
        Host.Step();
        Host.Step();
    }

    /// <summary>A full-screen-wide bar of interface across the bottom <paramref name="height"/> pixels of the window.</summary>
    public void AddBottomBar(float height)
    {
        var root = World.Create("Canvas");
        root.AddComponent<Canvas>().ReferenceResolution = new Vector2(World.Screen.Width, World.Screen.Height);
        var bar = World.Create("Bar", root.Transform);
        var rect = RectTransform.Of(bar);
        rect.SetAnchors(new Vector2(0f, 0f), new Vector2(1f, 0f));
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.SizeDelta = new Vector2(0f, height);
        bar.AddComponent<Image>();
        Host.Step();
    }

    private static GameObject Box(Scene scene, string name, Vector3 centre, Vector3 size, int layer)
    {
        var box = scene.Create(name);
        box.Layer = layer;
        box.Transform.Position = centre;
        box.AddComponent<BoxCollider>().Size = size;
        return box;
    }

    public void Dispose() => Host.Dispose();
}

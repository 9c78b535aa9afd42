using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Activities.Buffing;
using Lacquer.Game.Activities.Cuticles;
using Lacquer.Game.Activities.Hair;
using Lacquer.Game.Autoplay;
using Lacquer.Game.Cameras;
using Lacquer.Game.Core;
using Lacquer.Game.Interaction;
using Lacquer.Game.NailArt;
using Lacquer.Game.Painting;
using Lacquer.Game.Tests.Autoplay;

namespace Lacquer.Game.Tests.Interaction;

/// <summary>
/// In the booted game's close-up, a player presses the finger just below a nail (or the hair) and looks at the tool's
/// tip over it: the spot the tool then works must be the one seen under that tip, not one lower down the screen.
/// </summary>
public class ToolSightTests
{
    /// <summary>Pixels the worked spot may lie from the tip on screen (the probe's ball and a curved plate).</summary>
    private const float Tolerance = 3f;

    public static TheoryData<string, int, int> ToolsAndWindows()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var tool in new[] { "NailPolish", "NailPolishRemover", "ElectricNailBuffer", "CuticlePusher", "HairTrimmer", "NailArtBrush" })
            foreach (var (w, h) in new[] { (540, 960), (1280, 720) }) data.Add(tool, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(ToolsAndWindows))]
    public void A_tool_works_the_spot_seen_under_its_tip(string toolName, int width, int height)
    {
        const int level = 3;
        using var run = new BotRun(startLevel: level, levels: 0);
        CareLevels.AskFor(run, level, toolName);
        var tool = ToolReady(run);
        run.Host.World.Screen.Resize(width, height);
        Frames(run, 60);

        var camera = Camera.Main!;
        var target = Target(run, toolName);
        var seen = Screen(camera, target);
        run.Pointer.Press(seen - new Vector2(0f, HandViewArea.TipLift(width, height)));
        Frames(run, 2);
        var tip = tool.Transform.Find(ToolModels.TipName)!;
        var tipOnScreen = Screen(camera, tip.Position);
        Assert.True(Vector2.Distance(tipOnScreen, seen) < Tolerance, $"{toolName}: the tip shows at {tipOnScreen}, not over the target at {seen}");

        var worked = Worked(run.Host.World, tool, tip);
        Assert.True(worked.HasValue, $"{toolName} works nothing with its tip over the target at {seen} in {width}x{height}");
        var workedOnScreen = Screen(camera, worked!.Value);
        Assert.True(Vector2.Distance(workedOnScreen, tipOnScreen) < Tolerance,
            $"{toolName} works {workedOnScreen} with its tip seen at {tipOnScreen} in {width}x{height}");
        run.Pointer.Release();
    }

    // The spot each tool works with its tip where it is: the same reach the tool uses as it plays.
    private static Vector3? Worked(GameWorld world, GameObject tool, Transform tip)
    {
        Vector3 point;
        if (tool.GetComponent<NailPolish>() is { } polish)
            return Bristles.Probe(world, tip, polish.PaintableMeshesLayerMask, out point) ? point : null;
        if (tool.GetComponent<NailBrush>() is { } brush)
            return Bristles.Probe(world, tip, brush.PaintableMeshesLayerMask, out point) ? point : null;
        if (tool.GetComponent<NailRemover>() is { } remover)
            return new NailRub().Touch(world, tip, remover.PaintableMeshesLayerMask, held: true);
        if (tool.GetComponent<ElectricBuffer>() is { } buffer)
            return new NailRub().Touch(world, tip, buffer.paintableMeshesLayerMask, held: true);
        if (tool.GetComponent<CuticlePusher>() is { } pusher)
            return ToolSight.Reaches(world, tip, CuticlePusher.OverNailRadius, CuticlePusher.OverNailRange, pusher.PaintableMeshesLayerMask, out point) ? point : null;
        if (tool.GetComponent<HairTrimmer>() is { } trimmer)
            return ToolSight.Reaches(world, tip, trimmer.detectionRadius, trimmer.detectionRange, trimmer.hairAreaLayerMask, out point) ? point : null;
        throw new InvalidOperationException($"{tool.Name} is not a tool that works a surface");
    }

    // The middle of the middle finger's nail plate, or of the first hair patch, at its top.
    private static Vector3 Target(BotRun run, string toolName)
    {
        Bounds box;
        if (toolName == "HairTrimmer")
        {
            var hair = GameManager.Instance.customerModelSpawned!.GetComponentInChildren<HandHairManager>()!;
            box = hair.handHairDatas.First(d => d.Enabled).Hair!.hairCollider!.Bounds;
        }
        else
        {
            var plates = GameManager.Instance.nailSetSpawned!.GetComponentsInChildren<Collider>()
                .Where(c => c.GameObject.Layer == GameConstants.GameLayers.PaintableNailLayer && c.GameObject.ActiveInHierarchy)
                .OrderBy(c => c.Bounds.Center.X).ToList();
            Assert.NotEmpty(plates);
            box = plates[plates.Count / 2].Bounds;
        }
        return box.Center with { Y = box.Max.Y };
    }

    // Taps through the screens before the level, as a player does, until the level's tool may be taken up.
    private static GameObject ToolReady(BotRun run)
    {
        var bot = new BotContext(run.Host.World, run.Pointer);
        InteractableEntity? Tool() => GameManager.InstanceIfAny?.customerToolRequest?.GetComponentInChildren<InteractableEntity>() is { isInteractable: true } tool
            && CareStrokes.HasArrived(bot, tool) ? tool : null;
        for (int frame = 0; frame < 60 * 120 && Tool() == null; frame++)
        {
            bot.Refresh();
            if (LevelScript.TappableAdvance(bot) is { } button)
            {
                var tap = new BotScript(bot.Hands.Tap(button));
                while (tap.Step()) run.Host.Step();
            }
            else if (PaintingDriver.ColourAsked(bot) is { } bottle)
            {
                var tap = new BotScript(bot.Hands.Tap(bottle));
                while (tap.Step()) run.Host.Step();
            }
            else run.Host.Step();
        }
        Assert.True(Tool() != null, "the tool came in");
        return Tool()!.GameObject;
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    // Stepped one by one: the idle bot has asked the host to quit.
    private static void Frames(BotRun run, int count)
    {
        for (int i = 0; i < count; i++) run.Host.Step();
    }
}

/*
 * Assembles the rush hour inside an existing scene: AddTo creates a holder object, places the
 * furniture, walkable floor, sounds and QueueManager under it, then fills the queue's seats,
 * templates and tool models. Seat and Point turn the salon layout's numbers into transforms, while
 * CartTools picks the tools and CartTool rests each one on the cart. One tool list feeds both the
 * cart and the tray's buttons, so the two agree. Coin points have to exist before the screen layer
 * is built, because its markers follow them.
 */
using System.Numerics;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Navigation;
using Lacquer.Game.Core;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Scenes;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.RushHour;

/// <summary>
/// The rush hour of the gameplay scene: the seating and the tool cart, the walkable floor around the furniture,
/// the seats with their way points, the queue with its customer templates and the rush-hour layer on screen.
/// </summary>
public static class RushHourScenePart
{
    public const float AgentRadius = 28f;
    /// <summary>Payout coins start this far above a main seat's chair.</summary>
    public const float CoinPointHeight = 150f;

    public static void AddTo(Scene scene)
    {
        var holder = scene.Create("RushHour");
        scene.World.Instantiate(RushHourSalon.Build(), holder.Transform);
        var floor = scene.Create("RushHourFloor", holder.Transform).AddComponent<NavigationArea>();
        floor.AgentRadius = AgentRadius;
        foreach (var (centre, size) in RushHourSalon.Obstacles) floor.AddBoxObstacle(centre, size);

        RushHourSounds.AddTo(holder, Content.Audio.SoundCatalogue.Shipped);
        // Enabling the queue only subscribes to events, so its fields can be filled afterwards; a
        // GameManager must exist by then, or the queue never hears that the rush hour completed.
        var queue = scene.Create(nameof(QueueManager), holder.Transform).AddComponent<QueueManager>();
        queue.spawnPoint = Point(scene, holder, "RushHourSpawn", RushHourSalon.Exit, 90f);
        queue.homePoint = Point(scene, holder, "RushHourHome", RushHourSalon.Home, 0f);
        var points = scene.Create("RushHourSeats", holder.Transform);
        // The way in and the way home come from the same seat list in the same order, so one index
        // means the same chair in both arrays.
        queue.pathsToSeats = [.. RushHourSalon.MainSeats.Select(seat => Seat(scene, points, seat, "Main", seat.PathIn))];
        queue.goBackHomePath = [.. RushHourSalon.MainSeats.Select(seat => Seat(scene, points, seat, "Home", seat.PathHome))];
        queue.WaitingSeatsForCustomers = [.. RushHourSalon.WaitingSeats.Select(seat => Seat(scene, points, seat, "Waiting", seat.PathIn))];
        foreach (var seat in queue.pathsToSeats)
            seat.coinPoint = Point(scene, points, $"CoinPoint_{seat.pathId}", seat.seatExactPoint!.Position + new Vector3(0f, CoinPointHeight, 0f), 0f);
        queue.CustomersTemplateList.AddRange(RushHourCustomers.Templates());

        // Without level data the list is empty, and the cart and tray get no tools.
        var tools = CartTools(LevelGenerationSystem.InstanceIfAny?.Data);
        queue.toolsTray = scene.Create("RushHourTools", holder.Transform);
        for (int i = 0; i < tools.Count; i++) queue.toolsEffectData.Add(CartTool(scene, queue.toolsTray, tools[i], RushHourSalon.ToolRest(i, tools.Count)));
        queue.toolsTray.SetActive(false);

        RushHourUiBuilder.Build(scene, tools, [.. queue.pathsToSeats.Select(seat => (seat.pathId, seat.coinPoint!))]);
        // The panel is found even while hidden. The delegate looks the queue up at each call and
        // answers false when there is none.
        if (scene.FindObjectOfType<GamePlayUiPanel>(includeInactive: true) is { } panel)
            panel.sendWaitingCustomerToSeat = seat => QueueManager.InstanceIfAny?.SendSomeoneFromWaitingSeatToMainSeat(seat) ?? false;
    }

    /// <summary>The tools any rush-hour schedule asks for, one per treatment, in the tool table's order.</summary>
    public static List<ToolData> CartTools(GameData? data)
    {
        var tools = new List<ToolData>();
        if (data == null) return tools;
        // Treatments from both progressions go into one set, so repeated orders count once; a
        // level without a schedule adds nothing.
        var ordered = new HashSet<ActivityType>();
        foreach (var progression in new[] { data.OldProgression, data.NewProgression })
            foreach (var level in progression.AllCustomersInSequence)
                foreach (var customer in level.customCustomers?.customCustomersData ?? [])
                    foreach (var order in customer.customCustomersData.customerOrders) ordered.Add(order.customerOrder.currentActivityType);
        // Remove succeeds once per treatment, so the first matching tool wins: orders {A, B}
        // against a table B, A, B give B, A. A treatment with no tool in the table is dropped.
        foreach (var tool in data.Tools)
            if (ordered.Remove(tool.currentActivityType)) tools.Add(tool);
        return tools;
    }

    private static ToolEffectData CartTool(Scene scene, GameObject cart, ToolData tool, Vector3 rest)
    {
        // Stays null when no model is registered under the tool's template key; the tool still
        // gets its entry, with rest kept as initialPos.
        GameObject? model = null;
        if (ToolModels.ByTemplateKey.TryGetValue(tool.ToolTemplateKey, out var build))
        {
            model = scene.World.Instantiate(build(GameContentLabels.Labels), cart.Transform);
            model.Transform.Position = rest;
            model.Transform.LocalScale = new Vector3(QueueManager.ToolRestScale);
        }
        return new ToolEffectData
        {
            toolName = tool.ToolName,
            identifier = tool.ToolName,
            toolEffect = model,
            activityType = tool.currentActivityType,
            initialPos = rest,
        };
    }

    private static CustomerPath Seat(Scene scene, GameObject parent, RushHourSeat seat, string kind, Vector3[] way)
    {
        var node = scene.Create($"{kind}Seat_{seat.Number}", parent.Transform);
        // isVacant is not set here; StartRushHour sets it for the main and waiting seats.
        var path = new CustomerPath { pathId = seat.Number, isSitable = seat.IsSitable };
        path.pathPoints = [.. way.Select((p, i) => Point(scene, node, $"Point_{i}", p, 0f))];
        path.seatExactPoint = Point(scene, node, "SeatExactPoint", seat.Pose, seat.Yaw);
        return path;
    }

    private static Transform Point(Scene scene, GameObject parent, string name, Vector3 position, float yaw)
    {
        var point = scene.Create(name, parent.Transform).Transform;
        point.Position = position;
        point.Rotation = MathUtil.Euler(0f, yaw, 0f);
        return point;
    }
}

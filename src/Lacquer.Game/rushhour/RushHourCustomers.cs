using System.Numerics;
using Lacquer.Content.Customers;
using Lacquer.Content.Materials;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Meshes;
using Lacquer.Engine.Navigation;
using Lacquer.Game.Customers;
using Lacquer.Game.Scenes;

namespace Lacquer.Game.RushHour;

/// <summary>The rush hour's customer templates: random-looking walkers with a navigation agent, a movement, an order and a spot for tools at their hands.</summary>
public static class RushHourCustomers
{
    public const int TemplateCount = 4;
    public const float WalkSpeed = 120f;
    /// <summary>Where tools work, in front of a seated customer over the table (the figure faces −Z).</summary>
    public static readonly Vector3 HandsPoint = new(0f, 82f, -50f);

    public static List<GameObject> Templates()
    {
        var controllers = Controllers.For(SalonScenePart.Route);
        var templates = new List<GameObject>();
        for (int i = 0; i < TemplateCount; i++)
        {
            var root = CustomerModels.Walker($"Customer_RushHour_{i + 1}", controllers, SalonScenePart.UnitsPerMetre, 0.96f + 0.03f * i);
            var agent = root.AddComponent<NavigationAgent>();
            agent.Speed = WalkSpeed;
            agent.Acceleration = 400f;
            agent.AngularSpeed = 540f;
            root.AddComponent<CustomerRushHourAbility>();
            var order = root.AddComponent<CustomerOrder>();
            order.toolPos = ModelNodes.Node("ToolPoint", root, HandsPoint).Transform;
            var sparkle = ModelNodes.MeshNode("TaskSparkle", root, Primitives.Sphere(6f, 16, 8), ContentMaterials.Glow("TaskSparkle", Palette.Butter, 1.1f), HandsPoint);
            sparkle.SetActive(false);
            order.vfxForTask = sparkle;
            templates.Add(root);
        }
        return templates;
    }
}

/*
 * Places the close-up studio in the scene and wires a FacialExpressionsHandler to it: both heads,
 * the camera, the mood effects and, for each head, the face parts that can be re-dressed. The
 * handler later finds those parts by name when a customer's look is mirrored, so the names and the
 * variant order set here must agree with those of the body.
 */
using System.Numerics;
using Lacquer.Content.Customers;
using Lacquer.Engine.Core;

namespace Lacquer.Game.Customers;

/// <summary>Puts the face close-up set and its handler into the world: the heads, their camera and the mood rules.</summary>
public static class FaceCloseUp
{
    /// <summary>Far below the salon, out of every other camera's sight.</summary>
    public static readonly Vector3 StudioPosition = new(0f, -20000f, 0f);

    public static FacialExpressionsHandler Create(Scene scene, int layer)
    {
        var studio = FaceStudioBuilder.Build(StudioPosition, layer);
        var root = scene.World.Instantiate(studio.Root, scene.Create("FaceCloseUp").Transform);
        var handler = root.AddComponent<FacialExpressionsHandler>();
        handler.CustomerHead = root.Transform.Find("CustomerHead")!.GameObject;
        handler.CelebrityHead = root.Transform.Find("CelebrityHead")!.GameObject;
        handler.FacialCamera = root.GetComponentInChildren<Engine.Rendering.Camera>(includeInactive: true);
        handler.customerAppearanceElements = Elements(handler.CustomerHead);
        handler.celebrityAppearanceElements = Elements(handler.CelebrityHead);
        // Order matters: the handler plays entry mood - 1, so mood 1 uses the first effect and
        // mood 5 the fifth.
        foreach (var name in Content.Effects.ParticleLooks.MoodEffectNames) handler.moodParticles.Add(root.Transform.Find(name)!.GameObject);
        // Called once both heads are assigned; a customer's own appearance component sets the
        // level again when it starts.
        handler.SetCelebrityLevel(false);
        FacePreviewDriver.AddIfAsked(scene);
        return handler;
    }

    // Face parts named like the body parts they mirror, variants in the builder's order.
    private static List<AppearanceElement> Elements(GameObject head)
    {
        var t = head.Transform;
        var hair = new List<Engine.Rendering.MeshRenderer>();
        // An ordinary customer is mirrored by variant index: if the body wears variant 2, the face
        // shows HairStyleNames[2] and hides the other styles. A VIP is matched by object name
        // instead, so for her this order does not matter.
        foreach (var style in CustomerHeadBuilder.HairStyleNames) hair.Add(t.Find(style)!.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!);
        var accessories = new List<Engine.Rendering.MeshRenderer>();
        foreach (var name in CustomerHeadBuilder.AccessoryNames) accessories.Add(t.Find(name)!.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!);
        Engine.Rendering.MeshRenderer Single(string name) => t.Find(name)!.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!;
        return
        [
            new AppearanceElement { Name = CustomerHeadBuilder.SkinPart, rendererToUpdate = [Single(CustomerHeadBuilder.SkinPart)] },
            new AppearanceElement { Name = CustomerHeadBuilder.LidParts[0], rendererToUpdate = [Single("Lid.L")] },
            new AppearanceElement { Name = CustomerHeadBuilder.LidParts[1], rendererToUpdate = [Single("Lid.R")] },
            new AppearanceElement { Name = CustomerHeadBuilder.HairPart, rendererToUpdate = [.. hair] },
            new AppearanceElement { Name = CustomerHeadBuilder.AccessoryPart, rendererToUpdate = [.. accessories] },
        ];
    }
}

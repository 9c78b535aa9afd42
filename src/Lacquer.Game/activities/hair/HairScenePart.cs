/*
 * Prepares the catalogue's templates for hair trimming: AddTo equips the trimmer, then walks the
 * customers and gives each hand it finds a hair pattern by running number. Components already
 * present are reused, so equipping the same object again does not stack them.
 */
using Lacquer.Content;
using Lacquer.Content.Audio;
using Lacquer.Content.Effects;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Physics;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Customers;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Activities.Hair;

/// <summary>Hair trimming in the gameplay scene: the trimmer template gets its <see cref="HairTrimmer"/>, every customer's hand its hair.</summary>
public static class HairScenePart
{
    public const string TrimmerKey = "Tool_HairTrimmer";

    public static void AddTo(Scene scene)
    {
        var catalogue = TemplateCatalogue.Instance;
        if (catalogue.Resolve(TrimmerKey) is { } trimmer) EquipTrimmer(trimmer, SoundCatalogue.Shipped);
        int pattern = 0;
        // The number rises even when a key resolves to nothing, so a missing customer does not
        // shift the patterns of the others. It runs on into the VIP keys: after three normal
        // customers, the first VIP gets pattern 3.
        foreach (var key in CustomerModels.NormalKeys) EquipCustomer(catalogue.Resolve(key), pattern++);
        foreach (var key in CustomerModels.VipKeys) EquipCustomer(catalogue.Resolve(key), pattern++);
    }

    public static HairTrimmer EquipTrimmer(GameObject tool, SoundCatalogue? sounds = null)
    {
        if (tool.GetComponent<InteractableEntity>() == null) tool.AddComponent<InteractableEntity>();
        var trimmer = tool.GetComponent<HairTrimmer>() ?? tool.AddComponent<HairTrimmer>();
        // Assigned on each call, so equipping without sounds clears the clip, whereas an existing
        // particle system below is kept.
        trimmer.trimmerSoundEffect = sounds?.Clip(SoundNames.TrimmerBuzzLoop);
        trimmer.trimmerHairParticleSystem ??= ParticleLooks.CutHair(ModelNodes.Node("Clippings", tool));
        return trimmer;
    }

    private static void EquipCustomer(GameObject? customer, int pattern)
    {
        // The hand is found as the parent of the first hair patch; a customer without that patch
        // is left without hair.
        var patch = customer?.Transform.Find(HandModel.HairPatchNames[0]);
        if (patch?.Parent is { } hand) EquipHand(hand.GameObject, HairPatterns.For(pattern));
    }

    /// <summary>Gives a hand's hair patches their strands and the hand the manager that grows them in <paramref name="pattern"/>.</summary>
    public static HandHairManager EquipHand(GameObject hand, IReadOnlyList<HairPatch> pattern)
    {
        var manager = hand.GetComponent<HandHairManager>() ?? hand.AddComponent<HandHairManager>();
        var datas = new List<HandHairData>();
        foreach (var patch in pattern)
        {
            var node = hand.Transform.Find(patch.Name)?.GameObject;
            // A patch whose node or mesh is missing is skipped, so the manager may receive fewer
            // entries than the pattern holds.
            if (node?.GetComponent<MeshRenderer>()?.Mesh is not { } mesh) continue;
            if (node.GetComponent<Engine.Particles.ParticleEmitter>() == null) ParticleLooks.HairStrandsOn(node, mesh);
            var hair = node.GetComponent<HandHair>() ?? node.AddComponent<HandHair>();
            hair.hairCollider = node.GetComponent<Collider>();
            datas.Add(new HandHairData
            {
                name = patch.Name,
                enabled = patch.Enabled,
                handHair = hair,
                hairCount = patch.Count,
                minimumSize = patch.MinimumSize,
                maximumSize = patch.MaximumSize,
                hairColor = patch.Color,
            });
        }
        // Replaces the whole array, so equipping a hand again swaps its pattern instead of adding
        // to it.
        manager.handHairDatas = datas.ToArray();
        return manager;
    }
}

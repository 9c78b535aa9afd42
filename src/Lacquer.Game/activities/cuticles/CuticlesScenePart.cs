/*
 * Equips the resolved tool and nail-set templates for cuticle work by attaching components to
 * them. AddTo looks up each template in the catalogue, skips those that don't resolve, and hands
 * the rest to the two Equip methods. Both reuse components already present, so equipping the same
 * object again adds no duplicates.
 */
using Lacquer.Content;
using Lacquer.Content.Audio;
using Lacquer.Content.Effects;
using Lacquer.Content.Models;
using Lacquer.Engine.Core;
using Lacquer.Engine.Rendering;
using Lacquer.Game.Interaction;

namespace Lacquer.Game.Activities.Cuticles;

/// <summary>Cuticle pushing in the gameplay scene: the pusher template gets its <see cref="CuticlePusher"/>, every nail set its cuticle flecks.</summary>
public static class CuticlesScenePart
{
    public const string PusherKey = "Tool_CuticlePusher";

    public static void AddTo(Scene scene)
    {
        var catalogue = TemplateCatalogue.Instance;
        if (catalogue.Resolve(PusherKey) is { } pusher) EquipPusher(pusher, SoundCatalogue.Shipped);
        foreach (var shape in NailShape.Choosable)
            if (catalogue.Resolve(ContentCatalogue.NailSetKey(shape)) is { } set) EquipCuticles(set);
    }

    public static CuticlePusher EquipPusher(GameObject tool, SoundCatalogue? sounds = null)
    {
        if (tool.GetComponent<InteractableEntity>() == null) tool.AddComponent<InteractableEntity>();
        var pusher = tool.GetComponent<CuticlePusher>() ?? tool.AddComponent<CuticlePusher>();
        // Assigned on every call, unlike the particles below: equipping again without a catalogue
        // clears a clip set earlier.
        pusher.cuticlePusherRubSoundEffect = sounds?.Clip(SoundNames.CuticleRubLoop);
        pusher.peelParticles ??= ParticleLooks.Peel(ModelNodes.Node("Peel", tool));
        return pusher;
    }

    /// <summary>Each nail's cuticle band gets its flecks; the cuticle layer counts them.</summary>
    public static CuticleSystem? EquipCuticles(GameObject nailSet)
    {
        var layer = nailSet.Transform.Find(NailSetModel.CuticleLayer);
        if (layer == null) return null;
        var system = layer.GameObject.GetComponent<CuticleSystem>() ?? layer.GameObject.AddComponent<CuticleSystem>();
        // A reused system still holds the emitters of the previous call; without clearing, three
        // bands equipped twice would be listed as six.
        system.CuticleParticleLayers.Clear();
        foreach (var band in layer.Children)
        {
            // The flecks are built from the band's mesh, so a child without one gets no emitter
            // and isn't listed.
            if (band.GameObject.GetComponent<MeshRenderer>()?.Mesh is not { } mesh) continue;
            var flecks = band.GameObject.GetComponent<Engine.Particles.ParticleEmitter>() ?? ParticleLooks.CuticleFlecksOn(band.GameObject, mesh);
            // Only a newly added manager is given the emitter; an existing one keeps its
            // reference.
            if (band.GameObject.GetComponent<CuticleParticleManager>() == null) band.GameObject.AddComponent<CuticleParticleManager>().cuticleParticles = flecks;
            system.CuticleParticleLayers.Add(flecks);
        }
        return system;
    }
}

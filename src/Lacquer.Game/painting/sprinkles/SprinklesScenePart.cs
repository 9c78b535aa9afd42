/*
 * Builds the sprinkle manager from the catalogue and hands its looks to the gameplay panel, which
 * must already be in the scene.
 */
using Lacquer.Content;
using Lacquer.Engine.Core;
using Lacquer.Game.Ui.Gameplay;

namespace Lacquer.Game.Painting.Sprinkles;

/// <summary>Sprinkles in the gameplay scene: the sprinkle manager with its pool, and the types the sprinkle list offers.</summary>
public static class SprinklesScenePart
{
    public static void AddTo(Scene scene)
    {
        var manager = scene.Create(nameof(SprinkleManager)).AddComponent<SprinkleManager>();
        // Set before the manager's Start, which reads the throw position and loads stored unlock
        // states from this data.
        manager.sprinkleStoreData = SprinkleCatalogue.Build(TemplateCatalogue.Instance);
        var sounds = Content.Audio.SoundCatalogue.Shipped;
        manager.shakeSound = sounds.Clip(Content.Audio.SoundNames.SprinkleShake);
        manager.sparkleSound = sounds.Clip(Content.Audio.SoundNames.Sparkle);
        if (scene.FindObjectOfType<GamePlayUiPanel>(includeInactive: true) is not { } panel) return;
        // Emptied first so existing choices are replaced, not duplicated.
        panel.sprinkleChoices.Clear();
        panel.sprinkleChoices.AddRange(manager.sprinkleStoreData.sprinkleRefData.nailSprinkleReferenceDatas);
    }
}

using Lacquer.Engine.Core;

namespace Lacquer.Game.Ads;

/// <summary>
/// Adverts: the wrapper and the cross-promotion tile live for the whole run (made here if the splash scene did not
/// make them) and each gameplay scene gets its placements facade.
/// </summary>
public static class AdsScenePart
{
    public static void AddTo(Scene scene)
    {
        if (AdMediationManager.InstanceIfAny == null) AddRunLongObjectsTo(scene);
        scene.Create(nameof(AdsManager)).AddComponent<AdsManager>();
    }

    /// <summary>The wrapper and the cross-promotion tile, in the splash scene so that a pending consent answer can hold the gameplay scene back.</summary>
    public static void AddRunLongObjectsTo(Scene scene)
    {
        scene.Create(nameof(AdMediationManager)).AddComponent<AdMediationManager>();
        if (CrossPromotionManager.InstanceIfAny == null) scene.Create(nameof(CrossPromotionManager)).AddComponent<CrossPromotionManager>();
    }
}

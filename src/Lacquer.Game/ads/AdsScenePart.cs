using Lacquer.Engine.Core;

namespace Lacquer.Game.Ads;

/// <summary>
/// Adverts: the wrapper lives for the whole run (made here if the splash scene did not make it) and each gameplay
/// scene gets its placements facade.
/// </summary>
public static class AdsScenePart
{
    public static void AddTo(Scene scene)
    {
        if (AdMediationManager.InstanceIfAny == null) AddWrapperTo(scene);
        scene.Create(nameof(AdsManager)).AddComponent<AdsManager>();
    }

    /// <summary>The wrapper, in the splash scene so that a pending consent answer can hold the gameplay scene back.</summary>
    public static void AddWrapperTo(Scene scene) => scene.Create(nameof(AdMediationManager)).AddComponent<AdMediationManager>();
}

using Lacquer.Engine.Core;

namespace Lacquer.Game.Analytics;

/// <summary>The analytics objects of the gameplay scene: SDK start-up, the event builder, the retention check and the reminders.</summary>
public static class AnalyticsScenePart
{
    public static void AddTo(Scene scene)
    {
        scene.Create(nameof(SocialSdkManager)).AddComponent<SocialSdkManager>();
        scene.Create(nameof(AnalyticsManager)).AddComponent<AnalyticsManager>();
        scene.Create(nameof(AttributionManager)).AddComponent<AttributionManager>();
        scene.Create(nameof(RetentionTracker)).AddComponent<RetentionTracker>();
        LocalNotificationsManager.AddTo(scene);
    }
}

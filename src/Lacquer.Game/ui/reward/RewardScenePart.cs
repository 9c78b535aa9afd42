using Lacquer.Engine.Core;

namespace Lacquer.Game.Ui.Reward;

/// <summary>The reward screen of the gameplay scene.</summary>
public static class RewardScenePart
{
    public static void AddTo(Scene scene) => RewardLayout.Build(scene);
}

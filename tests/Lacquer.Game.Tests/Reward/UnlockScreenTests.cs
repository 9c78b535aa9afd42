/*
 * Boots the game with a progression type in its remote config, then raises level completion for
 * each tool still locked and taps through the reward panel. After each pass it checks that the
 * unlock dialogue shows that tool's own thumbnail at full size and clearly visible. One run and
 * one panel serve the whole loop, so a pass starts from the state the previous one left.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Ui;
using Lacquer.Game.Core.Events;
using Lacquer.Game.Economy;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;
using Lacquer.Game.Ui.Reward;

namespace Lacquer.Game.Tests.Reward;

/// <summary>The booted game's "New tool unlocked" screen, for every tool either progression unlocks.</summary>
public class UnlockScreenTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_unlockable_tool_shows_its_own_icon_once_the_celebration_has_sprung_in(int progression)
    {
        using var run = new StartupRun();
        // Has to be on disk before Boot, so that the starting game can find the progression under
        // test.
        File.WriteAllText(Path.Combine(run.DataDirectory, "remote-config.json"), $$"""{"ab_progression_type": "{{progression}}"}""");
        run.Boot(new GameOptions { RemoteConfigDelaySeconds = 0 });
        Assert.True(run.RunUntilGameplay());
        run.Host.RunSeconds(1f);
        var unlocks = ToolUnlockingManager.Instance;
        var panel = run.Host.World.FindObjectOfType<RewardUiPanel>(includeInactive: true)!;
        var shown = new List<string>();

        // ToList fixes the set of locked tools up front; a lazy filter would read isUnlocked again
        // while the loop is completing levels.
        foreach (var item in unlocks.lockItems.unlockItemData.Where(i => !i.isUnlocked).ToList())
        {
            UiManager.Instance.RaiseOnLevelComplete(item.unLockAtLevel);
            run.Host.RunSeconds(5f);
            panel.OnTapToContinueButtonPress();
            run.Host.RunSeconds(RewardUiPanel.NextButtonDelay + 0.5f);
            panel.OnNextButtonPress();
            run.Host.RunSeconds(2.5f);

            var icon = panel.unlockedTool!;
            Assert.True(panel.unlockToolDialogue!.ActiveInHierarchy && icon.GameObject.ActiveInHierarchy, $"{item.identifier}: no celebration");
            Assert.Same(ToolThumbnails.For(item.identifier), icon.Sprite);
            Assert.True(icon.Transform.LocalScale.X >= 0.99f, $"{item.identifier}: icon at scale {icon.Transform.LocalScale.X}");
            Assert.True(VisibleAlpha(icon) > 0.99f, $"{item.identifier}: icon at alpha {VisibleAlpha(icon)}");
            Assert.True(OpaqueShare(icon.Sprite!) > 0.3f, $"{item.identifier}: the icon's picture is almost empty");
            shown.Add(item.identifier);
        }

        // Exactly one tool must start unlocked, hence the minus one.
        Assert.Equal(unlocks.lockItems.unlockItemData.Count - 1, shown.Count);
        Assert.Equal(0, run.Host.World.Logger.Count("No Image Found"));
    }

    private static float VisibleAlpha(Image image)
    {
        // Opacity multiplies up the tree, starting with the image's own node: colour alpha 1 under
        // groups of 0.5 and 0.5 gives 0.25.
        float alpha = image.Color.A;
        for (var node = image.Transform; node != null; node = node.Parent)
            if (node.GameObject.GetComponent<CanvasGroup>() is { } group) alpha *= group.Alpha;
        return alpha;
    }

    private static float OpaqueShare(Sprite sprite)
    {
        // The float cast avoids integer division: one opaque pixel in four gives 0.25, below the
        // 0.3 the test asks for.
        var texture = (Engine.Rendering.Texture2D)sprite.Texture!;
        int opaque = 0;
        foreach (var pixel in texture.Pixels) if (pixel.A > 200) opaque++;
        return opaque / (float)texture.Pixels.Length;
    }
}

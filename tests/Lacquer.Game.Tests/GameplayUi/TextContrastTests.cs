using Lacquer.Engine.Core;
using Lacquer.Engine.Maths;
using Lacquer.Engine.Ui;
using Lacquer.Game.Scenes;
using Lacquer.Game.Tests.Startup;

namespace Lacquer.Game.Tests.GameplayUi;

/// <summary>
/// Every label of the booted game reads against the plain panel or button it sits on: a contrast ratio of 4.5:1,
/// or 3:1 for large text (the font is bold, so 48 canvas units and up). Labels over pictures or over the salon
/// itself have no single background colour and are left out.
/// </summary>
public class TextContrastTests
{
    private const float LargeText = 48f;

    [Theory]
    [InlineData(1f, 1f, 1f, 0f, 0f, 0f, 21.0)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1.0)]
    [InlineData(0.4627f, 0.4627f, 0.4627f, 1f, 1f, 1f, 4.5)]
    [InlineData(0.36f, 0.2f, 0.32f, 1f, 0.97f, 0.92f, 9.7)]
    public void The_ratio_follows_the_relative_luminance_of_the_two_colours(float r1, float g1, float b1, float r2, float g2, float b2, double expected) =>
        Assert.Equal(expected, ReadableInk.Contrast(new Color(r1, g1, b1), new Color(r2, g2, b2)), 1);

    [Fact]
    public void Every_label_of_the_booted_game_is_readable_on_its_panel()
    {
        using var run = new StartupRun().Boot();
        Assert.True(run.RunUntilGameplay());
        run.Host.Run(5);
        var failures = new List<string>();
        int judged = 0;
        foreach (var text in run.Host.World.FindObjectsOfType<Text>(includeInactive: true))
        {
            if (text.GameObject.Transform.Parent is not { } parent || ReadableInk.PanelUnder(parent.GameObject) is not { } background) continue;
            judged++;
            double ratio = ReadableInk.Contrast(Over(text.Color, background), background), needed = text.FontSize >= LargeText ? 3.0 : 4.5;
            if (ratio < needed) failures.Add($"{PathOf(text.GameObject)} ({text.Color} on {background}, {text.FontSize:0} units): {ratio:0.00}:1 < {needed}:1");
        }
        Assert.True(judged > 20, $"only {judged} labels sit on a plain panel");
        Assert.True(failures.Count == 0, "hard to read:\n" + string.Join("\n", failures));
    }

    private static Color Over(Color top, Color under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    private static string PathOf(GameObject go) => go.Transform.Parent is { } parent ? PathOf(parent.GameObject) + "/" + go.Name : go.Name;
}

/*
 * Checks what GameHaptics asks of the haptics service, read back from the recorder that SoundWorld
 * exposes. GameHaptics is called statically, so each test builds its SoundWorld first, and time
 * passes only through RunSeconds.
 */
using Lacquer.Game.Audio;
using Lacquer.Services.Haptics;

namespace Lacquer.Game.Tests.Audio;

public class HapticsTests
{
    private static readonly ToolHaptics Filer = new(HapticPattern.LightImpact, 0.4f, 0.6f);

    [Fact]
    public void A_working_tool_buzzes_once_per_ten_seconds_and_stops_only_a_running_buzz()
    {
        using var game = new SoundWorld();
        GameHaptics.StartContinuous(Filer);
        game.RunSeconds(5f);
        GameHaptics.StartContinuous(Filer);
        Assert.Single(game.Haptics.Calls);
        Assert.Equal(new HapticCall(HapticCallKind.ContinuousStart, HapticPattern.LightImpact, 0.4f, 0.6f, GameHaptics.ContinuousSeconds), game.Haptics.Calls[0]);

        // The first buzz has run out: a tool still working starts the next one.
        game.RunSeconds(5.5f);
        // This start comes 315 frames, or 10.5 s, after the first and is recorded; the one at 5 s
        // fell inside the running buzz and was not.
        GameHaptics.StartContinuous(Filer);
        GameHaptics.StopContinuous();
        // With nothing left to stop, this second call must record nothing.
        GameHaptics.StopContinuous();
        Assert.Equal(new[] { HapticCallKind.ContinuousStart, HapticCallKind.ContinuousStart, HapticCallKind.ContinuousStop }, game.Haptics.Calls.Select(c => c.Kind));
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_vibration_switch_gates_every_haptic(bool? vibrate, int calls)
    {
        using var game = new SoundWorld(vibrate: vibrate);
        GameHaptics.PlayPattern(HapticPattern.Selection);
        Assert.Equal(calls, game.Haptics.Calls.Count);

        // Switching on records no call itself: a stored false goes from 0 calls to 1, a stored
        // true from 1 to 2.
        GameHaptics.SetEnabled(true);
        GameHaptics.PlayPattern(HapticPattern.Selection);
        Assert.Equal(calls + 1, game.Haptics.Calls.Count);
    }
}

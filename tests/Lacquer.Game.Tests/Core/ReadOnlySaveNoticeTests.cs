/*
 * Runs the read-only save notice against preferences whose file either reads normally or throws on
 * access. Frames are stepped by hand to see the strip appear, time out, and stay hidden for a
 * second notice in the same world.
 */
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using Lacquer.Engine.Persistence;
using Lacquer.Game.Core.Save;

namespace Lacquer.Game.Tests.Core;

public class ReadOnlySaveNoticeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_may_not_be_read_is_said_once_on_screen(bool denied)
    {
        var dir = Directory.CreateTempSubdirectory("lacquer-readonly-").FullName;
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllText(path, "{}");
        // The injected reader stands in for file permissions, so the denied case needs no change
        // to the real file's access rights.
        var prefs = Preferences.Open(path, p => denied ? throw new UnauthorizedAccessException($"Access to the path '{p}' is denied.") : File.ReadAllBytes(p));
        using var world = new GameWorld(preferences: prefs);
        world.Logger.EchoToStandardError = false;
        ReadOnlySaveNotice.AddTo(world.Scenes.Active);
        var notice = world.FindObjectOfType<ReadOnlySaveNotice>()!;
        for (int i = 0; i < 3; i++) world.Frame(1f / 60f);
        Assert.Equal(denied, notice.strip!.ActiveSelf);
        Assert.Equal(denied ? 1 : 0, world.Logger.Count("cannot be read"));
        // At 60 frames a second this steps through the whole seconds of ShowSeconds, on top of the
        // three frames already run.
        for (int i = 0; i < 60 * (int)ReadOnlySaveNotice.ShowSeconds; i++) world.Frame(1f / 60f);
        Assert.False(notice.strip.ActiveSelf);
        // The next scene's notice does not say it again.
        ReadOnlySaveNotice.AddTo(world.Scenes.Active);
        // The first notice is still in the scene, so the new one is picked out by excluding it.
        var next = world.FindObjectsOfType<ReadOnlySaveNotice>().Single(n => n != notice);
        for (int i = 0; i < 3; i++) world.Frame(1f / 60f);
        Assert.False(next.strip!.ActiveSelf);
        Directory.Delete(dir, true);
    }
}

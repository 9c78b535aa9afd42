/*
 * Gives each level test its own seeded game host with a LevelGenerationSystem in its world. The
 * constructor configures the generation first and then registers a template for each customer and
 * nail shape key it names, so that looking up a model succeeds. Disposing the object disposes the
 * host.
 */
using Lacquer.Content;
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Engine.Diagnostics;
using Lacquer.Engine.Hosting;
using Lacquer.Game.Core.LevelGen;
using Lacquer.Game.Core.Records;

namespace Lacquer.Game.Tests.Levels;

/// <summary>A quiet headless game with the level generation configured from the shipped tables and stand-in models.</summary>
internal sealed class LevelWorld : IDisposable
{
    public LevelWorld(int seed = 20260101, GameData? data = null)
    {
        Host = new GameHost(new HostOptions { Seed = seed });
        World.Logger.EchoToStandardError = false;
        var holder = World.Create("LevelGenerationSystem");
        Generation = holder.AddComponent<LevelGenerationSystem>();
        if (data != null) Generation.Configure(data);
        // Passed as a delegate rather than a value, because object initialisers set
        // ProgressionType after this constructor has run, and tests change it between calls.
        Generation.ProgressionType = () => ProgressionType;
        // Must follow Configure, since the keys come from whichever tables are in use.
        foreach (var key in Generation.normalCustomersTemplates) Register(key);
        foreach (var key in Generation.vipCustomersTemplates) Register(key);
        foreach (var shape in Generation.nailShapesAvailable) Register(shape.NailTemplateKey);
    }

    public GameHost Host { get; }
    public GameWorld World => Host.World;
    public LevelGenerationSystem Generation { get; }
    public int ProgressionType { get; set; }

    public int WarningCount
    {
        get
        {
            int n = 0;
            foreach (var e in World.Logger.Entries) if (e.Level >= LogLevel.Warning) n++;
            return n;
        }
    }

    private void Register(string key) => TemplateCatalogue.Instance.Register(key, GameObject.CreateTemplate(key));

    public void Dispose() => Host.Dispose();

    /// <summary>A data folder holding copies of the shipped tables, for tests that spoil one of them.</summary>
    public static string CopyShippedTables()
    {
        // The random part of the name keeps tests that run at the same time out of each other's
        // folders. The caller deletes the folder.
        var dir = Path.Combine(Path.GetTempPath(), "lacquer-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        foreach (var file in Directory.GetFiles(new DataFiles().Directory, "*.json")) File.Copy(file, Path.Combine(dir, Path.GetFileName(file)));
        return dir;
    }
}

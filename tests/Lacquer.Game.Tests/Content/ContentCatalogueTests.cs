/*
 * Registers the built-in content, then reads the tool, shape and decoration tables and resolves
 * the template key of each row. The host's logger gives a second check at the end, because it must
 * hold no message about an unregistered template.
 */
using Lacquer.Content;
using Lacquer.Content.DataFiles;
using Lacquer.Engine.Core;
using Lacquer.Engine.Hosting;
using static Lacquer.Game.Tests.Content.ContentFixture;

namespace Lacquer.Game.Tests.Content;

public class ContentCatalogueTests
{
    [Fact]
    public void Every_template_key_of_the_tool_shape_and_decoration_tables_resolves()
    {
        // A fresh GUID in the folder name keeps this host's data apart from that of other runs.
        using var host = new GameHost(new HostOptions { DataDirectory = Path.Combine(Path.GetTempPath(), $"lacquer-content-{Guid.NewGuid():N}") });
        var content = ContentCatalogue.RegisterAll(TemplateCatalogue.Instance, Labels);
        foreach (var tool in DataFiles.ReadBuiltIn("tools.json")!.Items("tools"))
            Assert.NotNull(TemplateCatalogue.Instance.Resolve(tool.String("ToolTemplate")));
        foreach (var shape in DataFiles.ReadBuiltIn("nail_shapes.json")!.Items("shapes"))
        {
            string key = shape.String("nailTemplate");
            Assert.NotNull(TemplateCatalogue.Instance.Resolve(key));
            // A shape's key must lead to a nail set look as well as to a template.
            Assert.True(content.NailSets.ContainsKey(key));
        }
        foreach (var decoration in DataFiles.ReadBuiltIn("decorations.json")!.Items("nailDecorations"))
            Assert.NotNull(TemplateCatalogue.Instance.Resolve(decoration.String("decorTemplatePath")));
        Assert.NotNull(TemplateCatalogue.Instance.Resolve(ContentCatalogue.SalonKey));
        Assert.Equal(0, host.World.Logger.Count("no template is registered"));
    }
}

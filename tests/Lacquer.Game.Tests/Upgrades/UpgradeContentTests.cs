/*
 * Checks that the shipped upgrade table, the salon model and the stored preference keys agree with
 * each other. Shipped is loaded once from the built-in data and serves as the reference for the
 * tests. The last test writes small tables to a temporary folder to show which ones are refused
 * and replaced by the built-in table.
 */
using Lacquer.Content.DataFiles;
using Lacquer.Content.Models;
using Lacquer.Game.Core.Records;
using Lacquer.Game.Core.Save;
using Lacquer.Game.Painting;
using Lacquer.Game.Painting.Sprinkles;
using Lacquer.Game.Upgrades;

namespace Lacquer.Game.Tests.Upgrades;

public class UpgradeContentTests
{
    private static readonly IReadOnlyList<UpgradeItemRecord> Shipped = UpgradeItemTable.FromData(DataFiles.ReadBuiltIn(UpgradeItemTable.FileName)!)!;

    [Fact]
    public void The_shipped_table_names_at_least_ten_items_with_the_sofa_first_each_with_a_model_for_every_stage()
    {
        Assert.True(Shipped.Count >= 10);
        Assert.Equal("Sofa", Shipped[0].Name);
        // Compares names and order, so reordering the table or the models alone fails.
        Assert.Equal(SalonUpgradeModels.Names, Shipped.Select(i => i.Name));
        foreach (var item in Shipped)
        {
            Assert.InRange(item.Stages.Count, 2, 4);
            Assert.Equal(SalonUpgradeModels.StageCount(item.Name), item.Stages.Count);
            // Prices rise with the stages.
            for (int i = 2; i < item.Stages.Count; i++) Assert.True(item.Stages[i].Price > item.Stages[i - 1].Price, $"{item.Name} stage {i}");
        }
    }

    [Fact]
    public void Item_names_are_stored_keys_that_no_other_record_or_fixed_key_uses()
    {
        var data = GameData.Load();
        // An item's level is stored under its bare name, so a name shared with a colour, sprinkle,
        // tool, nail shape or fixed key would make two records overwrite each other.
        var taken = new HashSet<string>(PreferenceKeys.Fixed, StringComparer.Ordinal);
        taken.UnionWith(Enum.GetNames<ColorID>());
        taken.UnionWith(Enum.GetNames<SprinkleID>());
        taken.UnionWith(data.Tools.Select(t => t.ToolName));
        taken.UnionWith(data.NailShapes.Select(s => s.nailName));
        foreach (var item in Shipped) Assert.DoesNotContain(item.Name, taken);
    }

    [Fact]
    public void The_salon_as_built_shows_each_item_s_first_look_and_every_item_has_its_camera_tag_and_tap_area()
    {
        var upgradables = Content.ContentFixture.Deep(SalonModel.Build(Content.ContentFixture.Labels), SalonUpgradeModels.RootName);
        foreach (var name in SalonUpgradeModels.Names)
        {
            var item = Content.ContentFixture.Child(upgradables, name);
            for (int stage = 0; stage < SalonUpgradeModels.StageCount(name); stage++)
            {
                var look = Content.ContentFixture.Child(item, SalonUpgradeModels.StagePrefix + stage);
                // Exactly the first stage is active; the later looks exist in the model but stay
                // hidden until bought.
                Assert.Equal(stage == 0, look.ActiveSelf);
                Assert.NotEmpty(look.Transform.Children);
            }
            // The results are not used: the lookup itself is the check that each part exists.
            foreach (var part in new[] { SalonUpgradeModels.CameraPointName, SalonUpgradeModels.TagAnchorName, SalonUpgradeModels.ClickAreaName })
                Content.ContentFixture.Child(item, part);
        }
    }

    /// <summary>
    /// An expected count of 0 stands for a refused table. A single stage leaves nothing to buy, so
    /// the second table has no usable item; in the third the repeated Sofa counts once.
    /// </summary>
    [Theory]
    [InlineData("{ \"items\": [] }", 0)]
    [InlineData("{ \"items\": [ { \"name\": \"Sofa\", \"stages\": [ { \"price\": 0 } ] } ] }", 0)]
    [InlineData("{ \"items\": [ { \"name\": \"Sofa\", \"stages\": [ { \"price\": 0 }, { \"price\": 10 } ] }, { \"name\": \"Sofa\", \"stages\": [ { \"price\": 0 }, { \"price\": 20 } ] } ] }", 1)]
    public void A_table_without_usable_items_is_refused_and_a_repeated_name_is_read_once(string json, int items)
    {
        var dir = Path.Combine(Path.GetTempPath(), "lacquer-upgrades-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, UpgradeItemTable.FileName), json);
            // The folder holds only this one file, so a count equal to the shipped one can come
            // only from the fallback.
            var loaded = UpgradeItemTable.Load(new DataFiles(dir));
            // A refused table falls back to the built-in one.
            Assert.Equal(items == 0 ? Shipped.Count : items, loaded.Count);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }
}

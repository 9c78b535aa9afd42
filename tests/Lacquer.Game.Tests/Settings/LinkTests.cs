/*
 * Checks that web links and the store page reach the URL opener only as absolute https addresses.
 * WorldWithLink installs the services with a recording opener and chosen settings, so nothing is
 * really opened. The tests call SafeLinks and compare its result with the recorded addresses and
 * the log.
 */
using Lacquer.Engine.Core;
using Lacquer.Game.Ui.Settings;
using Lacquer.Services;
using Lacquer.Services.Links;

namespace Lacquer.Game.Tests.Settings;

public class LinkTests
{
    /// <summary>
    /// The default prefix and app give a store page that opens, so a test changes just the part it
    /// is about. The caller must dispose the world.
    /// </summary>
    private static (GameWorld World, RecordingUrlOpener Opener) WorldWithLink(string address, string prefix = "https://store.example/app/", string app = "lacquer.salon")
    {
        var world = new GameWorld();
        world.Logger.EchoToStandardError = false;
        world.MakeCurrent();
        var opener = new RecordingUrlOpener();
        GameServices.Install(world, opener, settings: new ServiceSettings
        {
            StorePagePrefix = prefix,
            AppIdentifier = app,
            Links = new Dictionary<string, string> { [LinkNames.Website] = address },
        });
        return (world, opener);
    }

    /// <summary>
    /// The rows cover other schemes, an address without a scheme, one without a host, text around a
    /// valid address, and an empty string.
    /// </summary>
    [Theory]
    [InlineData("http://lacquer.example/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("lacquer.example/page")]
    [InlineData("https://")]
    [InlineData("xdg-open https://lacquer.example/ ; rm -rf ~")]
    [InlineData("")]
    public void A_link_that_is_not_an_absolute_https_address_is_refused_with_a_log_line(string address)
    {
        var (world, opener) = WorldWithLink(address);
        using var _ = world;
        Assert.False(SafeLinks.OpenLink(world, LinkNames.Website));
        // A false result alone is not enough: the opener must not have been called at all.
        Assert.Empty(opener.Opened);
        Assert.True(world.Logger.Contains("refused"));
    }

    [Fact]
    public void An_https_link_reaches_the_opener_as_one_address()
    {
        var (world, opener) = WorldWithLink("https://lacquer.example/news?a=1&b=2");
        using var _ = world;
        Assert.True(SafeLinks.OpenLink(world, LinkNames.Website));
        // The query string arrives unchanged, with its "&" intact, and Single fails if the address
        // was split over several calls.
        Assert.Equal("https://lacquer.example/news?a=1&b=2", opener.Opened.Single());
    }

    [Theory]
    [InlineData("https://store.example/app/", "lacquer.salon", true)]
    [InlineData("http://store.example/app/", "lacquer.salon", false)]
    [InlineData("store.example/app/", "lacquer.salon", false)]
    [InlineData("", "lacquer.salon", false)]
    public void The_store_page_opens_only_as_https(string prefix, string app, bool opens)
    {
        // The website link is valid in every row, so the outcome depends on the store prefix.
        var (world, opener) = WorldWithLink("https://lacquer.example/", prefix, app);
        using var _ = world;
        Assert.Equal(opens, SafeLinks.OpenStorePage(world));
        Assert.Equal(opens ? 1 : 0, opener.Opened.Count);
        if (!opens) Assert.True(world.Logger.Contains("refused"));
    }

    [Fact]
    public void An_unknown_link_name_is_refused()
    {
        // The valid address is stored under the website name, so the refusal comes from the
        // unknown name and not from a bad address.
        var (world, opener) = WorldWithLink("https://lacquer.example/");
        using var _ = world;
        Assert.False(SafeLinks.OpenLink(world, "nowhere"));
        Assert.Empty(opener.Opened);
    }
}

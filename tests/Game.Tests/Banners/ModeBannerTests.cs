/*
 * Loads the shipped mode catalogue and checks that each record's sprite name leads to a registered
 * picture of banner shape that issues a fair number of draw calls. The loop has to be current
 * before the catalogue is deserialized, and ModeBanners.Register has to run before pictures are
 * looked up.
 */
using Vyx.Engine;

namespace Vyx.Game.Tests.Banners;

public sealed class ModeBannerTests
{
    [Fact]
    public void Every_catalogue_record_names_a_banner_that_draws()
    {
        using var loop = new EngineLoop(new HeadlessPlatform(), 1, new Logger { Sink = (_, _) => { } });
        loop.MakeCurrent();
        Deserializer.Deserialize(SerializableSet.FromJson(File.ReadAllText(GameResources.CataloguePath)));
        ModeBanners.Register();
        var g = new NullGraphics();

        // An empty catalogue would let the loop below pass without checking anything.
        Assert.NotEmpty(ModeGameSheet.dictionary);
        foreach (var record in ModeGameSheet.dictionary.Values)
        {
            var banner = Pictures.Get(record.sprite);
            Assert.True(banner is not null, $"no picture '{record.sprite}' for '{record.name}'");
            Assert.InRange(banner.Aspect, 1.6f, 1.9f);
            // The call counter runs on across banners, so each one is judged by the difference.
            int before = g.Calls;
            banner.Draw(g, new Rect(0f, 0f, 480f, 270f), Color.White);
            Assert.True(g.Calls - before > 10, $"'{record.sprite}' draws almost nothing");
        }
    }
}

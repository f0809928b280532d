/*
 * Polls a running server over HTTP as the game does, unpacks the zip that comes back in memory,
 * and feeds its files to the game's own readers. The server answers 200 with a bundle when it has
 * one newer than the time in the request, and 406 both when there is nothing newer and when there
 * is nothing to serve. Bundle folders live in adbundle under the data folder, so the test that
 * needs its own writes them in the prepare step, before the server opens. The image test needs no
 * server: it passes pixels through the server's writer and the game's decoder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using ProtoModels;
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Economy;

namespace Volleyball.Server.Tests.Ads;

/// <summary>The bundle poll as the game sends it, and a bundle that the game's own record layout reads.</summary>
public sealed class AdBundleTests
{
    const string customConfig = """
        {
          "secondsTillPoll": 600,
          "campaignName": "spring",
          "adConfig": [ { "actionLink": "games.seaside.surf", "linkType": "AppLink", "iconImage": "surf", "weight": 2.5 } ],
          "adMessageConfig": [ { "adUID": "surf-1", "title": "Surf", "linkType": "PublisherLink", "maxNumShows": 2 } ]
        }
        """;

    /// <summary>
    /// The name is escaped so that one like a/b arrives whole, as a%2Fb, and it is the server that
    /// judges it. The default time of 0 stands for a game that has no bundle yet.
    /// </summary>
    static Task<HttpResponseMessage> Poll(TestServer server, string app, long t = 0) =>
        server.http.GetAsync($"inappads/adbundle.php?app={Uri.EscapeDataString(app)}&t={t}&t={t}");

    /// <summary>
    /// Each entry is copied out because its stream cannot be read once the archive is disposed on
    /// return. Keys are file names without their folder, and two entries of the same name would
    /// throw here.
    /// </summary>
    static Dictionary<string, byte[]> Entries(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip));
        return archive.Entries.ToDictionary(e => e.Name, e =>
        {
            using var stream = e.Open();
            using var copy = new MemoryStream();
            stream.CopyTo(copy);
            return copy.ToArray();
        });
    }

    [Fact]
    public async Task Without_a_folder_the_built_in_bundle_is_served_and_reads_as_the_game_s_record()
    {
        await using var server = await TestServer.Start();
        var response = await Poll(server, "volley_ads");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        var files = Entries(await response.Content.ReadAsByteArrayAsync());

        var model = new ProtoSerializer().Deserialize<InAppAdsModel>(files["config.bytes"]);
        Assert.Equal(43200, model.secondsTillPoll);
        Assert.Equal(4, model.adConfig!.Count);
        Assert.Equal(ActionLinkType.PublisherLink, model.adConfig[3].linkType);
        Assert.Equal(3f, model.adConfig[0].weight);
        var message = Assert.Single(model.adMessageConfig!);
        Assert.Equal(3, message.maxNumShows);
        Assert.False(string.IsNullOrEmpty(message.title));

        // Every sprite the adverts name is in the atlas, and the atlas fits the image.
        var image = files["ads.png"];
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], image[..4]);
        // A PNG opens with 8 signature bytes, then the header chunk's 4-byte length and 4-byte
        // type, so the width stands at offset 16 and the height at 20, both big-endian.
        var width = BinaryPrimitives.ReadInt32BigEndian(image.AsSpan(16));
        var height = BinaryPrimitives.ReadInt32BigEndian(image.AsSpan(20));
        // Each line is a name followed by numbers, used below as x, y, width and height: the first
        // plus the third must stay within the image's width, the second plus the fourth within its
        // height.
        var sprites = System.Text.Encoding.UTF8.GetString(files["ads.txt"]).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ')).ToDictionary(p => p[0], p => p[1..].Select(int.Parse).ToArray());
        var named = model.adConfig.SelectMany(a => new[] { a.iconImage, a.badgeImage })
            .Concat([message.iconImage, message.screenshotImage]).Where(n => !string.IsNullOrEmpty(n));
        foreach (var name in named)
        {
            var r = sprites[name!];
            Assert.True(r[0] + r[2] <= width && r[1] + r[3] <= height, name);
        }

        // The game's reader of a downloaded bundle takes the atlas as it is served.
        var atlas = AdBundle.loadTexture(new MemoryStream(image));
        Assert.Equal((width, height), (atlas!.width, atlas.height));
        Assert.Equal(4, AdBundle.loadModel(new MemoryStream(files["config.bytes"]))!.adConfig!.Count);

        // The game that has this bundle is told there is nothing newer.
        var stamp = response.Content.Headers.LastModified!.Value.ToUnixTimeSeconds();
        // A time equal to the bundle's own counts as up to date, and one second less gets the
        // bundle again. Last-Modified carries whole seconds, so nothing is lost in the conversion.
        Assert.Equal(HttpStatusCode.NotAcceptable, (await Poll(server, "volley_ads", stamp)).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Poll(server, "volley_ads", stamp - 1)).StatusCode);
    }

    [Fact]
    public async Task An_operator_folder_serves_its_own_bundle_and_an_empty_one_serves_none()
    {
        await using var server = await TestServer.Start(prepare: dir =>
        {
            var custom = Directory.CreateDirectory(Path.Combine(dir, "adbundle", "volley_ads")).FullName;
            File.WriteAllText(Path.Combine(custom, "config.json"), customConfig);
            File.WriteAllBytes(Path.Combine(custom, "ads.png"), [1, 2, 3]);
            Directory.CreateDirectory(Path.Combine(dir, "adbundle", "quiet"));
            var broken = Directory.CreateDirectory(Path.Combine(dir, "adbundle", "broken")).FullName;
            File.WriteAllText(Path.Combine(broken, "config.json"), """{ "campaign": "typo" }""");
        });
        var files = Entries(await (await Poll(server, "volley_ads")).Content.ReadAsByteArrayAsync());
        // The operator's config.json arrives converted to the game's binary record, as
        // config.bytes. The folder has no ads.txt, and none is filled in from the built-in bundle.
        Assert.Equal(["ads.png", "config.bytes"], files.Keys.Order());
        Assert.Equal([1, 2, 3], files["ads.png"]);
        // The server hands the image on byte for byte, whatever it holds; for three bytes that are
        // no PNG the game's reader returns null instead of throwing.
        Assert.Null(AdBundle.loadTexture(new MemoryStream(files["ads.png"])));
        var model = new ProtoSerializer().Deserialize<InAppAdsModel>(files["config.bytes"]);
        Assert.Equal((600, "spring"), (model.secondsTillPoll, model.campaignName));
        Assert.Equal(("games.seaside.surf", 2.5f), (model.adConfig![0].actionLink, model.adConfig[0].weight));
        Assert.Equal((ActionLinkType.PublisherLink, "surf-1", 2), (model.adMessageConfig![0].linkType, model.adMessageConfig[0].adUID, model.adMessageConfig[0].maxNumShows));

        Assert.Equal(HttpStatusCode.NotAcceptable, (await Poll(server, "quiet")).StatusCode);
        // A folder whose file does not read serves nothing, and says why in the server's log.
        ErrorWatch.Expect("Ad bundle of broken cannot be read: The JSON property 'campaign'");
        // The error has to be declared before this poll, because the server logs it while
        // answering.
        Assert.Equal(HttpStatusCode.NotAcceptable, (await Poll(server, "broken")).StatusCode);
    }

    [Fact]
    public void An_image_the_server_writes_reads_back_pixel_for_pixel()
    {
        // Six pixels of four bytes, in two rows of three. The third is blue with alpha 0, so its
        // 255 comes back only if colour is not multiplied by alpha, and the differing rows would
        // show a flipped image.
        byte[] rgba = [255, 0, 0, 255, 0, 255, 0, 128, 0, 0, 255, 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 110, 120];
        var texture = PngImage.Decode(Volleyball.Server.Ads.PngWriter.Encode(3, 2, rgba));
        Assert.Equal((3, 2), (texture!.width, texture.height));
        Assert.Equal(rgba, texture.pixels);
    }

    /// <summary>
    /// The request time is 0 here, so a 406 cannot mean that the caller is already up to date.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../adbundle")]
    [InlineData("a/b")]
    [InlineData(".hidden")]
    public async Task An_application_name_that_is_no_plain_folder_name_gets_nothing(string app)
    {
        await using var server = await TestServer.Start();
        Assert.Equal(HttpStatusCode.NotAcceptable, (await Poll(server, app)).StatusCode);
    }
}

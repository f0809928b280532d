/*
 * Looks up interface texts in a small table registered in place of the real asset, and then with
 * no asset at all. ParseLocalizationData must run before FindLocalizationText, which takes a key
 * and the scene's position in the list and returns the texts of every language.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Tests.Core;

public sealed class LocalizationTests
{
    static LocalizationDataModel Text(string key, params string[] languages) => new() { TextName = key, TextLanguage = languages };

    [Fact]
    public void Texts_are_found_by_key_and_scene_position_and_the_first_of_two_keys_wins()
    {
        using var g = new GameHost();
        try
        {
            AssetStore.Register(JsonDataManager.assetName, static () => new JsonLocalizationModel
            {
                AllData =
                [
                    new() { ScenceName = "Menu", Data = [Text("play", "开始", "Play"), Text("play", "later")] },
                    new() { ScenceName = "Match", Data = [Text("serve", "发球", "Serve")] },
                ],
            });
            var data = JsonDataManager.Instance;
            data.ParseLocalizationData();

            Assert.Equal(["开始", "Play"], data.FindLocalizationText("play", 0)!);
            Assert.Equal(["发球", "Serve"], data.FindLocalizationText("serve", 1)!);
            // The key exists, but in the other scene: a look-up does not fall back to different
            // scenes.
            Assert.Null(data.FindLocalizationText("serve", 0));
            Assert.Null(data.FindLocalizationText("play", 2));
            Assert.Null(data.FindLocalizationText("play", -1));
        }
        finally
        {
            // The registration is static and would otherwise supply the asset to the test that
            // needs it missing.
            AssetStore.Unregister(JsonDataManager.assetName);
        }
    }

    [Fact]
    public void Without_the_asset_nothing_is_found()
    {
        // Announced before the load, which logs this error and leaves the model null.
        ErrorWatch.Expect("Asset 'UILanguageTextConfig'");
        using var g = new GameHost();
        var data = JsonDataManager.Instance;
        data.ParseLocalizationData();
        Assert.Null(data.localizationModel);
        Assert.Null(data.FindLocalizationText("play", 0));
    }
}

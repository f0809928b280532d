/*
 * Runs the content checks over the shipped data files and then proves that each check can fail.
 * The shipped data is read into a GameContent, one entry is damaged in memory by Break, and
 * ContentCheck must report exactly that entry under the expected rule. The last tests point the
 * asset store at a temporary folder to see how unknown files and misspelt fields are refused.
 */
using System.Reflection;
using Volleyball.Engine.Assets;
using Volleyball.Game.Art;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game.Tests.Core;

public sealed class DataAssetTests
{
    /// <summary>The atlases' sprites, drawn once for every case.</summary>
    static readonly Dictionary<string, IReadOnlySet<string>> sprites = [];

    /// <summary>
    /// Drawing happens inside the lock, so callers on several threads share one result per atlas
    /// and never change the dictionary at the same time. The cached sets are shared between cases
    /// and must not be altered.
    /// </summary>
    static IReadOnlySet<string> Sprites(string atlas)
    {
        lock (sprites)
        {
            if (!sprites.TryGetValue(atlas, out var names))
                sprites[atlas] = names = InterfaceArt.SpriteNames(atlas);
            return names;
        }
    }

    [Fact]
    public void The_shipped_data_passes_every_check()
    {
        using var g = new GameHost();
        Assert.Contains("Config", AssetStore.DataNames());
        var content = GameContent.Read(Sprites);
        Assert.Empty(ContentCheck.Failures(content));
        // Guards against an empty read, which would pass the checks without testing anything.
        Assert.NotEmpty(content.Get<CareerDefinition>().groups);
        // VerifyAll reports by throwing where Failures returns a list, so both routes are
        // exercised.
        Assert.Null(Record.Exception(ContentCheck.VerifyAll));
    }

    /// <summary>The shipped data with one entry broken, the check that must refuse it and what its message names.</summary>
    public static TheoryData<string, string, string> BrokenEntries => new()
    {
        { "stage opponent", ContentRules.opponents, "data/CareerDefinition.json: stage 1 of group 0 names opponent '99'" },
        { "quick match opponent", ContentRules.opponents, "data/QuickMatchGames.json: game 2 names opponent 40" },
        { "map stage opponent", ContentRules.opponents, "data/PlayerCareerStages.json: stage 2 names opponent 'nobody'" },
        { "map tournament group", ContentRules.opponents, "data/PlayerCareerStages.json: optional stage 0 names tournament group 5" },
        { "table-tennis opponent", ContentRules.opponents, "data/PlayerCareer.json: player 0 of group 1 names opponent -1" },
        { "stage flag", ContentRules.flags, "data/CareerDefinition.json: stage 0 of group 2 has flag 99" },
        { "map stage flag", ContentRules.flags, "data/PlayerCareerStages.json: stage 3 has flag 25" },
        { "table-tennis flag", ContentRules.flags, "data/PlayerDefinition.json: player 4 has flag -1" },
        { "coach flag", ContentRules.flags, "data/CoachCards.json: card 1 has flag 25" },
        { "shop picture", ContentRules.pictures, "data/ShopItems.json: rackets 3 shows picture 'no-such-racket'" },
        { "card portrait", ContentRules.pictures, "data/PlayerCards.json: card 0 shows picture 'no-such-face'" },
        { "style atlas", ContentRules.pictures, "names atlas 'NoSuchAtlas'" },
        { "product style", ContentRules.styleClasses, "data/InAppPurchase.json: product 0 names style 'no.such.style'" },
        { "kit style", ContentRules.styleClasses, $"the interface kit names style '{Kit.priceExpensive}'" },
        { "shot trigger", ContentRules.triggers, "shot SpikeShot names trigger 'SpikeFlip'" },
    };

    /// <summary>
    /// The entry name links a row to its case in Break. To cover a new rule, add the row and the
    /// case together.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenEntries))]
    public void One_broken_entry_is_refused_by_its_check_by_name(string entry, string check, string named)
    {
        using var g = new GameHost();
        // Read anew for every case, since Break changes the objects in place and damage must not
        // carry over to the next row.
        var content = GameContent.Read(Sprites);
        Break(content, entry);
        // Exactly one failure is allowed: the damage must not set off a second check, nor may the
        // shipped data bring a failure of its own.
        var failure = Assert.Single(ContentCheck.Failures(content));
        Assert.Equal(check, failure.check);
        // The row gives only a fragment of the message, because some entries have a position in
        // the file that the test does not fix.
        Assert.Contains(named, failure.item, StringComparison.Ordinal);
    }

    /// <summary>
    /// Changes the loaded content only, never the files. A name without a case leaves the content
    /// intact, and the caller then fails for want of a failure. The indexes used here must match
    /// those in the expected messages.
    /// </summary>
    static void Break(GameContent content, string entry)
    {
        switch (entry)
        {
            case "stage opponent":
                content.Get<CareerDefinition>().groups[0].stages[1].opponentIndex = 99;
                break;
            case "quick match opponent":
                content.Get<QuickMatchGames>().games[2].playerDefinition = 40;
                break;
            case "map stage opponent":
                content.Get<PlayerCareerStages>().stages[2].gameParams.opponentId.id = "nobody";
                break;
            case "map tournament group":
                content.Get<PlayerCareerStages>().optionalStages[0].tournamentGroupIndex = 5;
                break;
            case "map stage flag":
                // Flags end at 24, so 25 is the first value past the end. The cast compiles and
                // runs because C# does not check that an enum value is defined.
                content.Get<PlayerCareerStages>().stages[3].gameParams.opponentFlag = (GameConstants.Flags)25;
                break;
            case "table-tennis flag":
                // Tests the lower bound, which a check of the upper end alone would let through.
                content.Get<Volleyball.Game.Legacy.PlayerDeffinition>().players[4].flag = (GameConstants.Flags)(-1);
                break;
            case "table-tennis opponent":
                // This type is read from PlayerCareer.json, the name the expected message carries,
                // so the class name is no guide to the file.
                content.Get<CareerGameMode>().groups[1].playerDefs[0].playerDef = -1;
                break;
            case "stage flag":
                content.Get<CareerDefinition>().groups[2].stages[0].flag = (GameConstants.Flags)99;
                break;
            case "coach flag":
                content.Get<CoachCards>().cards[1].flag = (GameConstants.Flags)25;
                break;
            case "shop picture":
                content.Get<ShopItems>().rackets[3].spriteName = "no-such-racket";
                break;
            case "card portrait":
                content.Get<PlayerCards>().playerCards[0].spriteName = "no-such-face";
                break;
            case "style atlas":
                // Takes whichever sprite property comes first among all styles, so the expected
                // text names the atlas and no style position.
                content.Get<UIStyle>().styles.SelectMany(s => s.properties).First(p => p.type == UIStyle.StyleProperty.PropertyType.Sprite).spriteValue.atlasName = "NoSuchAtlas";
                break;
            case "product style":
                content.Get<InAppPurchase>().inAppProducts[0].styleName = "no.such.style";
                break;
            case "kit style":
                // Breaks the link from the other side: the kit's constant cannot be changed here,
                // so the style it names is removed.
                content.Get<UIStyle>().styles.RemoveAll(s => s.styleName == Kit.priceExpensive);
                break;
            case "shot trigger":
                // Found by shot type, not by index, so reordering the shots does not matter, but
                // SpikeShot must exist and have at least two steps.
                content.Get<AnimationConfig>().shots.Find(s => s.type == VolleyballShotType.SpikeShot)!.steps[1].transitionTriggerName = "SpikeFlip";
                break;
        }
    }

    /// <summary>
    /// The JSON itself is valid; the file is refused because its name matches no known asset.
    /// </summary>
    [Fact]
    public void A_broken_file_stops_the_check_naming_the_check_and_the_file() =>
        InDataFolder("Nothing.json", "{}", () =>
        {
            var e = Assert.Throws<AssetException>(ContentCheck.VerifyAll);
            Assert.Equal("check \"data files read\": data/Nothing.json: no asset of that name exists.", e.Message);
        });

    /// <summary>
    /// "duraton" is misspelt on purpose. A lenient reader would skip the unknown field and leave
    /// the default value unnoticed.
    /// </summary>
    [Fact]
    public void Strict_reading_names_the_file_and_field_of_a_mistake() =>
        InDataFolder("Broken.json", """{ "trainingList": [ { "trainingID": 1, "duraton": 5 } ] }""", () =>
        {
            var e = Assert.Throws<AssetException>(() => AssetStore.ReadJson(typeof(Volleyball.Game.Development.TrainingDefinitions), "Broken"));
            Assert.Contains("data/Broken.json", e.Message);
            Assert.Contains("duraton", e.Message);
        });

    /// <summary>Runs <paramref name="body"/> with the content root on a fresh folder whose data holds only this one file.</summary>
    static void InDataFolder(string fileName, string text, Action body)
    {
        var dir = Directory.CreateTempSubdirectory("vb-assets-");
        // The content root is static, so it is restored in the finally block even when the body's
        // assertion throws; otherwise later tests would look in a deleted folder.
        var previous = AssetStore.contentRoot;
        try
        {
            AssetStore.contentRoot = dir.FullName;
            Directory.CreateDirectory(Path.Combine(dir.FullName, "data"));
            File.WriteAllText(Path.Combine(dir.FullName, "data", fileName), text);
            body();
        }
        finally
        {
            AssetStore.contentRoot = previous;
            dir.Delete(true);
        }
    }
}

/*
 * Cross-checks references between data files, and from data or interface code to sprites, styles
 * and animator triggers. Each rule is a lazy iterator over one GameContent: it collects the names
 * that exist, walks the places that use them, and yields a sentence locating each one that has no
 * match. ContentCheck runs the rules through the all array, either listing every failure or
 * throwing at the first. Get returns a newly made asset when a file is absent, so a rule needs no
 * missing-file branch.
 */
using System.Globalization;
using Volleyball.Game.Art;
using Volleyball.Game.Career;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;

namespace Volleyball.Game;

/// <summary>The checks across the game's data files: what one file names, another (or the art) must have.</summary>
public static class ContentRules
{
    /// <summary>
    /// These texts appear in the failure message, as in: check "flags exist": followed by the item.
    /// </summary>
    public const string opponents = "opponents exist", flags = "flags exist", pictures = "pictures exist",
        styleClasses = "style classes exist", triggers = "animator triggers exist";

    /// <summary>Style classes the interface kit's code names.</summary>
    static readonly string[] kitStyles =
        [Kit.tabLabelActive, Kit.tabLabelInactive, StarRow.earnedStyle, StarRow.missingStyle, Kit.priceAffordable, Kit.priceExpensive];

    /// <summary>
    /// A rule runs only if it is listed here. The order matters to ContentCheck.VerifyAll, which
    /// stops at the first broken item, so a failure in an earlier rule hides those of later ones.
    /// </summary>
    public static readonly ContentRule[] all =
    [
        new(opponents, Opponents),
        new(flags, Flags),
        new(pictures, Pictures),
        new(styleClasses, StyleClasses),
        new(triggers, Triggers),
    ];

    static IEnumerable<string> Opponents(GameContent c)
    {
        var players = c.Get<Players>();
        // The content holds its own freshly read asset, not the running game's, so Init is called
        // here before the player list is used.
        players.Init();
        // Ids are compared as exact text, case included. Quick match games store a number instead,
        // which is turned into culture-independent text first: 7 matches the id "7" but not "07".
        var ids = players.players.Select(p => p.id).ToHashSet(StringComparer.Ordinal);
        foreach (var (group, g) in c.Get<CareerDefinition>().groups.Select((group, g) => (group, g)))
            for (var s = 0; s < group.stages.Count; s++)
                if (!ids.Contains(group.stages[s].opponentId))
                    yield return $"data/CareerDefinition.json: stage {s} of group {g} names opponent '{group.stages[s].opponentId}', which data/Players.json lacks";
        // With 5 groups, tournament index 4 passes without a look at the stage's own opponent, 5
        // is reported, and -1 means the opponent id is checked instead.
        var groups = c.Get<CareerDefinition>().groups.Count;
        foreach (var (where, stage) in MapStages(c).Where(m => m.stage.type == PlayerCareerStageDefinition.StageType.OpponentChallenge))
        {
            // A stage of a tournament meets that group's opponents; any other plays the one it names.
            if (stage.tournamentGroupIndex >= groups)
                yield return $"{where} names tournament group {stage.tournamentGroupIndex}, which data/CareerDefinition.json lacks";
            else if (stage.tournamentGroupIndex < 0 && !ids.Contains(stage.gameParams.opponentId.id))
                yield return $"{where} names opponent '{stage.gameParams.opponentId.id}', which data/Players.json lacks";
        }
        var games = c.Get<QuickMatchGames>().games;
        for (var i = 0; i < games.Count; i++)
            if (!ids.Contains(games[i].playerDefinition.ToString(CultureInfo.InvariantCulture)))
                yield return $"data/QuickMatchGames.json: game {i} names opponent {games[i].playerDefinition}, which data/Players.json lacks";
        // Table-tennis opponents are named by position in the list, not by id, so with 10 players
        // the valid values are 0 to 9.
        var tableTennis = c.Get<Legacy.PlayerDeffinition>().players.Count;
        foreach (var (group, g) in c.Get<CareerGameMode>().groups.Select((group, g) => (group, g)))
            for (var p = 0; p < group.playerDefs.Count; p++)
                if (group.playerDefs[p].playerDef is var index && (index < 0 || index >= tableTennis))
                    yield return $"data/PlayerCareer.json: player {p} of group {g} names opponent {index}, which data/PlayerDefinition.json lacks";
    }

    static IEnumerable<string> Flags(GameContent c)
    {
        // Flags from all the sources are gathered with their locations first, so one loop at the
        // end tests them alike. Positions in the messages count from zero, as in the JSON arrays.
        var named = new List<(string where, GameConstants.Flags flag)>();
        foreach (var (group, g) in c.Get<CareerDefinition>().groups.Select((group, g) => (group, g)))
            named.AddRange(group.stages.Select((stage, s) => ($"data/CareerDefinition.json: stage {s} of group {g}", stage.flag)));
        // Takes map stages of every type, whereas Opponents looks only at the opponent challenges.
        named.AddRange(MapStages(c).Select(m => (m.where, m.stage.gameParams.opponentFlag)));
        named.AddRange(c.Get<QuickMatchGames>().games.Select((game, i) => ($"data/QuickMatchGames.json: game {i}", game.country)));
        named.AddRange(c.Get<Legacy.PlayerDeffinition>().players.Select((player, i) => ($"data/PlayerDefinition.json: player {i}", player.flag)));
        named.AddRange(c.Get<PlayerCards>().playerCards.Select((card, i) => ($"data/PlayerCards.json: card {i}", card.flag)));
        named.AddRange(c.Get<CoachCards>().cards.Select((card, i) => ($"data/CoachCards.json: card {i}", card.flag)));
        // An enum variable can hold a number that no member has, so having the type Flags does not
        // prove the value is a known country.
        foreach (var (where, flag) in named)
            if (!Enum.IsDefined(flag))
                yield return $"{where} has flag {(int)flag}, which no country has";
    }

    /// <summary>The career map's stages, the optional ones too, each with words that find it.</summary>
    static IEnumerable<(string where, PlayerCareerStageDefinition.StageDefinition stage)> MapStages(GameContent c)
    {
        // Numbering starts again at 0 for the optional stages, so the word "optional" in the text
        // is what tells the two lists apart.
        var map = c.Get<PlayerCareerStages>();
        return map.stages.Select((stage, i) => ($"data/PlayerCareerStages.json: stage {i}", stage))
            .Concat(map.optionalStages.Select((stage, i) => ($"data/PlayerCareerStages.json: optional stage {i}", stage)));
    }

    static IEnumerable<string> Pictures(GameContent c)
    {
        // Each entry pairs a sprite with the atlas it must be in: shop items and prizes use the
        // icons, player and coach cards the portraits, and styles the atlas they name.
        var named = new List<(string where, string atlas, string sprite)>();
        var shop = c.Get<ShopItems>();
        foreach (var (list, items) in new (string, IEnumerable<ShopItem>)[] { ("shoes", shop.shoes), ("rackets", shop.rackets), ("arenas", shop.arenas) })
            named.AddRange(items.Select((item, i) => ($"data/ShopItems.json: {list} {i}", InterfaceArt.iconsAtlas, item.spriteName)));
        named.AddRange(c.Get<PlayerCards>().playerCards.Select((card, i) => ($"data/PlayerCards.json: card {i}", InterfaceArt.portraitsAtlas, card.spriteName)));
        named.AddRange(c.Get<CoachCards>().cards.Select((card, i) => ($"data/CoachCards.json: card {i}", InterfaceArt.portraitsAtlas, card.spriteName)));
        foreach (var (group, g) in c.Get<CareerGameMode>().groups.Select((group, g) => (group, g)))
            named.AddRange(group.prizes.Select((prize, i) => ($"data/PlayerCareer.json: prize {i} of group {g}", InterfaceArt.iconsAtlas, prize.spriteName)));
        var style = c.Get<UIStyle>();
        foreach (var styleClass in style.styles)
            foreach (var property in styleClass.properties.Where(p => p.type == UIStyle.StyleProperty.PropertyType.Sprite))
            {
                var where = $"data/UIStyle.json: style '{styleClass.styleName}'";
                // A style refers to an atlas by its name within the file, while sprites are looked
                // up by the atlas's asset, hence the translation. When the name is not listed
                // there is no atlas to search, so that is reported here and the picture is left
                // out of the later check.
                if (style.atlases.Find(a => a.name == property.spriteValue.atlasName) is { } atlas)
                    named.Add((where, atlas.asset, property.spriteValue.spriteName));
                else
                    yield return $"{where} names atlas '{property.spriteValue.atlasName}', which the file does not list";
            }
        // HasSprite keeps the sprite names of each atlas after the first request, so testing many
        // pictures does not fetch them again.
        foreach (var (where, atlas, sprite) in named)
            if (!c.HasSprite(atlas, sprite))
                yield return $"{where} shows picture '{sprite}', which atlas {atlas} lacks";
    }

    static IEnumerable<string> StyleClasses(GameContent c)
    {
        // Two users are checked against this set: the style names fixed in the interface code and
        // those of the shop products.
        var defined = c.Get<UIStyle>().styles.Select(s => s.styleName).ToHashSet(StringComparer.Ordinal);
        foreach (var name in kitStyles)
            if (!defined.Contains(name))
                yield return $"the interface kit names style '{name}', which data/UIStyle.json lacks";
        var products = c.Get<InAppPurchase>().inAppProducts;
        // An empty style name means the product names no style, and it passes.
        for (var i = 0; i < products.Count; i++)
            if (products[i].styleName.Length > 0 && !defined.Contains(products[i].styleName))
                yield return $"data/InAppPurchase.json: product {i} names style '{products[i].styleName}', which data/UIStyle.json lacks";
    }

    static IEnumerable<string> Triggers(GameContent c)
    {
        foreach (var shot in c.Get<AnimationConfig>().shots)
        {
            // Without a plan there are no triggers to compare with, so the shot is reported once
            // and its own trigger names are skipped.
            if (AthleteShots.For(shot.type) is not { } plan)
            {
                yield return $"data/AnimationConfig.json: shot {shot.type} has no clip the athlete plays";
                continue;
            }
            // The triggers of the plan's cuts stand for what the shot's animator accepts.
            var cuts = plan.cuts.Select(p => p.trigger).ToHashSet(StringComparer.Ordinal);
            var named = new[] { shot.startShotParamName, shot.finishShotParamName, shot.inAirParamName }.Concat(shot.steps.Select(s => s.transitionTriggerName));
            // Empty names are unused slots. Distinct gives one report per missing trigger and
            // shot: start "A", finish empty and steps "A" and "B" test just "A" and "B".
            foreach (var trigger in named.Where(t => t.Length > 0).Distinct(StringComparer.Ordinal))
                if (!cuts.Contains(trigger))
                    yield return $"data/AnimationConfig.json: shot {shot.type} names trigger '{trigger}', which its animator lacks";
        }
    }
}

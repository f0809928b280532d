/*
 * Plays one match, applies one upgrade to the profile, plays another and compares what the two
 * courts showed. PlayNextMatch does the reading: it loads the match scene, samples the first side
 * into a Court and goes back to the menu, so it can be called again in the same host. The saved
 * data of the first host then starts a second one, where a further match must give the same Court.
 * The upgrade's name drives two switches that must stay in step, with the shoes in the default arm
 * of both.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Match;
using Volleyball.Game.SceneBuilders;
using Volleyball.Game.Tests.UI;
using SkillType = Volleyball.Game.Core.PlayerSkill.SkillType;

namespace Volleyball.Game.Tests.Development;

/// <summary>What the player buys, trains or chooses to wear between matches reaches the court of the next match, and is still there after a restart.</summary>
[Collection("World")]
public sealed class NextMatchTests
{
    /// <summary>What the next match makes of the profile: the side's skills, the partner's card, the shoes worn and the hair shown.</summary>
    readonly record struct Court(float attack, float serve, string? partner, int shoe, string? hair);

    /// <summary>
    /// Needs a live MenuHost, and leaves the menu scene loaded whatever scene it was called from.
    /// </summary>
    static Court PlayNextMatch()
    {
        VMatch.matchParams = new MatchParams { player2Flag = 2 };
        World.LoadSceneNow(MatchScene.sceneName);
        var match = Scenes.Find<GameStartScript>()!.match!;
        var human = (HumanVPlayer)match.teams[0].players[0];
        var mate = match.teams[0].players[1];
        // Gives null when there is no head or no active hair, and throws when two hair nodes are
        // active at once, so a look that fails to hide the old hair fails here.
        var hair = human.node.FindDeep("Head")?.children.SingleOrDefault(static c => c.activeSelf && c.name.StartsWith("Hair", StringComparison.Ordinal))?.name;
        var court = new Court(human.skill.LevelForSkill(SkillType.Attack), human.skill.LevelForSkill(SkillType.Serve), mate.playerCard?.id, human.usedShoe.index, hair);
        World.LoadSceneNow(MenuScene.sceneName);
        return court;
    }

    [Theory]
    [InlineData("training")]
    [InlineData("coach")]
    [InlineData("team-mate")]
    [InlineData("shoes")]
    [InlineData("look")]
    public void An_upgrade_changes_the_next_match_and_survives_a_restart(string upgrade)
    {
        // Declared outside the block because they are compared after the first host has been
        // disposed.
        Dictionary<string, string> saved;
        Court before, after;
        using (var m = new MenuHost())
        {
            var player = PlayerSettings.instance!;
            player.model.coins = 5000;
            before = PlayNextMatch();
            switch (upgrade)
            {
                case "training":
                    player.AddSkillPoint(SkillType.Attack, TrainingDefinitions.instance!.trainingList[^1].skillPoints);
                    break;
                case "coach":
                    var coach = CoachCards.instance!.cards[0];
                    player.BuyItem(coach);
                    // Buying alone does not put an item to use here; each purchase is followed by
                    // a second call that selects it.
                    player.items.SetUsedItem(coach);
                    break;
                case "team-mate":
                    var card = PlayerCards.instance!.playerCards[1];
                    player.BuyItem(card);
                    player.items.SetUsedItem(card);
                    break;
                case "look":
                    player.LookPropertyForType(PlayerCharacter.LookPropertyType.Hair).activeIndex = 2;
                    player.Save();
                    break;
                default:
                    var shoe = ShopItems.instance!.shoes[1];
                    player.BuyItem(shoe);
                    player.UseItem(shoe);
                    break;
            }
            after = PlayNextMatch();
            // Taken after the second match and before the host goes, so the restart begins from
            // the state that produced the second Court.
            saved = m.Saved();
        }
        // The look case also demands a hair node: a head left bald would differ from the first
        // Court and pass otherwise.
        var changed = upgrade switch
        {
            "training" => after.attack > before.attack,
            "coach" => after.serve > before.serve,
            "team-mate" => after.partner != before.partner,
            "look" => after.hair != before.hair && after.hair is not null,
            _ => after.shoe != before.shoe,
        };
        Assert.True(changed, $"{before} then {after}");
        // Skills move the skills only, cards, shoes and looks the rest only.
        if (upgrade is "training" or "coach")
            Assert.Equal((before.partner, before.shoe, before.hair), (after.partner, after.shoe, after.hair));
        else
            Assert.Equal((before.attack, before.serve), (after.attack, after.serve));

        // Record equality compares all five values at once, so the restart must also keep what the
        // upgrade left alone.
        using (new MenuHost(saved))
            Assert.Equal(after, PlayNextMatch());
    }
}

/*
 * Checks which body part becomes visible when an index, a shifted index or a whole saved look is
 * applied to a character. Model builds a character with one slot whose choice i is tied to child
 * node i, and Shown reads the outcome back as a node position, so the expected numbers are choice
 * indexes. Each test keeps a GameHost open for its whole length and only then touches the
 * character or the shared settings, looks and cards. The "World" collection keeps these tests from
 * running in parallel with the other classes in it.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Tests.Core;
using Choice = Volleyball.Game.Development.PlayerCharacter.LookProperty.PropertyDefinition;
using Part = Volleyball.Game.Development.PlayerCharacter.LookProperty.PropertyDefinition.SingleProperty;
using Type = Volleyball.Game.Development.PlayerCharacter.LookPropertyType;

namespace Volleyball.Game.Tests.Development;

/// <summary>Look slots: which choice an index picks, the team-mate's shifted look, and the named looks of the computer players.</summary>
[Collection("World")]
public sealed class CharacterLookTests
{
    /// <summary>A model whose slot of <paramref name="count"/> choices shows one child node per choice.</summary>
    static (PlayerCharacter character, List<Node?> parts) Model(Type type, int count, params int[] exclusive)
    {
        var root = new Node("Model");
        var character = root.AddComponent<PlayerCharacter>();
        // The exclusive argument lists choice indexes, so { 1, 2 } marks the second and third
        // choice; an index outside the count marks nothing.
        var slot = new PlayerCharacter.LookProperty { type = type };
        for (var i = 0; i < count; i++)
        {
            var part = new Node("Part" + i);
            part.SetParent(root, false);
            slot.body.Add(part);
            slot.properties.Add(new Choice { exclusive = exclusive.Contains(i), properties = [new Part { bodyPart = i }] });
        }
        character.lookProperties.Add(slot);
        return (character, slot.body);
    }

    /// <summary>
    /// Gives the first active node, or -1 when none is active. It cannot tell one visible part from
    /// several, which is why the index test also asserts a single active node.
    /// </summary>
    static int Shown(List<Node?> parts) => parts.FindIndex(p => p!.activeSelf);

    /// <summary>
    /// The sign of the remainder is dropped rather than wrapped: -2 of 5 gives 2, not 3, and
    /// int.MinValue % 5 is -3, which gives 3. The last row also guards against taking the absolute
    /// value first, which overflows for int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(5, -2, 2)]
    [InlineData(5, 7, 2)]
    [InlineData(5, int.MinValue, 3)]
    public void An_index_picks_its_choice_modulo_the_count_from_either_side(int count, int index, int shown)
    {
        using var g = new GameHost();
        var (character, parts) = Model(Type.Hair, count);
        character.LookPropertyForType(Type.Hair)!.ActivateProperty(index);
        Assert.Equal(shown, Shown(parts));
        Assert.Single(parts, p => p!.activeSelf);
    }

    /// <summary>
    /// With six choices, 3 + 4 = 7 runs off, so 3 - 4 = -1 is used and gives 1. When 1 and 2 are
    /// exclusive the search moves on to 3. In the last row 5 is exclusive and the step after it
    /// wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, new int[0], 1)]
    [InlineData(3, 4, new[] { 1, 2 }, 3)]
    [InlineData(1, 1, new int[0], 2)]
    [InlineData(5, 0, new[] { 5 }, 0)]
    public void A_shifted_index_goes_back_when_forward_runs_off_and_skips_exclusive_choices(int origIndex, int offset, int[] exclusive, int shown)
    {
        using var g = new GameHost();
        var (character, parts) = Model(Type.Hair, 6, exclusive);
        character.SetPropertyWithIndex(Type.Hair, origIndex, offset);
        Assert.Equal(shown, Shown(parts));
    }

    [Fact]
    public void A_slot_of_exclusive_choices_ends_its_search_and_an_empty_slot_is_left_alone()
    {
        using var g = new GameHost();
        var (character, parts) = Model(Type.Skin, 3, 0, 1, 2);
        // All three choices are exclusive, so a skip without a limit would loop forever; the
        // search has to end on its starting choice, 1.
        character.SetPropertyWithIndex(Type.Skin, 1, 0);
        Assert.Equal(1, Shown(parts));
        var empty = new PlayerCharacter.LookProperty { type = Type.Eye };
        character.lookProperties.Add(empty);
        // A count of zero would make the modulo divide by zero. These two calls pass simply by not
        // throwing.
        empty.ActivateProperty(3);
        character.SetPropertyWithIndex(Type.Eye, 3, 4);
        Assert.Null(character.LookPropertyForType(Type.Shirt));
    }

    [Fact]
    public void A_choice_is_owned_under_an_id_of_its_slot_and_parts()
    {
        using var g = new GameHost();
        var slot = new PlayerCharacter.LookProperty { type = Type.Hair };
        slot.properties.Add(new Choice { price = 40, properties = [new Part { bodyPart = 0, textureName = "A" }, new Part { textureName = "B" }] });
        var choice = slot.GetPropertyDefinition(0);
        // The slot type comes first, then body part and texture for each part in order. The second
        // part names no body part, which shows as -1.
        Assert.Equal("Style_Hair_0_A_-1_B", choice.id);
        Assert.False(choice.isOwned);
        PlayerSettings.instance!.model.coins = 30;
        // Buy does not refuse here: 30 coins against a price of 40 still give ownership, and the
        // balance ends at 0 instead of -10.
        choice.Buy();
        Assert.True(choice.isOwned);
        Assert.Equal(0, PlayerSettings.instance!.model.coins);
    }

    [Fact]
    public void The_team_mate_wears_the_players_look_with_hair_and_skin_shifted_unless_the_card_has_a_look()
    {
        using var g = new GameHost();
        var (character, hair) = Model(Type.Hair, 6);
        // These choices have no parts, so the skin shift runs but only the hair result is checked.
        var skin = new PlayerCharacter.LookProperty { type = Type.Skin };
        for (var i = 0; i < 3; i++)
            skin.properties.Add(new Choice());
        character.lookProperties.Add(skin);
        var settings = PlayerSettings.instance!;
        settings.LookPropertyForType(Type.Hair).activeIndex = 3;
        settings.LookPropertyForType(Type.Skin).activeIndex = 2;
        // The look is found by the card's sprite name, and the upper-cased key shows that letter
        // case does not matter.
        var cardLook = PlayerLooks.instance!.getLook(PlayerCards.instance!.usedCard!.spriteName.ToUpperInvariant())!;
        character.WearAsTeamMate(settings.SavedLook(), PlayerLooks.HiredMateFace(), 4, 1);
        Assert.Equal(cardLook.ActiveIndexForType(Type.Hair), Shown(hair));

        // Without a look for the card: 3 + 4 runs off six choices, so 3 - 4 = -1 wraps to 1.
        var name = cardLook.lookName;
        cardLook.lookName = "nobody";
        character.WearAsTeamMate(settings.SavedLook(), PlayerLooks.HiredMateFace(), 4, 1);
        // Put back before the assertion, so a failure cannot leave the look renamed.
        cardLook.lookName = name;
        Assert.Equal(1, Shown(hair));
    }

    [Fact]
    public void Every_flag_has_a_look_and_a_flag_without_one_wears_the_default()
    {
        using var g = new GameHost();
        var looks = PlayerLooks.instance!;
        foreach (var flag in Enum.GetValues<GameConstants.Flags>())
            Assert.Equal(flag.ToString(), looks.GetLookForFlag(flag)!.lookName);
        // The cast makes a flag value that the enum does not define, which stands for a flag
        // without a look.
        Assert.Same(looks.getLook("default"), looks.GetLookForFlag((GameConstants.Flags)99));
        Assert.Same(looks.getLook("DEFAULT"), looks.getLook("Default"));
        Assert.NotEmpty(PlayerStyles.instance!.styleGroups);
    }
}

/*
 * Covers the look slots on their own first, then the look and style editors on a running menu.
 * Slot makes a slot by hand, while Avatar waits until the real menu character has its slots and
 * returns it. The editor tests start from OpenEditor, which sets the coins, opens the screen and
 * waits for the avatar. They then tap through choices and compare three things that may differ:
 * what the avatar wears, which index is saved, and what the inventory and coins say.
 */
using Volleyball.Engine;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.Economy;
using Volleyball.Game.Tests.UI;
using Volleyball.Game.UI;
using static Volleyball.Game.Development.PlayerCharacter;
using static Volleyball.Game.Development.PlayerCharacter.LookProperty;
using static Volleyball.Game.Development.PlayerCharacter.LookProperty.PropertyDefinition;

namespace Volleyball.Game.Tests.Development;

/// <summary>The look slots and the look editor: stepping, saving free choices, buying priced ones once, and leaving with unpaid ones.</summary>
[Collection("World")]
public sealed class LookEditorTests
{
    /// <summary>
    /// Paths of the three possible buttons of the shared dialog; which of them exist depends on the
    /// question asked.
    /// </summary>
    const string ok = "Dialog/Frame/Card/Body/Ok", yes = "Dialog/Frame/Card/Body/Yes", no = "Dialog/Frame/Card/Body/No";

    /// <summary>A slot whose choice i shows body part i.</summary>
    static LookProperty Slot(LookPropertyType type, int count, params int[] exclusive)
    {
        var slot = new LookProperty { name = type.ToString(), type = type };
        for (var i = 0; i < count; i++)
        {
            var part = new Node("Part" + i);
            // Parts start hidden, so Shown can find only a part that a choice has turned on.
            part.SetActive(false);
            slot.body.Add(part);
            var def = new PropertyDefinition { exclusive = exclusive.Contains(i) };
            def.properties.Add(new SingleProperty { bodyPart = i });
            // Comes after the parts are added, because the choice's id is built from them.
            def.Init(slot);
            slot.properties.Add(def);
        }
        return slot;
    }

    /// <summary>
    /// Gives -1 when no part is visible.
    /// </summary>
    static int Shown(LookProperty slot) => slot.body.FindIndex(n => n!.activeSelf);

    /// <summary>The menu avatar's character, once its athlete is made and its slots fitted.</summary>
    static PlayerCharacter Avatar(MenuHost m)
    {
        // Waits in two stages: up to 6000 sleeps of 10 ms, about a minute, for the athlete's data,
        // then up to ten frames until the hair slot exists and has choices. Neither loop throws
        // when it runs out, so a late avatar shows up as a failure afterwards. Once the avatar is
        // ready, both loops end at once, so tests can call this again just to get the character.
        MenuAvatar.Warm();
        for (var i = 0; i < 6000 && !MenuAvatar.isReady; i++)
            Thread.Sleep(10);
        for (var i = 0; i < 10 && CharacterView.instance?.player?.LookPropertyForType(LookPropertyType.Hair) is not { Count: > 0 }; i++)
            m.host.Frame();
        return CharacterView.instance!.player!;
    }

    [Fact]
    public void A_choice_is_keyed_by_its_parts_and_indexes_wrap_and_shift_past_exclusive_choices()
    {
        var hair = Slot(LookPropertyType.Hair, 6, 1);
        var two = new PropertyDefinition();
        two.properties.Add(new SingleProperty { bodyPart = 0, textureName = "A" });
        two.properties.Add(new SingleProperty { textureName = "B" });
        // Init is given the slot for the type in the id; the choice is not added to the slot, so
        // the count of six stays as it was.
        two.Init(hair);
        Assert.Equal("Style_Hair_0_A_-1_B", two.id);

        var character = new PlayerCharacter();
        character.lookProperties.Add(hair);
        // The remainder of -2 by 6 loses its sign, so choice 2 is worn and not choice 4.
        hair.ActivateProperty(-2);
        Assert.Equal(2, Shown(hair));
        // 3 + 4 runs off six choices, so the shift goes back: -1 wraps to 1, which is exclusive, so 2 is worn.
        character.SetPropertyWithIndex(LookPropertyType.Hair, 3, 4);
        Assert.Equal(2, Shown(hair));
    }

    [Fact]
    public void Every_flag_and_team_mate_card_has_its_own_look_and_an_unknown_flag_wears_the_default()
    {
        var looks = PlayerLooks.instance!;
        foreach (var flag in Enum.GetValues<GameConstants.Flags>())
            Assert.NotNull(looks.getLook(flag.ToString()));
        foreach (var card in PlayerCards.instance!.playerCards)
            Assert.NotNull(looks.getLook(card.spriteName));
        Assert.Same(looks.getLook("DEFAULT"), looks.GetLookForFlag((GameConstants.Flags)99));
        // A lower bound only, so hairs can be added without touching this test.
        Assert.True(Volleyball.Game.Art.AthleteWardrobe.hairs.Length >= 8);
    }

    static MenuHost OpenEditor(int coins)
    {
        var m = new MenuHost();
        // Set before the screen opens. The caller owns the returned host and has to dispose it.
        PlayerSettings.instance!.model.coins = coins;
        m.nav.Push(m.Node("CharacterChoice"), true);
        m.host.Frame(2);
        // Stepping needs the avatar's slots, so the editor is handed out only once they are
        // fitted.
        Avatar(m);
        return m;
    }

    /// <summary>
    /// The last choice is the one a single step left from the first choice reaches, and the tests
    /// rely on it having a price.
    /// </summary>
    static PropertyDefinition Last(LookProperty slot) => slot.GetPropertyDefinition(slot.Count - 1);

    /// <summary>
    /// The index kept in the settings, which stays behind the shown one while a priced choice is
    /// only being tried on.
    /// </summary>
    static int Saved(LookPropertyType type) => PlayerSettings.instance!.LookPropertyForType(type).activeIndex;

    [Fact]
    public void Tabs_opened_before_the_avatar_is_fitted_take_their_names_and_saved_choices_from_its_slots_once_it_is()
    {
        using var m = new MenuHost();
        var avatar = Avatar(m);
        PlayerSettings.instance!.LookPropertyForType(LookPropertyType.Hair).activeIndex = 2;
        var fitted = avatar.lookProperties;
        // Swaps in an empty list while the screen opens, to imitate an avatar that is not fitted
        // yet, then gives the real slots back. The tabs must notice the change in a later frame
        // instead of reading the slots once on opening.
        avatar.lookProperties = new List<LookProperty>();
        m.nav.Push(m.Node("CharacterChoice"), true);
        m.host.Frame(2);
        avatar.lookProperties = fitted;
        m.host.Frame(2);

        var tabs = m.Get<CharacterChoiceLayer>("CharacterChoice").buttons;
        // Both sides are sorted, so the check is about which names appear and not about the order
        // of the tabs.
        Assert.Equal(fitted.Select(s => CharacterChoiceButton.DisplayName(s.name)).Order(), tabs.Select(t => t.label!.text).Order());
        var hair = tabs.Single(t => t.type == LookPropertyType.Hair);
        Assert.Equal(2, hair.activeIndex);
        var slot = fitted.Single(s => s.type == LookPropertyType.Hair);
        // The saved choice has to be worn as well as selected: the part that choice 2 shows must
        // be active on the avatar.
        Assert.True(slot.GetPropertyDefinition(2).properties[0].GetObjectToShow(slot)!.activeSelf);
    }

    [Fact]
    public void Stepping_keeps_free_choices_at_once_and_shows_the_price_of_a_priced_one()
    {
        using var m = OpenEditor(coins: 1000);
        var hair = Avatar(m).LookPropertyForType(LookPropertyType.Hair)!;
        m.host.Frame();
        // The chip counts from one, so saved index 0 reads as 1.
        Assert.Equal("1 / " + hair.Count, m.Text("CharacterChoice/ChoiceChip/Choice"));
        m.Tap("CharacterChoice/Left");
        // Left of the first choice is the last one, which costs coins: shown, priced, not kept.
        Assert.True(m.Node("CharacterChoice/Buy").activeSelf);
        Assert.Equal(hair.GetPropertyDefinition(hair.Count - 1).price + "(金币)", m.Text("CharacterChoice/Buy/Text"));
        Assert.Equal(0, Saved(LookPropertyType.Hair));
        Assert.Equal(hair.Count + " / " + hair.Count, m.Text("CharacterChoice/ChoiceChip/Choice"));
        // Two steps right lead from the last choice over 0 to 1. Both are free, so the saved index
        // follows without any confirmation.
        m.Tap("CharacterChoice/Right");
        m.Tap("CharacterChoice/Right");
        Assert.False(m.Node("CharacterChoice/Buy").activeSelf);
        Assert.Equal(1, Saved(LookPropertyType.Hair));

        // A tab change refreshes the buy button for the new slot's free choice.
        m.Tap("CharacterChoice/Left");
        m.Tap("CharacterChoice/Left");
        Assert.True(m.Node("CharacterChoice/Buy").activeSelf);
        m.Tap("CharacterChoice/Slots/Tab1");
        Assert.False(m.Node("CharacterChoice/Buy").activeSelf);
        // The unpaid hair choice is remembered while another tab is open, so its buy button
        // returns with the tab.
        m.Tap("CharacterChoice/Slots/Tab0");
        Assert.True(m.Node("CharacterChoice/Buy").activeSelf);
    }

    [Fact]
    public void A_bought_choice_is_kept_and_never_charged_again()
    {
        using var m = OpenEditor(coins: 1000);
        PlayerSettings.instance!.model.version = 1;
        PlayerSettings.instance.AddInAppPurchase(1000);
        m.Tap("CharacterChoice/Left");
        var hair = Avatar(m).LookPropertyForType(LookPropertyType.Hair)!;
        // Read before buying, so the later balance checks do not depend on the state of the
        // purchase.
        var price = Last(hair).price;
        m.Tap("CharacterChoice/Buy");
        Assert.Equal("购买", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap(yes);
        Assert.Equal(1000 - price, PlayerSettings.instance.model.coins);
        // The purchase is reported as a spend, which marks the store purchase before it.
        Assert.True(PlayerSettings.instance.LastInAppPurchase()!.purchasedSomething);
        Assert.Equal(hair.Count - 1, Saved(LookPropertyType.Hair));
        Assert.False(m.Node("CharacterChoice/Buy").activeSelf);

        // Steps away from the bought choice and back onto it. Done then leaves without asking for
        // payment, and the balance shows a single charge.
        m.Tap("CharacterChoice/Right");
        m.Tap("CharacterChoice/Left");
        m.Tap("CharacterChoice/Done");
        Assert.Equal("Skills", m.top);
        Assert.Equal(1000 - price, PlayerSettings.instance.model.coins);
    }

    /// <summary>
    /// The last hair and the last shirt are both tried on without paying. 1000 coins cover the two
    /// prices together, while 120 do not.
    /// </summary>
    [Theory]
    [InlineData(1000, true)]
    [InlineData(120, false)]
    public void Leaving_with_unpaid_choices_asks_for_the_total_and_pays_only_when_the_coins_cover_it(int coins, bool paid)
    {
        using var m = OpenEditor(coins);
        var slots = Avatar(m);
        var total = Last(slots.LookPropertyForType(LookPropertyType.Hair)!).price
            + Last(slots.LookPropertyForType(LookPropertyType.Shirt)!).price;
        m.Tap("CharacterChoice/Left");
        // The third tab holds the shirts, so stepping left there picks the last shirt.
        m.Tap("CharacterChoice/Slots/Tab2");
        m.Tap("CharacterChoice/Left");
        m.Tap("CharacterChoice/Done");
        Assert.Equal("花费 " + total + "(金币) 以购买该角色外观?", m.Text("Dialog/Frame/Card/Body/Text"));
        m.Tap(yes);
        if (paid)
        {
            Assert.Equal("Skills", m.top);
            Assert.Equal(coins - total, PlayerSettings.instance!.model.coins);
            Assert.Equal((slots.LookPropertyForType(LookPropertyType.Hair)!.Count - 1, slots.LookPropertyForType(LookPropertyType.Shirt)!.Count - 1), (Saved(LookPropertyType.Hair), Saved(LookPropertyType.Shirt)));
            Assert.True(PlayerInventory.instance.isOwned(Last(slots.LookPropertyForType(LookPropertyType.Shirt)!)));
            return;
        }
        Assert.Equal("没有足够的金币", m.Text("Dialog/Frame/Card/TitleBand/Title"));
        m.Tap(ok);
        Assert.Equal("CharacterChoice", m.top);
        Assert.Equal(coins, PlayerSettings.instance!.model.coins);
        // Payment is all or nothing: neither choice is saved when the coins do not cover the
        // total.
        Assert.Equal((0, 0), (Saved(LookPropertyType.Hair), Saved(LookPropertyType.Shirt)));
        // The avatar wears the saved first choices again.
        var shownHair = slots.LookPropertyForType(LookPropertyType.Hair)!;
        Assert.True(shownHair.GetPropertyDefinition(0).properties[0].GetObjectToShow(shownHair)!.activeSelf);
    }

    [Fact]
    public void The_style_editor_opens_on_the_second_group_and_a_tab_refills_the_icon_rows()
    {
        using var m = new MenuHost();
        m.nav.Push(m.Node("Styles"), true);
        m.host.Frame(3);
        var groups = PlayerStyles.instance!.styleGroups;
        // Only active tabs are counted, because hidden ones may stay in the row.
        var tabs = m.Node("Styles/Card/Tabs").children.Where(c => c.activeSelf).ToList();
        Assert.Equal(groups.Count, tabs.Count);
        // The tab in use is recognised by its coral background; the second of the three has it on
        // opening.
        Assert.Equal([false, true, false], tabs.Select(t => t.GetComponent<StyleTab>()!.back!.color == Volleyball.Game.UI.Kit.Palette.coral));
        int Icons(int row) => m.Node("Styles/Card/Groups/Row" + row).children.Count(c => c.activeSelf);
        // Row i must show as many active icons as property group i has properties, compared in
        // order.
        Assert.Equal(groups[1].propGroups.Select(g => g.properties.Count), Enumerable.Range(0, groups[1].propGroups.Count).Select(Icons));

        m.Tap(tabs[0]);
        // Choosing the face tab also moves the camera, so the current camera position must be the
        // one assigned to the face.
        Assert.Equal(BodyPart.Face, CharacterView.instance!.cameraPositions.Find(p => p.cameraPosition == CharacterView.instance.currentCameraTransform)!.bp);
        Assert.Equal(groups[0].propGroups[0].properties.Count, Icons(0));
        // The face group has two rows of styles: the third row is hidden.
        Assert.False(m.Node("Styles/Card/Groups/Row2").activeSelf);
        m.Tap("Styles/Back");
        Assert.Equal("Skills", m.top);
    }
}

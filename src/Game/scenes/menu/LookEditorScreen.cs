/*
 * Builds the look editor over the character preview and binds it to a CharacterChoiceLayer. The
 * slots array drives the tabs: its order gives the captions, and each tab carries its look type
 * and the body part to show. Arrows, buy, done and the name button call straight into the layer,
 * which also keeps the labels and nodes it has to change. The PlayerSettingsLayer is looked up in
 * the navigator, so the screen that registers it has to be built first.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Development;
using Volleyball.Game.UI;
using Volleyball.Game.UI.Kit;
using static Volleyball.Game.Development.PlayerCharacter;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The look editor: the character over the whole screen, a tab per look slot below it, arrows beside it, and the buy and done buttons.</summary>
public static class LookEditorScreen
{
    /// <summary>The slots in tab order, with where the camera looks for each.</summary>
    static readonly (LookPropertyType type, BodyPart show)[] slots =
    [
        (LookPropertyType.Hair, BodyPart.Face),
        (LookPropertyType.Skin, BodyPart.Body),
        (LookPropertyType.Shirt, BodyPart.Shirt),
        (LookPropertyType.Eye, BodyPart.Eyes),
    ];

    static readonly Vector2 tabsSize = new(560f, 64f);
    static readonly Vector2 buySize = new(220f, 64f);
    static readonly Vector2 choiceChipSize = new(132f, 44f);
    static readonly Vector2 nameChipSize = new(260f, 52f);
    const float arrowSize = 84f, arrowSpread = 300f;

    public static CharacterChoiceLayer Build(MenuContext ctx)
    {
        var screen = Kit.ScreenRoot(ctx.uiRoot, "CharacterChoice");
        var layer = screen.node.AddComponent<CharacterChoiceLayer>();

        // Drags anywhere off the buttons swing the camera round the character.
        var drag = Kit.Add<Widget>(screen.node, "DragArea", Vector2.Zero, new Vector2(100f, 100f));
        Kit.Fill(drag);
        // The drag area fills the screen, so it has to lie behind the other widgets; at a higher
        // depth its collider would take the presses meant for tabs and buttons.
        drag.depth = -10;
        WidgetCollider.On(drag.node);
        drag.node.AddComponent<InputControl>();

        layer.back = Kit.CornerBack(screen.node, layer.OnDone).node;
        // ScreenTitle returns the label, while the layer needs the chip around it, which is the
        // label's parent node.
        layer.titleChip = Kit.ScreenTitle(screen.node, "外观").node.parent!.GetComponent<Widget>();
        var purse = Kit.Purse(screen.node, "Coins", CurrencyType.coins, Vector2.Zero);
        Kit.PinTop(Kit.PinRight(purse.node.GetComponent<Widget>()!, 24f), 30f);

        // The name and flag sit on a chip of their own, so they read over the sky and the stands alike.
        var who = Kit.Rounded(screen.node, "NameAndFlag", Vector2.Zero, nameChipSize, Palette.seaDeep.WithAlpha(0.88f), 22);
        who.depth = 2;
        // Pinned 100 from the top, below the purse, which is pinned at 30 against the same edge.
        Kit.PinTop(Kit.PinRight(who, 24f), 100f);
        var flag = Kit.Flag(who.node, "Flag", new Vector2(-nameChipSize.X / 2f + 36f, 0f), 30f);
        flag.depth = 3;
        var name = who.node.AddComponent<PlayerNameAndCountry>();
        name.flagSprite = flag;
        // The label is 164 wide and centred at 28, so it spans -54 to 110 on the chip. That keeps
        // it clear of the flag centred at -94.
        name.playerNameLabel = Kit.Fitted(who.node, "Name", "", TextStyle.Heading, Ink.Light, new Vector2(nameChipSize.X - 96f, 40f), new Vector2(28f, 0f));
        name.playerNameLabel.depth = 3;
        layer.nameAndCountry = name;

        // Captions come from slots in the same order, so tab i below can safely be matched with
        // slots[i].
        var captions = Array.ConvertAll(slots, s => CharacterChoiceButton.DisplayName(s.type.ToString()));
        var tabs = Kit.TabStrip<CharacterChoiceButton>(screen.node, "Slots", Vector2.Zero, tabsSize, captions, out var strip);
        Kit.PinBottom(strip, 36f);
        for (var i = 0; i < tabs.Count; i++)
        {
            tabs[i].type = slots[i].type;
            tabs[i].show = slots[i].show;
            // The caption is found by its node name "Text"; if the tab has no such child, label
            // stays null.
            tabs[i].label = tabs[i].node.Find("Text")?.GetComponent<Label>();
            layer.buttons.Add(tabs[i]);
        }
        // Hair is the first entry in slots, so its tab is the one selected at the start;
        // reordering the array changes that.
        layer.firstSelected = tabs[0];
        // The count sits on a chip of its own, so it reads over the character's kit and skin alike.
        var chip = Kit.Rounded(screen.node, "ChoiceChip", Vector2.Zero, choiceChipSize, Palette.seaDeep.WithAlpha(0.88f), 22);
        chip.depth = 2;
        // Stacks the chip over the tab strip: 36 for the strip's margin, 64 for its height and 10
        // of gap put it 110 from the bottom.
        Kit.PinBottom(chip, 36f + tabsSize.Y + 10f);
        layer.choiceLabel = Kit.Text(chip.node, "Choice", "", TextStyle.Heading, Ink.Light, Pivot.Center, Vector2.Zero);

        Arrow(screen.node, "Left", -arrowSpread, layer.OnLeft);
        // Both arrows use the "back" icon, which points left; a half turn makes the right one.
        Arrow(screen.node, "Right", arrowSpread, layer.OnRight).icon!.node.localRotation = Rotation.Euler(0f, 0f, 180f);

        var buy = Kit.Button(screen.node, "Buy", "", ButtonStyle.Sea, Vector2.Zero, buySize, layer.OnPurchase, "shop");
        // Sits above the done button in the same corner: that one ends at 36 + 64 = 100, which
        // leaves a gap of 20.
        Kit.PinBottom(Kit.PinRight(buy.targetWidget!, 40f), 120f);
        layer.buyButton = buy.node;
        layer.buyPrice = buy.label;

        var done = Kit.Button(screen.node, "Done", "完成", ButtonStyle.Primary, Vector2.Zero, buySize, layer.OnDone, "check");
        Kit.PinBottom(Kit.PinRight(done.targetWidget!, 40f), 36f);

        var profile = Kit.Button(screen.node, "NameAndCountry", "名字与国家", ButtonStyle.Secondary, Vector2.Zero, buySize, layer.OnNameAndCountry, "profile");
        Kit.PinBottom(Kit.PinLeft(profile.targetWidget!, 40f), 36f);
        layer.nameAndCountryButton = profile.node;
        // The lookup happens once, here. NameAndCountryScreen.Build must already have registered
        // the layer for it to be found.
        layer.settings = ctx.navigator.GetObject<PlayerSettingsLayer>();
        return ctx.Register(layer);
    }

    static KitButton Arrow(Node screen, string name, float x, Action onClick)
    {
        var b = Kit.IconButton(screen, name, "back", new Vector2(x, 20f), onClick, arrowSize);
        return b;
    }
}

/*
 * Lays out a fixed board of sample widgets on four cards: texts, controls, flags and a scrolling
 * list. Build installs the art first, because the sprites are set by name from its atlases, then
 * makes each card and hands it to the method that fills it. Those methods place their widgets
 * relative to the middle of the card, with y growing upwards. Nearly all widgets come from Add,
 * directly or through Text, Heading, Card and MakeButton, which give the defaults that callers
 * then override. Nothing here runs each frame; the components react on their own once built.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Art;

namespace Volleyball.Workbench.Developer;

/// <summary>Developer scene "Widgets": every kind of interface widget in its states, to look at text, icons, flags and layout.</summary>
public static class WidgetsScene
{
    public const string name = "Widgets";

    /// <summary>
    /// Shared palette: ink is the colour Text gives each label, sand marks headings and highlights,
    /// coral the buttons, sea the darker parts lying on a card.
    /// </summary>
    static readonly Color ink = Color.Hex("FFFFFF"), sea = Color.Hex("0B4F6C"), card = Color.Hex("13698C"), sand = Color.Hex("F4D58D"), coral = Color.Hex("FF7F50");

    /// <summary>
    /// Each entry serves twice in BuildFlags, as the node name and, with "-flag" added, as the
    /// sprite name, so a new entry needs a sprite of that name in the flags atlas.
    /// </summary>
    static readonly string[] countries =
    [
        "australia", "austria", "brazil", "canada", "denmark", "france", "germany", "hungary", "india", "indonesia", "italy", "japan", "malaysia",
        "poland", "romania", "russia", "singapore", "korea", "spain", "sweden", "czech", "china", "uk", "us", "vietnam",
    ];

    /// <summary>
    /// Hands over the Build method itself, so nothing is built at this point.
    /// </summary>
    public static void Register() => Scenes.Register(name, Build);

    public static void Build(Scene scene)
    {
        // Has to come before the first sprite is set from InterfaceArt.
        InterfaceArt.Install();
        var root = new Node("Interface").AddComponent<UIRoot>();
        var background = Add<Sprite>(root.node, "Background", Vector2.Zero, 0, 0);
        background.color = Color.Hex("0A3A52");
        background.SetAnchor(null, 0, 0, 0, 0);
        // The lowest depth on the board: shadows follow at -5 and cards at -4, so the background
        // stays behind both.
        background.depth = -10;

        var title = Text(root.node, "Title", "界面组件 Widgets", new Vector2(-620f, 330f), 40f, Pivot.TopLeft);
        title.bold = true;
        title.effect = Label.Effect.Outline;
        title.effectColor = Color.Hex("06283A");
        title.effectDistance = new Vector2(1.5f, 1.5f);
        // The anchors tie the title to the top left corner of the interface, 20 units in from both
        // edges, whatever the shape of the window.
        title.topAnchor = AnchorEdge.At(1f, -20f);
        title.leftAnchor = AnchorEdge.At(0f, 20f);

        // The rectangles give left, bottom, width and height, and leave 20 units between cards:
        // Texts ends at -620 + 400 = -220 and Controls starts at -200; List ends at -330 + 300 =
        // -30 and Flags starts at -10.
        BuildTexts(Card(root.node, "Texts", new Rect(-620f, -330f, 400f, 590f)));
        BuildControls(Card(root.node, "Controls", new Rect(-200f, -330f, 360f, 590f)));
        BuildFlags(Card(root.node, "Flags", new Rect(180f, -10f, 440f, 270f)));
        BuildList(Card(root.node, "List", new Rect(180f, -330f, 440f, 300f)));
    }

    /// <summary>
    /// Makes the card and, as a separate sibling behind it, its shadow. Only the card is returned,
    /// so moving or hiding it later leaves the shadow as it was.
    /// </summary>
    static Sprite Card(Node parent, string cardName, Rect rect)
    {
        // 28 units larger than the card, so 14 stick out on each side before the shift of 6
        // downwards.
        var shadow = Add<Sprite>(parent, cardName + "Shadow", rect.center + new Vector2(0f, -6f), rect.width + 28f, rect.height + 28f);
        shadow.Set(InterfaceArt.Shapes, "shadow");
        shadow.type = Sprite.Type.Sliced;
        shadow.depth = -5;
        var c = Add<Sprite>(parent, cardName, rect.center, rect.width, rect.height);
        c.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(16));
        c.type = Sprite.Type.Sliced;
        // This is the colour field; in the Build methods below, a parameter of the same name hides
        // it.
        c.color = card;
        c.depth = -4;
        return c;
    }

    /// <summary>
    /// Stacks the samples from top to bottom with y as a cursor: each step lowers it by the room
    /// the last sample takes. The card is 400 by 590, so the start at (-180, 275) lies 20 units
    /// inside its top left corner.
    /// </summary>
    static void BuildTexts(Sprite card)
    {
        var n = card.node;
        var x = -180f;
        var y = 275f;
        Heading(n, "文字 Text", new Vector2(x, y));
        y -= 50f;
        var para = Text(n, "Chinese", "从你最好的地方继续需花费一些金币。比赛开始于明天上午九点，现在开始需支付额外费用，确定吗？", new Vector2(x, y), 22f, Pivot.TopLeft);
        // Overflow and width must be set before height is read below: the height follows from how
        // the text wraps in 360 units, and the next sample is placed by it.
        para.overflow = Label.Overflow.ResizeHeight;
        para.width = 360f;
        y -= para.height + 16f;
        var english = Text(n, "English", "Great win! You won +40 (Coin)! Played a good game against a strong opponent.", new Vector2(x, y), 20f, Pivot.TopLeft);
        english.overflow = Label.Overflow.ResizeHeight;
        english.width = 360f;
        y -= english.height + 16f;
        Text(n, "Markup", "[FFCC00]金色[-]、[66E0FF]蓝色[-] 和 [FF7F50]珊瑚色[-] 文字", new Vector2(x, y), 24f, Pivot.TopLeft);
        y -= 44f;
        Text(n, "Icons", "花费 40(金币) 以购买该商品? +3(钻石) 25%(Energy)", new Vector2(x, y), 22f, Pivot.TopLeft);
        y -= 44f;
        var shadow = Text(n, "Shadow", "阴影 Shadow 123", new Vector2(x, y), 28f, Pivot.TopLeft);
        shadow.effect = Label.Effect.Shadow;
        shadow.effectDistance = new Vector2(2f, 2f);
        shadow.effectColor = Color.black.WithAlpha(0.6f);
        // Shares the row of the shadow sample, 250 units to the right, so y is lowered only once
        // for the two.
        var outline = Text(n, "Outline", "描边", new Vector2(x + 250f, y), 28f, Pivot.TopLeft);
        outline.bold = true;
        outline.color = sand;
        outline.effect = Label.Effect.Outline8;
        outline.effectColor = Color.Hex("7A3E00");
        outline.effectDistance = new Vector2(1.5f, 1.5f);
        y -= 50f;
        var gradient = Text(n, "Gradient", "渐变 GRADIENT", new Vector2(x, y), 34f, Pivot.TopLeft);
        gradient.bold = true;
        gradient.applyGradient = true;
        gradient.gradientTop = Color.Hex("FFF3B0");
        gradient.gradientBottom = Color.Hex("FF9F1C");
        y -= 56f;
        var ellipsis = Text(n, "Ellipsis", "这是一段很长的文字，放不下的部分会用省略号表示出来", new Vector2(x, y), 20f, Pivot.TopLeft);
        ellipsis.overflow = Label.Overflow.Ellipsis;
        // A fixed box, narrower than the text needs, is what brings out the ellipsis.
        ellipsis.SetSize(360f, 28f);
        y -= 38f;
        var shrink = Text(n, "Shrink", "Shrink to fit: 比赛开始于: 12:30", new Vector2(x, y), 24f, Pivot.TopLeft);
        shrink.overflow = Label.Overflow.ShrinkContent;
        shrink.multiLine = false;
        shrink.SetSize(200f, 30f);
        // Same place, size and pivot as the label above, so the outline shows the limits the text
        // has to shrink into.
        var box = Add<Sprite>(n, "ShrinkBox", new Vector2(x, y), 200f, 30f);
        box.pivot = Pivot.TopLeft;
        box.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(4) + "-outline");
        box.type = Sprite.Type.Sliced;
        box.color = ink.WithAlpha(0.4f);
        y -= 44f;
        var small = Text(n, "Small", "小字 12: 确定 取消 设置 Settings", new Vector2(x, y), 12f, Pivot.TopLeft);
        small.color = ink.WithAlpha(0.85f);
    }

    static void BuildControls(Sprite card)
    {
        var n = card.node;
        Heading(n, "按钮 Buttons", new Vector2(-160f, 275f));
        var states = new[] { (Button.State.Normal, "确定"), (Button.State.Hover, "悬停"), (Button.State.Pressed, "按下"), (Button.State.Disabled, "禁用") };
        for (var i = 0; i < states.Length; i++)
        {
            var (state, text) = states[i];
            // Two columns, filled row by row: i = 0 lands at (-80, 195), i = 1 at (80, 195), i = 2
            // at (-80, 125) and i = 3 at (80, 125).
            var b = MakeButton(n, "Button" + state, text, new Vector2(-80f + 160f * (i % 2), 195f - 70f * (i / 2)));
            // Puts the button into the state by hand, so all four looks can be seen at once
            // without a pointer.
            b.node.GetComponent<Button>()!.SetState(state, true);
            if (state == Button.State.Disabled)
                b.node.GetComponent<WidgetCollider>()!.enabled = false;
        }
        Heading(n, "开关与滑块 Toggle, slider", new Vector2(-160f, 90f));
        var toggleBox = Add<Sprite>(n, "Toggle", new Vector2(-140f, 40f), 36f, 36f);
        toggleBox.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(8));
        toggleBox.type = Sprite.Type.Sliced;
        toggleBox.color = sea;
        WidgetCollider.On(toggleBox.node);
        var check = Add<Sprite>(toggleBox.node, "Check", Vector2.Zero, 28f, 28f);
        check.Set(InterfaceArt.Icons, "check");
        check.color = sand;
        var toggle = toggleBox.node.AddComponent<Toggle>();
        toggle.checkmark = check;
        toggle.value = true;
        Text(n, "ToggleText", "音乐 (开)", new Vector2(-110f, 40f), 22f, Pivot.Left);

        var bar = Add<Sprite>(n, "Slider", new Vector2(0f, -20f), 300f, 16f);
        bar.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(8));
        bar.type = Sprite.Type.Sliced;
        bar.color = sea;
        WidgetCollider.On(bar.node);
        // Starts at the left end of the bar, half of 300 to the left of its middle, and has its
        // pivot there, so a change of width moves only the right end.
        var fill = Add<Sprite>(bar.node, "Fill", new Vector2(-150f, 0f), 300f, 16f);
        fill.pivot = Pivot.Left;
        fill.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(8));
        fill.type = Sprite.Type.Sliced;
        fill.color = sand;
        var thumb = Add<Sprite>(bar.node, "Thumb", Vector2.Zero, 30f, 30f);
        thumb.Set(InterfaceArt.Shapes, "circle");
        thumb.depth = 2;
        var slider = bar.node.AddComponent<Slider>();
        slider.foreground = fill;
        slider.thumb = thumb.node;
        // Set after the fill and the thumb are attached, so there is something to show it: 0.6 of
        // 300 is 180 units, which ends at x = -150 + 180 = 30.
        slider.value = 0.6f;

        Heading(n, "输入 Input", new Vector2(-160f, -60f));
        var field = Add<Sprite>(n, "Name", new Vector2(0f, -115f), 300f, 48f);
        field.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(12));
        field.type = Sprite.Type.Sliced;
        field.color = Color.Hex("0A3A52");
        WidgetCollider.On(field.node);
        // Left empty, since the field writes into this label; the hint for an empty field is given
        // as the placeholder instead.
        var fieldText = Text(field.node, "Text", "", new Vector2(-135f, 0f), 22f, Pivot.Left);
        var input = field.node.AddComponent<InputField>();
        input.label = fieldText;
        input.placeholder = "输入你的名字";
        input.maxLength = 16;

        Heading(n, "图标 Icons", new Vector2(-160f, -170f));
        var icons = new[] { "coin", "diamond", "energy", "star", "lock", "back", "settings", "mail", "trophy", "shop", "play", "pause", "close", "check", "plus", "user", "users", "chart", "gift", "clock", "volume", "music", "globe", "refresh" };
        for (var i = 0; i < icons.Length; i++)
        {
            // Twelve to a row, 28 units apart, from x = -154 to 154. Entry 13, "check", is column
            // 1 of row 1: x = -154 + 28 = -126, y = -220 - 34 = -254.
            var s = Add<Sprite>(n, "Icon" + icons[i], new Vector2(-154f + 28f * (i % 12), -220f - 34f * (i / 12)), 24f, 24f);
            // The first four names are taken in their "-color" version, so the order of the array
            // matters: a name put in front of them shifts which ones get the suffix.
            s.Set(InterfaceArt.Icons, i < 4 ? icons[i] + "-color" : icons[i]);
        }
    }

    /// <summary>
    /// Puts sprite, collider and Button on one node and returns the sprite; callers reach the
    /// button through that node.
    /// </summary>
    static Sprite MakeButton(Node parent, string buttonName, string text, Vector2 at)
    {
        var s = Add<Sprite>(parent, buttonName, at, 140f, 52f);
        s.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(16));
        s.type = Sprite.Type.Sliced;
        s.color = coral;
        WidgetCollider.On(s.node);
        var b = s.node.AddComponent<Button>();
        b.hover = Color.Hex("FF9A76");
        b.pressed = Color.Hex("D9603A");
        b.disabledColor = Color.Hex("7F8C8D");
        var l = Text(s.node, "Text", text, Vector2.Zero, 24f, Pivot.Center);
        l.bold = true;
        // One above the button's sprite, so the text is drawn over it.
        l.depth = 1;
        return s;
    }

    static void BuildFlags(Sprite card)
    {
        var n = card.node;
        Heading(n, "国旗 Flags", new Vector2(-200f, 115f));
        var grid = WidgetTools.AddNode(n, "Grid").AddComponent<Grid>();
        grid.node.localPosition = new Vector3(-170f, 55f, 0f);
        // The 25 countries fill rows of 9, 9 and 7.
        grid.maxPerLine = 9;
        grid.cellWidth = 43f;
        grid.cellHeight = 50f;
        foreach (var c in countries)
        {
            var f = Add<Sprite>(grid.node, c, Vector2.Zero, 36f, 27f);
            f.Set(InterfaceArt.Flags, c + "-flag");
        }
        // Needed after the last flag is added: they are all created at the same point, and this
        // call spreads them over the cells.
        grid.Reposition();
        var big = Add<Sprite>(n, "China", new Vector2(150f, -80f), 64f, 48f);
        big.Set(InterfaceArt.Flags, "china-flag");
        // With its pivot on the right the text ends at x = 100 however long it is, 18 units short
        // of the big flag, whose left edge is at 150 - 32 = 118.
        var name = Text(n, "ChinaName", "China 中国", new Vector2(100f, -80f), 20f, Pivot.Right);
        name.color = sand;
    }

    static void BuildList(Sprite card)
    {
        var n = card.node;
        Heading(n, "列表 Scroll list", new Vector2(-200f, 130f));
        var view = WidgetTools.AddNode(n, "View");
        view.localPosition = new Vector3(0f, -20f, 0f);
        // Only this window, 420 by 240 around the view's node, shows the rows. The node sits 20
        // below the card's middle, so the window spans y = -140 to 100 in the card and stays clear
        // of the heading.
        view.AddComponent<Panel>().SetClipWindow(new Rect(-210f, -120f, 420f, 240f));
        // Fades rows over 12 units at the top and bottom edges only; the sides are cut sharply.
        view.GetComponent<Panel>()!.clipSoftness = new Vector2(0f, 12f);
        var scroll = view.AddComponent<ScrollView>();
        string[] rows = ["比赛 1: 沙滩排球", "比赛 2: 海边公园", "训练: 发球练习", "商店: 新鞋子", "邮件: 奖励 +40(金币)", "排行榜: 第 12 名", "设置: 音乐与音效", "教练: 马克", "队友: 安娜", "成就: 连胜五场", "每日礼物", "联赛: 第三轮"];
        for (var i = 0; i < rows.Length; i++)
        {
            // Rows are 56 apart and 48 high, which leaves gaps of 8. Row 0 reaches up to 95 + 24 =
            // 119, just inside the window's top at 120; row 4 is cut by its bottom edge, and row
            // 11, centred at -521, is reached only by scrolling.
            var row = Add<Sprite>(view, "Row" + i, new Vector2(0f, 95f - 56f * i), 400f, 48f);
            row.Set(InterfaceArt.Shapes, InterfaceArt.Rounded(12));
            row.type = Sprite.Type.Sliced;
            row.color = i % 2 == 0 ? sea : Color.Hex("0E5A7A");
            WidgetCollider.On(row.node);
            // A scale of 1 keeps the row at its full size while it is pressed.
            row.node.AddComponent<Button>().pressScale = 1f;
            var icon = Add<Sprite>(row.node, "Icon", new Vector2(-175f, 0f), 28f, 28f);
            icon.Set(InterfaceArt.Icons, (i % 4) switch { 0 => "trophy-color", 1 => "star-color", 2 => "mail", _ => "gift-color" });
            icon.depth = 1;
            var t = Text(row.node, "Text", rows[i], new Vector2(-150f, 0f), 22f, Pivot.Left);
            t.depth = 1;
        }
        // Called once all rows exist, so that the starting position is worked out from the full
        // content.
        scroll.ResetPosition();
    }

    static void Heading(Node parent, string text, Vector2 at)
    {
        var h = Text(parent, "Heading", text, at, 24f, Pivot.TopLeft);
        h.bold = true;
        h.color = sand;
    }

    /// <summary>
    /// Makes a label in the house colour at the given pivot point. It starts with no size of its
    /// own, so samples that wrap, cut or shrink must set a width or size afterwards.
    /// </summary>
    static Label Text(Node parent, string labelName, string text, Vector2 at, float size, Pivot pivot)
    {
        var l = Add<Label>(parent, labelName, at, 0, 0);
        l.pivot = pivot;
        l.fontSize = size;
        l.text = text;
        l.color = ink;
        return l;
    }

    /// <summary>
    /// Places the widget relative to its parent, not to the screen, so children such as icons and
    /// button texts move along with the widget they lie on.
    /// </summary>
    static T Add<T>(Node parent, string nodeName, Vector2 at, float w, float h) where T : Widget, new()
    {
        var widget = WidgetTools.Add<T>(parent, nodeName);
        widget.node.localPosition = new Vector3(at, 0f);
        widget.SetSize(w, h);
        return widget;
    }
}

using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Development;
using Choice = Volleyball.Game.Development.PlayerCharacter.LookProperty.PropertyDefinition;
using Part = Volleyball.Game.Development.PlayerCharacter.LookProperty.PropertyDefinition.SingleProperty;
using Slot = Volleyball.Game.Development.PlayerCharacter.LookProperty;

namespace Volleyball.Game.Art;

/// <summary>Fills a player model's look slots from the athlete's parts: skin tones, kits, eye colours and hair, each a choice that shows nodes and puts textures on them.</summary>
public static class AthleteWardrobe
{
    /// <summary>Side of the flat colour textures (pixels).</summary>
    const int flatSize = 4;

    /// <summary>Brows are a shade darker than the hair.</summary>
    const float browShade = 0.8f;

    /// <summary>The kits in shirt-slot order.</summary>
    public static readonly Kit[] kits =
    [
        new(Color.Hex("E8483A"), Color.Hex("1B2A4A"), Color.white, KitPattern.SidePanels, 7),
        new(Color.Hex("1E74C9"), Color.Hex("F4F4F4"), Color.Hex("FFD23F"), KitPattern.Stripe, 3),
        new(Color.Hex("F5C518"), Color.Hex("1E8C3A"), Color.Hex("1E8C3A"), KitPattern.Hoops, 9),
        new(Color.Hex("2DBE8C"), Color.Hex("0F3D33"), Color.white, KitPattern.Sash, 5),
        new(Color.Hex("7A3FC4"), Color.Hex("2A1745"), Color.Hex("F2C14E"), KitPattern.SidePanels, 11),
        new(Color.Hex("FF8A1F"), Color.Hex("3A2A1A"), Color.white, KitPattern.Stripe, 2),
        new(Color.Hex("F2F2F2"), Color.Hex("C8102E"), Color.Hex("C8102E"), KitPattern.Sash, 10, 150),
        new(Color.Hex("262626"), Color.Hex("262626"), Color.Hex("E8483A"), KitPattern.Hoops, 8, 150),
        new(Color.Hex("F06292"), Color.Hex("FFFFFF"), Color.Hex("5A1030"), KitPattern.Plain, 4, 200),
        new(Color.Hex("00838F"), Color.Hex("E0F7FA"), Color.Hex("FFB300"), KitPattern.SidePanels, 6, 250),
        new(Color.Hex("9CCC3C"), Color.Hex("2E3B12"), Color.white, KitPattern.Stripe, 12, 300),
        new(Color.Hex("1A2E6B"), Color.Hex("FFFFFF"), Color.Hex("E8483A"), KitPattern.Sash, 1, 400),
    ];

    /// <summary>The hair choices in hair-slot order: a style and an index into <see cref="AthletePalette.hairColours"/>; the dyed ones are kept from team-mates.</summary>
    public static readonly Hair[] hairs =
    [
        new(HairStyle.Short, 1),
        new(HairStyle.Ponytail, 4),
        new(HairStyle.Buzz, 0),
        new(HairStyle.Bun, 2),
        new(HairStyle.Long, 3),
        new(HairStyle.Curly, 0),
        new(HairStyle.Spiky, 4),
        new(HairStyle.Headband, 1),
        new(HairStyle.Cap, 2),
        new(HairStyle.Bald, 0),
        new(HairStyle.Long, 5),
        new(HairStyle.Ponytail, 8, exclusive: true),
        new(HairStyle.Spiky, 7, exclusive: true),
    ];

    /// <summary>Coins a dyed hair choice costs.</summary>
    const int dyedHairPrice = 300;

    /// <summary>A kit: shirt base, shorts, the accent of pattern and number, the printed number and its price (coins).</summary>
    public readonly record struct Kit(Color shirt, Color shorts, Color accent, KitPattern pattern, int number, int price = 0)
    {
        /// <summary>The number the second player of a side wears on this kit, past every kit's own number, so a pair never shares one.</summary>
        public int mateNumber => number + mateNumberOffset;

        const int mateNumberOffset = 12;

        /// <summary>Colours nearer than this (red, green, blue distance, 0 to 1 each) are one colour across the court.</summary>
        const float alikeDistance = 0.32f;

        /// <summary>
        /// Whether the two kits are hard to tell apart from across the court: the shirts alike, or one's shirt the colour
        /// the other wears on its pattern and its shorts both (a white shirt with a red sash and red shorts reads as red).
        /// </summary>
        public bool LooksLike(Kit other) => Alike(shirt, other.shirt) || Wears(other, shirt) || Wears(this, other.shirt);

        static bool Wears(Kit kit, Color colour) => Alike(kit.accent, colour) && Alike(kit.shorts, colour);

        static bool Alike(Color a, Color b)
        {
            float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b;
            return dr * dr + dg * dg + db * db < alikeDistance * alikeDistance;
        }
    }

    /// <summary>Whether the kits of two shirt choices are hard to tell apart (indices wrap around the kits).</summary>
    public static bool KitsLookAlike(int a, int b) => kits[Wrap(a)].LooksLike(kits[Wrap(b)]);

    static int Wrap(int i) => ((i % kits.Length) + kits.Length) % kits.Length;

    /// <summary>A hair choice.</summary>
    public readonly record struct Hair(HairStyle style, int colour, bool exclusive = false);

    static readonly HairStyle[] styles = Enum.GetValues<HairStyle>();

    /// <summary>Makes what <see cref="Fit"/> puts on <paramref name="body"/> (every hair style and eye colour) on the pool, so a fitting on the main thread only puts nodes together.</summary>
    public static void Prepare(BodyMeshes body)
    {
        Parallel.ForEach(styles, style => HairMesh.Get(style, body));
        foreach (var colour in AthletePalette.eyeColours)
            EyeMesh.Get(colour);
    }

    /// <summary>Puts the look slots on <paramref name="character"/>: every hair style and eye colour becomes a node under the head, shown by its choice.</summary>
    public static void Fit(PlayerCharacter character, Athlete athlete)
    {
        RegisterTextures();
        character.player = athlete.skin?.node;
        character.lookProperties.Clear();
        var head = athlete.Bone(AthleteBone.Head);
        var body = BodyMesh.Get(athlete.look.Figure, athlete.look.detail);

        // The slots own the parts the look changes: the built ones give way to a node per choice.
        foreach (var built in new Renderer?[] { athlete.eyes, athlete.hair, athlete.accessory })
            if (built is not null)
                EngineObject.DestroyImmediate(built.node);
        athlete.hair = athlete.accessory = null;

        if (athlete.skin is { } skin)
        {
            skin.material.color = Color.white;
            character.lookProperties.Add(Flat("皮肤", PlayerCharacter.LookPropertyType.Skin, AthletePalette.skinTones.Length,
                i => [new Part { objectToShow = skin.node, textureName = SkinTexture(i) }]));
        }
        if (athlete.shirt is { } shirt && athlete.shorts is { } shorts)
        {
            shirt.material.color = Color.white;
            shorts.material.color = Color.white;
            var kitSlot = Flat("球衣", PlayerCharacter.LookPropertyType.Shirt, kits.Length, i =>
                [new Part { objectToShow = shirt.node, textureName = ShirtTexture(i) }, new Part { objectToShow = shorts.node, textureName = ShortsTexture(i) }]);
            for (var i = 0; i < kits.Length; i++)
                kitSlot.properties[i].price = kits[i].price;
            character.lookProperties.Add(kitSlot);
        }
        character.lookProperties.Add(Eyes(head, athlete));
        character.lookProperties.Add(HairSlot(head, body, athlete));
        foreach (var slot in character.lookProperties)
            slot.ActivateProperty(0);
    }

    static Slot Flat(string name, PlayerCharacter.LookPropertyType type, int count, Func<int, List<Part>> parts)
    {
        var slot = new Slot { name = name, type = type };
        for (var i = 0; i < count; i++)
            slot.properties.Add(new Choice { lookProperty = slot, properties = parts(i) });
        return slot;
    }

    static Slot Eyes(Node head, Athlete athlete)
    {
        var slot = new Slot { name = "眼睛", type = PlayerCharacter.LookPropertyType.Eye };
        for (var i = 0; i < AthletePalette.eyeColours.Length; i++)
        {
            var eyes = AthleteBuilder.Rigid(head, "Eyes" + i, EyeMesh.Get(AthletePalette.eyeColours[i]),
                new Material(ShaderKind.Lit, Color.white) { name = "Eyes", smoothness = 0.85f });
            eyes.castShadows = false;
            eyes.node.SetActive(false);
            slot.body.Add(eyes.node);
            slot.properties.Add(new Choice { lookProperty = slot, properties = [new Part { bodyPart = i }] });
            athlete.eyes ??= eyes;
        }
        return slot;
    }

    /// <summary>One node per hair style (the hair with its headwear), each choice showing its style, dyeing it and the brows.</summary>
    static Slot HairSlot(Node head, BodyMeshes body, Athlete athlete)
    {
        var slot = new Slot { name = "发型", type = PlayerCharacter.LookPropertyType.Hair };
        foreach (var style in styles)
        {
            var meshes = HairMesh.Get(style, body);
            var n = meshes.hair is { } hairMesh
                ? AthleteBuilder.Rigid(head, "Hair" + style, hairMesh, new Material(ShaderKind.Lit, Color.white) { name = "Hair", smoothness = 0.45f }).node
                : new Node("Hair" + style);
            if (meshes.hair is null)
                n.SetParent(head, false);
            if (meshes.accessory is { } accessoryMesh)
                AthleteBuilder.Rigid(n, style == HairStyle.Cap ? "Cap" : "Headband", accessoryMesh, new Material(ShaderKind.Lit, Color.white) { name = "Headwear", smoothness = 0.2f });
            n.SetActive(false);
            slot.body.Add(n);
        }
        if (athlete.brows is { } brows)
            brows.material.color = Color.white;
        foreach (var hair in hairs)
        {
            List<Part> parts = [new Part { bodyPart = Array.IndexOf(styles, hair.style), textureName = HairTexture(hair.colour) }];
            if (athlete.brows is { } b)
                parts.Add(new Part { objectToShow = b.node, textureName = BrowTexture(hair.style == HairStyle.Bald ? 1 : hair.colour) });
            slot.properties.Add(new Choice { lookProperty = slot, properties = parts, exclusive = hair.exclusive, price = hair.exclusive ? dyedHairPrice : 0 });
        }
        return slot;
    }

    /// <summary>Ends the name of a shirt's texture that the second player of a side wears: the same kit with its <see cref="Kit.mateNumber"/>.</summary>
    public const string mateVariant = "_mate";

    static string SkinTexture(int i) => "skin_" + Num(i);
    static string ShirtTexture(int i) => "shirt_" + Num(i);
    static string ShortsTexture(int i) => "shorts_" + Num(i);
    static string HairTexture(int i) => "hair_" + Num(i);
    static string BrowTexture(int i) => "brow_" + Num(i);
    static string Num(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The textures the choices name, made on first use.</summary>
    static void RegisterTextures()
    {
        const string folder = Part.textureFolder;
        if (AssetStore.IsRegistered(folder + SkinTexture(0)))
            return;
        for (var i = 0; i < AthletePalette.skinTones.Length; i++)
        {
            var tone = AthletePalette.skinTones[i];
            AssetStore.Register(folder + SkinTexture(i), () => FlatTexture(tone));
        }
        for (var i = 0; i < kits.Length; i++)
        {
            var kit = kits[i];
            AssetStore.Register(folder + ShirtTexture(i), () => KitTexture.Get(kit.shirt, kit.accent, kit.pattern, kit.number));
            AssetStore.Register(folder + ShirtTexture(i) + mateVariant, () => KitTexture.Get(kit.shirt, kit.accent, kit.pattern, kit.mateNumber));
            AssetStore.Register(folder + ShortsTexture(i), () => FlatTexture(kit.shorts));
        }
        for (var i = 0; i < AthletePalette.hairColours.Length; i++)
        {
            var colour = AthletePalette.hairColours[i];
            AssetStore.Register(folder + HairTexture(i), () => Tinted(Art.HairTexture.Get(), colour));
            AssetStore.Register(folder + BrowTexture(i), () => FlatTexture((colour * browShade) with { a = 1f }));
        }
    }

    static Texture FlatTexture(Color c)
    {
        var t = new Texture(flatSize, flatSize) { name = "Flat", mipmaps = false };
        for (var y = 0; y < flatSize; y++)
            for (var x = 0; x < flatSize; x++)
                t.SetPixel(x, y, c);
        return t;
    }

    static Texture Tinted(Texture source, Color c)
    {
        var t = new Texture(source.width, source.height) { name = source.name + "Dyed" };
        for (var y = 0; y < source.height; y++)
            for (var x = 0; x < source.width; x++)
                t.SetPixel(x, y, (source.GetPixel(x, y) * c) with { a = 1f });
        return t;
    }
}

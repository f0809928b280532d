/*
 * Turns a built athlete into a dressable model by filling its look slots with choices. Fit
 * registers the textures, removes the built eyes, hair and headwear, then adds the skin, shirt,
 * eye and hair slots and puts on the first choice of each. Skin and kit choices only swap textures
 * on existing nodes, while eye and hair choices switch between hidden nodes made here under the
 * head. Choices refer to textures by name, so the names given to parts and those registered must
 * come from the same helpers.
 */
using Volleyball.Engine;
using Volleyball.Engine.Assets;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;
using Choice = Volleyball.Game.Development.PlayerCharacter.LookProperty.PropertyDefinition;
using Part = Volleyball.Game.Development.PlayerCharacter.LookProperty.PropertyDefinition.SingleProperty;
using Slot = Volleyball.Game.Development.PlayerCharacter.LookProperty;

namespace Volleyball.Game.Development;

/// <summary>Fills a player model's look slots from the athlete's parts: skin tones, kits, eye colours and hair, each a choice that shows nodes and puts textures on them.</summary>
public static class WardrobeFitting
{
    /// <summary>Side of the flat colour textures (pixels).</summary>
    const int flatSize = 4;

    /// <summary>Brows are a shade darker than the hair.</summary>
    const float browShade = 0.8f;

    /// <summary>Puts the look slots on <paramref name="character"/>: every hair style and eye colour becomes a node under the head, shown by its choice.</summary>
    public static void Fit(PlayerCharacter character, Athlete athlete)
    {
        // Must run before a choice is activated: SingleProperty.Activate skips a texture name that
        // is not registered and leaves the material as it was.
        RegisterTextures();
        character.player = athlete.skin?.node;
        character.lookProperties.Clear();
        var head = athlete.Bone(AthleteBone.Head);
        var body = BodyMesh.Get(athlete.look.Figure, athlete.look.detail);

        // The slots own the parts the look changes: the built ones give way to a node per choice.
        foreach (var built in new Renderer?[] { athlete.eyes, athlete.hair, athlete.accessory })
            if (built is not null)
                EngineObject.DestroyImmediate(built.node);
        // From here on the hair and headwear are reached through the hair slot's body list, not
        // through these references.
        athlete.hair = athlete.accessory = null;

        if (athlete.skin is { } skin)
        {
            // The tone now comes from the slot's texture, so the material colour becomes white to
            // leave it untinted.
            skin.material.color = Color.white;
            character.lookProperties.Add(Flat("Skin", PlayerCharacter.LookPropertyType.Skin, AthletePalette.skinTones.Length,
                i => [new Part { objectToShow = skin.node, textureName = SkinTexture(i) }]));
        }
        // A kit choice dresses both pieces together, so the slot exists only when the athlete has
        // both.
        if (athlete.shirt is { } shirt && athlete.shorts is { } shorts)
        {
            shirt.material.color = Color.white;
            shorts.material.color = Color.white;
            var kitSlot = Flat("Shirt", PlayerCharacter.LookPropertyType.Shirt, AthleteWardrobe.kits.Length, i =>
                [new Part { objectToShow = shirt.node, textureName = ShirtTexture(i) }, new Part { objectToShow = shorts.node, textureName = ShortsTexture(i) }]);
            // Flat adds its choices in index order, so choice i is kit i.
            for (var i = 0; i < AthleteWardrobe.kits.Length; i++)
                kitSlot.properties[i].price = AthleteWardrobe.kits[i].price;
            character.lookProperties.Add(kitSlot);
        }
        character.lookProperties.Add(Eyes(head, athlete));
        character.lookProperties.Add(HairSlot(head, body, athlete));
        // The eye and hair nodes were all created hidden, so a first choice has to be activated
        // for them to show.
        foreach (var slot in character.lookProperties)
            slot.ActivateProperty(0);
    }

    /// <summary>
    /// Builds a slot from nodes that already exist. Its body list stays empty, so the parts name
    /// their node through objectToShow and keep bodyPart at -1.
    /// </summary>
    static Slot Flat(string name, PlayerCharacter.LookPropertyType type, int count, Func<int, List<Part>> parts)
    {
        var slot = new Slot { name = name, type = type };
        for (var i = 0; i < count; i++)
            slot.properties.Add(new Choice { lookProperty = slot, properties = parts(i) });
        return slot;
    }

    /// <summary>
    /// Node i goes into the body list at index i, which is what bodyPart = i looks up. The colour
    /// is in the mesh and the part has no texture name, so activating it only shows the node.
    /// </summary>
    static Slot Eyes(Node head, Athlete athlete)
    {
        var slot = new Slot { name = "Eye", type = PlayerCharacter.LookPropertyType.Eye };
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
        var slot = new Slot { name = "Hair", type = PlayerCharacter.LookPropertyType.Hair };
        // Body indices must match the indices in AthleteWardrobe.styles, because the choices below
        // find their node by that position. A style without a hair mesh therefore still gets an
        // empty node; skipping it would shift the later styles.
        foreach (var style in AthleteWardrobe.styles)
        {
            var meshes = HairMesh.Get(style, body);
            var n = meshes.hair is { } hairMesh
                ? AthleteBuilder.Rigid(head, "Hair" + style, hairMesh, new Material(ShaderKind.Lit, Color.white) { name = "Hair", smoothness = 0.45f }).node
                : new Node("Hair" + style);
            if (meshes.hair is null)
                n.SetParent(head, false);
            // The headwear hangs under the style's node, so it shows and hides with it, and has a
            // material of its own, so the hair dye does not reach it.
            if (meshes.accessory is { } accessoryMesh)
                AthleteBuilder.Rigid(n, style == HairStyle.Cap ? "Cap" : "Headband", accessoryMesh, new Material(ShaderKind.Lit, Color.white) { name = "Headwear", smoothness = 0.2f });
            n.SetActive(false);
            slot.body.Add(n);
        }
        if (athlete.brows is { } brows)
            brows.material.color = Color.white;
        foreach (var hair in AthleteWardrobe.hairs)
        {
            // Choices of one style share a node and differ in dye: style index 2 with colour 3
            // gives bodyPart 2 and "hair_3".
            List<Part> parts = [new Part { bodyPart = Array.IndexOf(AthleteWardrobe.styles, hair.style), textureName = HairTexture(hair.colour) }];
            // A bald choice uses brow colour 1 whatever its hair colour says.
            if (athlete.brows is { } b)
                parts.Add(new Part { objectToShow = b.node, textureName = BrowTexture(hair.style == HairStyle.Bald ? 1 : hair.colour) });
            // The exclusive flag sets the price and also keeps the choice from team-mates picked
            // by index shifting.
            slot.properties.Add(new Choice { lookProperty = slot, properties = parts, exclusive = hair.exclusive, price = hair.exclusive ? AthleteWardrobe.dyedHairPrice : 0 });
        }
        return slot;
    }

    /// <summary>
    /// These names, without the folder that Activate prepends, are also part of a choice's
    /// inventory key: kit 2 is "Style_Shirt_-1_shirt_2_-1_shorts_2". Renaming them, or reordering
    /// kits, styles or colours, changes what saved purchases refer to.
    /// </summary>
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
        // The whole set is registered in one pass, so the first skin texture stands for all of
        // them.
        if (AssetStore.IsRegistered(folder + SkinTexture(0)))
            return;
        for (var i = 0; i < AthletePalette.skinTones.Length; i++)
        {
            // The factory runs later, so it captures this per-pass local; capturing i would read
            // its value after the loop.
            var tone = AthletePalette.skinTones[i];
            AssetStore.Register(folder + SkinTexture(i), () => FlatTexture(tone));
        }
        for (var i = 0; i < AthleteWardrobe.kits.Length; i++)
        {
            var kit = AthleteWardrobe.kits[i];
            AssetStore.Register(folder + ShirtTexture(i), () => KitTexture.Get(kit.shirt, kit.accent, kit.pattern, kit.number));
            // Activate tries the name with the slot's textureVariant first and then the plain
            // name, so a team-mate's shirt gets its own number while the shorts fall back to the
            // shared texture.
            AssetStore.Register(folder + ShirtTexture(i) + AthleteWardrobe.mateVariant, () => KitTexture.Get(kit.shirt, kit.accent, kit.pattern, kit.mateNumber));
            AssetStore.Register(folder + ShortsTexture(i), () => FlatTexture(kit.shorts));
        }
        for (var i = 0; i < AthletePalette.hairColours.Length; i++)
        {
            var colour = AthletePalette.hairColours[i];
            AssetStore.Register(folder + HairTexture(i), () => Tinted(Art.HairTexture.Get(), colour));
            // The shade scales alpha too, so alpha is put back to 1; a hair channel of 0.5 becomes
            // 0.4 in the brows.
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

    /// <summary>
    /// Multiplies pixel by pixel, so the light and dark strands of the source survive: 0.5 in the
    /// source times a dye of 0.6 gives 0.3. Alpha is forced to 1.
    /// </summary>
    static Texture Tinted(Texture source, Color c)
    {
        var t = new Texture(source.width, source.height) { name = source.name + "Dyed" };
        for (var y = 0; y < source.height; y++)
            for (var x = 0; x < source.width; x++)
                t.SetPixel(x, y, (source.GetPixel(x, y) * c) with { a = 1f });
        return t;
    }
}

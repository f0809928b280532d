using System.Globalization;
using Volleyball.Engine;
using Volleyball.Game.Art;
using static Volleyball.Game.Development.PlayerCharacter;
using static Volleyball.Game.Development.PlayerCharacter.LookProperty;
using static Volleyball.Game.Development.PlayerCharacter.LookProperty.PropertyDefinition;

namespace Volleyball.Game.Development;

/// <summary>The choices of the four look slots, and how each choice's part ("slot/value") changes the athlete.</summary>
public static class LookSlots
{
    /// <summary>The look before any choice is worn.</summary>
    public static readonly AthleteLook baseLook = new() { figure = 1, number = 7, detail = AthleteDetail.Closeup };

    /// <summary>A kit: shirt, shorts, trim and pattern; the first few are free, the rest cost coins.</summary>
    sealed record Kit(string name, Color shirt, Color shorts, Color accent, KitPattern pattern, int price);

    static readonly Kit[] kits =
    [
        new("coral", Color.Hex("FF6B4A"), Color.Hex("0A4C6A"), Color.white, KitPattern.SidePanels, 0),
        new("sea", Color.Hex("1E8FC6"), Color.white, Color.Hex("0A4C6A"), KitPattern.Sash, 0),
        new("sun", Color.Hex("F5B82E"), Color.Hex("15344D"), Color.Hex("15344D"), KitPattern.Stripe, 0),
        new("palm", Color.Hex("2FB67C"), Color.Hex("124A34"), Color.white, KitPattern.Hoops, 150),
        new("lilac", Color.Hex("8A5CD6"), Color.Hex("2E1E4A"), Color.Hex("F5B82E"), KitPattern.SidePanels, 200),
        new("snow", Color.white, Color.Hex("E5484D"), Color.Hex("E5484D"), KitPattern.Sash, 250),
        new("night", Color.Hex("1C2430"), Color.Hex("F5B82E"), Color.Hex("F5B82E"), KitPattern.Stripe, 300),
        new("flamingo", Color.Hex("F58BB4"), Color.white, Color.Hex("0A4C6A"), KitPattern.Hoops, 400),
    ];

    /// <summary>Hair choices: a style, a colour (index into the athletes' hair colours) and a price.</summary>
    static readonly (HairStyle style, int colour, int price)[] hairs =
    [
        (HairStyle.Ponytail, 1, 0), (HairStyle.Short, 0, 0), (HairStyle.Bun, 2, 0), (HairStyle.Long, 4, 0),
        (HairStyle.Curly, 0, 0), (HairStyle.Buzz, 1, 0), (HairStyle.Spiky, 3, 100), (HairStyle.Bald, 0, 100),
        (HairStyle.Headband, 5, 150), (HairStyle.Cap, 2, 200), (HairStyle.Long, 8, 300), (HairStyle.Spiky, 7, 300),
    ];

    static readonly int[] eyePrices = [0, 0, 0, 0, 50, 50, 100];

    /// <summary>The four slots in the look editor's order, each with its choices.</summary>
    public static List<LookProperty> Build()
    {
        var skin = Slot("Skin", LookPropertyType.Skin);
        for (var i = 0; i < AthletePalette.skinTones.Length; i++)
            Choice(skin, "skin/" + Number(i), 0);
        var shirt = Slot("Shirt", LookPropertyType.Shirt);
        foreach (var k in kits)
            Choice(shirt, "kit/" + k.name, k.price);
        var eyes = Slot("Eye", LookPropertyType.Eye);
        for (var i = 0; i < AthletePalette.eyeColours.Length; i++)
            Choice(eyes, "eyes/" + Number(i), eyePrices[i % eyePrices.Length]);
        var hair = Slot("Hair", LookPropertyType.Hair);
        foreach (var (style, colour, price) in hairs)
            Choice(hair, "hair/" + style + "/" + Number(colour), price);
        return [hair, skin, shirt, eyes];
    }

    static string Number(int i) => i.ToString(CultureInfo.InvariantCulture);

    static LookProperty Slot(string name, LookPropertyType type) => new() { name = name, type = type };

    static void Choice(LookProperty slot, string part, int price)
    {
        var def = new PropertyDefinition { price = price };
        def.properties.Add(new SingleProperty { textureName = part });
        def.Init(slot);
        slot.properties.Add(def);
    }

    /// <summary>Gives every slot of the list its character.</summary>
    internal static void Own(List<LookProperty> slots, PlayerCharacter character)
    {
        foreach (var s in slots)
            s.character = character;
    }

    /// <summary>The base look wearing each choice of every slot in turn.</summary>
    public static IEnumerable<AthleteLook> Variants()
    {
        foreach (var slot in Build())
            foreach (var def in slot.properties)
                foreach (var part in def.properties)
                    yield return Apply(baseLook, part.textureName);
    }

    /// <summary>The look with one part worn; an unknown part changes nothing.</summary>
    public static AthleteLook Apply(AthleteLook look, string part)
    {
        var bits = part.Split('/');
        int At(int i) => bits.Length > i && int.TryParse(bits[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        switch (bits[0])
        {
            case "skin":
                return look with { skin = At(1) };
            case "eyes":
                return look with { eyeColour = At(1) };
            case "hair" when bits.Length > 1 && Enum.TryParse<HairStyle>(bits[1], out var style):
                return look with { hair = style, hairColour = At(2) };
            case "kit" when bits.Length > 1 && Array.Find(kits, k => k.name == bits[1]) is { } kit:
                return look with { shirt = kit.shirt, shorts = kit.shorts, accent = kit.accent, pattern = kit.pattern };
            default:
                return look;
        }
    }
}

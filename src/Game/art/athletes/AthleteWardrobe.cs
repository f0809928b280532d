using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Art;

/// <summary>What an athlete can wear: the kits, the hair choices, and the meshes that fitting a look puts on a body.</summary>
public static class AthleteWardrobe
{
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
    public const int dyedHairPrice = 300;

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

    /// <summary>Every hair style, in the order of the hair slot's nodes.</summary>
    public static readonly HairStyle[] styles = Enum.GetValues<HairStyle>();

    /// <summary>Makes what a fitting puts on <paramref name="body"/> (every hair style and eye colour) on the pool, so a fitting on the main thread only puts nodes together.</summary>
    public static void Prepare(BodyMeshes body)
    {
        Parallel.ForEach(styles, style => HairMesh.Get(style, body));
        foreach (var colour in AthletePalette.eyeColours)
            EyeMesh.Get(colour);
    }

    /// <summary>Ends the name of a shirt's texture that the second player of a side wears: the same kit with its <see cref="Kit.mateNumber"/>.</summary>
    public const string mateVariant = "_mate";
}

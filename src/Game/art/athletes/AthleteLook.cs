using Volleyball.Engine;

namespace Volleyball.Game.Art;

/// <summary>Everything that makes one athlete look different from another; plain values so saved choices map onto it.</summary>
public sealed record AthleteLook
{
    /// <summary>Index into <see cref="AthleteFigure.all"/>.</summary>
    public int figure { get; init; }
    /// <summary>Index into <see cref="AthletePalette.skinTones"/>.</summary>
    public int skin { get; init; } = 2;
    public HairStyle hair { get; init; } = HairStyle.Short;
    /// <summary>Index into <see cref="AthletePalette.hairColours"/>.</summary>
    public int hairColour { get; init; } = 1;
    /// <summary>Index into <see cref="AthletePalette.eyeColours"/>.</summary>
    public int eyeColour { get; init; }
    public Color shirt { get; init; } = new(0.85f, 0.15f, 0.15f);
    public Color shorts { get; init; } = new(0.12f, 0.14f, 0.3f);
    /// <summary>Pattern, number and headband or cap colour.</summary>
    public Color accent { get; init; } = Color.white;
    public KitPattern pattern { get; init; } = KitPattern.SidePanels;
    /// <summary>Printed front and back; 0 prints none.</summary>
    public int number { get; init; } = 1;
    /// <summary>Shoe colour; none plays barefoot, as on sand.</summary>
    public Color? shoes { get; init; }
    public AthleteDetail detail { get; init; } = AthleteDetail.Match;

    /// <summary>The hair style, wrapped into the known styles when a saved index lies outside them.</summary>
    public HairStyle Hair => Enum.IsDefined(hair) ? hair : (HairStyle)((((int)hair % styleCount) + styleCount) % styleCount);

    static readonly int styleCount = Enum.GetValues<HairStyle>().Length;

    public AthleteFigure Figure => AthleteFigure.all[((figure % AthleteFigure.all.Length) + AthleteFigure.all.Length) % AthleteFigure.all.Length];
    public Color SkinColour => AthletePalette.Pick(AthletePalette.skinTones, skin);
    public Color HairColour => AthletePalette.Pick(AthletePalette.hairColours, hairColour);
    public Color EyeColour => AthletePalette.Pick(AthletePalette.eyeColours, eyeColour);
}

using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Career;

/// <summary>The labelled bracket under a group header, as wide as the map's stages in whole quanta.</summary>
public sealed class StageGroupLine : Component
{
    public Label? label;
    public Widget? line, line2, line3;
    public int additionalWidth = 300;
    public int sizeQuant = 32;

    /// <summary>The bracket's width for stages spanning minx to maxx: the span with a margin on both sides, rounded up to whole quanta.</summary>
    public int Width(int minx, int maxx) => (int)MathF.Ceiling(MathF.Abs(maxx - minx + 2 * additionalWidth) / sizeQuant) * sizeQuant;

    public void Init(PlayerCareerStageDefinition.StageGroupDefinition group, int minx, int maxx, float height)
    {
        node.SetActive(true);
        UITools.ChangeText(label, group.name.ToUpperInvariant());
        if (line2 is not null)
            line2.color = group.color.WithAlpha(line2.color.a);
        var z = node.localPosition.Z;
        node.localPosition = new Vector3(group.position.X, group.position.Y, z);
        var w = Width(minx, maxx);
        var x = (minx + maxx) / 2f - group.position.X;
        if (line is not null)
        {
            line.width = w;
            line.node.localPosition = line.node.localPosition with { X = x };
        }
        if (line2 is not null)
        {
            line2.width = w;
            line2.node.localPosition = new Vector3(x, 0f, line2.node.localPosition.Z);
        }
        if (line3 is not null)
        {
            line3.width = w;
            line3.node.localPosition = line3.node.localPosition with { X = x };
        }
    }
}

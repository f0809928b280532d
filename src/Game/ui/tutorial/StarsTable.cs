/*
 * Shows a requested number of equal stars: InitWithStars clones the template only when its list is
 * too short, hides the surplus for later calls and lays the table out again when needed.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.UI;

/// <summary>A row of star sprites sized so that <see cref="num"/> of them fit the container's width.</summary>
public sealed class StarsTable : Component
{
    public Table? table;
    public Node? starTemplate;
    public List<Node> stars = new();
    public int numStars;
    public Widget? container;
    public int num = 12;
    /// <summary>
    /// -1 matches no real width, so the first InitWithStars lays out the table.
    /// </summary>
    public int prevWidth = -1, prevNumStars = -1;

    public Node? lastStar => numStars <= 0 || stars.Count < numStars ? null : stars[numStars - 1];

    public void InitWithStars(int count)
    {
        numStars = count;
        var templateWidth = (int)(starTemplate?.GetComponent<Widget>()?.width ?? 0f);
        // Integer division rounds down: a 605-wide container with num 12 gives 50, while a 40-wide
        // template keeps the stars at 40.
        var w = Math.Min(templateWidth, num == 0 ? 0 : (int)(container?.width ?? 0f) / num);
        for (var i = 0; i < count; i++)
        {
            if (stars.Count <= i)
            {
                if (table is null || starTemplate is null)
                    break;
                stars.Add(WidgetTools.AddChild(table.node, starTemplate));
            }
            stars[i].SetActive(true);
        }
        foreach (var s in stars)
            s.GetComponent<Widget>()?.SetSize(w, w);
        for (var i = Math.Max(0, count); i < stars.Count; i++)
            stars[i].SetActive(false);
        if (w != prevWidth || count != prevNumStars)
            table?.Reposition();
        prevWidth = w;
        prevNumStars = count;
    }
}

using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;
using Volleyball.Game.Legacy;

namespace Volleyball.Game.SceneBuilders;

/// <summary>The sports hall of the table-tennis matches, scaled from metres to table units so its table matches the match's table exactly.</summary>
public static class TableTennisHall
{
    public static Node Build()
    {
        var hall = TableTennisBuilder.Hall();
        var table = new Table();
        // The match's table is not a true copy of a real one: each axis gets its own scale so the model's top and edges lie where the ball bounces.
        var scale = new Vector3(table.width / TableTennisBuilder.tableWidth, table.tabletopy / TableTennisBuilder.tableHeight, table.length / TableTennisBuilder.tableLength);
        hall.localScale = scale;
        var reach = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        foreach (var light in hall.GetComponentsInChildren<Light>(true))
            light.range *= reach;
        return hall;
    }
}

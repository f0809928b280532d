using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.UI.Kit;

public static partial class Kit
{
    /// <summary>A scale animation on <paramref name="node"/> that plays from one local scale to another.</summary>
    public static UIScaleFromToAnimation ScaleAnimation(Node node, Vector3 from, Vector3 to, float seconds)
    {
        var a = node.AddComponent<UIScaleFromToAnimation>();
        a.scaleFrom = from;
        a.scaleTo = to;
        a.duration = seconds;
        return a;
    }
}

using System.Reflection;
using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>Delivers a platform's answer by method name to the components of a scene node, as plug-ins and hosts answer.</summary>
public static class NodeMessage
{
    /// <summary>Calls the public method <paramref name="method"/> taking one string on every component of the named node; false when no node or method took it.</summary>
    public static bool Send(string nodeName, string method, string argument)
    {
        if (Scenes.FindNode(nodeName) is not { } node)
            return false;
        return Send(node, method, argument);
    }

    public static bool Send(Node node, string method, string argument)
    {
        var taken = false;
        foreach (var component in node.components.ToArray())
        {
            var target = component.GetType().GetMethod(method, BindingFlags.Public | BindingFlags.Instance, [typeof(string)]);
            if (target is null)
                continue;
            target.Invoke(component, [argument]);
            taken = true;
        }
        return taken;
    }
}

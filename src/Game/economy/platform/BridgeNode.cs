using Volleyball.Engine;

namespace Volleyball.Game.Economy;

/// <summary>The kept scene node that a platform bridge lives on, found by name or made, so that messages by name reach it.</summary>
public static class BridgeNode
{
    /// <summary>The node's <typeparamref name="T"/>; <paramref name="add"/> puts one on when it has none.</summary>
    public static T Take<T>(string nodeName, Func<Node, T> add) where T : Component
    {
        var node = Scenes.FindNode(nodeName) ?? new Node(nodeName);
        var bridge = node.GetComponent<T>() ?? add(node);
        node.KeepAcrossLoads();
        return bridge;
    }
}

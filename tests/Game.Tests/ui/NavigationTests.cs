/*
 * Exercises NavigationManager on bare UILayer nodes, without the menu scene. Layers creates a
 * host, one node per name and a counter of layer changes; its Shown string lists the active nodes
 * and stars the entered ones. The tests push and pop, then compare that string, so "B,C*" means
 * that B is still visible while C is the entered layer.
 */
using Volleyball.Engine;
using Volleyball.Game.UI;

namespace Volleyball.Game.Tests.UI;

/// <summary>The navigation history on plain layers: pushes, modal pushes, pops and the node the first run leaves behind.</summary>
[Collection("World")]
public sealed class NavigationTests
{
    sealed class Layers
    {
        public readonly NavigationManager nav;
        public readonly Dictionary<string, Node> nodes = new();
        public int changes;

        public Layers(params string[] names)
        {
            _ = new HeadlessHost();
            var root = new Node("Root");
            nav = root.AddComponent<NavigationManager>();
            foreach (var n in names)
            {
                var node = new Node(n);
                node.AddComponent<UILayer>();
                // Nodes start inactive, so whatever Shown lists was switched on by the navigation.
                node.SetActive(false);
                nodes[n] = node;
            }
            NavigationManager.onLayerChanged += () => changes++;
        }

        public UILayer this[string n] => nodes[n].GetComponent<UILayer>()!;

        public string Shown => string.Join(",", nodes.Where(p => p.Value.activeSelf).Select(p => p.Key + (this[p.Key].isEntered ? "*" : "")));
    }

    [Fact]
    public void Push_replaces_the_screen_and_modal_push_keeps_it_visible_but_not_entered()
    {
        var l = new Layers("A", "B", "C");
        l.nav.Push(l.nodes["A"], true);
        l.nav.Push(l.nodes["A"], true);
        // Pushing the layer already on top raises no change.
        Assert.Equal(1, l.changes);
        l.nav.Push(l.nodes["B"], true);
        Assert.Equal("B*", l.Shown);
        l.nav.PushModal(l.nodes["C"]);
        Assert.Equal("B,C*", l.Shown);
        l.nav.Pop(false);
        Assert.Equal("B*", l.Shown);
        l.nav.Pop(false);
        Assert.Equal("A*", l.Shown);
        l.nav.Pop(false);
        Assert.Equal("A*", l.Shown);
        // Three pushes and two pops count; the repeated push of A and the pop refused at the last
        // layer do not.
        Assert.Equal(5, l.changes);
        // Passing true lets even the last layer go.
        l.nav.Pop(true);
        Assert.Equal("", l.Shown);
        Assert.Null(l.nav.TopLayer());
        Assert.Equal(6, l.changes);
    }

    /// <summary>
    /// Popping Choice lands on Start when it lies beneath the name entry; without it the history
    /// ends up empty, which is why the pop passes true.
    /// </summary>
    [Theory]
    [InlineData(true, "Start*")]
    [InlineData(false, "")]
    public void A_pop_that_uncovers_the_name_entry_skips_it(bool withStart, string shown)
    {
        var l = new Layers("Start", "SelectNameAndFlag", "Choice");
        if (withStart)
            l.nav.Push(l.nodes["Start"], false);
        l.nav.Push(l.nodes["SelectNameAndFlag"], false);
        l.nav.Push(l.nodes["Choice"], true);
        l.nav.Pop(true);
        Assert.Equal(shown, l.Shown);
        Assert.Equal(withStart ? "Start" : null, l.nav.TopLayer()?.name);
    }

    [Fact]
    public void A_layer_pushed_without_activation_is_entered_only_when_a_pop_uncovers_it()
    {
        var l = new Layers("A", "B");
        l.nav.Push(l.nodes["A"], false);
        l.nav.Push(l.nodes["B"], true);
        Assert.Equal("B*", l.Shown);
        l.nav.Pop(false);
        Assert.Equal("A*", l.Shown);
    }
}

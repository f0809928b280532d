using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Match;

namespace Volleyball.Game.Harness;

/// <summary>A developer screen with one button per computer opponent, each starting a quick match against it.</summary>
public sealed class TestScreen : Component
{
    /// <summary>Character code of the name of the first button ("a"); the next buttons follow in the alphabet.</summary>
    const int firstButtonName = 97;

    public Node? buttonTemplate;
    public Grid? table;

    protected override void Started() => Reset();

    /// <summary>Builds the list again: one button per opponent definition, named "a", "b", ... in order.</summary>
    public void Reset()
    {
        if (table is null)
            return;
        foreach (var child in table.node.children.ToArray())
            if (child.activeSelf)
                Destroy(child);
        if (buttonTemplate is not null)
            for (var i = 0; i < Players.instance.players.Count; i++)
            {
                Log.Info("Creating player " + i.ToString(CultureInfo.InvariantCulture));
                var button = WidgetTools.AddChild(table.node, buttonTemplate);
                button.SetActive(true);
                button.name = ((char)(firstButtonName + i)).ToString();
                button.GetComponent<TestGameButton>()?.Init(i);
            }
        table.Reposition();
    }
}

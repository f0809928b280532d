/*
 * Fills a table with one button for each given text and keeps the buttons for later lists, so the
 * panel creates new ones only when a list is longer than any before.
 */
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

/// <summary>The in-match panel of ready-made chat lines: one button a line, made on demand and reused.</summary>
public sealed class EmotionsList : TzBehaviour
{
    /// <summary>Signature of a chosen line.</summary>
    public delegate void OnEmotion(string text);

    public OnEmotion? onEmotion;
    public Table? table;
    public Node? buttonTemplate;
    public List<string> goodTexts = new();
    public List<string> badTexts = new();
    public readonly List<EmotionButton> buttons = new();

    public void ShowList(IEnumerable<string> texts)
    {
        // Hidden first because the new list may be shorter: after five lines, a list of three
        // leaves the last two buttons hidden.
        foreach (var b in buttons)
            b.node.SetActive(false);
        var i = 0;
        foreach (var text in texts)
        {
            if (i >= buttons.Count)
            {
                // The pool cannot grow without both, so the remaining lines are left out.
                if (buttonTemplate is null || table is null)
                    break;
                var copy = buttonTemplate.Clone(table.node);
                buttons.Add(copy.GetOrAddComponent<EmotionButton>());
            }
            var button = buttons[i];
            button.node.SetActive(true);
            button.node.name = Tz.NameForIndex(i);
            button.Init(text, this);
            i++;
        }
        node.SetActive(true);
        // Laid out last, once the active buttons and their names are settled.
        table?.Reposition();
    }

    public void Hide() => node.SetActive(false);
}

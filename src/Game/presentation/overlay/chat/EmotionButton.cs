using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;

namespace Volleyball.Game.Presentation;

/// <summary>One chat line of the list; a click hands the line to the list's callback.</summary>
public sealed class EmotionButton : TzBehaviour
{
    public Label? label;
    public EmotionsList? eList;
    public string text = "";

    protected override void Created()
    {
        label ??= node.GetComponentInChildren<Label>(true);
        if (GetComponent<Button>() is { } button)
            button.onClick += OnClick;
    }

    public void Init(string line, EmotionsList list)
    {
        text = line;
        eList = list;
        if (label is not null)
            label.text = line;
    }

    public void OnClick() => eList?.onEmotion?.Invoke(text);
}

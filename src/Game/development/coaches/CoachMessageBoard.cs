using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>The coach's speech bubble on the career map; "[name]" in the text becomes the player's name.</summary>
public sealed class CoachMessageBoard : Component
{
    public Label? label;

    /// <summary>The speaking coach's face beside the text.</summary>
    public Sprite? face;
    public bool initialized;

    protected override void Created() => Init();

    public void Init()
    {
        if (initialized)
            return;
        initialized = true;
        node.SetActive(false);
    }

    public void Show(string text, Vector3 localPosition)
    {
        Init();
        UITools.ChangeText(label, TzFormat.FormatText(text));
        UITools.ChangeSprite(face, CoachCards.instance?.speaker?.spriteName);
        node.localPosition = localPosition;
        node.SetActive(true);
    }

    public void Hide()
    {
        Init();
        node.SetActive(false);
    }
}

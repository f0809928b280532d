using System.Globalization;
using Volleyball.Engine;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Match;

namespace Volleyball.Game.Harness;

/// <summary>A developer button that starts an 11-point quick match against one computer opponent.</summary>
public sealed class TestGameButton : Component
{
    const int pointsInMatch = 11;

    public Label? label;
    public int quickGamePlayerIndex;

    protected override void Started()
    {
        if (node.GetComponent<Button>() is { } button)
            button.onClick += OnClick;
    }

    public void Init(int index)
    {
        quickGamePlayerIndex = index;
        if (label is not null)
            label.text = "Player " + index.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClick()
    {
        var parameters = MatchParams.MatchParamsForQuickGame(quickGamePlayerIndex, pointsInMatch, 0);
        if (UI.ScreenNavigation.instance is { } switcher)
            switcher.LoadMatch(parameters);
        else
        {
            // A developer scene without the scene switcher loads the match straight away.
            VMatch.matchParams = parameters;
            Scenes.Load(SceneBuilders.MatchScene.sceneName);
        }
    }
}

using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>A menu screen that hosts a match (the special-skill challenges); it is the match's listener and closes when it ends.</summary>
public sealed class GameScreen : Component, GameListenerInterface
{
    public Node? gameNode;
    public GameStartScript? gameStart;
    public MatchParams? matchParams;

    /// <summary>Keeps the parameters and shows the screen; the match starts when the screen is enabled.</summary>
    public void Show(MatchParams parameters)
    {
        matchParams = parameters;
        if (MatchServices.pushScreen is { } push)
            push(node);
        else
            node.SetActive(true);
    }

    protected override void Enabled()
    {
        gameNode?.SetActive(true);
        MatchServices.gameScreenShown?.Invoke(true);
        // Without parameters there is no drill to host: the screen shows and starts nothing.
        if (matchParams is { } p && gameStart is not null)
        {
            matchParams = null;
            gameStart.Show(p);
        }
    }

    protected override void Disabled()
    {
        gameNode?.SetActive(false);
        MatchServices.gameScreenShown?.Invoke(false);
    }

    public void OnGameStarted(VMatch match) { }

    public void OnGameDone(VMatch match) => Close();

    public void PlayerWantsToExit(VMatch match) => Close();

    void Close()
    {
        if (MatchServices.popScreen is { } pop)
            pop();
        else
            node.SetActive(false);
    }
}

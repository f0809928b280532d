using Volleyball.Engine;

namespace Volleyball.Game.Match;

/// <summary>A menu screen that hosts a match (the special-skill challenges); it is the match's listener and closes when it ends.</summary>
public sealed class GameScreen : Component, GameListenerInterface
{
    public Node? gameNode;
    public GameStartScript? gameStart;
    public MatchParams? matchParams;

    /// <summary>The world the menu draws behind its screens, put away while a match is hosted.</summary>
    public Node? background;

    /// <summary>Builds the hosted match under the (inactive) game node the first time it is needed, so the menu opens no slower.</summary>
    public Func<Node, GameStartScript>? buildHost;

    /// <summary>The menu's clock rate, which a match's pause or slow motion must not outlive.</summary>
    float menuTimeScale = 1f;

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
        if (gameStart is null && buildHost is { } build && gameNode is not null)
        {
            gameNode.SetActive(false);
            World.WithHooksHeld(() => gameStart = build(gameNode));
        }
        menuTimeScale = Time.scale;
        background?.SetActive(false);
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
        ResumeMenuTime();
        gameNode?.SetActive(false);
        background?.SetActive(true);
        MatchServices.gameScreenShown?.Invoke(false);
    }

    /// <summary>Puts the clock back to the menu's rate, for what the menu shows over a match that is over.</summary>
    public void ResumeMenuTime() => Time.scale = menuTimeScale;

    // The screen opened before the match started; only its end matters here.
    public void OnGameStarted(VMatch match) { }

    public void OnGameDone(MatchOutcome outcome) => Close();

    public void PlayerWantsToExit(VMatch match) => Close();

    void Close()
    {
        if (MatchServices.popScreen is { } pop)
            pop(false);
        else
            node.SetActive(false);
    }
}

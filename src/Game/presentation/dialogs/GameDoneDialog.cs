using Volleyball.Engine;
using Volleyball.Game.Career;

namespace Volleyball.Game.Presentation;

/// <summary>The result dialog at the end of a match.</summary>
/// <remarks>This form keeps what it was asked to show; closing it runs the completion.</remarks>
public sealed class GameDoneDialog : Component
{
    /// <summary>Signature of the completion.</summary>
    public delegate void OnComplete();

    /// <summary>Totals and flags of both sides.</summary>
    public struct GameParams
    {
        public int score1;
        public int score2;
        public int flag1;
        public int flag2;
    }

    public GameParams gameParams;
    public string header = "";
    public CareerDefinition.StageCompleteResult? careerResult;
    public bool isShown;
    OnComplete? onComplete;

    public void SetGameParams(GameParams p)
    {
        gameParams = p;
        header = p.score2 < p.score1 ? "你赢了!" : "游戏失败!";
    }

    public void ShowQuickMatch(string headerText, OnComplete done)
    {
        header = headerText;
        Show(done);
    }

    public void ShowCareerMatch(CareerDefinition.StageCompleteResult result, OnComplete done)
    {
        careerResult = result;
        Show(done);
    }

    void Show(OnComplete done)
    {
        onComplete = done;
        isShown = true;
    }

    /// <summary>The player closes the dialog.</summary>
    public void Close()
    {
        isShown = false;
        var done = onComplete;
        onComplete = null;
        done?.Invoke();
    }
}

namespace Volleyball.Game.Presentation;

/// <summary>A pair of side boards, index 0 for team 0 and 1 for team 1.</summary>
public sealed class PlayerScoreBoards
{
    public List<UIPlayerScoreBoard> scoreBoards = new();
}

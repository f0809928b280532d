namespace Volleyball.Game.Presentation;

public sealed partial class MatchUI
{
    /// <summary>The chat lines an online match offers between points.</summary>
    public EmotionsList? emotions;
}

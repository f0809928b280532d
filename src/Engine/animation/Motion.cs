namespace Volleyball.Engine.Animation;

/// <summary>What an animator state plays: a clip, or a blend of clips chosen by a parameter.</summary>
public abstract class Motion
{
    public string name = "";

    /// <summary>Whether the motion wraps around at its end instead of holding its last pose.</summary>
    public abstract bool isLooping { get; }
}

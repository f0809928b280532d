using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>Base of the composable interface animations: owners call <see cref="Play"/> and poll <see cref="isPlaying"/> until it turns false.</summary>
public class UIAnimationElement : Component
{
    public bool m_isPlaying;

    public virtual bool isPlaying => m_isPlaying;

    public virtual void Play() => m_isPlaying = true;

    public virtual void OnEnd() => m_isPlaying = false;

    public virtual void Stop() => m_isPlaying = false;
}

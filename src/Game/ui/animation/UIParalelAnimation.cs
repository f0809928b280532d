namespace Volleyball.Game.UI;

/// <summary>Plays all of its elements at once; it is playing while any of them plays.</summary>
public sealed class UIParalelAnimation : UIAnimationElement
{
    public List<UIAnimationElement> elements = new();

    public override bool isPlaying
    {
        get
        {
            foreach (var e in elements)
                if (e.isPlaying)
                    return true;
            return false;
        }
    }

    public override void Play()
    {
        m_isPlaying = true;
        foreach (var e in elements.ToArray())
            e.Play();
    }

    public override void Stop()
    {
        foreach (var e in elements.ToArray())
            e.Stop();
    }
}

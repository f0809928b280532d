namespace Volleyball.Game.Core;

/// <summary>Plain object with an initialisation that its singleton accessor runs once after creating it.</summary>
public abstract class InitClass
{
    public virtual void Init()
    {
    }
}

using Volleyball.Engine;

namespace Volleyball.Game.Core;

/// <summary>Component with an initialisation that a singleton accessor runs on the instance it created.</summary>
public abstract class BehaviourInit : Component
{
    public virtual void Init()
    {
    }
}

namespace Volleyball.Game.Core;

/// <summary>A value meant to be consumed once: reading it clears <see cref="isSet"/>, the value itself stays.</summary>
public sealed class SingleReadParam<T>
{
    T param_ = default!;

    public bool isSet { get; set; }

    public T param
    {
        get
        {
            isSet = false;
            return param_;
        }
        set
        {
            param_ = value;
            isSet = true;
        }
    }
}

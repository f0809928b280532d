namespace Volleyball.Engine.Animation;

/// <summary>Where an animator stands in a state: its name, normalized time (growing past 1 as a loop repeats) and length in seconds.</summary>
public readonly record struct AnimatorStateInfo(string name, float normalizedTime, float length, bool loop)
{
    public bool IsName(string stateName) => name == stateName;

    public static readonly AnimatorStateInfo none = new("", 0f, 0f, false);
}

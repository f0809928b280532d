using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

/// <summary>The table-tennis match controller; the scene switcher stores the next match's parameters in its static slot.</summary>
public partial class MatchController : Component
{
    static MatchParameters parameters_ = NewParameters();

    /// <summary>Read by the table-tennis match scene when it starts.</summary>
    public static MatchParameters parameters
    {
        get => parameters_;
        set => parameters_ = value ?? MatchParameters.CreateDefault();
    }

    static MatchParameters NewParameters()
    {
        World.RegisterReset(static () => parameters_ = MatchParameters.CreateDefault());
        return MatchParameters.CreateDefault();
    }
}

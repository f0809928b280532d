namespace Volleyball.Game.Art.Sound;

/// <summary>The names of every sound and music track, so screens and match code refer to names, not strings.</summary>
public static class SoundNames
{
    // Match: the ball.
    public const string Serve = "sound/match/serve";
    public const string Dig = "sound/match/dig";
    public const string Set = "sound/match/set";
    public const string Spike = "sound/match/spike";
    public const string Block = "sound/match/block";
    public const string BallSand = "sound/match/ball-sand";
    public const string BallNet = "sound/match/ball-net";
    public const string BallOut = "sound/match/ball-out";

    // Match: the referee, the stands and the shore.
    public const string WhistleShort = "sound/match/whistle-short";
    public const string WhistleLong = "sound/match/whistle-long";
    public const string CrowdLoop = "sound/match/crowd-loop";
    public const string Cheer = "sound/match/cheer";
    public const string Groan = "sound/match/groan";
    public const string Applause = "sound/match/applause";
    public const string WavesLoop = "sound/match/waves-loop";
    public const string WindLoop = "sound/match/wind-loop";

    // Match: the players.
    public const string Footstep1 = "sound/match/footstep-1";
    public const string Footstep2 = "sound/match/footstep-2";
    public const string Footstep3 = "sound/match/footstep-3";
    public const string Swing = "sound/match/swing";
    public const string Dive = "sound/match/dive";

    // Table tennis.
    public const string TableBounce = "sound/table/bounce";
    public const string TablePaddle = "sound/table/paddle";
    public const string TableFloor = "sound/table/floor";
    public const string TableNet = "sound/table/net";
    public const string HallLoop = "sound/table/hall-loop";

    // Interface.
    public const string Click = "sound/ui/click";
    public const string Hover = "sound/ui/hover";
    public const string Back = "sound/ui/back";
    public const string Tab = "sound/ui/tab";
    public const string Toggle = "sound/ui/toggle";
    public const string SliderTick = "sound/ui/slider-tick";
    public const string Purchase = "sound/ui/purchase";
    public const string Error = "sound/ui/error";
    public const string Reward = "sound/ui/reward";
    public const string Star1 = "sound/ui/star-1";
    public const string Star2 = "sound/ui/star-2";
    public const string Star3 = "sound/ui/star-3";
    public const string LevelUp = "sound/ui/level-up";
    public const string Notification = "sound/ui/notification";
    public const string Typing = "sound/ui/typing";
    public const string CountdownBeep = "sound/ui/countdown-beep";
    public const string CountdownGo = "sound/ui/countdown-go";
    public const string MatchStart = "sound/ui/match-start";
    public const string Victory = "sound/ui/victory";
    public const string Defeat = "sound/ui/defeat";

    // Music.
    public const string MenuMusic = "music/menu";
    public const string MatchMusic = "music/match";
    public const string ShopMusic = "music/shop";

    /// <summary>Steps to take in turn, so a run of footsteps does not repeat one sample.</summary>
    public static readonly IReadOnlyList<string> Footsteps = [Footstep1, Footstep2, Footstep3];

    /// <summary>The chime for the first, second and third star of a result.</summary>
    public static readonly IReadOnlyList<string> Stars = [Star1, Star2, Star3];
}

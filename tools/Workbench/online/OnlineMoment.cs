using Volleyball.Engine;
using Volleyball.Game.Match;
using Volleyball.Game.Online;
using Volleyball.Workbench.Developer;

namespace Volleyball.Workbench.Online;

/// <summary>The online match between two points, for the screenshots: the peer's chat line over its team and the
/// lines offered after a lost point.</summary>
static class OnlineMoment
{
    /// <summary>A peer that is there and says nothing.</summary>
    sealed class QuietPeer : TzNetwork
    {
        public override int ConnectedPlayers() => 1;
    }

    /// <summary>The online parameters; the quiet peer takes the match's network before the match's first frame.</summary>
    public static MatchParams Parameters()
    {
        World.earlySystems += Attach;
        return PeerMatch.ParamsFor(5, 12, 4, null, true, 50, 100, 1);
    }

    static void Attach()
    {
        if (Scenes.Find<GameStartScript>()?.match is not VMatchMultiplayer m)
            return;
        m.net = new QuietPeer();
        World.earlySystems -= Attach;
    }

    public static bool Step(MomentDirector d)
    {
        if (d.match is not VMatchMultiplayer m)
            return false;
        if (d.frames == 150)
        {
            m.DoOnPointDone(m.remoteTeam);
            m.ui.SetTextToPlayer(m.remoteTeam, "好球!", VMatchMultiplayer.remoteLineSeconds);
        }
        if (d.frames <= 165)
            return false;
        // The online match keeps its own time scale: only its pause holds it.
        m.OnPause();
        return true;
    }
}

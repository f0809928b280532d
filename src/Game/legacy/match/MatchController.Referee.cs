using Volleyball.Engine;

namespace Volleyball.Game.Legacy;

public partial class MatchController
{
    /// <summary>Classes a contact by the tag of what the ball touched; nothing is out.</summary>
    public static BallHitEnum ClassOf(Node? hitObject) => hitObject?.tag switch
    {
        null => BallHitEnum.Out,
        Ball.tableTag => BallHitEnum.Table,
        Ball.netTag => BallHitEnum.Net,
        _ => BallHitEnum.Out,
    };

    /// <summary>Judges a contact of the ball in a rally: wrong half, second bounce and out give the point; a net touch lets the rally go on.</summary>
    public virtual void OnBallHitSurface(Ball theBall, Node? hitObject)
    {
        if (!ballInGame)
            return;
        var receiver = activePlayer;
        var hitter = OtherPlayer(receiver);
        var kind = ClassOf(hitObject);
        var allowed = theBall.isInServe ? 2 : 1;
        var touches = theBall.touchesWithTable;
        if (kind == BallHitEnum.Table && touches <= allowed)
        {
            var judged = theBall.isInServe && touches == 1 ? hitter : receiver;
            if (!table.isOnPlayerSide(judged, theBall))
                AwardPointTo(receiver);
            else if (touches == allowed)
                theBall.canBeReturned = true;
            return;
        }
        if (touches > allowed)
        {
            AwardPointTo(hitter);
            return;
        }
        if (kind == BallHitEnum.Out)
            AwardPointTo(theBall.canBeReturned ? hitter : receiver);
    }
}

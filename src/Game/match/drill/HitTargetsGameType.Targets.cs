/*
 * Turns the current target definition into a concrete rectangle on the far half and passes it to
 * the tabletop highlight, which OnPointDone later asks whether the ball landed inside. StartGame
 * draws before the first turn and NextTurnAfterHit after a scoring ball, so a miss leaves the
 * rectangle in place. Each draw refills the same highlightDefinition object.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Game.Core;

namespace Volleyball.Game.Match;

public sealed partial class HitTargetsGameType
{
    /// <summary>Draws the next rectangle of the current target inside the far half and shows it.</summary>
    public void SetNewRandomTarget()
    {
        if (GetCurrentTarget() is not { } t)
            return;
        const float w = VolleyballCourt.halphWidth;
        const float l = VolleyballCourt.halphLength;
        var x = t.x.Random();
        var y = t.y.Random();
        var depth = t.height.Random() * l;
        var width = t.width.Random() * w;
        float centreY;
        if (t.alternateTopBackSpin)
        {
            // Either branch puts the centre on one end line of the half; the clamp below then
            // pulls the rectangle fully inside.
            if (GaussDistribution.instance.getDecissionWithSuccess(t.chanceForBackspin))
            {
                depth = t.bottomHeight.Random() * l;
                centreY = 0f;
            }
            else
            {
                depth = t.topHeight.Random() * l;
                centreY = l;
            }
        }
        else
            centreY = y * l;
        var centreX = (t.chooseXFromList && t.xList.Count > 0 ? t.xList[Rng.Range(0, t.xList.Count)] : x) * w;
        centreX = Math.Clamp(centreX, Math.Min(-w + width / 2f, 0f), Math.Max(w - width / 2f, 0f));
        // With depth 0.5 l and centre l, the upper bound 0.75 l wins, so the rectangle spans 0.5 l
        // to l. A depth above l collapses both bounds to l / 2, keeping min from exceeding max,
        // which would make Math.Clamp throw.
        centreY = Math.Clamp(centreY, Math.Min(depth / 2f, l / 2f), Math.Max(l - depth / 2f, l / 2f));
        var d = highlightDefinition;
        d.positionOnTable = new Vector2(centreX, centreY);
        d.width = width;
        d.height = depth;
        d.useTableDimensions = false;
        d.shouldMove = t.shouldMove;
        d.xMoveRange = t.xMovementRange;
        d.yMoveRange = t.yMovementRange;
        d.speed = new Vector2(t.xSpeedRange.Random(), t.ySpeedRange.Random());
        d.text = t.text;
        match.ui.tabletopHighlight?.ShowHighlight(d, Color.yellow);
    }
}

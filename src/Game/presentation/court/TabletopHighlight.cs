/*
 * Shows, recolours, slides and hit-tests one rectangle described by a HighlightDefinition.
 * ShowHighlight stores the definition and sets size, place and colour; Frame then shifts the
 * centre while shouldMove is true, and IsHighlightHit measures against that same centre. Position
 * changes go through SetHighlightPosition and colour changes through SetColour, which keep
 * highlightPosition and colour in step with the quad. A hit reported through SetHighlightHit
 * freezes the target until the next ShowHighlight.
 */
using System.Collections;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Engine.Widgets;
using Volleyball.Game.Core;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>The target rectangle of the target-hit drill, lying on the court in court units, optionally sliding inside its range.</summary>
/// <remarks>The rectangle is a unit quad in the court plane under this node; its scale is the target's size in metres.</remarks>
public sealed class TabletopHighlight : Component
{
    const float shownAlpha = 0.5f;

    /// <summary>Height of the rectangle over the sand, so it never flickers into it (metres).</summary>
    const float lift = 0.02f;

    public Label? label;
    public MeshRenderer? highlight;
    /// <summary>
    /// Centre in the court plane: X is the node's local x and Y is its local z, not a height.
    /// </summary>
    public Vector2 highlightPosition;
    public HighlightDefinition? currentHighlightDefinition;
    /// <summary>
    /// Distance slid from the authored position, set back to zero by each ShowHighlight;
    /// moveDirection is not reset and carries over to the next target.
    /// </summary>
    public Vector2 moveOffset;
    public Vector2 moveDirection = Vector2.One;
    public bool shouldMove;
    public bool initialized;

    /// <summary>Blinks the target's alpha while enabled.</summary>
    public TweenValue? alphaTween;

    Routine? flash;
    Color colour = Color.white;

    public void Init()
    {
        if (initialized)
            return;
        initialized = true;
        HideHighlight();
    }

    public void HideHighlight()
    {
        highlight?.node.SetActive(false);
        if (label is not null)
            label.text = "";
    }

    public void ShowHighlight(HighlightDefinition definition, Color c)
    {
        // Must come before the quad is switched on: the first Init hides the highlight, so a later
        // first call would undo the showing.
        Init();
        // A flash still waiting would otherwise wake later and paint its old colour over the new
        // target.
        StopRoutine(flash);
        if (label is not null)
        {
            label.text = definition.text;
            label.node.SetActive(!string.IsNullOrEmpty(definition.text));
        }
        currentHighlightDefinition = definition;
        moveOffset = Vector2.Zero;
        shouldMove = definition.shouldMove;
        if (highlight is not null)
        {
            highlight.node.localScale = new Vector3(definition.realWidth, 1f, definition.realHeight);
            highlight.node.SetActive(true);
        }
        var p = definition.realPositionOnTable;
        SetHighlightPosition(p.X, p.Y);
        SetColour(c, shownAlpha);
    }

    /// <summary>Whether a point lies on the target, about its current (possibly slid) centre.</summary>
    public bool IsHighlightHit(Vector3 position)
    {
        if (currentHighlightDefinition is not { } d)
            return false;
        // The edges count as hits and the height position.Y is ignored. With realWidth 1 and a
        // centre at X 2, any X from 1.5 to 2.5 passes.
        return MathF.Abs(position.X - highlightPosition.X) <= d.realWidth / 2f && MathF.Abs(position.Z - highlightPosition.Y) <= d.realHeight / 2f;
    }

    public void SetHighlightHit(Color c)
    {
        StopRoutine(flash);
        ChangeHighlightColour(c, false);
        shouldMove = false;
    }

    public void ChangeHighlightColour(Color c, bool blink)
    {
        if (alphaTween is not null)
            alphaTween.enabled = blink;
        // With blink the last alpha set here is kept as the tween's starting point; without it the
        // alpha returns to shownAlpha.
        SetColour(c, blink ? colour.a : shownAlpha);
    }

    public void FlashColor(Color fromColor, Color toColor, float duration)
    {
        if (!node.activeInHierarchy)
            return;
        // The tween also drives alpha, so it is switched off for the flash, and it stays off
        // afterwards.
        if (alphaTween is not null)
            alphaTween.enabled = false;
        StopRoutine(flash);
        flash = StartRoutine(Flash(fromColor, toColor, duration));
    }

    /// <summary>
    /// Shows toColor at once and fromColor after the wait, which runs on unscaled time and so
    /// ignores slow motion.
    /// </summary>
    IEnumerator Flash(Color fromColor, Color toColor, float duration)
    {
        SetColour(toColor, shownAlpha);
        yield return new WaitUnscaled(duration);
        SetColour(fromColor, shownAlpha);
    }

    public void SetHighlightPosition(float x, float y)
    {
        highlightPosition = new Vector2(x, y);
        if (highlight is not null)
            highlight.node.localPosition = new Vector3(x, lift, y);
    }

    void SetColour(Color c, float alpha)
    {
        colour = c.WithAlpha(alpha);
        if (highlight is not null)
            highlight.material.color = colour;
    }

    protected override void Frame()
    {
        if (currentHighlightDefinition is not { } d || !shouldMove)
            return;
        moveOffset += d.speed * Time.delta * moveDirection;
        var b = d.realPositionOnTable;
        var s = Mathf.Sign(b.Y);
        var xr = d.GetOnTableXRange();
        var yr = d.GetOnTableYRange();
        // The authored limits are shares of halphWidth, then cut to the range the definition
        // allows. A share of 0.5 with a half width of 4 gives 2, or less if that range ends
        // sooner.
        var xRange = new FloatRange(xr.Clamp(d.xMoveRange.min * VolleyballCourt.halphWidth), xr.Clamp(d.xMoveRange.max * VolleyballCourt.halphWidth));
        var yRange = new FloatRange(yr.Clamp(MathF.Abs(d.yMoveRange.min) * VolleyballCourt.halphLength), yr.Clamp(MathF.Abs(d.yMoveRange.max) * VolleyballCourt.halphLength));
        var p = b + moveOffset;
        var x = xRange.Clamp(p.X);
        var y = yRange.Clamp(p.Y);
        var ix = xRange.InverseLerp(x);
        // The direction test stops a second flip while x is still held at the edge. The offset
        // itself is not clamped, so its overshoot is walked back first.
        if (ix >= 1f && moveDirection.X > 0f)
            moveDirection.X = -1f;
        else if (ix <= 0f && moveDirection.X < 0f)
            moveDirection.X = 1f;
        var iy = yRange.InverseLerp(MathF.Abs(y));
        if (iy >= 1f && moveDirection.Y == s)
            moveDirection.Y = -s;
        else if (iy <= 0f && moveDirection.Y != s)
            moveDirection.Y = s;
        SetHighlightPosition(x, y);
    }
}

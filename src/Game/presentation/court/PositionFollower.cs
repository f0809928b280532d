/*
 * Keeps a node on the tracked one and switches its trails and particle bursts. With more than one
 * entry in trailRenderers, an index picks the trail that shows; otherwise myTrailRenderer is used
 * and the index makes no difference to what is drawn. SetColor starts a new look, clearing
 * disableTrail and hiding the particles, so ShowParticles(true) or disableTrail has to come after
 * it. LateFrame then moves the node and enforces disableTrail on each frame.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Presentation;

/// <summary>Follows the ball and carries its trail, coloured by the last hit's quality, and the master shot's burst of sparks.</summary>
public sealed class PositionFollower : Component
{
    public List<TrailRenderer> trailRenderers = new();
    public List<ParticleSystem> particlesToPlay = new();
    public Node? MyTransform;
    public Node? TrackedTransform;
    public Vector3 offset;
    public TrailRenderer? myTrailRenderer;
    public bool disableRenderWhenBallNotInGame;
    public Node? myNode;
    public float trailTime;
    public int activeIndex;
    public Renderer? myRenderer;

    /// <summary>The group of master-shot effects.</summary>
    public Node? particles;

    /// <summary>Hides the trail while set.</summary>
    public bool disableTrail { get; set; }

    bool useMultipleTrails => trailRenderers.Count > 1;

    protected override void Started()
    {
        MyTransform = node;
        myNode = node;
        myTrailRenderer ??= node.GetComponent<TrailRenderer>();
        // SetColor tints myRenderer in the single-trail set-up, so without one assigned it falls
        // back to the trail.
        myRenderer ??= myTrailRenderer;
        // Noted so that LateFrame can restore this length after SetTrailTime has changed it.
        if (myTrailRenderer is not null)
            trailTime = myTrailRenderer.time;
        SetColor(Color.white, 0);
    }

    public void SetColor(Color col, int index)
    {
        activeIndex = index;
        disableTrail = false;
        ShowParticles(false);
        SetRendererEnabled(true, index);
        if (!useMultipleTrails)
        {
            if (myRenderer is not null)
                Tint(myRenderer, col);
        }
        else
            foreach (var t in trailRenderers)
                Tint(t, col);
    }

    /// <summary>Sets the material's colour to the tint's red, green and blue, keeping the material's own alpha.</summary>
    static void Tint(Renderer r, Color col)
    {
        var m = r.material;
        m.color = new Color(col.r, col.g, col.b, m.color.a);
    }

    public void SetRendererEnabled(bool on, int trailIndex)
    {
        if (!useMultipleTrails)
        {
            if (myTrailRenderer is not null)
                myTrailRenderer.enabled = on;
            return;
        }
        // An index outside the list, such as -1, turns every trail off.
        for (var i = 0; i < trailRenderers.Count; i++)
            trailRenderers[i].enabled = i == trailIndex && on;
    }

    public bool IsRendererEnabled(int index)
    {
        if (!useMultipleTrails)
            return myTrailRenderer is { enabled: true };
        return index >= 0 && index < trailRenderers.Count && trailRenderers[index].enabled;
    }

    public void SetTrailTime(float time)
    {
        if (!useMultipleTrails)
        {
            if (myTrailRenderer is not null)
                myTrailRenderer.time = time;
            return;
        }
        foreach (var t in trailRenderers)
            t.time = time;
    }

    /// <summary>Shows the effect group; showing plays a fresh copy of each effect beside its source.</summary>
    public void ShowParticles(bool show)
    {
        // The sweep below runs on hiding too, and SetColor hides, so finished copies also go at
        // each colour change.
        particles?.SetActive(show);
        // Copies whose effect has run out are dropped, so a match of master shots does not pile them up.
        playedCopies.RemoveAll(static c =>
        {
            if (c.isPlaying)
                return false;
            EngineObject.Destroy(c.node);
            return true;
        });
        if (!show)
            return;
        foreach (var p in particlesToPlay)
        {
            var source = p.node;
            var copy = source.Clone(source.parent);
            copy.localPosition = source.localPosition;
            copy.localRotation = source.localRotation;
            // Switched on before Play, whatever active state the clone starts with.
            copy.SetActive(true);
            if (copy.GetComponent<ParticleSystem>() is { } played)
            {
                played.Play();
                playedCopies.Add(played);
            }
        }
    }

    List<ParticleSystem> playedCopies = new();

    /// <summary>
    /// Gives a clone its own list, so its sweep in ShowParticles destroys only copies it has played
    /// itself.
    /// </summary>
    protected override void Cloned() => playedCopies = new();

    protected override void LateFrame()
    {
        if (!TrackedTransform.Exists())
            return;
        node.position = TrackedTransform.position + offset;
        if (disableTrail)
        {
            // Repeated each frame, so a trail switched on elsewhere goes off again; the node still
            // follows. SetColor clears the flag.
            SetRendererEnabled(false, activeIndex);
            return;
        }
        if (disableRenderWhenBallNotInGame && !useMultipleTrails && myTrailRenderer is { enabled: false } t)
        {
            // With the flag set, a lone trail found disabled comes back on here at its noted
            // length, so while a node is tracked SetRendererEnabled(false) holds only until the
            // next late frame.
            t.enabled = true;
            t.time = trailTime;
        }
    }
}

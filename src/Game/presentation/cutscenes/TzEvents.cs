using System.Globalization;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Widgets;

namespace Volleyball.Game.Presentation;

/// <summary>Writes a text into a label.</summary>
public sealed class TzActionSetTextEvent : TimelineGlobalEvent
{
    public string text = "";
    public Label? to;

    public override void Trigger()
    {
        if (to is not null)
            to.text = text;
    }
}

/// <summary>Copies one label's text into another.</summary>
public sealed class TzActionCopyTextEvent : TimelineGlobalEvent
{
    public Label? from;
    public Label? to;

    public override void Trigger()
    {
        if (from is not null && to is not null)
            to.text = from.text;
    }
}

/// <summary>Adds the amount in one label to the amount in another, in the short forms "2k" and "1M".</summary>
public sealed class TzActionAddTextEvent : TimelineGlobalEvent
{
    const long thousand = 1000, million = 1_000_000;

    public Label? from;
    public Label? to;

    public override void Trigger()
    {
        if (from is null || to is null || !TryParse(from.text, out var a))
            return;
        if (!TryParse(to.text, out var b))
        {
            to.text = from.text;
            return;
        }
        to.text = Format(a + b);
    }

    /// <summary>An amount: spaces dropped, a last "M" cut off for a million, then a last "k" cut off for a thousand instead.</summary>
    public static bool TryParse(string text, out long amount)
    {
        var s = text.Replace(" ", "", StringComparison.Ordinal);
        var factor = 1L;
        if (s.EndsWith('M') || s.EndsWith('m'))
        {
            factor = million;
            s = s[..^1];
        }
        if (s.EndsWith('k') || s.EndsWith('K'))
        {
            factor = thousand;
            s = s[..^1];
        }
        if (!long.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            amount = 0;
            return false;
        }
        amount = n * factor;
        return true;
    }

    public static string Format(long sum)
    {
        if (sum >= million && sum % million == 0)
            return (sum / million).ToString(CultureInfo.InvariantCulture) + "M";
        if (sum >= thousand && sum % thousand == 0)
            return (sum / thousand).ToString(CultureInfo.InvariantCulture) + "k";
        return sum.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Moves a node onto another node's position along the chosen axes.</summary>
public sealed class TzActionMatchPositionEvent : TimelineGlobalEvent
{
    public new Node? transform;
    public Node? match;
    public bool matchx;
    public bool matchy;
    public bool matchz;
    public Vector3 cachedPosition;

    public override void Initialize()
    {
        if (transform.Exists())
            cachedPosition = transform.position;
    }

    public override void Trigger()
    {
        if (!transform.Exists() || !match.Exists())
            return;
        var p = transform.position;
        var m = match.position;
        transform.position = new Vector3(matchx ? m.X : p.X, matchy ? m.Y : p.Y, matchz ? m.Z : p.Z);
    }
}

/// <summary>Sets a widget's alpha and local scale.</summary>
public sealed class TzActionSetUpEvent : TimelineGlobalEvent
{
    public float alpha = 1f;
    public Vector3 scale = Vector3.One;
    public Widget? widget;
    public float cachedAlpha;
    public Vector3 cachedScale;

    public override void Initialize()
    {
        if (widget is null)
            return;
        cachedAlpha = widget.alpha;
        cachedScale = widget.node.localScale;
    }

    public override void Trigger()
    {
        if (widget is null)
            return;
        widget.alpha = alpha;
        widget.node.localScale = scale;
    }
}

/// <summary>Plays a particle effect again from its start.</summary>
public sealed class TzParticlePlayEvent : TimelineGlobalEvent
{
    public ParticleSystem? particle;

    public override void Trigger()
    {
        if (particle is null)
            return;
        particle.Stop(clear: true);
        particle.Play();
    }
}

/// <summary>Changes the game's speed at its fire time (slow motion), and puts it back when the timeline runs back over it.</summary>
public sealed class SetTimeScaleEvent : TimelineGlobalEvent
{
    public float timeScale = 1f;
    float previous = 1f;

    public override void Trigger()
    {
        previous = Time.scale;
        // A paused game stays paused; the pause's resume restores the match's own speed.
        if (Time.scale > 0f)
            Time.scale = timeScale;
    }

    public override void Reverse() => Time.scale = previous;
}

/// <summary>Plays, pauses or stops another cutscene.</summary>
public sealed class PlayCutscene : TimelineGlobalEvent
{
    public Cutscene? cutscene_;

    public override void Trigger() => cutscene_?.Play();
}

/// <summary>Pauses another cutscene.</summary>
public sealed class PauseCutscene : TimelineGlobalEvent
{
    public Cutscene? cutscene_;

    public override void Trigger() => cutscene_?.Pause();
}

/// <summary>Stops another cutscene.</summary>
public sealed class StopCutscene : TimelineGlobalEvent
{
    public Cutscene? cutscene_;

    public override void Trigger() => cutscene_?.Stop();
}

using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Engine.Effects;

/// <summary>A ribbon behind a moving node (the ball's flight): points older than <see cref="time"/> seconds fall away.</summary>
public sealed class TrailRenderer : DynamicRenderer, EffectsSystem.IStepped
{
    /// <summary>One recorded position and the scaled time it was recorded at.</summary>
    struct TrailPoint
    {
        public Vector3 position;
        public double stamp;
    }

    const int initialCapacity = 32;

    TrailPoint[] ring = new TrailPoint[initialCapacity];
    int head, count;
    readonly Ribbon ribbon = new("Trail");
    readonly Ribbon.PointSource source;

    /// <summary>Seconds a point stays.</summary>
    public float time = 0.5f;

    /// <summary>Width in metres at the node and at the far end.</summary>
    public float startWidth = 0.2f, endWidth;

    /// <summary>Colour from the node (0) to the far end (1); null is white.</summary>
    public Gradient? colorGradient;

    /// <summary>A new point is kept once the node moved this far from the last one, in metres.</summary>
    public float minVertexDistance = 0.05f;

    /// <summary>When false no new points are recorded; the old ones still fade.</summary>
    public bool emitting = true;

    public TrailRenderer() => source = Point;

    public int positionCount => count;

    /// <summary>Recorded point <paramref name="i"/>, 0 being the newest.</summary>
    public Vector3 GetPosition(int i) => ring[Index(i)].position;

    protected internal override void Enabled()
    {
        base.Enabled();
        EffectsSystem.Add(this);
    }

    protected internal override void Disabled()
    {
        base.Disabled();
        EffectsSystem.Remove(this);
    }

    protected internal override void Cloned()
    {
        ring = new TrailPoint[initialCapacity];
        head = count = 0;
    }

    public void Clear() => head = count = 0;

    int Index(int i) => (head - i + ring.Length) % ring.Length;

    void EffectsSystem.IStepped.Step(float seconds) => Record();

    void Record()
    {
        var now = Time.now;
        while (count > 0 && now - ring[Index(count - 1)].stamp > time)
            count--;
        if (!emitting || node_ is null)
            return;
        var p = node.position;
        // The newest point follows the node until the node is far enough away to leave it behind.
        if (count >= 2 && Vector3.Distance(ring[Index(1)].position, p) < minVertexDistance)
        {
            ring[head] = new TrailPoint { position = p, stamp = now };
            return;
        }
        if (count > 0 && count < 2 && Vector3.Distance(ring[head].position, p) < 1e-6f)
            return;
        if (count == ring.Length)
            Grow();
        head = (head + 1) % ring.Length;
        ring[head] = new TrailPoint { position = p, stamp = now };
        count++;
    }

    void Grow()
    {
        var bigger = new TrailPoint[ring.Length * 2];
        for (var i = 0; i < count; i++)
            bigger[count - 1 - i] = ring[Index(i)];
        ring = bigger;
        head = count - 1;
    }

    void Point(int i, out Vector3 position, out float width, out Color color, out float along)
    {
        position = ring[Index(i)].position;
        along = count > 1 ? i / (float)(count - 1) : 0f;
        var age = time > 0f ? (float)((Time.now - ring[Index(i)].stamp) / time) : 1f;
        // Width and colour follow a point's age, so a trail thins and fades as it is left behind.
        var t = Math.Clamp(age, 0f, 1f);
        width = startWidth + (endWidth - startWidth) * t;
        color = colorGradient?.Evaluate(t) ?? Color.white;
    }

    public override Mesh? BuildFor(Camera camera) => ribbon.Build(camera, count, source);
}

using Volleyball.Engine.Audio;

namespace Volleyball.Game.Art.Sound;

/// <summary>A small sequencer: parts of notes at a tempo, mixed in stereo with an echo and a reverb.</summary>
/// <remarks>
/// A loop render wraps every note's ring-out and every tail round to the start, so the last frame leads into the first
/// as the music would run on.
/// </remarks>
internal sealed class Song(float bpm, int bars, IReadOnlyList<Part> parts, int beatsPerBar = 4)
{
    /// <summary>Echo and reverb settings; the echo's delay is in beats so the repeats sit on the beat grid.</summary>
    public float echoBeats = 0.75f, echoFeedback = 0.32f;

    public float roomSize = 0.82f, roomDamping = 0.4f, roomScale = 1f;

    /// <summary>Share of the echo's output also sent on to the reverb.</summary>
    const float echoIntoRoom = 0.4f;

    public float bpm { get; } = bpm;

    public float beats => bars * beatsPerBar;

    public float secondsPerBeat => 60f / bpm;

    public float seconds => beats * secondsPerBeat;

    public (float[] left, float[] right) RenderLoop()
    {
        var bus = new Buses(Synth.Frames(seconds));
        Place(bus, wrap: true);
        new Echo(echoBeats * secondsPerBeat, echoFeedback).ProcessLoop(bus.echo, bus.dryL, bus.dryR, bus.room, echoIntoRoom);
        new Room(roomSize, roomDamping, roomScale).ProcessLoop(bus.room, bus.room, bus.dryL, bus.dryR, 1f);
        return (bus.dryL, bus.dryR);
    }

    /// <summary>The song played once, with <paramref name="tailSeconds"/> after its last beat for the ring-out.</summary>
    public (float[] left, float[] right) RenderOnce(float tailSeconds)
    {
        var bus = new Buses(Synth.Frames(seconds + tailSeconds));
        Place(bus, wrap: false);
        new Echo(echoBeats * secondsPerBeat, echoFeedback).Process(bus.echo, bus.dryL, bus.dryR, bus.room, echoIntoRoom);
        new Room(roomSize, roomDamping, roomScale).Process(bus.room, bus.room, bus.dryL, bus.dryR, 1f);
        return (bus.dryL, bus.dryR);
    }

    /// <summary>Frames mixed at a time: small enough that every part's block and the buses' stay in cache.</summary>
    const int blockFrames = 2048;

    /// <summary>
    /// Mixes block by block: each part's notes are summed into a short buffer, which is then spread to the ears and the
    /// sends at the part's gains. A loop's notes that run past the end carry on from frame 0.
    /// </summary>
    void Place(Buses bus, bool wrap)
    {
        var rendered = RenderNotes();
        var total = bus.dryL.Length;
        var segments = new List<Segment>();
        for (var p = 0; p < parts.Count; p++)
            foreach (var n in parts[p].notes)
            {
                var sound = rendered[Key(parts[p], n)];
                var at = Synth.Frames(n.beat * secondsPerBeat);
                if (wrap)
                {
                    at = ((at % total) + total) % total;
                    for (var from = 0; from < sound.Length; at = 0)
                    {
                        var run = Math.Min(sound.Length - from, total - at);
                        segments.Add(new Segment(p, sound, from, at, run));
                        from += run;
                    }
                }
                else if (at < total)
                    segments.Add(new Segment(p, sound, 0, at, Math.Min(sound.Length, total - at)));
            }
        segments.Sort(static (x, y) => x.start.CompareTo(y.start));

        var gains = parts.Select(Gains).ToArray();
        var blocks = parts.Select(_ => new float[blockFrames]).ToArray();
        var active = new List<Segment>();
        var next = 0;
        for (var b0 = 0; b0 < total; b0 += blockFrames)
        {
            var b1 = Math.Min(total, b0 + blockFrames);
            while (next < segments.Count && segments[next].start < b1)
                active.Add(segments[next++]);
            foreach (var block in blocks)
                Array.Clear(block);
            foreach (var g in active)
            {
                var from = Math.Max(b0, g.start);
                var to = Math.Min(b1, g.start + g.count);
                if (to > from)
                    Mixing.AddScaled(blocks[g.part].AsSpan(from - b0, to - from), g.sound.AsSpan(g.offset + from - g.start, to - from), 1f);
            }
            active.RemoveAll(g => g.start + g.count <= b1);
            for (var p = 0; p < parts.Count; p++)
            {
                var block = blocks[p].AsSpan(0, b1 - b0);
                var (left, right, room, echo) = gains[p];
                Mixing.AddScaled(bus.dryL.AsSpan(b0, b1 - b0), block, left);
                Mixing.AddScaled(bus.dryR.AsSpan(b0, b1 - b0), block, right);
                if (room > 0f)
                    Mixing.AddScaled(bus.room.AsSpan(b0, b1 - b0), block, room);
                if (echo > 0f)
                    Mixing.AddScaled(bus.echo.AsSpan(b0, b1 - b0), block, echo);
            }
        }
    }

    static (float left, float right, float room, float echo) Gains(Part p)
    {
        var gain = Decibels.ToGain(p.gainDb);
        var angle = (Math.Clamp(p.pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (gain * MathF.Cos(angle) * MathF.Sqrt(2f), gain * MathF.Sin(angle) * MathF.Sqrt(2f), gain * p.reverb, gain * p.echo);
    }

    /// <summary>A stretch of one note's samples on the song's timeline, for one part.</summary>
    readonly record struct Segment(int part, float[] sound, int offset, int start, int count);

    /// <summary>Every distinct note once, side by side on the thread pool: each render depends only on its key, so the result is the same.</summary>
    Dictionary<NoteKey, float[]> RenderNotes()
    {
        var keys = parts.SelectMany(p => p.notes.Select(n => Key(p, n))).Distinct().ToArray();
        var sounds = new float[keys.Length][];
        Parallel.For(0, keys.Length, i => sounds[i] = keys[i].instrument.Play(keys[i].pitch, keys[i].frames / (float)Synth.rate, keys[i].velocity / 64f));
        var rendered = new Dictionary<NoteKey, float[]>(keys.Length);
        for (var i = 0; i < keys.Length; i++)
            rendered[keys[i]] = sounds[i];
        return rendered;
    }

    /// <summary>Velocities are kept to 1/64 steps so repeated notes share one render.</summary>
    NoteKey Key(Part p, Note n) =>
        new(p.instrument, n.pitch, Synth.Frames(n.beats * secondsPerBeat), (int)MathF.Round(Math.Clamp(n.velocity, 0f, 1f) * 64f));

    /// <summary>What makes one note's render: instrument, pitch, frames held and velocity in 1/64 steps.</summary>
    readonly record struct NoteKey(Instrument instrument, int pitch, int frames, int velocity);

    /// <summary>The mix buses: the two ears and the mono sends to the echo and the reverb.</summary>
    sealed class Buses(int frames)
    {
        public readonly float[] dryL = new float[frames], dryR = new float[frames];
        public readonly float[] room = new float[frames], echo = new float[frames];
    }
}

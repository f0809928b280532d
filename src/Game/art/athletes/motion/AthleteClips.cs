/*
 * Builds the movement clips for one athlete figure. The constructor runs each clip builder once. A
 * builder starts from a stance (`Ready`, `TableStance` or the poser's rest), overrides channels of
 * that target, and keys the targets into a `ClipWriter`, which writes the finished clip. `Add`
 * then files the clip by name, and shots also get a contact event. Positions are in metres with x
 * to the athlete's right, y up and z forward. The planted foot's travel in the run and side-step
 * clips is tied to the speeds published here, so stride, cycle and stance share must change
 * together.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using C = Volleyball.Game.Art.PoseTarget.Channel;

namespace Volleyball.Game.Art;

/// <summary>The athlete's clips, authored as a few key poses each and written out as keys for every bone.</summary>
public sealed class AthleteClips
{
    /// <summary>One run cycle (two steps), in seconds.</summary>
    public const float runCycleSeconds = 0.66f;
    /// <summary>Share of a run cycle that each foot spends on the ground.</summary>
    const float runStance = 0.32f;
    /// <summary>
    /// Twelve keys share this cycle, so they lie 0.035 s apart. A shorter cycle raises
    /// `sideStepSpeed`, because the same stride is covered in less time.
    /// </summary>
    const float sideStepCycleSeconds = 0.42f;
    /// <summary>
    /// Above one half, unlike the run's share, so the feet overlap on the ground: with the two half
    /// a cycle apart, both are planted for 0.6 + 0.6 - 1 = 0.2 of the cycle.
    /// </summary>
    const float sideStepStance = 0.6f;

    /// <summary>
    /// Two threads may both call the `GetOrAdd` factory, but only one `Lazy` is stored and both
    /// read its value, so a figure's clips are built once. Entries stay for the life of the
    /// process, and an exception from the constructor is kept and thrown again for that figure.
    /// </summary>
    static readonly ConcurrentDictionary<AthleteFigure, Lazy<AthleteClips>> cache = new();

    readonly Poser poser_;
    /// <summary>
    /// Multiplies most heights and the strides. Many sideways and forward distances are plain
    /// metres instead, so check each value before assuming that it grows with the figure.
    /// </summary>
    readonly float s_;
    /// <summary>
    /// Keyed by clip name; a second clip with the same name would replace the first.
    /// `AthleteAnimation` asks for these clips by literal name, so renaming one here makes that
    /// lookup throw.
    /// </summary>
    readonly Dictionary<string, AnimationClip> loops_ = new();
    readonly Dictionary<string, ShotClip> shots_ = new();
    readonly Dictionary<string, AnimationClip> moves_ = new();

    /// <summary>The clips fitted to a figure, written on first use and shared; safe from any thread.</summary>
    public static AthleteClips For(AthleteFigure figure) =>
        cache.GetOrAdd(figure, f => new Lazy<AthleteClips>(() => new AthleteClips(new AthleteSkeleton(f)))).Value;

    AthleteClips(AthleteSkeleton skeleton)
    {
        poser_ = new Poser(skeleton);
        s_ = skeleton.figure.scale;
        // Both strides must be set before the clips are built: `Run` and `SideStep` read them, and
        // would see zero if these lines came later, leaving the feet without any travel.
        runStride = 0.8f * s_;
        sideStride = 0.28f * s_;
        Add(Idle());
        Add(Run());
        Add(SideStep("SideStepRight", 1));
        Add(SideStep("SideStepLeft", -1));
        Add(TableReady());
        Add(SideStep("TableSideStepRight", 1, table: true));
        Add(SideStep("TableSideStepLeft", -1, table: true));
        Add(Dig());
        Add(Set());
        Add(Dive("DiveRight", 1));
        Add(Dive("DiveLeft", -1));
        Add(Spike());
        Add(Serve());
        Add(Block());
        // Stored directly because `Landing` returns a plain clip, and the `Add` overload for plain
        // clips would file it among the loops.
        moves_["Landing"] = Landing();
        Add(Forehand());
        Add(Backhand());
    }

    /// <summary>Hips travel per second (m/s) at which the run clip's planted foot stands still on the ground at normal playback.</summary>
    public float runSpeed => runStride / (runCycleSeconds * runStance);

    /// <summary>Sideways speed (m/s) at which the side-step clips' planted feet stand still.</summary>
    public float sideStepSpeed => sideStride / (sideStepCycleSeconds * sideStepStance);

    /// <summary>
    /// How far the planted foot slides back under the hips during its stance. At scale 1 that is
    /// 0.8 m in 0.66 * 0.32 = 0.211 s, which gives a `runSpeed` of about 3.79 m/s.
    /// </summary>
    readonly float runStride;
    /// <summary>
    /// The sideways counterpart: at scale 1, 0.28 m in 0.42 * 0.6 = 0.252 s gives a `sideStepSpeed`
    /// of about 1.11 m/s.
    /// </summary>
    readonly float sideStride;

    public IReadOnlyDictionary<string, AnimationClip> loops => loops_;
    public IReadOnlyDictionary<string, ShotClip> shots => shots_;
    /// <summary>Clips that play once without meeting the ball (the landing after a jump).</summary>
    public IReadOnlyDictionary<string, AnimationClip> moves => moves_;

    /// <summary>
    /// Throws `KeyNotFoundException` for a name that is not a loop, and that includes shots and
    /// "Landing", which live in the other dictionaries.
    /// </summary>
    public AnimationClip Loop(string name) => loops_[name];
    public ShotClip Shot(string name) => shots_[name];

    /// <summary>Every clip: loops, then shots, then moves.</summary>
    public IEnumerable<AnimationClip> all => loops_.Values.Concat(shots_.Values.Select(s => s.clip)).Concat(moves_.Values);

    public Poser poser => poser_;

    void Add(AnimationClip clip) => loops_[clip.name] = clip;

    /// <summary>
    /// The type of the argument picks the overload: shots come here, plain clips go to the loops.
    /// </summary>
    void Add(ShotClip shot)
    {
        // The event is added here and not in the builders, so a mirrored shot gets one too,
        // carrying its own swapped contact point as text.
        shot.clip.AddEvent(shot.contactTime, ShotClip.contactEvent, shot.contact.ToString());
        shots_[shot.clip.name] = shot;
    }

    AthleteSkeleton Sk => poser_.skeleton;

    static Vector3 V(float x, float y, float z) => new(x, y, z);

    // ---------------------------------------------------------------------------------------
    // Stances

    /// <summary>Volleyball ready stance: feet apart, knees bent, leaning in, forearms up in front.</summary>
    PoseTarget Ready(float drop = 0.1f)
    {
        var s = poser_.Rest();
        var foot = Sk[AthleteBone.FootL];
        // The hips channel is an offset from the resting hip joint, while hands and feet are given
        // as positions. Lowering the hips with the feet left at ankle height is what bends the
        // knees.
        s[C.Hips] = V(0, -drop * s_, 0.01f);
        s[C.HipsTurn] = V(8f, 0, 0);
        s[C.Spine] = V(10f, 0, 0);
        s[C.Head] = V(-14f, 0, 0);
        s[C.FootL] = V(-0.17f, foot.Y, foot.Z - 0.03f);
        s[C.FootR] = V(0.17f, foot.Y, foot.Z + 0.05f);
        s[C.FootTurnL] = V(0, -8f, 0);
        s[C.FootTurnR] = V(0, 8f, 0);
        s[C.KneeL] = V(-0.25f, 0, 1f);
        s[C.KneeR] = V(0.25f, 0, 1f);
        // The hands sink with the hips: at scale 1 the default drop of 0.1 puts them at 1.02 - 0.1
        // = 0.92 m.
        s[C.HandL] = V(-0.2f, 1.02f * s_ - drop * s_, 0.33f);
        s[C.HandR] = V(0.2f, 1.02f * s_ - drop * s_, 0.33f);
        s[C.HandTurnL] = V(-10f, 70f, 0);
        s[C.HandTurnR] = V(-10f, 70f, 0);
        s[C.ElbowL] = V(-0.6f, -1f, -0.2f);
        s[C.ElbowR] = V(0.6f, -1f, -0.2f);
        return s;
    }

    /// <summary>Table-tennis stance: lower and wider, racket in front of the right hip.</summary>
    PoseTarget TableStance()
    {
        // Channels not set below, such as knees, head and the left hand's turn, keep the values of
        // a `Ready` stance dropped by 0.16.
        var s = Ready(0.16f);
        var foot = Sk[AthleteBone.FootL];
        s[C.Spine] = V(18f, 0, 0);
        s[C.FootL] = V(-0.24f, foot.Y, foot.Z);
        s[C.FootR] = V(0.24f, foot.Y, foot.Z - 0.04f);
        // A fixed height that does not follow the drop: at scale 1 the hand is at 1.0 m, where
        // `Ready(0.16f)` would leave it at 0.86 m.
        s[C.HandR] = V(0.18f, 1.0f * s_, 0.36f);
        s[C.HandL] = V(-0.22f, 0.98f * s_, 0.3f);
        s[C.HandTurnR] = V(-20f, 40f, 0);
        return s;
    }

    /// <summary>Feet follow the hips off the ground, toes pointed.</summary>
    void Airborne(PoseTarget s, float tuck)
    {
        // Changes the target in place and reads its hips, so set or shift the hips first; a later
        // change to them would leave the feet behind. Only the hips' height and forward offset are
        // followed, and the feet stay 0.13 m to either side of the centre.
        var foot = Sk[AthleteBone.FootL];
        var h = s[C.Hips];
        // With the hips 0.68 m up and a tuck of 0.15 at scale 1, the ankle is raised 0.83 m above
        // its resting height. The tuck also draws the foot backward by 0.3 of its value.
        s[C.FootL] = V(-0.13f, foot.Y + h.Y + tuck * s_, foot.Z + h.Z - 0.04f - tuck * 0.3f);
        s[C.FootR] = V(0.13f, foot.Y + h.Y + tuck * s_, foot.Z + h.Z - 0.02f - tuck * 0.3f);
        s[C.FootTurnL] = V(35f, -5f, -20f);
        s[C.FootTurnR] = V(35f, 5f, -20f);
    }

    /// <summary>Moves a whole target (hips, feet and hands) by an offset on the ground.</summary>
    static PoseTarget Shift(PoseTarget s, Vector3 by)
    {
        // Works on a copy, so a stance such as `ready` can be shifted for one key and still used
        // unshifted for another.
        var r = s.Copy();
        r[C.Hips] += by;
        // Only positions are moved. Knee, elbow, spine and turn channels hold directions or
        // angles, which stay right wherever the body stands. A height in the offset lifts the feet
        // too, which is how the jump poses leave the ground.
        foreach (var c in (ReadOnlySpan<C>)[C.FootL, C.FootR, C.HandL, C.HandR])
            r[c] += by;
        return r;
    }

    /// <summary>
    /// Keys gather in a writer until `Write`, so each clip needs a fresh one.
    /// </summary>
    ClipWriter Writer() => new(poser_);

    // ---------------------------------------------------------------------------------------
    // Loops

    AnimationClip Idle()
    {
        // Four keys fall at 0, 0.75, 1.5 and 2.25 s. No key is set at 3 s, because there the loop
        // has come round to the first pose.
        const float length = 3f;
        var w = Writer();
        for (var k = 0; k < 4; k++)
        {
            var s = Ready();
            var phase = k / 4f * MathF.PI * 2f;
            var breath = MathF.Sin(phase * 2f);
            // Takes the values 0, 1, 0, -1 over the four keys, so the weight goes to one side,
            // back through the middle and to the other side once per loop.
            var shift = MathF.Sin(phase);
            s[C.Hips] += V(0.018f * shift, 0.004f * breath, 0);
            // The spine line below turns the other way by nearly as much: at a shift of 1 the hips
            // get 2 and -2.2 degrees and the spine -1.5 and 2, so the chest stays almost steady
            // above the swaying hips.
            s[C.HipsTurn] += V(0, 2f * shift, -2.2f * shift);
            s[C.Spine] += V(1.5f * breath, -1.5f * shift, 2f * shift);
            s[C.Head] += V(-1f * breath, 3f * shift, 0);
            s[C.ClavicleL] = V(2.5f + 2.5f * breath, 0, 0);
            s[C.ClavicleR] = V(2.5f + 2.5f * breath, 0, 0);
            s[C.HandL] += V(0, 0.012f * breath, 0);
            s[C.HandR] += V(0, 0.012f * breath, 0);
            w.Key(length * k / 4f, s);
        }
        return w.Write("Idle", length, loop: true);
    }

    /// <summary>
    /// Computes the run from formulas instead of hand-made poses. The left foot lands at phase 0
    /// and the right at 0.5, and each goes through a ground part and an air part. A stance share of
    /// 0.32 leaves a flight phase after each step, from 0.32 to 0.5 and from 0.82 to 1.
    /// </summary>
    AnimationClip Run()
    {
        const int keys = 16;
        var w = Writer();
        var foot = Sk[AthleteBone.FootL];
        var front = 0.42f * s_;
        for (var k = 0; k < keys; k++)
        {
            var phase = (float)k / keys;
            var s = poser_.Rest();
            // Two bobs per cycle, one for each step. The value is 1 at phases 0.16 and 0.66, the
            // middle of each stance, where the hips are lowest (-0.103 at scale 1), and -1 at 0.41
            // and 0.91, in mid flight, where they are highest (-0.047).
            var bob = MathF.Cos(4f * MathF.PI * (phase - runStance / 2f));
            s[C.Hips] = V(0, (-0.075f - 0.028f * bob) * s_, 0);
            // 1 when the left foot lands in front and -1 when the right one does. Hips and spine
            // take it with opposite signs, so the shoulders turn against the pelvis.
            var swing = MathF.Cos(2f * MathF.PI * phase);
            s[C.HipsTurn] = V(6f, -8f * swing, 0);
            s[C.Spine] = V(10f, 13f * swing, 0);
            s[C.Head] = V(-12f, -5f * swing, 0);
            for (var side = -1; side <= 1; side += 2)
            {
                var left = side < 0;
                // The right foot runs the same path half a cycle apart: at phase 0.5 its own phase
                // wraps to 0 and it lands.
                var p = left ? phase : (phase + 0.5f) % 1f;
                Vector3 ankle;
                Vector3 turn;
                if (p < runStance)
                {
                    // Must stay linear in time: the foot goes from 0.42 to -0.38 at scale 1 at
                    // constant speed, which cancels the body's travel at `runSpeed`. Any easing
                    // here would make the planted foot skid.
                    ankle = V(side * 0.1f, foot.Y, front - runStride * p / runStance);
                    turn = V(0, 0, 0);
                }
                else
                {
                    // Rescales the air part to the range 0 to 1: a phase of 0.66 gives 0.34 / 0.68
                    // = 0.5. As `p` stays below 1, so does `u`.
                    var u = (p - runStance) / (1f - runStance);
                    // Starts where the stance ended and finishes at `front`, so the path has no
                    // jump at either join. The power of 1.25 holds the foot back at first: at `u`
                    // = 0.5 it has covered only about 38% of the way.
                    var z = front - runStride + runStride * (1f - MathF.Cos(MathF.PI * MathF.Pow(u, 1.25f))) / 2f;
                    // The power of 0.8 brings the highest point forward to about `u` = 0.42, so
                    // the heel rises early behind the body. `u` must stay below 1: in single
                    // precision the sine of pi comes out slightly negative, and a fractional power
                    // of that is NaN.
                    var lift = 0.3f * s_ * MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(u, 0.8f)), 1.2f);
                    ankle = V(side * 0.1f, foot.Y + lift, z);
                    // The toes point down early in the swing and come up for landing: the pitch is
                    // 30 - 4 = 26 degrees at `u` = 0.5 and nears -8 at the end.
                    turn = V(40f * MathF.Sin(MathF.PI * u) * (1f - u) * 1.5f - 8f * u, 0, -15f * MathF.Sin(MathF.PI * u));
                }
                s[left ? C.FootL : C.FootR] = ankle;
                s[left ? C.FootTurnL : C.FootTurnR] = turn;
                s[left ? C.KneeL : C.KneeR] = V(0, -0.2f, 1f);
                // Arms swing against the legs: this arm is forward while the other leg is.
                var a = left ? -swing : swing;
                var forward = (1f + a) / 2f;
                // At phase 0 the left foot is in front, so the left hand is at the rear point (0)
                // and the right hand at the front point (1). Halfway between, both are at 0.5 and
                // pass each other.
                s[left ? C.HandL : C.HandR] = Vector3.Lerp(V(side * 0.23f, 0.98f * s_, -0.2f), V(side * 0.12f, 1.2f * s_, 0.26f), forward);
                s[left ? C.ElbowL : C.ElbowR] = V(side * 0.35f, -0.4f, -1f);
                s[left ? C.HandTurnL : C.HandTurnR] = V(-10f, 80f, 0);
            }
            w.Key(runCycleSeconds * k / keys, s);
        }
        return w.Write("Run", runCycleSeconds, loop: true);
    }

    /// <summary>A shuffle toward <paramref name="direction"/> (+1 right): both feet sweep against it while planted.</summary>
    AnimationClip SideStep(string name, int direction, bool table = false)
    {
        const int keys = 12;
        var w = Writer();
        var foot = Sk[AthleteBone.FootL];
        for (var k = 0; k < keys; k++)
        {
            var phase = (float)k / keys;
            var s = table ? TableStance() : Ready(0.14f);
            // Two dips per cycle, the lowest at phases 0 and 0.5, when one of the feet lands.
            s[C.Hips] += V(0, -0.012f * MathF.Cos(4f * MathF.PI * phase), 0);
            for (var side = -1; side <= 1; side += 2)
            {
                var leading = side == direction;
                // The leading foot lands first; the trailing one half a cycle later.
                var p = leading ? phase : (phase + 0.5f) % 1f;
                // `side` carries the sign, so one set of formulas serves both feet. Stepping right
                // at scale 1, the right foot lands at 0.38 and lifts at 0.12, while the left lands
                // at -0.13 and lifts at -0.38. Both thus sweep left while the body goes right, and
                // the feet never cross.
                var inner = 0.1f * side;
                var outer = (0.1f + sideStride) * side;
                var land = leading ? outer : inner * 1.3f;
                var lift = leading ? inner + 0.02f * side : outer;
                float x;
                var y = foot.Y;
                if (p < sideStepStance)
                    x = Mathf.LerpUnclamped(land, lift, p / sideStepStance);
                else
                {
                    var u = (p - sideStepStance) / (1f - sideStepStance);
                    // The foot returns from where it lifted to where it will land, eased at both
                    // ends, and its height follows a half sine that is zero at lift-off and
                    // landing.
                    x = Mathf.LerpUnclamped(lift, land, (1f - MathF.Cos(MathF.PI * u)) / 2f);
                    y += 0.07f * s_ * MathF.Sin(MathF.PI * u);
                }
                // Takes the depth from the stance before the foot is overwritten, which keeps one
                // foot slightly ahead of the other as in `Ready` or `TableStance`.
                var z = (side < 0 ? s[C.FootL] : s[C.FootR]).Z;
                s[side < 0 ? C.FootL : C.FootR] = V(x, y, z);
                s[side < 0 ? C.FootTurnL : C.FootTurnR] = V(0, side * 6f, 0);
            }
            // Tilts the upper body a little toward the direction of travel.
            s[C.Spine] += V(0, 0, -3f * direction);
            w.Key(sideStepCycleSeconds * k / keys, s);
        }
        return w.Write(name, sideStepCycleSeconds, loop: true);
    }

    /// <summary>
    /// A small sway on the spot. `b` is 0, 1, 0, -1 over the four keys, and since the hips' height
    /// uses its absolute value, they rise at both ends of the sway, twice per loop.
    /// </summary>
    AnimationClip TableReady()
    {
        const float length = 2f;
        var w = Writer();
        for (var k = 0; k < 4; k++)
        {
            var s = TableStance();
            var b = MathF.Sin(k / 4f * MathF.PI * 2f);
            s[C.Hips] += V(0.01f * b, 0.01f * MathF.Abs(b), 0);
            s[C.Spine] += V(1.5f * b, 0, 0);
            s[C.HandR] += V(0.01f * b, 0.015f * b, 0);
            w.Key(length * k / 4f, s);
        }
        return w.Write("TableReady", length, loop: true);
    }

    // ---------------------------------------------------------------------------------------
    // Volleyball shots

    ShotClip Dig()
    {
        const float contact = 0.42f;
        var ready = Ready();
        var low = Ready(0.26f).With((C.Spine, V(26f, 0, 0)), (C.Head, V(-28f, 0, 0)));
        var foot = Sk[AthleteBone.FootL];
        low[C.FootL] = V(-0.26f, foot.Y, foot.Z - 0.02f);
        low[C.FootR] = V(0.26f, foot.Y, foot.Z + 0.08f);
        // Lays both hands together, 7 cm apart, with the elbows turned out, on a copy of the body
        // pose, so that `low` can serve several keys. `height` is multiplied by the figure's scale
        // here, but `reach` is in plain metres.
        PoseTarget Platform(PoseTarget s, float height, float reach)
        {
            var r = s.Copy();
            r[C.HandL] = V(-0.035f, height * s_, reach);
            r[C.HandR] = V(0.035f, height * s_, reach);
            r[C.HandTurnL] = V(-15f, 95f, 12f);
            r[C.HandTurnR] = V(-15f, 95f, 12f);
            r[C.ElbowL] = V(-1f, -0.3f, 0.2f);
            r[C.ElbowR] = V(1f, -0.3f, 0.2f);
            r[C.ClavicleL] = V(-4f, 12f, 0);
            r[C.ClavicleR] = V(-4f, 12f, 0);
            return r;
        }
        // Legs and arms lift together: from 0.22 s through contact to 0.62 s the hips go from
        // -0.26 to -0.2 to -0.12 and the hands from 0.6 to 0.7 to 0.9, at scale 1.
        var w = Writer()
            .Key(0f, ready)
            .Key(0.22f, Platform(low, 0.6f, 0.5f))
            .Key(contact, Platform(low.With((C.Hips, V(0, -0.2f * s_, 0.03f))), 0.7f, 0.58f))
            .Key(0.62f, Platform(low.With((C.Hips, V(0, -0.12f * s_, 0.04f)), (C.Spine, V(16f, 0, 0))), 0.9f, 0.56f))
            .Key(1.0f, ready);
        // The same `contact` constant times the key and the shot, so the contact event falls
        // exactly on the pose that meets the ball. The offset is zero because the clip ends where
        // it began.
        return new ShotClip(w.Write("Dig", 1.0f, loop: false), contact, ContactPoint.Forearms, Vector3.Zero);
    }

    ShotClip Set()
    {
        const float contact = 0.45f;
        var ready = Ready();
        // Replaces head, spine and hip turn as well as the arms, so the forward lean of `Ready` is
        // gone and the face looks up. Set any different values for these after the call.
        PoseTarget Hands(PoseTarget s, float height, float forward, float spread)
        {
            var r = s.Copy();
            r[C.HandL] = V(-spread, height * s_, forward);
            r[C.HandR] = V(spread, height * s_, forward);
            r[C.HandTurnL] = V(-55f, -60f, 0);
            r[C.HandTurnR] = V(-55f, -60f, 0);
            r[C.ElbowL] = V(-1f, -0.3f, 0.5f);
            r[C.ElbowR] = V(1f, -0.3f, 0.5f);
            r[C.Head] = V(-30f, 0, 0);
            r[C.Spine] = V(-4f, 0, 0);
            r[C.HipsTurn] = V(0, 0, 0);
            return r;
        }
        // The drop is taken off the hand height as well, so the hands sink with the body: 1.78 -
        // 0.16 = 1.62 here, then 1.86 at the touch and 2.12 in the follow-through.
        var loaded = Hands(Ready(0.16f), 1.78f - 0.16f, 0.12f, 0.11f);
        var touch = Hands(Ready(0.06f), 1.92f - 0.06f, 0.16f, 0.1f);
        touch[C.ClavicleL] = V(12f, 0, 0);
        touch[C.ClavicleR] = V(12f, 0, 0);
        var follow = Hands(Ready(0f).With((C.FootTurnL, V(14f, -8f, -14f)), (C.FootTurnR, V(14f, 8f, -14f))), 2.12f, 0.22f, 0.09f);
        // Hips and both feet rise by the same 3 cm, which brings the athlete onto the toes without
        // stretching the legs.
        follow[C.Hips] += V(0, 0.03f, 0.02f);
        follow[C.FootL] += V(0, 0.03f, 0);
        follow[C.FootR] += V(0, 0.03f, 0);
        var w = Writer().Key(0f, ready).Key(0.25f, loaded).Key(contact, touch).Key(0.62f, follow).Key(1.05f, ready);
        return new ShotClip(w.Write("Set", 1.05f, loop: false), contact, ContactPoint.BothHands, Vector3.Zero);
    }

    /// <summary>A lunge to one side that ends lying on the sand, then getting up where the dive ended.</summary>
    ShotClip Dive(string name, int direction)
    {
        // The poses are written for a dive to the right only; `direction` matters just on the last
        // line, where the left dive is made by mirroring.
        const float contact = 0.45f;
        const float length = 2.3f;
        var reach = 1.3f * s_;
        var foot = Sk[AthleteBone.FootL];
        var ready = Ready();
        var lunge = Ready(0.3f);
        lunge[C.Hips] = V(0.35f, -0.3f * s_, 0.05f);
        lunge[C.HipsTurn] = V(20f, 10f, -18f);
        lunge[C.Spine] = V(25f, 10f, -15f);
        lunge[C.FootR] = V(0.62f, foot.Y, foot.Z + 0.1f);
        lunge[C.FootL] = V(-0.12f, foot.Y, foot.Z - 0.05f);
        lunge[C.HandR] = V(0.85f, 0.6f * s_, 0.3f);
        lunge[C.HandL] = V(0.6f, 0.7f * s_, 0.35f);
        lunge[C.ElbowL] = V(0, -1f, 0);
        lunge[C.ElbowR] = V(0, -1f, 0);

        // Each stage copies the one before, so channels not named here, such as the elbows, carry
        // on unchanged.
        var stretch = lunge.Copy();
        stretch[C.Hips] = V(0.85f, -0.58f * s_, 0.1f);
        stretch[C.HipsTurn] = V(45f, 10f, -62f);
        stretch[C.Spine] = V(20f, 5f, -10f);
        stretch[C.Head] = V(-30f, 0, 0);
        stretch[C.FootR] = V(0.85f, foot.Y + 0.08f, foot.Z + 0.05f);
        stretch[C.FootL] = V(0.1f, foot.Y + 0.2f, foot.Z - 0.1f);
        stretch[C.HandR] = V(1.7f, 0.28f, 0.25f);
        stretch[C.HandL] = V(1.55f, 0.34f, 0.38f);
        stretch[C.HandTurnL] = V(-10f, 90f, 0);
        stretch[C.HandTurnR] = V(-10f, 90f, 0);

        // Face down on the sand, head toward the dive, arms out ahead.
        var lying = stretch.Copy();
        // The hips channel is an offset from rest, so subtracting the joint's resting height puts
        // it 0.13 m above the ground whatever the figure's size. A joint resting at 0.9 m would
        // get -0.77.
        lying[C.Hips] = V(reach, 0.13f - Sk[AthleteBone.Hips].Y, 0.1f);
        lying[C.HipsTurn] = V(88f, 0, -88f);
        lying[C.Spine] = V(-8f, 0, 0);
        lying[C.Head] = V(-40f, 0, 0);
        // The body lies along x: at scale 1 the hips are at 1.3, the feet behind them at 0.44 and
        // the right hand ahead at 1.92.
        lying[C.FootL] = V(reach - 0.86f * s_, 0.07f, 0.0f);
        lying[C.FootR] = V(reach - 0.86f * s_, 0.07f, 0.22f);
        lying[C.FootTurnL] = V(0, 0, 0);
        lying[C.FootTurnR] = V(0, 0, 0);
        lying[C.KneeL] = V(0, -1f, 0);
        lying[C.KneeR] = V(0, -1f, 0);
        // Each hand on its own side with the elbow out, so that neither arm sweeps through the chest as it rises.
        lying[C.HandR] = V(reach + 0.62f * s_, 0.06f, -0.05f);
        lying[C.HandL] = V(reach + 0.6f * s_, 0.06f, 0.3f);
        lying[C.ElbowL] = V(-0.4f, 0, 1f);
        lying[C.ElbowR] = V(-0.4f, 0, -1f);

        var kneel = Ready(0.5f);
        // Kneeling and standing use the same `reach` as lying, so the athlete gets up on the spot
        // and does not slide back.
        kneel[C.Hips] = V(reach, -0.5f * s_, 0.05f);
        kneel[C.HipsTurn] = V(10f, 0, 0);
        kneel[C.Spine] = V(30f, 0, 0);
        kneel[C.FootL] = V(reach - 0.14f, 0.06f, -0.45f);
        kneel[C.FootR] = V(reach + 0.17f, foot.Y, 0.2f);
        kneel[C.FootTurnL] = V(80f, 0, -60f);
        kneel[C.KneeL] = V(0, -0.2f, 1f);
        kneel[C.HandL] = V(reach - 0.22f, 0.45f, 0.45f);
        kneel[C.HandR] = V(reach + 0.25f, 0.55f, 0.35f);

        var stand = Shift(ready, V(reach, 0, 0));
        // The lying pose is keyed at both 0.78 and 1.25 s, which holds the body on the ground for
        // almost half a second before it gets up.
        var w = Writer().Key(0f, ready).Key(0.2f, lunge).Key(contact, stretch).Key(0.78f, lying).Key(1.25f, lying).Key(1.75f, kneel).Key(length, stand);
        var clip = w.Write(name, length, loop: false);
        // The end offset equals the shift of the last key, so it tells the user of the clip how
        // far from its start the athlete ends.
        var shot = new ShotClip(clip, contact, ContactPoint.RightHand, V(reach, 0, 0));
        return direction > 0 ? shot : Mirror(shot, name);
    }

    /// <summary>
    /// Approach, jump, hit and landing in one clip that travels 2.3 m forward. The ground poses
    /// build on `Ready`; the poses from cocked arm to follow-through build on the straight rest
    /// pose, lifted by the jump.
    /// </summary>
    ShotClip Spike()
    {
        const float contact = 1.3f;
        const float length = 2.05f;
        var foot = Sk[AthleteBone.FootL];
        var ready = Ready();
        // The shift places the hips and hands, and the lines after it place each foot: the right
        // is down at 0.6 m while the left swings, then in `step2` the left is down at 1.45 m while
        // the right swings.
        var step1 = Shift(Ready(0.08f), V(0, 0, 0.45f));
        step1[C.FootR] = V(0.14f, foot.Y, 0.6f);
        step1[C.FootL] = V(-0.14f, foot.Y + 0.12f, 0.05f);
        step1[C.Spine] = V(20f, 0, 0);
        var step2 = Shift(Ready(0.12f), V(0, 0, 1.15f));
        step2[C.FootL] = V(-0.14f, foot.Y, 1.45f);
        step2[C.FootR] = V(0.14f, foot.Y + 0.15f, 0.8f);
        step2[C.HandL] = V(-0.28f, 1.1f * s_, 1.05f);
        step2[C.HandR] = V(0.28f, 1.1f * s_, 1.05f);
        step2[C.Spine] = V(24f, 0, 0);

        // Both feet plant, arms swung far back, hips low.
        var plant = Shift(Ready(0.3f), V(0, 0, 1.75f));
        plant[C.FootL] = V(-0.16f, foot.Y, 1.8f);
        plant[C.FootR] = V(0.16f, foot.Y, 1.92f);
        plant[C.Spine] = V(38f, 0, 0);
        plant[C.HandL] = V(-0.28f, 0.95f * s_, 1.25f);
        plant[C.HandR] = V(0.28f, 0.95f * s_, 1.25f);
        plant[C.ElbowL] = V(-0.3f, 0.2f, -1f);
        plant[C.ElbowR] = V(0.3f, 0.2f, -1f);
        plant[C.HandTurnL] = V(0, 80f, 0);
        plant[C.HandTurnR] = V(0, 80f, 0);

        var launch = Shift(Ready(0f), V(0, 0.12f, 1.9f));
        // Comes after the shift, since it reads the hips, and before the foot turns below, since
        // it would overwrite them.
        Airborne(launch, 0f);
        launch[C.FootTurnL] = V(45f, 0, -35f);
        launch[C.FootTurnR] = V(45f, 0, -35f);
        launch[C.HandL] = V(-0.2f, 1.9f * s_, 2.15f);
        launch[C.HandR] = V(0.22f, 1.85f * s_, 2.1f);
        launch[C.Spine] = V(5f, 0, 0);
        launch[C.Head] = V(-30f, 0, 0);

        // Hip height at contact, the top of the jump. The keys around it are lower, by 0.04 before
        // and 0.15 after, which shapes the arc.
        var rise = 0.68f * s_;
        var cocked = Shift(poser_.Rest(), V(0, rise - 0.04f, 2.0f));
        Airborne(cocked, 0.25f);
        cocked[C.Spine] = V(-14f, 24f, 6f);
        cocked[C.Head] = V(-28f, -20f, 0);
        cocked[C.HandR] = V(0.3f, 2.18f * s_ + rise, 1.78f);
        cocked[C.ElbowR] = V(1f, 0.7f, -0.4f);
        cocked[C.HandTurnR] = V(-40f, 0, 0);
        cocked[C.ClavicleR] = V(12f, -5f, 0);
        cocked[C.HandL] = V(-0.15f, 2.3f * s_ + rise, 2.25f);
        cocked[C.ElbowL] = V(-1f, 0, 0);

        var hit = Shift(poser_.Rest(), V(0, rise, 2.1f));
        Airborne(hit, 0.15f);
        hit[C.Spine] = V(14f, -14f, -4f);
        hit[C.Head] = V(-22f, 10f, 0);
        // At scale 1 the hand's target is 2.0 + 0.68 + 0.55 = 3.23 m above the ground; the last
        // term does not scale.
        hit[C.HandR] = V(0.16f, 2.0f * s_ + rise + 0.55f, 2.36f);
        hit[C.ElbowR] = V(1f, 0, -0.3f);
        hit[C.HandTurnR] = V(20f, 0, 0);
        hit[C.ClavicleR] = V(30f, 4f, 0);
        hit[C.HandL] = V(-0.2f, 1.2f * s_ + rise, 2.25f);
        hit[C.ElbowL] = V(-1f, -0.5f, 0);

        var through = Shift(poser_.Rest(), V(0, rise - 0.15f, 2.2f));
        Airborne(through, 0.1f);
        through[C.Spine] = V(28f, -22f, 0);
        through[C.Head] = V(-26f, 10f, 0);
        through[C.HandR] = V(-0.15f, 1.0f * s_ + rise, 2.45f);
        through[C.ElbowR] = V(1f, 0, 0);
        through[C.HandL] = V(-0.3f, 1.0f * s_ + rise, 2.0f);

        // Landing and end share the same 2.3 m shift, so the feet stay put as the athlete
        // straightens. The end offset returned below must match it.
        var land = Shift(Ready(0.3f), V(0, 0, 2.3f));
        land[C.Spine] = V(30f, -5f, 0);
        var end = Shift(ready, V(0, 0, 2.3f));
        var w = Writer().Key(0f, ready).Key(0.3f, step1).Key(0.58f, step2).Key(0.82f, plant).Key(1.0f, launch)
            .Key(1.16f, cocked).Key(contact, hit).Key(1.45f, through).Key(1.68f, land).Key(length, end);
        return new ShotClip(w.Write("Spike", length, loop: false), contact, ContactPoint.RightHand, V(0, 0, 2.3f));
    }

    /// <summary>
    /// A standing serve with the left foot ahead: toss with the left hand, draw the right arm back,
    /// hit, then step through. It begins in its own stance, not in `Ready`, but ends in `Ready`,
    /// 0.25 m further forward.
    /// </summary>
    ShotClip Serve()
    {
        const float contact = 1.0f;
        const float length = 1.8f;
        var stand = Ready(0.04f);
        stand[C.FootL] += V(0, 0, 0.18f);
        stand[C.FootR] += V(0, 0, -0.12f);
        stand[C.HandL] = V(-0.06f, 1.25f * s_, 0.36f);
        stand[C.HandTurnL] = V(0, 180f, 0);
        stand[C.HandR] = V(0.2f, 1.15f * s_, 0.28f);
        stand[C.Spine] = V(4f, 10f, 0);
        stand[C.Head] = V(-10f, -10f, 0);

        var toss = stand.Copy();
        toss[C.HandL] = V(-0.1f, 2.18f * s_, 0.32f);
        toss[C.ElbowL] = V(-1f, 0, 0);
        toss[C.HandR] = V(0.32f, 1.85f * s_, -0.18f);
        toss[C.ElbowR] = V(1f, 0.5f, -0.6f);
        toss[C.HandTurnR] = V(-30f, 0, 0);
        toss[C.Spine] = V(-8f, 26f, 4f);
        toss[C.Head] = V(-35f, -24f, 0);
        toss[C.ClavicleR] = V(10f, -8f, 0);

        var cock = toss.Copy();
        cock[C.HandR] = V(0.26f, 2.02f * s_, -0.26f);
        cock[C.HandL] = V(-0.12f, 2.05f * s_, 0.34f);
        cock[C.Spine] = V(-12f, 30f, 5f);

        // Starts again from `stand`, not from `cock`, so the toss arm's elbow and the wound-up
        // spine do not carry into the hit. The spine turns from 30 degrees in `cock` to -12 here.
        var hit = stand.Copy();
        hit[C.HandR] = V(0.14f, 2.36f * s_, 0.28f);
        hit[C.ElbowR] = V(1f, 0, -0.3f);
        hit[C.HandTurnR] = V(15f, 0, 0);
        hit[C.ClavicleR] = V(30f, 5f, 0);
        hit[C.HandL] = V(-0.2f, 1.35f * s_, 0.25f);
        hit[C.Spine] = V(10f, -12f, -3f);
        hit[C.Head] = V(-30f, 10f, 0);
        hit[C.Hips] += V(0, 0.02f, 0.08f);

        var through = Shift(Ready(0.08f), V(0, 0, 0.2f));
        through[C.HandR] = V(-0.2f, 1.05f * s_, 0.55f);
        through[C.Spine] = V(22f, -20f, 0);
        // Brings the rear right foot forward after the hit, so that it carries the weight moving
        // ahead.
        through[C.FootR] = V(0.17f, Sk[AthleteBone.FootL].Y, 0.34f);
        var end = Shift(Ready(), V(0, 0, 0.25f));
        var w = Writer().Key(0f, stand).Key(0.45f, toss).Key(0.82f, cock).Key(contact, hit).Key(1.25f, through).Key(length, end);
        return new ShotClip(w.Write("Serve", length, loop: false), contact, ContactPoint.RightHand, V(0, 0, 0.25f));
    }

    ShotClip Block()
    {
        const float contact = 0.56f;
        const float length = 1.25f;
        // `height` is used as given, so callers multiply by the scale themselves, unlike the
        // helpers in `Dig` and `Set`. It also resets spine, hip turn and head.
        PoseTarget Arms(PoseTarget s, float height, float forward, float spread)
        {
            var r = s.Copy();
            r[C.HandL] = V(-spread, height, forward);
            r[C.HandR] = V(spread, height, forward);
            r[C.ElbowL] = V(-1f, -0.5f, 0);
            r[C.ElbowR] = V(1f, -0.5f, 0);
            r[C.HandTurnL] = V(-20f, -80f, 0);
            r[C.HandTurnR] = V(-20f, -80f, 0);
            r[C.Spine] = V(2f, 0, 0);
            r[C.HipsTurn] = V(0, 0, 0);
            r[C.Head] = V(-5f, 0, 0);
            return r;
        }
        var ready = Arms(Ready(0.08f), 1.52f * s_, 0.18f, 0.24f);
        var crouch = Arms(Ready(0.27f), 1.4f * s_, 0.2f, 0.24f);
        var up = Shift(poser_.Rest(), V(0, 0.38f * s_, 0));
        Airborne(up, 0f);
        up = Arms(up, 2.6f * s_, 0.22f, 0.17f);
        var peak = Shift(poser_.Rest(), V(0, 0.56f * s_, 0.02f));
        Airborne(peak, 0.05f);
        peak = Arms(peak, 2.9f * s_, 0.34f, 0.14f);
        // These must follow `Arms`, which writes the hand turns and would undo the tilt of the
        // hands at the peak. The raised shoulders add reach.
        peak[C.ClavicleL] = V(28f, 4f, 0);
        peak[C.ClavicleR] = V(28f, 4f, 0);
        peak[C.HandTurnL] = V(20f, -80f, 0);
        peak[C.HandTurnR] = V(20f, -80f, 0);
        var down = Shift(poser_.Rest(), V(0, 0.2f * s_, 0));
        Airborne(down, 0.04f);
        down = Arms(down, 2.45f * s_, 0.2f, 0.2f);
        var land = Arms(Ready(0.25f), 1.55f * s_, 0.22f, 0.24f);
        // Starts and ends with the hands held high at 1.52 of the scale, not in the plain `Ready`
        // stance, so consecutive blocks join without a jump in pose.
        var w = Writer().Key(0f, ready).Key(0.2f, crouch).Key(0.42f, up).Key(contact, peak).Key(0.8f, down).Key(0.96f, land).Key(length, ready);
        return new ShotClip(w.Write("Block", length, loop: false), contact, ContactPoint.BothHands, Vector3.Zero);
    }

    /// <summary>
    /// Starts just 6 cm off the ground, sinks to its lowest at 0.16 s and takes the remaining 0.54
    /// s to rise to `Ready`. It has no contact, so it is a plain clip and gets no event.
    /// </summary>
    AnimationClip Landing()
    {
        const float length = 0.7f;
        var air = Shift(poser_.Rest(), V(0, 0.06f, 0));
        Airborne(air, 0.06f);
        air[C.HandL] = V(-0.3f, 1.35f * s_, 0.3f);
        air[C.HandR] = V(0.3f, 1.35f * s_, 0.3f);
        var absorb = Ready(0.32f);
        absorb[C.Spine] = V(30f, 0, 0);
        absorb[C.HandL] = V(-0.3f, 0.75f, 0.35f);
        absorb[C.HandR] = V(0.3f, 0.75f, 0.35f);
        var w = Writer().Key(0f, air).Key(0.16f, absorb).Key(length, Ready());
        return w.Write("Landing", length, loop: false);
    }

    // ---------------------------------------------------------------------------------------
    // Table tennis (racket in the right hand)

    ShotClip Forehand()
    {
        const float contact = 0.4f;
        const float length = 0.85f;
        var ready = TableStance();
        var back = ready.Copy();
        // The spine turn goes from 38 degrees through 0 at contact to -32, so the torso unwinds
        // through the ball while the hand crosses from right to left.
        back[C.Spine] = V(18f, 38f, 0);
        back[C.HipsTurn] = V(8f, 14f, 0);
        back[C.HandR] = V(0.48f, 0.86f * s_, -0.04f);
        back[C.ElbowR] = V(1f, -0.6f, -0.3f);
        back[C.HandTurnR] = V(-60f, 45f, 0);
        // The hand's contact position below is in plain metres without the scale, so figures of
        // different sizes meet the ball at the same place; the poses before and after it do scale
        // in height.
        var hit = ready.Copy();
        hit[C.Spine] = V(18f, 0, 0);
        // The blade meets the ball beside the right hip, at about the backhand's height, so either swing reaches the same balls.
        hit[C.HandR] = V(0.29f, 1.05f, 0.15f);
        hit[C.ElbowR] = V(1f, -0.6f, -0.2f);
        hit[C.HandTurnR] = V(-80f, 60f, 0);
        var through = ready.Copy();
        through[C.Spine] = V(14f, -32f, 0);
        through[C.HipsTurn] = V(8f, -12f, 0);
        through[C.HandR] = V(-0.06f, 1.5f * s_, 0.5f);
        through[C.ElbowR] = V(1f, -0.2f, 0.2f);
        // The blade keeps its face through the contact, so it sweeps on along its path instead of flicking.
        through[C.HandTurnR] = V(-70f, 40f, 0);
        var w = Writer().Key(0f, ready).Key(0.2f, back).Key(contact, hit).Key(0.58f, through).Key(length, ready);
        return new ShotClip(w.Write("TableForehand", length, loop: false), contact, ContactPoint.Racket, Vector3.Zero);
    }

    ShotClip Backhand()
    {
        const float contact = 0.35f;
        const float length = 0.75f;
        var ready = TableStance();
        var back = ready.Copy();
        back[C.Spine] = V(20f, -16f, 0);
        // The reverse of the forehand: the hand starts left of the centre and finishes at 0.34 on
        // the right, with the spine turning from -16 to 10 degrees.
        back[C.HandR] = V(-0.1f, 0.92f * s_, 0.22f);
        back[C.ElbowR] = V(1f, -0.2f, 0.3f);
        back[C.HandTurnR] = V(30f, 90f, 0);
        var hit = ready.Copy();
        // The backhand's contact: 32 cm to the left and 18 cm ahead of the hips, as the match expects it.
        hit[C.HandR] = V(-0.11f, 0.96f, 0.23f);
        hit[C.ElbowR] = V(1f, 0, 0.1f);
        hit[C.HandTurnR] = V(40f, 45f, 0);
        var through = ready.Copy();
        through[C.Spine] = V(16f, 10f, 0);
        through[C.HandR] = V(0.34f, 1.25f * s_, 0.42f);
        through[C.ElbowR] = V(1f, 0, -0.2f);
        through[C.HandTurnR] = V(-20f, 60f, 0);
        var w = Writer().Key(0f, ready).Key(0.16f, back).Key(contact, hit).Key(0.5f, through).Key(length, ready);
        return new ShotClip(w.Write("TableBackhand", length, loop: false), contact, ContactPoint.Racket, Vector3.Zero);
    }

    // ---------------------------------------------------------------------------------------

    /// <summary>The same shot to the other side: every key mirrored left for right.</summary>
    ShotClip Mirror(ShotClip shot, string name)
    {
        // Works on the written bone keys, not on the pose targets, so the left dive matches the
        // right one key for key. Events are not copied; `Add` puts one on the new clip.
        var src = shot.clip;
        var clip = new AnimationClip(name, src.length, src.loop);
        foreach (var curve in src.curves)
        {
            // Curves name their bones in text, and a name that is not an `AthleteBone` throws
            // here.
            var bone = Enum.Parse<AthleteBone>(curve.bone);
            var twin = AthleteSkeleton.Name(Pose.Twin(bone));
            // Reflecting left to right keeps rotation about the x axis and reverses it about y and
            // z, hence the two sign changes. Positions just change the sign of x.
            foreach (var k in curve.rotations)
                clip.AddRotation(twin, k.time, new Quaternion(k.value.X, -k.value.Y, -k.value.Z, k.value.W));
            foreach (var k in curve.positions)
                clip.AddPosition(twin, k.time, k.value with { X = -k.value.X });
        }
        // Only the single-hand contacts swap; forearms, both hands and racket stay as they are.
        var contact = shot.contact switch
        {
            ContactPoint.RightHand => ContactPoint.LeftHand,
            ContactPoint.LeftHand => ContactPoint.RightHand,
            var c => c,
        };
        // Timing is unchanged and the travel flips: an end offset of 1.3 m to the right becomes
        // -1.3.
        return new ShotClip(clip, shot.contactTime, contact, shot.endOffset with { X = -shot.endOffset.X });
    }
}

/*
 * Gives the harness scenes for judging models, clips and arenas by eye. Register ties each scene
 * name to a callback, and the callback builds the node tree when it is invoked. The scene methods
 * follow one pattern: get a root node, build athletes from copies of the shared line-up, give them
 * either an animator or a frozen pose, and finish by adding a camera. Arena and TableTennis take
 * their root from a builder, while the others make their own root and light.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Animation;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Art;

namespace Volleyball.Game.Harness;

/// <summary>Developer scenes that show the art: a line of athletes playing their clips, each arena seen from the court camera, and the table-tennis hall.</summary>
public static class ArtScenes
{
    /// <summary>Height and distance behind the court's centre of the court camera, in metres.</summary>
    public const float courtCameraHeight = 6f;
    /// <summary>
    /// Used as a negative Z, so the court camera stands behind the near side and looks towards
    /// positive Z.
    /// </summary>
    public const float courtCameraBack = 12f;

    /// <summary>The scenes <see cref="Register"/> adds, in order.</summary>
    public static IReadOnlyList<string> names =>
        ["Athletes", "AthleteFaces", .. Enumerable.Range(0, ArenaBuilder.count).Select(i => "Arena" + i), "TableTennis", .. sheets.Select(s => "Sheet" + s)];

    /// <summary>Clips shown frozen at six moments side by side, seen from the athlete's right.</summary>
    static readonly string[] sheets = ["Run", "SideStepRight", "Dig", "Set", "DiveRight", "Spike", "Serve", "Block", "Landing", "TableForehand", "TableBackhand"];

    /// <summary>
    /// Must stay in step with the names list, which spells out the same names in the same order
    /// without reading them from here.
    /// </summary>
    public static void Register()
    {
        Scenes.Register("Athletes", _ => Athletes());
        Scenes.Register("AthleteFaces", _ => Faces());
        for (var i = 0; i < ArenaBuilder.count; i++)
        {
            // The loop variable of a for statement is shared by all its closures, so without this
            // copy every arena scene would build the index the loop ended on. The foreach variable
            // below is new on each pass and needs no copy.
            var index = i;
            Scenes.Register("Arena" + i, _ => Arena(index));
        }
        Scenes.Register("TableTennis", _ => TableTennis());
        foreach (var clip in sheets)
            Scenes.Register("Sheet" + clip, _ => Sheet(clip));
    }

    /// <summary>
    /// Shared by all the scenes, which pick entries by index and adjust them with copies.
    /// Reordering the entries changes who appears in Faces, Arena and TableTennis, and which
    /// routine an athlete gets in Athletes.
    /// </summary>
    static readonly AthleteLook[] lineUp =
    [
        new() { figure = 0, skin = 1, hair = HairStyle.Short, hairColour = 2, eyeColour = 4, shirt = new(0.85f, 0.15f, 0.15f), shorts = new(0.12f, 0.14f, 0.3f), number = 7 },
        new() { figure = 1, skin = 4, hair = HairStyle.Ponytail, hairColour = 0, eyeColour = 0, shirt = new(0.1f, 0.45f, 0.9f), shorts = new(0.95f, 0.95f, 0.95f), pattern = KitPattern.Sash, number = 12 },
        new() { figure = 0, skin = 6, hair = HairStyle.Curly, hairColour = 0, eyeColour = 1, shirt = new(1f, 0.8f, 0.15f), shorts = new(0.1f, 0.1f, 0.12f), accent = new(0.1f, 0.1f, 0.12f), number = 3 },
        new() { figure = 1, skin = 0, hair = HairStyle.Bun, hairColour = 4, eyeColour = 3, shirt = new(0.2f, 0.7f, 0.4f), shorts = new(0.12f, 0.3f, 0.2f), pattern = KitPattern.Hoops, number = 21 },
        new() { figure = 0, skin = 3, hair = HairStyle.Spiky, hairColour = 7, eyeColour = 2, shirt = new(0.95f, 0.45f, 0.1f), shorts = new(0.2f, 0.2f, 0.25f), pattern = KitPattern.Stripe, number = 9 },
        new() { figure = 1, skin = 5, hair = HairStyle.Long, hairColour = 1, eyeColour = 6, shirt = new(0.55f, 0.25f, 0.7f), shorts = new(0.2f, 0.12f, 0.3f), number = 5 },
        new() { figure = 0, skin = 2, hair = HairStyle.Cap, hairColour = 1, eyeColour = 5, shirt = new(0.95f, 0.95f, 0.95f), shorts = new(0.85f, 0.15f, 0.15f), accent = new(0.85f, 0.15f, 0.15f), number = 1 },
        new() { figure = 1, skin = 7, hair = HairStyle.Headband, hairColour = 0, eyeColour = 0, shirt = new(0.1f, 0.65f, 0.75f), shorts = new(0.95f, 0.95f, 0.95f), accent = new(0.98f, 0.85f, 0.2f), number = 14 },
        new() { figure = 0, skin = 4, hair = HairStyle.Buzz, hairColour = 0, eyeColour = 1, shirt = new(0.2f, 0.25f, 0.35f), shorts = new(0.9f, 0.75f, 0.2f), accent = new(0.9f, 0.75f, 0.2f), number = 10 },
        new() { figure = 0, skin = 1, hair = HairStyle.Bald, hairColour = 2, eyeColour = 4, shirt = new(0.95f, 0.55f, 0.75f), shorts = new(0.12f, 0.14f, 0.3f), number = 8 },
    ];

    /// <summary>
    /// Matched to the line-up by index. The first entry is empty because that athlete shows the
    /// running loop instead of shots.
    /// </summary>
    static readonly string[][] routines =
    [
        [],
        ["Set", "Dig"],
        ["Spike"],
        ["Dig", "Block"],
        ["Serve"],
        ["DiveRight", "DiveLeft"],
        ["Block", "Set"],
        ["Dig", "Landing"],
        ["SideStepRight"],
        ["Set", "Serve"],
    ];

    static void Athletes()
    {
        var style = ArenaBuilder.Style(0);
        var root = new Node("AthleteLine");
        var sun = ArtNodes.Child(root, "Sun").AddComponent<Light>();
        ArenaBuilder.ApplyLighting(style, sun);
        var ground = new ShapeBuilder();
        ground.Plane(Vector3.Zero, new Vector2(60f, 40f), 6, 4, 1f / SandTexture.tileMetres);
        ArtNodes.Show(root, "Sand", ground, new Material(ShaderKind.Lit, style.sand, SandTexture.Get()) { name = "Sand", smoothness = 0.04f }, castShadows: false);
        // Builds the row from left to right along X, pairing each look with its routine.
        for (var i = 0; i < lineUp.Length; i++)
        {
            var look = lineUp[i] with { detail = AthleteDetail.Closeup };
            var athlete = AthleteBuilder.Build(look, root);
            // Centres the row on X = 0: ten athletes 1.25 apart stand from -5.625 to 5.625.
            athlete.node.localPosition = new Vector3((i - (lineUp.Length - 1) / 2f) * 1.25f, 0, 0);
            var animator = athlete.node.AddComponent<Animator>();
            // Clips are chosen by the look's own figure, since the line-up mixes figures.
            animator.controller = AthleteAnimation.Controller(AthleteClips.For(look.Figure));
            // Feeds the first athlete the run speed of its own clip set, so the controller gets
            // the pace that clip was made for.
            if (i == 0)
                animator.SetFloat(AthleteAnimation.speed, AthleteClips.For(look.Figure).runSpeed);
            var cycler = athlete.node.AddComponent<ShotCycler>();
            cycler.states = routines[i % routines.Length];
            // Staggers the starts from 0.5 to 3.2 seconds, so the athletes do not all move at
            // once.
            cycler.startDelay = 0.5f + 0.3f * i;
        }
        Camera(root, new Vector3(0, 1.5f, 7.5f), new Vector3(0, 1.0f, 0), 50f);
    }

    /// <summary>Four heads side by side at the distance of a look editor's preview.</summary>
    static void Faces()
    {
        var style = ArenaBuilder.Style(0);
        var root = new Node("Faces");
        var sun = ArtNodes.Child(root, "Sun").AddComponent<Light>();
        // Replaces the style's sun direction in a copy, with a negative Z like the camera's own
        // line of sight.
        ArenaBuilder.ApplyLighting(style with { sunDirection = new Vector3(0.35f, -0.6f, -0.7f) }, sun);
        // Indices into the line-up, not figure numbers.
        int[] picks = [0, 1, 2, 5];
        for (var i = 0; i < picks.Length; i++)
        {
            var look = lineUp[picks[i]] with { detail = AthleteDetail.Closeup };
            var athlete = AthleteBuilder.Build(look, root);
            // The 1.5 is half of the last index, so it centres exactly four heads, from -0.63 to
            // 0.63. Another number of picks needs another offset.
            athlete.node.localPosition = new Vector3((i - 1.5f) * 0.42f, 0, 0);
            // Turns the heads by -30, -10, 10 and 30 degrees, so the one scene shows them from
            // several angles.
            athlete.node.localRotation = Rotation.Euler(0, i * 20f - 30f, 0);
            var animator = athlete.node.AddComponent<Animator>();
            animator.controller = AthleteAnimation.Controller(AthleteClips.For(look.Figure));
        }
        Camera(root, new Vector3(0, 1.62f, 1.6f), new Vector3(0, 1.6f, 0), 40f);
    }

    static void Arena(int index)
    {
        var arena = ArenaBuilder.Build(index);
        var clips = AthleteClips.For(AthleteFigure.broad);
        // The first two spots lie on the near side, at negative Z, and the last two on the far
        // side. The tests on i < 2 below rely on this order for kit colours and facing.
        Vector3[] spots = [new(-1.6f, 0, -4.5f), new(1.9f, 0, -6.2f), new(-1.4f, 0, 4.2f), new(2.1f, 0, 5.8f)];
        var home = new Color(0.88f, 0.18f, 0.16f);
        var away = new Color(0.12f, 0.4f, 0.9f);
        for (var i = 0; i < spots.Length; i++)
        {
            // Steps of three pick four different looks out of ten and the arena index shifts the
            // choice: arena 0 uses 0, 3, 6 and 9, arena 1 uses 1, 4, 7 and 0. Kit colours and
            // numbers are overridden, so the two teams read clearly whatever look is drawn.
            var look = lineUp[(i * 3 + index) % lineUp.Length] with { shirt = i < 2 ? home : away, shorts = i < 2 ? new Color(0.1f, 0.1f, 0.15f) : Color.white, accent = Color.white, number = i + 2 };
            var athlete = AthleteBuilder.Build(look, arena);
            athlete.node.localPosition = spots[i];
            athlete.node.localRotation = Rotation.Euler(0, i < 2 ? 0 : 180, 0);
            var animator = athlete.node.AddComponent<Animator>();
            animator.controller = AthleteAnimation.Controller(AthleteClips.For(look.Figure));
            var cycler = athlete.node.AddComponent<ShotCycler>();
            // In spot order the four play Dig, Set, Spike and Block, so the attack and the block
            // are both on the far side.
            cycler.states = i == 2 ? ["Spike"] : i == 0 ? ["Dig"] : i == 3 ? ["Block"] : ["Set"];
            // Pauses of 1.5 to 2.7 seconds and starts of 1 to 4 seconds keep the athletes out of
            // step with each other.
            cycler.pause = 1.5f + i * 0.4f;
            cycler.startDelay = 1f + i;
        }
        var ball = BallBuilder.Volleyball(arena);
        ball.localPosition = new Vector3(-1.2f, 2.6f, 1.5f);
        var shadow = BallBuilder.BlobShadow(arena);
        // Shares the ball's X and Z so that it lies straight below, and is raised a centimetre
        // above height 0. Both are placed by hand, so moving the ball means moving this too.
        shadow.localPosition = new Vector3(-1.2f, 0.01f, 1.5f);
        shadow.localScale = new Vector3(0.3f);
        Camera(arena, new Vector3(0, courtCameraHeight, -courtCameraBack), new Vector3(0, 0.4f, 1.5f), 55f);
        _ = clips;
    }

    static void TableTennis()
    {
        var hall = TableTennisBuilder.Hall();
        // Visits -1 and then 1, the sign serving as the Z side of the table.
        for (var side = -1; side <= 1; side += 2)
        {
            var look = lineUp[side < 0 ? 0 : 1] with { shoes = side < 0 ? Color.white : new Color(0.2f, 0.3f, 0.8f) };
            var athlete = AthleteBuilder.Build(look, hall);
            // Negating X along with Z makes the two places half-turn images of each other,
            // matching the 180 degree rotation below, so both players are offset alike from their
            // own point of view.
            athlete.node.localPosition = new Vector3(-0.25f * side, 0, side * 2.1f);
            athlete.node.localRotation = Rotation.Euler(0, side < 0 ? 0 : 180, 0);
            TableTennisBuilder.AttachRacket(athlete);
            athlete.ShowRacket(true);
            var animator = athlete.node.AddComponent<Animator>();
            animator.controller = AthleteAnimation.Controller(AthleteClips.For(look.Figure));
            var cycler = athlete.node.AddComponent<ShotCycler>();
            // The strokes run in opposite order and the second player starts 0.6 seconds later,
            // giving the look of an exchange although the ball stays where it is put.
            cycler.states = side < 0 ? ["TableForehand", "TableBackhand"] : ["TableBackhand", "TableForehand"];
            cycler.pause = 0.4f;
            cycler.startDelay = side < 0 ? 0.3f : 0.9f;
        }
        var ball = BallBuilder.TableTennisBall(hall);
        ball.localPosition = new Vector3(0.1f, 1.05f, 0.6f);
        Camera(hall, new Vector3(3.2f, 2.6f, -3.6f), new Vector3(0, 0.9f, 0), 50f);
    }

    /// <summary>
    /// Freezes one clip at several moments and needs no animator or cycler, as SampleAt poses the
    /// bones directly.
    /// </summary>
    static void Sheet(string clipName)
    {
        var root = new Node("ClipSheet");
        var sun = ArtNodes.Child(root, "Sun").AddComponent<Light>();
        ArenaBuilder.ApplyLighting(ArenaBuilder.Style(0) with { sunDirection = new Vector3(-0.6f, -0.7f, 0.3f) }, sun);
        var ground = new ShapeBuilder();
        ground.Plane(Vector3.Zero, new Vector2(60f, 40f), 6, 4, 1f / SandTexture.tileMetres);
        ArtNodes.Show(root, "Sand", ground, new Material(ShaderKind.Lit, ArenaBuilder.Style(0).sand, SandTexture.Get()) { name = "Sand" }, castShadows: false);
        var clips = AthleteClips.For(AthleteFigure.broad);
        // Looks the name up among the loops, then the moves, and takes whatever is left as a shot,
        // so a new sheet name must exist in one of the three.
        var clip = clips.loops.TryGetValue(clipName, out var loop) ? loop : clips.moves.TryGetValue(clipName, out var move) ? move : clips.Shot(clipName).clip;
        const int moments = 6;
        for (var i = 0; i < moments; i++)
        {
            // A loop ends in the pose it starts with, so it is divided by six to avoid showing
            // that pose twice; other clips are divided by five to include the last pose. For 1.2
            // seconds the steps are 0.2 and 0.24.
            var t = clip.length * i / (clip.loop ? moments : moments - 1);
            var athlete = AthleteBuilder.Build(lineUp[i % lineUp.Length] with { hair = HairStyle.Short }, root);
            if (clipName.StartsWith("Table", StringComparison.Ordinal))
            {
                TableTennisBuilder.AttachRacket(athlete);
                athlete.ShowRacket(true);
            }
            // Side by side along the view, each pose frozen; the hips' own travel is taken out.
            clip.SampleAt(athlete.node, t);
            // Read after sampling, since the pose decides where the hips are. Their height is not
            // subtracted, so jumps and dives still show, while the six figures stand 1.5 apart
            // from Z = -3.75 to 3.75.
            var hips = athlete.Bone(AthleteBone.Hips);
            athlete.node.localPosition = new Vector3(0, 0, (i - (moments - 1) / 2f) * 1.5f) - new Vector3(hips.localPosition.X, 0, hips.localPosition.Z);
        }
        // Looks along X, across the row laid out on Z.
        Camera(root, new Vector3(8f, 1.5f, 0), new Vector3(0, 1.1f, 0), 50f);
    }

    /// <summary>
    /// The node gets its position before LookAt, which needs it to work out the direction to the
    /// target.
    /// </summary>
    static void Camera(Node parent, Vector3 position, Vector3 target, float fieldOfView)
    {
        var n = ArtNodes.Child(parent, "Camera", position);
        n.tag = "MainCamera";
        var camera = n.AddComponent<Camera>();
        camera.fieldOfView = fieldOfView;
        camera.nearClip = 0.1f;
        camera.farClip = 3000f;
        n.LookAt(target);
    }
}

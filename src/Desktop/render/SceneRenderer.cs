using System.Numerics;
using Raylib_cs;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Color = Volleyball.Engine.Color;
using Material = Volleyball.Engine.Graphics.Material;
using Mesh = Volleyball.Engine.Graphics.Mesh;

namespace Volleyball.Desktop.Render;

/// <summary>Draws the engine's cameras, renderers and lights, then the interface, into the window each frame.</summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    const int maxBones = 64;
    const int cullFront = 0, cullBack = 1;
    const int textureSlot = ShaderLibrary.textureSlot, shadowSlot = ShaderLibrary.shadowSlot;

    /// <summary>Half-width in metres beyond which a surface counts as a backdrop (the ground, the sea) and is drawn after the rest.</summary>
    const float backdropMetres = 60f;

    /// <summary>
    /// Opaque draws a software rasteriser is handed at a time. It bins each draw on this thread and shades only at a flush,
    /// so flushing in groups lets its shading threads work on the first draws while the later ones are still being set up.
    /// Each group is a scene the driver keeps memory for: a few large groups keep that small.
    /// </summary>
    const int softwareFlushDraws = 32;

    /// <summary>Frames after a scene load by which the new scene has drawn what it shows.</summary>
    const int framesToShowScene = 3;

    readonly ShaderLibrary shaders;
    readonly MeshCache meshes = new();
    readonly TextureCache textures = new();
    readonly ShadowMap shadow = new();
    readonly StillCasters stillCasters = new();
    readonly List<DrawItem> movingCasters = new(), stillCasterItems = new();
    readonly ScaledTarget scaled = new();
    readonly FrameLighting lighting = new();
    readonly UiPass ui;
    readonly uint emptyVao;
    readonly Vector4[] boneColumns = new Vector4[maxBones * 3];
    readonly List<DrawItem> opaque = new(), waters = new(), blended = new(), seeThrough = new();
    readonly HashSet<Renderer> failedDynamics = new(ReferenceEqualityComparer.Instance);
    readonly Material fallbackMaterial = new();
    int frame;

    /// <summary>The first frame drawn after a scene load, until the frames after it have shown what the new scene uses.</summary>
    int loadedOnFrame = -1;
    int cameraPass;
    Matrix4x4 passViewProjection;
    Vector3 passEye;
    bool shadowsOn;
    bool casterCulling;
    ShaderProgram? current;

    public RenderQuality quality { get; } = new();

    /// <summary>The GL renderer's name, and whether it rasterises on the processor (then quality starts lower).</summary>
    public string rendererName { get; }
    public bool software { get; }

    /// <summary>Draw calls and triangles of the last frame.</summary>
    public int drawCalls { get; private set; }
    public int triangles { get; private set; }
    public int vertices { get; private set; }

    public SceneRenderer()
    {
        rendererName = GlFunctions.RendererName();
        software = SoftwareGl.IsSoftware(rendererName);
        if (software)
            quality.Set(RenderQuality.softwareLevel);
        shaders = new ShaderLibrary(quality.shadowFilterGrid);
        ui = new UiPass();
        World.sceneLoaded += OnSceneLoaded;
        emptyVao = Rlgl.LoadVertexArray();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
    }

    /// <summary>Draws one frame into the bound window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Render(int width, int height)
    {
        frame++;
        drawCalls = triangles = vertices = 0;
        current = null;
        GlFunctions.SetMultisample(quality.multisample);
        textures.nearestMip = !quality.blendMips;
        shaders.SetShadowFilterGrid(quality.shadowFilterGrid);
        shadow.SetCompares(ShaderLibrary.SamplerCompares(quality.shadowFilterGrid));
        shaders.SetCloudOctaves(quality.cloudOctaves);
        lighting.Gather();
        var main = Camera.main;
        shadowsOn = lighting.sun is { shadows: true } && main is not null;
        if (shadowsOn)
            RenderShadows(main!);
        var scale = quality.renderScale;
        var drawScaled = scale < 1f;
        if (drawScaled)
        {
            scaled.EnsureSize(Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
            scaled.Begin();
        }
        float sx = drawScaled ? (float)scaled.width / width : 1f, sy = drawScaled ? (float)scaled.height / height : 1f;
        foreach (var cam in RenderRegistry.cameras)
            RenderCamera(cam, sx, sy);
        Rlgl.DisableScissorTest();
        if (drawScaled)
        {
            ScaledTarget.End();
            Upscale(width, height);
        }
        Rlgl.Viewport(0, 0, width, height);
        ui.Draw(UiDrawList.current, textures, frame, width, height);
        drawCalls += ui.drawCalls;
        RestoreState(width, height);
        // A few frames after a load, what the old scene alone drew is freed at once rather than when it has aged.
        var keepSince = int.MinValue;
        if (loadedOnFrame >= 0 && frame >= loadedOnFrame + framesToShowScene)
        {
            keepSince = loadedOnFrame;
            loadedOnFrame = -1;
        }
        meshes.EndFrame(frame, keepSince);
        textures.EndFrame(frame, keepSince);
    }

    void OnSceneLoaded(Scene scene)
    {
        loadedOnFrame = frame + 1;
        stillCasters.Clear();
    }

    // --- shadows ---------------------------------------------------------------------------

    void RenderShadows(Camera main)
    {
        shadow.EnsureSize(quality.shadowMapSize);
        shadow.Fit(main, -lighting.towardSun);
        var frustum = new Frustum(shadow.lightViewProjection);
        movingCasters.Clear();
        stillCasterItems.Clear();
        foreach (var r in RenderRegistry.renderers)
        {
            if (!r.castShadows || r is DynamicRenderer || (main.cullingMask & (1 << r.node.layer)) == 0)
                continue;
            if (!RenderPasses.CastsShadow(r.sharedMaterial ?? fallbackMaterial))
                continue;
            if (!Collect(r, main.node.position, out var item))
                continue;
            if (!item.skinned && !frustum.Intersects(Frustum.Transform(item.gpu.bounds, item.model)))
                continue;
            // Only a software rasteriser gains from keeping still casters: a GPU sets them up again in no time.
            (software && stillCasters.IsStill(item, frame) ? stillCasterItems : movingCasters).Add(item);
        }
        stillCasters.Prune(frame);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        foreach (var skinned in new[] { false, true })
        {
            var p = shaders.Depth(skinned);
            p.Use();
            p.Set("uViewProjection", shadow.lightViewProjection);
        }
        var keepStill = stillCasterItems.Count > 0;
        if (keepStill && !stillCasters.Holds(stillCasterItems, shadow.lightViewProjection, shadow.size, quality.level))
        {
            stillCasters.Begin(shadow.size);
            DrawCasters(stillCasterItems);
            stillCasters.Keep(stillCasterItems, shadow.lightViewProjection, quality.level);
        }
        // The kept depths are copied in as memory where the context can; drawn over the viewport, a million depth writes.
        var copied = keepStill && GlFunctions.CopyTexture(stillCasters.texture, shadow.texture, shadow.size);
        shadow.Begin(clear: !copied);
        if (keepStill && !copied)
            CopyStillCasters();
        DrawCasters(movingCasters);
        ShadowMap.End();
    }

    void DrawCasters(List<DrawItem> casters)
    {
        Rlgl.DisableBackfaceCulling();
        casterCulling = false;
        foreach (var item in casters)
        {
            var depth = shaders.Depth(item.skinned);
            Use(depth);
            SetCasterCulling(item);
            SetGeometry(depth, item);
            // The coarse list's cell is in the mesh's units, so a mesh drawn enlarged keeps its full one.
            if (item.skinned || MaxScale(item.model) <= CasterLod.largestScale)
                item.gpu.DrawCaster(item.mesh, quality.casterCellMetres);
            else
                item.gpu.Draw();
            drawCalls++;
        }
    }

    /// <summary>Writes the kept depths of the still casters into the cleared shadow map, for the moving ones to be drawn over.</summary>
    void CopyStillCasters()
    {
        Rlgl.DisableBackfaceCulling();
        casterCulling = false;
        DrawOverViewport(shaders.depthCopy, stillCasters.texture);
    }

    /// <summary>One triangle over the whole viewport with <paramref name="program"/>, reading <paramref name="texture"/>.</summary>
    void DrawOverViewport(ShaderProgram program, uint texture)
    {
        Use(program);
        Rlgl.ActiveTextureSlot(textureSlot);
        Rlgl.EnableTexture(texture);
        Rlgl.EnableVertexArray(emptyVao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        drawCalls++;
    }

    /// <summary>
    /// Both sides of a two-sided surface cast, so open surfaces (a net, a cloth) have shadows too; where the level allows,
    /// a one-sided surface casts from the faces that look towards the sun alone.
    /// </summary>
    void SetCasterCulling(in DrawItem item)
    {
        var cull = quality.sunwardCastersOnly && !item.material.doubleSided;
        if (cull == casterCulling)
            return;
        casterCulling = cull;
        if (!cull)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }
        Rlgl.EnableBackfaceCulling();
        // The sun's view winds our front faces as GL's back ones, as the cameras' views do.
        Rlgl.SetCullFace(cullFront);
    }

    /// <summary>
    /// Distance from the eye in metres past which a mesh is small enough on screen to merge over a wider cell, and how
    /// much wider: there the widened cell spans about three of the scaled levels' pixels, fewer further off, which keeps
    /// the outline of an athlete across the net or of the crowd.
    /// </summary>
    const float farMetres = 14f, farCellFactor = 3.5f;

    /// <summary>
    /// Distance from the eye in metres within which a mesh is drawn in full at every level: the merged cell is sized for
    /// athletes on the court, and nearer it spans many pixels, which turned a close view's faces and kit edges into facets.
    /// </summary>
    const float nearMetres = 4f;

    /// <summary>
    /// Half the height in metres that a view spans at a mesh, under which the mesh draws its finer version: an athlete
    /// then stands taller than about two thirds of the view. The intro frames its athletes at 0.9 to 1.2 m, while the
    /// court camera keeps even the near player at 2 m.
    /// </summary>
    const float fineHalfHeightMetres = 1.5f;

    /// <summary>Whether a mesh at <paramref name="centre"/> is seen closely enough by <paramref name="view"/> to be drawn finely.</summary>
    internal static bool SeenClose(Vector3 centre, Vector3 eye, Camera view)
    {
        var halfHeight = view.orthographic ? view.orthographicSize : Vector3.Distance(centre, eye) * MathF.Tan(view.fieldOfView * Mathf.Deg2Rad / 2f);
        return halfHeight < fineHalfHeightMetres;
    }

    static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    // --- cameras ---------------------------------------------------------------------------

    /// <summary>Draws one camera's view into its rectangle of the window, scaled by <paramref name="sx"/>, <paramref name="sy"/> into the bound target.</summary>
    void RenderCamera(Camera cam, float sx, float sy)
    {
        var rect = cam.pixelRect;
        int x = (int)MathF.Round(rect.x * sx), y = (int)MathF.Round(rect.y * sy);
        int w = (int)MathF.Round(rect.xMax * sx) - x, h = (int)MathF.Round(rect.yMax * sy) - y;
        if (w <= 0 || h <= 0)
            return;
        Rlgl.Viewport(x, y, w, h);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Clear(cam);
        var viewProjection = cam.viewProjection;
        var frustum = new Frustum(viewProjection);
        var eye = cam.node.position;
        Gather(cam, frustum, eye);
        cameraPass++;
        passViewProjection = viewProjection;
        passEye = eye;

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        var distantDrawn = false;
        for (var i = 0; i < opaque.Count; i++)
        {
            Draw(opaque[i]);
            if (!software)
                continue;
            // The backdrops, water and sky are a group of their own: the rasteriser starts on their pixels at once.
            if (opaque[i].backdrop && (i + 1 == opaque.Count || !opaque[i + 1].backdrop))
            {
                DrawDistant(cam);
                distantDrawn = true;
                GlFunctions.Flush();
            }
            else if ((i + 1) % softwareFlushDraws == 0)
                GlFunctions.Flush();
        }
        if (!distantDrawn)
            DrawDistant(cam);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (var item in blended)
        {
            Rlgl.SetBlendMode(item.material.shader == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
            Draw(item);
        }
        DrawDynamics(cam);
        DrawSeeThrough();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The water, then the sky where nothing is drawn yet. Water writes depth before the sky, so the sky is not shaded where
    /// the water hides it. Leaves blending off and depth writes on, as for opaque draws.
    /// </summary>
    void DrawDistant(Camera cam)
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        foreach (var item in waters)
            Draw(item);
        Rlgl.DisableColorBlend();
        if (cam.clearFlags == Camera.Clear.Sky)
            DrawSky(cam);
    }

    /// <summary>
    /// The see-through layer, over everything else: its depth first, so at each pixel only its nearest surface passes the
    /// depth test of the colour pass and is blended once, evenly, over what is behind it.
    /// </summary>
    void DrawSeeThrough()
    {
        if (seeThrough.Count == 0)
            return;
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.ColorMask(false, false, false, false);
        foreach (var item in seeThrough)
            Draw(item);
        Rlgl.ColorMask(true, true, true, true);
        // The same program draws the same depths again, which pass the window library's less-or-equal test.
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.DisableDepthMask();
        foreach (var item in seeThrough)
            Draw(item);
    }

    void Clear(Camera cam)
    {
        switch (cam.clearFlags)
        {
            case Camera.Clear.Sky:
                ClearTo(RenderSettings.fog ? RenderSettings.fogColor : RenderSettings.skyHorizon);
                break;
            case Camera.Clear.SolidColor:
                ClearTo(cam.backgroundColor);
                break;
            case Camera.Clear.DepthOnly:
                // Clearing honours the colour mask, so this clears depth alone.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    static void ClearTo(Color c)
    {
        static byte B(float f) => (byte)Math.Clamp((int)MathF.Round(f * 255f), 0, 255);
        Rlgl.ClearColor(B(c.r), B(c.g), B(c.b), 255);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Sorts the camera's renderers into opaque (near first), water, blended (queue, then far first) and the see-through layer.</summary>
    void Gather(Camera cam, Frustum frustum, Vector3 eye)
    {
        opaque.Clear();
        waters.Clear();
        blended.Clear();
        seeThrough.Clear();
        foreach (var r in RenderRegistry.renderers)
        {
            if (r is DynamicRenderer || (cam.cullingMask & (1 << r.node.layer)) == 0)
                continue;
            if (!Collect(r, eye, out var item, cam))
                continue;
            if (!item.skinned && !frustum.Intersects(Frustum.Transform(item.gpu.bounds, item.model)))
                continue;
            (RenderPasses.Of(item.material) switch
            {
                RenderPass.Water => waters,
                RenderPass.Blended => blended,
                RenderPass.SeeThrough => seeThrough,
                _ => opaque,
            }).Add(item);
        }
        // Near first, so hidden pixels fail the depth test before they are shaded; the ground and other backdrops, which
        // lie behind nearly everything else, come last whatever their centre's distance. A software rasteriser takes them
        // first instead, with the water and the sky after them: it shades a group of draws only once it is handed over,
        // and the many pixels of those are then shaded while the nearer meshes are still being set up on this thread,
        // rather than after the last draw, when the frame waits for them.
        if (software)
            opaque.Sort(static (a, b) => a.backdrop != b.backdrop ? b.backdrop.CompareTo(a.backdrop) : a.distance.CompareTo(b.distance));
        else
            opaque.Sort(static (a, b) => a.backdrop != b.backdrop ? a.backdrop.CompareTo(b.backdrop) : a.distance.CompareTo(b.distance));
        blended.Sort(static (a, b) =>
            a.material.renderQueue != b.material.renderQueue ? a.material.renderQueue.CompareTo(b.material.renderQueue) : b.distance.CompareTo(a.distance));
    }

    bool Collect(Renderer r, Vector3 eye, out DrawItem item, Camera? fineView = null)
    {
        item = default;
        Mesh? mesh;
        var skinned = false;
        switch (r)
        {
            case MeshRenderer mr:
                mesh = mr.mesh;
                break;
            case SkinnedMeshRenderer sr:
                mesh = sr.mesh;
                skinned = mesh is { boneWeights: not null, bindPoses: not null } && sr.bones.Length > 0;
                break;
            default:
                return false;
        }
        if (mesh is null)
            return false;
        var model = r.node.localToWorld;
        var fine = false;
        // A close view (the intro's athletes) draws the finer mesh where there is one, in full at every level.
        if (fineView is { } view && mesh.makeFineDetail is not null && SeenClose(Vector3.Transform(mesh.bounds.center, model), eye, view))
        {
            if (mesh.FineDetail() is { } finer && (!skinned || SkinnedAlike(mesh, finer)))
                (mesh, fine) = (finer, true);
        }
        else if (quality.lowDetail && mesh.lowDetail is { } stand && (!skinned || SkinnedAlike(mesh, stand)))
            mesh = stand;
        var gpu = meshes.Get(mesh, frame);
        if (gpu is null)
            return false;
        skinned &= gpu.hasBones;
        var world = Frustum.Transform(gpu.bounds, model);
        var backdrop = world.extents.X > backdropMetres || world.extents.Z > backdropMetres;
        item = new DrawItem(r, mesh, gpu, r.sharedMaterial ?? fallbackMaterial, model, Vector3.Distance(world.center, eye), skinned, backdrop, fine);
        return true;
    }

    /// <summary>
    /// Whether a skinned mesh's stand-in is skinned to the same bones; one that is not would stand at the renderer's node
    /// in its bind pose, so the full mesh is drawn instead.
    /// </summary>
    internal static bool SkinnedAlike(Mesh full, Mesh stand) =>
        stand is { boneWeights: not null, bindPoses: { } poses } && poses.Length == full.bindPoses?.Length;

    void DrawDynamics(Camera cam)
    {
        foreach (var r in RenderRegistry.renderers)
        {
            if (r is not DynamicRenderer dr || (cam.cullingMask & (1 << r.node.layer)) == 0)
                continue;
            Mesh? mesh;
            try
            {
                mesh = dr.BuildFor(cam);
            }
            catch (Exception e)
            {
                if (failedDynamics.Add(r))
                    Log.Error($"{r.GetType().Name} on '{r.name}' failed to build its geometry: {e}");
                continue;
            }
            if (mesh is null || meshes.Get(mesh, frame, rebuiltEachFrame: true) is not { } gpu)
                continue;
            var m = r.sharedMaterial ?? fallbackMaterial;
            if (m.isTransparent)
            {
                Rlgl.EnableColorBlend();
                Rlgl.DisableDepthMask();
                Rlgl.SetBlendMode(m.shader == ShaderKind.Additive ? BlendMode.Additive : BlendMode.Alpha);
            }
            else
            {
                Rlgl.DisableColorBlend();
                Rlgl.EnableDepthMask();
            }
            Draw(new DrawItem(r, mesh, gpu, m, Matrix4x4.Identity, 0f, false, false));
        }
    }

    // --- drawing ---------------------------------------------------------------------------

    void Use(ShaderProgram p)
    {
        if (current == p)
            return;
        p.Use();
        current = p;
    }

    void Draw(in DrawItem item)
    {
        // The merged cell is in the mesh's units, so a mesh drawn enlarged keeps its full detail.
        var cell = item.fine || item.distance < nearMetres ? 0f : quality.meshCellMetres;
        var far = item.distance > farMetres;
        if (far)
            cell *= farCellFactor;
        var coarse = cell > 0f && (item.skinned || MaxScale(item.model) <= CasterLod.largestScale);
        // A mesh smaller than the cell (an eye far off) merges away: nothing is set up for it.
        if (coarse && item.gpu.MergesAway(item.mesh, cell, keepFacing: !far))
            return;
        var m = item.material;
        var p = shaders.World(m.shader, item.skinned, quality.Matte(m.smoothness), lighting.pointCount > 0);
        Use(p);
        if (p.frameStamp != cameraPass)
        {
            p.frameStamp = cameraPass;
            SetFrameUniforms(p, passViewProjection, passEye);
        }
        var mirrored = !item.skinned && item.model.GetDeterminant() < 0f;
        if (m.doubleSided)
            Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            // GL winds its front faces counter-clockwise; ours are clockwise, so its "front" is our back.
            Rlgl.SetCullFace(mirrored ? cullBack : cullFront);
        }
        SetGeometry(p, item);
        p.Set("uColor", m.color.ToVector4());
        p.Set("uEmission", FrameLighting.Rgb(m.emission));
        p.Set("uSmoothness", Math.Clamp(m.smoothness, 0f, 1f));
        p.Set("uDoubleSided", m.doubleSided ? 1f : 0f);
        p.Set("uMirrored", mirrored ? 1f : 0f);
        p.Set("uReceiveShadows", item.renderer.receiveShadows ? 1f : 0f);
        p.Set("uUvTransform", new Vector4(m.textureScale, m.textureOffset.X, m.textureOffset.Y));
        Rlgl.ActiveTextureSlot(textureSlot);
        Rlgl.EnableTexture(textures.Get(m.mainTexture, frame));
        if (coarse)
            item.gpu.DrawCoarse(item.mesh, cell, keepFacing: !far);
        else
            item.gpu.Draw();
        drawCalls++;
        triangles += item.gpu.drawnTriangles;
        vertices += item.gpu.drawnVertices;
    }

    void SetGeometry(ShaderProgram p, in DrawItem item)
    {
        if (item.skinned)
        {
            FillBones((SkinnedMeshRenderer)item.renderer, item.mesh.bindPoses!);
            p.Set("uBones", boneColumns);
        }
        else
        {
            p.Set("uModel", item.model);
            p.Set("uNormalMatrix", Matrix4x4.Invert(item.model, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity);
        }
    }

    /// <summary>Each bone's bind pose times its node's world matrix, stored as three columns for the vertex stage.</summary>
    void FillBones(SkinnedMeshRenderer r, Matrix4x4[] bindPoses)
    {
        var fallback = r.node.localToWorld;
        for (var i = 0; i < maxBones; i++)
        {
            Matrix4x4 m;
            if (i < r.bones.Length && i < bindPoses.Length)
            {
                var bone = r.bones[i];
                m = bindPoses[i] * (bone is null || bone.isDestroyed ? fallback : bone.localToWorld);
            }
            else
                m = fallback;
            boneColumns[i * 3] = new Vector4(m.M11, m.M21, m.M31, m.M41);
            boneColumns[i * 3 + 1] = new Vector4(m.M12, m.M22, m.M32, m.M42);
            boneColumns[i * 3 + 2] = new Vector4(m.M13, m.M23, m.M33, m.M43);
        }
    }

    void SetFrameUniforms(ShaderProgram p, Matrix4x4 viewProjection, Vector3 eye)
    {
        p.Set("uViewProjection", viewProjection);
        p.Set("uCameraPosition", eye);
        p.Set("uTime", Time.unscaledTime);
        p.Set("uSunDirection", lighting.towardSun);
        p.Set("uSunColor", lighting.sunColor);
        p.Set("uAmbientSky", FrameLighting.Squared(RenderSettings.ambientSky));
        p.Set("uAmbientGround", FrameLighting.Squared(RenderSettings.ambientGround));
        p.Set("uFog", new Vector4(RenderSettings.fogStart, RenderSettings.fogEnd, RenderSettings.fog ? 1f : 0f, 0f));
        p.Set("uFogColor", FrameLighting.Rgb(RenderSettings.fogColor));
        p.Set("uSkyTop", FrameLighting.Rgb(RenderSettings.skyTop));
        p.Set("uSkyHorizon", FrameLighting.Rgb(RenderSettings.skyHorizon));
        p.Set("uSkyBottom", FrameLighting.Rgb(RenderSettings.skyBottom));
        p.Set("uPointCount", lighting.pointCount);
        p.Set("uPointPosition", lighting.pointPositions);
        p.Set("uPointColor", lighting.pointColors);
        var strength = lighting.sun is { } s ? Math.Clamp(s.shadowStrength, 0f, 1f) : 0f;
        p.Set("uShadow", new Vector4(shadow.size, strength, shadowsOn ? 1f : 0f, shadow.size > 0 ? shadow.texelWorld : 0f));
        p.Set("uShadowBias", shadow.depthBias);
        p.Set("uShadowRadius", quality.shadowTapSpacing);
        if (shadowsOn)
        {
            p.Set("uShadowMatrix", shadow.shadowMatrix);
            Rlgl.ActiveTextureSlot(shadowSlot);
            Rlgl.EnableTexture(shadow.texture);
            Rlgl.ActiveTextureSlot(textureSlot);
        }
    }

    void DrawSky(Camera cam)
    {
        var sky = shaders.sky;
        Use(sky);
        var node = cam.node;
        var tanHalf = MathF.Tan((cam.orthographic ? 60f : cam.fieldOfView) * MathF.PI / 360f);
        sky.Set("uForward", node.forward);
        sky.Set("uRight", node.right * tanHalf * cam.aspect);
        sky.Set("uUp", node.up * tanHalf);
        sky.Set("uSunDirection", lighting.towardSun);
        var tint = lighting.sun is { } s ? FrameLighting.Rgb(s.color) : Vector3.Zero;
        sky.Set("uSunTint", tint);
        sky.Set("uSunSize", lighting.sun is null ? 0f : Math.Max(0f, RenderSettings.sunSize));
        sky.Set("uClouds", Math.Clamp(RenderSettings.clouds, 0f, 1f));
        sky.Set("uTime", Time.unscaledTime);
        sky.Set("uFog", new Vector4(RenderSettings.fogStart, RenderSettings.fogEnd, RenderSettings.fog ? 1f : 0f, 0f));
        sky.Set("uFogColor", FrameLighting.Rgb(RenderSettings.fogColor));
        sky.Set("uSkyTop", FrameLighting.Rgb(RenderSettings.skyTop));
        sky.Set("uSkyHorizon", FrameLighting.Rgb(RenderSettings.skyHorizon));
        sky.Set("uSkyBottom", FrameLighting.Rgb(RenderSettings.skyBottom));
        // Drawn at the far plane after the opaque surfaces, so only the sky that shows is shaded.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(emptyVao);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        drawCalls++;
    }

    /// <summary>Stretches the scaled world over the whole window with bilinear filtering.</summary>
    void Upscale(int width, int height)
    {
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        DrawOverViewport(shaders.upscale, scaled.texture);
        Rlgl.EnableColorBlend();
    }

    /// <summary>Leaves GL as the window library expects it between frames.</summary>
    void RestoreState(int width, int height)
    {
        Rlgl.DisableShader();
        current = null;
        Rlgl.ActiveTextureSlot(shadowSlot);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(textureSlot);
        Rlgl.DisableTexture();
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(cullBack);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        World.sceneLoaded -= OnSceneLoaded;
        meshes.Dispose();
        textures.Dispose();
        shadow.Dispose();
        stillCasters.Dispose();
        scaled.Dispose();
        ui.Dispose();
        Rlgl.UnloadVertexArray(emptyVao);
        shaders.Dispose();
    }
}

using System.Numerics;

namespace Volleyball.Engine.Graphics;

/// <summary>A view into the world, looking along its node's forward (+z), drawn into a part of the window.</summary>
public sealed class Camera : Component
{
    /// <summary>What the camera clears before drawing.</summary>
    public enum Clear { Sky, SolidColor, DepthOnly, Nothing }

    float depth_;

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;

    public float nearClip = 0.3f;
    public float farClip = 1000f;
    public bool orthographic;

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float orthographicSize = 5f;

    /// <summary>Part of the window, in fractions from the bottom-left corner.</summary>
    public Rect rect = Rect.unit;

    /// <summary>Slides the picture of a non-orthographic camera across the window without turning it, in fractions of the window (x right, y up).</summary>
    /// <remarks>A subject framed off-centre this way is drawn as if centred, where a smaller <see cref="rect"/> would leave a seam at its edge.</remarks>
    public Vector2 lensShift;

    public Clear clearFlags = Clear.Sky;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);

    /// <summary>Layers drawn by this camera, one bit each.</summary>
    public int cullingMask = -1;

    /// <summary>Cameras draw in ascending depth.</summary>
    public float depth
    {
        get => depth_;
        set
        {
            depth_ = value;
            RenderRegistry.SortCameras();
        }
    }

    /// <summary>The first live camera on a node tagged "MainCamera", else the first live camera.</summary>
    public static Camera? main
    {
        get
        {
            Camera? first = null;
            foreach (var c in RenderRegistry.cameras)
            {
                if (c.tag == "MainCamera")
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    public static IReadOnlyList<Camera> allCameras => RenderRegistry.cameras;

    protected internal override void Enabled() => RenderRegistry.Add(this);

    protected internal override void Disabled() => RenderRegistry.Remove(this);

    /// <summary>The camera's window area in pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            var r = rect.Intersect(Rect.unit);
            return new Rect(r.x * Screen.width, r.y * Screen.height, r.width * Screen.width, r.height * Screen.height);
        }
    }

    public float aspect
    {
        get
        {
            var p = pixelRect;
            return p.height > 0 ? p.width / p.height : 1f;
        }
    }

    /// <summary>World to camera space (row vectors; camera looks along +z).</summary>
    public Matrix4x4 viewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(node.rotation) * Matrix4x4.CreateTranslation(node.position);
            return Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
        }
    }

    /// <summary>Camera space to clip space (row vectors, depth from -1 at the near plane to 1 at the far plane).</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float n = nearClip, f = farClip, a = aspect;
            if (orthographic)
            {
                var h = orthographicSize;
                return new Matrix4x4(
                    1f / (h * a), 0, 0, 0,
                    0, 1f / h, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            var y = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
            return new Matrix4x4(
                y / a, 0, 0, 0,
                0, y, 0, 0,
                2f * lensShift.X, 2f * lensShift.Y, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    public Matrix4x4 viewProjection => viewMatrix * projectionMatrix;

    /// <summary>Viewport point: x and y from 0 to 1 across the camera's rect, z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, viewMatrix);
        var clip = Vector4.Transform(new Vector4(v, 1f), projectionMatrix);
        var w = MathF.Abs(clip.W) < 1e-7f ? 1e-7f : clip.W;
        return new Vector3((clip.X / w + 1f) / 2f, (clip.Y / w + 1f) / 2f, v.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ViewportToScreenPoint(Vector3 vp)
    {
        var p = pixelRect;
        return new Vector3(p.x + vp.X * p.width, p.y + vp.Y * p.height, vp.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var p = pixelRect;
        return new Vector3(p.width > 0 ? (screen.X - p.x) / p.width : 0f, p.height > 0 ? (screen.Y - p.y) / p.height : 0f, screen.Z);
    }

    public Ray ViewportPointToRay(Vector3 vp)
    {
        var nx = vp.X * 2f - 1f;
        var ny = vp.Y * 2f - 1f;
        if (!orthographic)
        {
            nx -= 2f * lensShift.X;
            ny -= 2f * lensShift.Y;
        }
        Vector3 origin, dir;
        if (orthographic)
        {
            origin = new Vector3(nx * orthographicSize * aspect, ny * orthographicSize, nearClip);
            dir = Vector3.UnitZ;
        }
        else
        {
            var t = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
            dir = Vec.Normalized(new Vector3(nx * t * aspect, ny * t, 1f));
            origin = dir * (nearClip / dir.Z);
        }
        var rot = node.rotation;
        return new Ray(node.position + Vector3.Transform(origin, rot), Vector3.Transform(dir, rot));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>The world point at viewport (x, y) and distance z in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 vp)
    {
        var nx = vp.X * 2f - 1f;
        var ny = vp.Y * 2f - 1f;
        if (!orthographic)
        {
            nx -= 2f * lensShift.X;
            ny -= 2f * lensShift.Y;
        }
        var halfHeight = orthographic ? orthographicSize : MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f) * vp.Z;
        var local = new Vector3(nx * halfHeight * aspect, ny * halfHeight, vp.Z);
        return node.position + Vector3.Transform(local, node.rotation);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));
}

using System.Numerics;
using Volleyball.Engine.Graphics;

namespace Volleyball.Desktop.Render;

/// <summary>
/// One mesh to draw this frame with its material, world matrix, distance from the camera, whether it spans the scene and
/// whether it is a close view's finer version, which is never merged.
/// </summary>
readonly record struct DrawItem(Renderer renderer, Mesh mesh, GpuMesh gpu, Material material, Matrix4x4 model, float distance, bool skinned, bool backdrop,
    bool fine = false);

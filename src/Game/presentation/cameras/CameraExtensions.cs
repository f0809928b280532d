using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.Presentation;

/// <summary>Projects screen points onto planes through a camera (swipes onto the court).</summary>
public static class CameraExtensions
{
    /// <summary>Where the camera's ray through the screen point meets the plane; on a miss, logged, the ray's point at the reported distance.</summary>
    public static Vector3 ScreenPointProjectedToPlane(this Camera camera, Vector3 screenPoint, Plane plane)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        if (!Intersect(ray, plane, out var distance))
            Log.Info("Miss");
        return ray.GetPoint(distance);
    }

    public static bool RaycastScreenPointProjectedToPlane(this Camera camera, Vector3 screenPoint, Plane plane, out Vector3 point)
    {
        var ray = camera.ScreenPointToRay(screenPoint);
        if (!Intersect(ray, plane, out var distance))
        {
            point = Vector3.Zero;
            return false;
        }
        point = ray.GetPoint(distance);
        return true;
    }

    static bool Intersect(Ray ray, Plane plane, out float distance) => ray.IntersectPlane(plane.Normal, plane.Normal * -plane.D, out distance);
}

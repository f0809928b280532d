namespace Volleyball.Game.Presentation;

public sealed partial class CameraSetups
{
    /// <summary>One camera set: a placement for each situation it serves.</summary>
    public sealed class CameraSetup
    {
        public string name = "";
        public List<SingleCameraSetup> cameraSetups = new();

        /// <summary>The first entry, in list order, that serves the position; null when none does.</summary>
        public SingleCameraSetup? GetSingleCameraSetup(CameraPosition position)
        {
            foreach (var s in cameraSetups)
                if (s.IsForPosition(position))
                    return s;
            return null;
        }
    }
}

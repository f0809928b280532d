using System.Numerics;

namespace Volleyball.Game.Presentation;

public sealed partial class CameraSetups
{
    /// <summary>One camera placement: the behaviour that runs it, its offsets, easing rates, field of view and ball influence.</summary>
    public sealed class SingleCameraSetup
    {
        public CameraPosition position;
        public List<CameraPosition> positions = new();
        public CameraType type;

        /// <summary>Share of the remaining way covered per second (pivot, action and orbit cameras).</summary>
        public float speed = 10f;

        /// <summary>Per-axis shares per second (progress camera).</summary>
        public Vector3 speedVect = new(10f, 10f, 10f);

        public float rotSpeed = 10f;
        public Vector3 displace = new(0f, 0f, 10f);
        public Vector3 lookDisplace;

        /// <summary>Distance from the player, metres (action and orbit cameras).</summary>
        public float radius = 1f;

        public float backInfluence = 0.5f;

        /// <summary>Vertical field of view, degrees.</summary>
        public float fieldOfView = 40f;

        public float fovSpeed = 10f;
        public float ballInfluence;
        public float ballPosInfluence;

        /// <summary>Orbit angle about the up vector, degrees.</summary>
        public float angle;

        public bool multAngleByPlayerSide;
        public Vector3 ballScale = Vector3.One;
        public Vector3 playerPosMult = Vector3.One;
        public PositionDisplace posDisplace = new();
        public LookDisplace lookCurveDisplace = new();
        public InfluenceClip ballInfluenceCurve = new();

        public bool IsForPosition(CameraPosition p) => position == p || positions.Contains(p);
    }
}

using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Graphics;
using Volleyball.Game.Match;

namespace Volleyball.Game.Presentation;

/// <summary>The match camera: follows a player with the chosen set-up, eased or at once.</summary>
/// <remarks>This form keeps a broadcast view from behind the followed player's half; the set-ups refine it.</remarks>
public sealed class CameraController : Component
{
    /// <summary>Height of the view above the sand (metres).</summary>
    const float viewHeight = 6.5f;

    /// <summary>Distance of the view behind the followed player's base line (metres).</summary>
    const float viewBehindBaseline = 9f;

    /// <summary>Seconds to ease halfway to a new view.</summary>
    const float easeHalfLife = 0.25f;

    public Camera? camera;
    public VMatch? match;
    public Vector3 up = Vector3.UnitY;
    public VPlayer? followed;
    public CameraSetups.CameraPosition? setupPosition;
    public float progress;
    float shakeTime;

    public CameraSetups.CameraPosition? behaviour => setupPosition;

    protected override void Created() => camera ??= node.GetComponent<Camera>();

    public void Init(VMatch? owner) => match = owner;

    public void ClearBehaviour()
    {
        followed = null;
        setupPosition = null;
    }

    public void SetBehaviour(VPlayer player, CameraSetups.CameraPosition setup, bool instant) => SetBehaviour(player, [setup], instant);

    public void SetBehaviour(VPlayer player, CameraSetups.CameraPosition[] setups, bool instant)
    {
        if (setups.Length == 0)
            return;
        followed = player;
        setupPosition = setups[0];
        if (instant)
            Place(1f);
    }

    public void SetProgress(float value) => progress = value;

    public void ShakeCamera() => shakeTime = 0f;

    public void RefreshUp() => Place(1f);

    protected override void LateFrame()
    {
        if (followed is null)
            return;
        shakeTime += Time.unscaledDelta;
        var k = 1f - MathF.Pow(0.5f, Time.unscaledDelta / easeHalfLife);
        Place(k);
    }

    void Place(float share)
    {
        if (followed is null || followed.team is null)
            return;
        var side = followed.myCourtSide;
        var target = new Vector3(0f, viewHeight, side * (VolleyballCourt.halphLength + viewBehindBaseline));
        node.position = Vector3.Lerp(node.position, target, share);
        var look = new Vector3(0f, 0f, -side * 2f) - node.position;
        node.rotation = Rotation.LookRotation(look, up);
    }
}

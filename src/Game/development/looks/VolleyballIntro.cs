/*
 * Swings the preview camera back and forth between two poses until a tap closes the layer.
 * Enabling it hides the top bar, shows the character with turning locked and sets the first pose;
 * after that, Frame advances the clock and ApplyPose derives the camera from it.
 */
using System.Numerics;
using Volleyball.Engine;
using Volleyball.Engine.Effects;
using Volleyball.Engine.Widgets;
using Volleyball.Game.UI;

namespace Volleyball.Game.Development;

/// <summary>A tap-to-continue intro: the preview camera swings between two poses over the character.</summary>
public sealed class VolleyballIntro : Component, IPointerClick
{
    public Node? start, end;
    public float duration = 1f;
    public Curve? animCurve;
    public float time;
    public float minTimeToTap = 0.5f;
    public CharacterView? character;

    protected override void Started() => character = NavigationManager.instance?.GetObject<CharacterView>();

    protected override void Enabled()
    {
        NavigationManager.instance?.GetObject<TopNavigationLayer>()?.Hide();
        character = NavigationManager.instance?.GetObject<CharacterView>() ?? CharacterView.instance;
        character?.Show(1f);
        character?.CanRotateCharacter(false);
        ApplyPose();
    }

    protected override void Frame()
    {
        time += Time.unscaledDelta;
        ApplyPose();
    }

    void ApplyPose()
    {
        if (character?.camera is not { } cam || start is null || end is null)
            return;
        // With duration 2, time 3 gives PingPong(1.5, 1) = 0.5, halfway back to the start. A
        // duration of zero or less holds phase 0 and avoids the division.
        var phase = duration > 0f ? Mathf.PingPong(time / duration, 1f) : 0f;
        var x = animCurve?.Evaluate(phase) ?? phase;
        cam.position = Vector3.Lerp(start.position, end.position, x);
        // A component-wise blend of two rotations is shorter than unit length, so it is normalized
        // before use.
        cam.rotation = Quaternion.Normalize(Quaternion.Lerp(start.rotation, end.rotation, x));
    }

    public void OnClick()
    {
        if (time > minTimeToTap)
            NavigationManager.instance?.Pop(false);
    }
}

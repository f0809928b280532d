/*
 * Points its node at a camera's position, from Started alone or from each Frame, depending on
 * lookOnlyOnAwake.
 */
using Volleyball.Engine;
using Volleyball.Engine.Graphics;

namespace Volleyball.Game.UI;

/// <summary>Turns its node to face a camera, once or every frame.</summary>
public sealed class LookAtCamera : Component
{
    public Camera? lookAtCamera;
    public bool lookOnlyOnAwake;

    protected override void Started()
    {
        // An assigned camera wins; the main camera is looked up here only, not again in Frame.
        lookAtCamera ??= Camera.main;
        if (lookOnlyOnAwake)
            lookAtCamera1();
    }

    protected override void Frame()
    {
        if (!lookOnlyOnAwake)
            lookAtCamera1();
    }

    public void lookAtCamera1()
    {
        if (lookAtCamera is { isDestroyed: false } c)
            node.LookAt(c.node.position);
    }
}

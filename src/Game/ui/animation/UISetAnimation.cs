using System.Numerics;
using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>Places a node at a local position at once; it ends inside its own <see cref="Play"/>.</summary>
public sealed class UISetAnimation : UIAnimationElement
{
    public new Vector3 position;
    public Node? transformToChange;

    public Node myTransform => transformToChange ?? node;

    public override void Play()
    {
        Stop();
        base.Play();
        myTransform.localPosition = position;
        OnEnd();
    }
}

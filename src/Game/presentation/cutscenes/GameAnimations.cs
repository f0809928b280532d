using System.Collections;
using Volleyball.Engine;

namespace Volleyball.Game.Presentation;

/// <summary>Plays short presentations of the match scene: each a node with cutscenes played one after another, with pauses around each.</summary>
public sealed class GameAnimations : Component
{
    /// <summary>One presentation: the node shown while it plays and its parts in order.</summary>
    public sealed class Animation
    {
        public Node? animationNode;
        public List<AnimationPart> parts = new();
    }

    /// <summary>One cutscene of a presentation and the scaled seconds waited before its end and after it.</summary>
    public sealed class AnimationPart
    {
        public Cutscene? animation;
        public float delayBefore;
        public float delayAfter;
    }

    public List<Animation> animations = new();
    public bool initialized;
    Routine? running;

    protected override void Created() => HideAll();

    public void Init() => HideAll();

    public void HideAll()
    {
        foreach (var a in animations)
            a.animationNode?.SetActive(false);
    }

    /// <summary>Starts presentation <paramref name="index"/>; a sequence still running is dropped without its callback.</summary>
    public void PlayAnimation(int index, Action? onComplete)
    {
        HideAll();
        StopRoutine(running);
        running = StartRoutine(Sequence(animations[index], onComplete));
    }

    IEnumerator Sequence(Animation a, Action? onComplete)
    {
        HideAll();
        a.animationNode?.SetActive(true);
        foreach (var part in a.parts)
        {
            part.animation?.Play();
            if (part.delayBefore > 0f)
                yield return new WaitSeconds(part.delayBefore);
            while (part.animation is { state: CutsceneState.Playing })
                yield return null;
            if (part.delayAfter > 0f)
                yield return new WaitSeconds(part.delayAfter);
        }
        a.animationNode?.SetActive(false);
        onComplete?.Invoke();
    }
}

using Volleyball.Engine;

namespace Volleyball.Game.UI;

/// <summary>The back key (Escape) as screens see it: one press closes one thing, and nothing while the loading cover is up.</summary>
public static class BackKey
{
    /// <summary>The back key went down this frame, nobody took it yet and no loading cover hides the screens.</summary>
    public static bool pending => Input.backPending && !(NavigationManager.instance?.isCovered ?? false);

    /// <summary>Takes this frame's press so that no later reader acts on it too.</summary>
    public static bool Consume() => pending && Input.ConsumeBack();
}

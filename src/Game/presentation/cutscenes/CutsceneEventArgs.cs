namespace Volleyball.Game.Presentation;

/// <summary>What a cutscene event tells its subscribers.</summary>
public sealed class CutsceneEventArgs : EventArgs
{
    public static new readonly CutsceneEventArgs Empty = new();
}

/// <summary>Signature of a cutscene's finished and paused events.</summary>
public delegate void CutsceneHandler(object sender, CutsceneEventArgs e);

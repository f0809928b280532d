namespace Volleyball.Game.Core;

/// <summary>A platform variant of the file storage with no operations of its own; nothing makes one.</summary>
public class TzFileIOWP : TzFileIO
{
}

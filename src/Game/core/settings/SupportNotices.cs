namespace Volleyball.Game.Core;

/// <summary>The notification names the support menu posts when the player rated the game or liked its page, and what reports each.</summary>
internal sealed record SupportNotices(string? rated, string? liked, Action reportRated, Action reportLiked);

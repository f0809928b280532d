using System.Net.Http;

namespace Volleyball.Game.Harness;

/// <summary>Answers every web request with a refused connection, at once: the monkey plays offline and touches no server.</summary>
sealed class OfflineHandler : HttpMessageHandler
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromException<HttpResponseMessage>(new HttpRequestException("offline"));
}

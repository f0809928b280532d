/*
 * Checks that a routine yielding a WebRequest resumes with its text or its error. Answer replaces
 * the network with a fixed reply, Caller stores the outcome, and the host runs frames until that
 * outcome appears or five seconds pass.
 */
using System.Collections;
using System.Net;
using System.Net.Http;
using Volleyball.Engine;

namespace Volleyball.Engine.Tests;

/// <summary>Frame-driven web requests: a routine waits for the answer without blocking frames.</summary>
[Collection("World")]
public sealed class WebRequestTests
{
    /// <summary>
    /// Replies with a completed task and keeps the query string for the escaping check.
    /// </summary>
    sealed class Answer(HttpStatusCode status, string body) : HttpMessageHandler
    {
        public string? lastQuery;
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken ct)
        {
            lastQuery = request.RequestUri?.Query;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new StringContent(body) });
        }
    }

    sealed class Caller : Component
    {
        public WebRequest? request;
        public string? result;
        public IEnumerator Fetch(string url)
        {
            request = WebRequest.Get(url);
            yield return request;
            // The error wins over the body, so status 400 yields "HTTP 400" and not "no".
            result = request.error ?? request.text;
        }
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "120", "120")]
    [InlineData(HttpStatusCode.BadRequest, "no", "HTTP 400")]
    public void ARoutineResumesWithTheAnswer(HttpStatusCode status, string body, string expected)
    {
        var host = new HeadlessHost();
        var handler = new Answer(status, body);
        WebRequest.UseHandler(handler);
        var caller = new Node("c").AddComponent<Caller>();
        caller.StartRoutine(caller.Fetch("http://127.0.0.1:1/x?n=" + WebRequest.Escape("a b&c")));
        Assert.True(host.RunUntil(() => caller.result is not null, 5f));
        Assert.Equal(expected, caller.result);
        // Space and & arrive escaped, so the value stays one parameter.
        Assert.Equal("?n=a%20b%26c", handler.lastQuery);
    }

    [Fact]
    public void ABadAddressFailsAtOnce()
    {
        var r = WebRequest.Get("file:///etc/passwd");
        // Already done with no frame run.
        Assert.True(r.isDone);
        Assert.NotNull(r.error);
    }
}

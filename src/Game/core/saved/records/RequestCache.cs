/*
 * Stores replies as a list of entries with a key, text content and an expiry; nothing here
 * enforces unique keys or drops expired entries, so the code using it must.
 */
using ProtoBuf;

namespace ProtoModels;

/// <summary>Cached server requests.</summary>
[ProtoContract]
public class RequestCache
{
    [ProtoMember(1)]
    public List<RequestCache.Request>? requests { get; set; }

    /// <summary>One cached server request.</summary>
    [ProtoContract]
    public class Request
    {
        [ProtoMember(1)]
        public string? key { get; set; }

        [ProtoMember(2)]
        public string? bytesString { get; set; }

        [ProtoMember(3)]
        public long ticksToExpire { get; set; }
    }
}

using System.Text;

namespace Emberholt.Engine.Services;

/// <summary>The outcome of an HTTP request: its body, or why there is none.</summary>
public sealed record WebReply(byte[] Body, string? Error = null)
{
    public string Text => Encoding.UTF8.GetString(Body);

    public static WebReply Failed(string error) => new([], error);
}

/// <summary>Fetches small documents and pictures.</summary>
public interface IWebClient
{
    /// <summary>Never throws: a failure is the reply's error. Awaited in a step, it resumes on the main loop.</summary>
    Task<WebReply> Get(string url);
}

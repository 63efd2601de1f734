namespace Emberholt.LocalServer.Web;

/// <summary>What the web host answers for one path.</summary>
public sealed record WebPage(string ContentType, byte[] Body);

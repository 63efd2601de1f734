namespace Emberholt.Net.Messages;

/// <summary>From when a connection's messages of one type are accepted.</summary>
public enum Admission
{
    AfterAuthentication,
    BeforeAuthentication,
}

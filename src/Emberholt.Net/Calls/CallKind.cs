namespace Emberholt.Net.Calls;

/// <summary>Who sends a remote call, and to whom.</summary>
public enum CallKind
{
    Command,
    ObserversCall,
    OwnerCall,
}

namespace Emberholt.LocalServer.Events;

/// <summary>Something that runs in the world for as long as the server does.</summary>
public interface IWorldEvent
{
    /// <summary>Called every <see cref="EventRules.TickSeconds"/>.</summary>
    void Tick();
}

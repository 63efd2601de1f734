using Emberholt.Net.Wire;

namespace Emberholt.Net.Replication;

/// <summary>The block of an object's state: a packed mask of components, then the state of each.</summary>
internal static class ComponentStates
{
    public static bool Includes(ulong mask, NetComponent component) => (mask & (1UL << component.Index)) != 0;

    /// <summary>The mask of the components that the owner, or another observer, may see.</summary>
    public static ulong Visible(NetIdentity identity, bool toOwner)
    {
        var mask = 0UL;
        foreach (var component in identity.Components)
        {
            if (toOwner || !component.OwnerOnly)
            {
                mask |= 1UL << component.Index;
            }
        }

        return mask;
    }

    /// <returns>False when a component failed to write; the failure is logged, and the message must not be sent.</returns>
    public static bool TryWrite(NetWriter message, NetIdentity identity, ulong mask, bool full)
    {
        using var block = NetWriter.Rent();
        block.WriteUInt64(mask);
        foreach (var component in identity.Components)
        {
            try
            {
                if (Includes(mask, component))
                {
                    component.WriteTo(block, full);
                }
            }
            catch (Exception failure)
            {
                component.ReportFailure("Writing the state", failure);
                return false;
            }
        }

        message.WriteBlock(block.Written);
        return true;
    }

    /// <summary>Reads the block, which ends the message, without changing the object.</summary>
    /// <returns>The mask to hand to <see cref="Apply"/>.</returns>
    public static ulong Parse(NetReader reader, NetIdentity identity, bool full)
    {
        var block = reader.ReadBlock();
        reader.ExpectEnd();
        reader.Reset(block);

        var mask = reader.ReadUInt64();
        if ((mask & ~Visible(identity, toOwner: true)) != 0)
        {
            throw new WireException($"state for a component that {identity.Object.Name} does not have");
        }

        foreach (var component in identity.Components)
        {
            if (Includes(mask, component))
            {
                component.Parse(reader, full);
            }
        }

        reader.ExpectEnd();
        return mask;
    }

    public static void Apply(NetIdentity identity, ulong mask, bool full)
    {
        foreach (var component in identity.Components)
        {
            if (Includes(mask, component))
            {
                component.Apply(full);
            }
        }
    }
}

using Emberholt.Net.Wire;

namespace Emberholt.Net.Messages;

/// <summary>A typed message. On the wire it is an id made from its type's plain name, then what it writes.</summary>
public interface INetMessage
{
    void Write(NetWriter writer);

    void Read(NetReader reader);
}

namespace Emberholt.Net.Replication;

/// <summary>
/// A change to a replicated list, with its byte on the wire. 3 and 6 are reserved and change nothing.
/// </summary>
public enum ListOperation : byte
{
    OP_ADD = 0,
    OP_CLEAR = 1,
    OP_INSERT = 2,
    OP_REMOVE = 3,
    OP_REMOVEAT = 4,
    OP_SET = 5,
    OP_DIRTY = 6,
}

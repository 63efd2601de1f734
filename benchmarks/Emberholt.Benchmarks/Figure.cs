namespace Emberholt.Benchmarks;

/// <summary>One result, the most that it should be, and a few words on what was measured.</summary>
internal sealed record Figure(string Key, double Value, double Target, string Remark);

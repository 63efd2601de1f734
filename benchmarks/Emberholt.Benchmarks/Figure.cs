namespace Emberholt.Benchmarks;

/// <summary>One result, the most that it should be (none where it is only reported), and a few words on what was measured.</summary>
internal sealed record Figure(string Key, double Value, double? Target, string Remark);

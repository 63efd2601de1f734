namespace Emberholt.Engine.UI;

/// <summary>
/// Something a control announces. It has the calls that its layout wired, which stay, and at most one listener, which
/// code may replace at any time.
/// </summary>
public sealed class UIEvent
{
    private Action? wired;
    private Action? listener;
    private object? binding;

    /// <summary>Adds a call that stays for the control's life and runs before the listener.</summary>
    public void Wire(Action call) => wired += call;

    /// <summary>Makes <paramref name="call"/> the one listener.</summary>
    public void SetListener(Action call) => listener = call;

    /// <summary>
    /// Makes <paramref name="call"/> the one listener, to be called with <paramref name="state"/>. With a static
    /// lambda this allocates only the first time, so it may be called every frame.
    /// </summary>
    public void SetListener<TState>(TState state, Action<TState> call)
    {
        if (binding is not Binding<TState> bound)
        {
            binding = bound = new Binding<TState>();
        }

        listener = bound.To(state, call);
    }

    public void RemoveListener() => listener = null;

    public void Invoke()
    {
        wired?.Invoke();
        listener?.Invoke();
    }

    private sealed class Binding<TState>
    {
        private TState state = default!;
        private Action<TState> call = null!;
        private Action? run;

        public Action To(TState newState, Action<TState> newCall)
        {
            (state, call) = (newState, newCall);
            return run ??= () => call(state);
        }
    }
}

/*
 * Stores the latest value in a field before invoking an inner UIEvent, whose calls take no
 * argument; wired calls and the listener read that field when they run.
 */
namespace Emberholt.Engine.UI;

/// <summary>A <see cref="UIEvent"/> that carries a value.</summary>
public sealed class UIEvent<T>
{
    private readonly UIEvent inner = new();
    private T value = default!;

    /// <inheritdoc cref="UIEvent.Wire"/>
    public void Wire(Action<T> call) => inner.Wire(() => call(value));

    /// <inheritdoc cref="UIEvent.SetListener(Action)"/>
    public void SetListener(Action<T> call) =>
        inner.SetListener((source: this, call), static bound => bound.call(bound.source.value));

    public void Invoke(T newValue)
    {
        value = newValue;
        inner.Invoke();
    }
}

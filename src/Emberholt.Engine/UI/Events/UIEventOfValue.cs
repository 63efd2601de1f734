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

    /// <inheritdoc cref="UIEvent.SetListener{TState}"/>
    public void SetListener<TState>(TState state, Action<TState, T> call) =>
        inner.SetListener((source: this, state, call), static bound => bound.call(bound.state, bound.source.value));

    public void RemoveListener() => inner.RemoveListener();

    public void Invoke(T newValue)
    {
        value = newValue;
        inner.Invoke();
    }
}

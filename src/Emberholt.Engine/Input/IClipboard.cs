namespace Emberholt.Engine.Input;

/// <summary>The text that is copied and pasted.</summary>
public interface IClipboard
{
    string Text { get; set; }
}

namespace Emberholt.Net.Generator;

/// <summary>
/// The code that writes and reads one type, through variables called <c>writer</c> and <c>reader</c>.
/// </summary>
internal sealed class Codec(Func<string, string> write, string read)
{
    public string Read => read;

    public string Write(string value) => write(value);
}

using System.Reflection;

namespace Emberholt.Game.Tests.Robustness;

/// <summary>A registered command of one of the components that a client owns.</summary>
internal sealed record Command(NetComponent Sender, string Name)
{
    public MethodInfo Stub => Sender.GetType().GetMethod(Name)!;

    /// <summary>All that the current peer may send: its player's commands, and its companions'.</summary>
    public static List<Command> Owned() =>
    [
        .. from identity in NetObjects.All
           where identity.IsOwned
           from component in identity.Object.Components.OfType<NetComponent>()
           from call in RemoteCalls.Of(component)
           where call.Kind == CallKind.Command
           orderby call.Name
           select new Command(component, call.Name),
    ];

    /// <returns>The call as it would be written in code.</returns>
    public string Send(object?[] arguments)
    {
        Stub.Invoke(Sender, arguments);
        return $"{Name}({string.Join(", ", arguments.Select(Describe))})";
    }

    private static string Describe(object? argument) => argument switch
    {
        null => "null",
        string text => $"\"{text[..Math.Min(text.Length, 40)]}\"",
        int[] numbers => $"[{string.Join(", ", numbers.Take(10))}]",
        _ => $"{argument}",
    };
}

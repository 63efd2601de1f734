// Repaints everything, or only the painters whose names start with one of the arguments.
var painters = typeof(IPainter).Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IPainter)) && !type.IsAbstract && type.GetConstructor([]) != null)
    .Select(type => (IPainter)Activator.CreateInstance(type)!)
    .Concat(PlainSheetPainter.FindAll())
    .OrderBy(painter => painter.Name, StringComparer.Ordinal)
    .ToList();

static bool Selects(string argument, IPainter painter) =>
    painter.Name.StartsWith(argument, StringComparison.OrdinalIgnoreCase);

// Checks all the arguments before painting, so one misspelt name ends the run with status 2 and
// nothing painted.
if (args.FirstOrDefault(argument => !painters.Exists(painter => Selects(argument, painter))) is { } unknown)
{
    Console.Error.WriteLine($"No painter '{unknown}'. There are: {string.Join(", ", painters.Select(p => p.Name))}");
    return 2;
}

int failures = 0;
// Filtering the painters, not the arguments, paints each one once even if two arguments select it.
foreach (var painter in painters.Where(painter => args.Length == 0 || args.Any(argument => Selects(argument, painter))))
{
    // A FormatException costs only this painter; the rest still run, and the exit status becomes
    // 1. Other exceptions end the run.
    try
    {
        painter.Paint();
        Console.WriteLine($"painted {painter.Name}");
    }
    catch (FormatException error)
    {
        Console.Error.WriteLine($"{painter.Name}: {error.Message}");
        failures++;
    }
}

return failures == 0 ? 0 : 1;

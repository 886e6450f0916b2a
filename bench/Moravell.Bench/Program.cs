using Moravell.Bench;

// With no argument every suite runs; otherwise those whose names contain one of the arguments.
var suites = typeof(Suite).Assembly.GetTypes()
    .Where(type => type.IsSubclassOf(typeof(Suite)) && !type.IsAbstract)
    .Where(type => args.Length == 0 || args.Any(word => type.Name.Contains(word, StringComparison.OrdinalIgnoreCase)))
    .OrderBy(type => type.Name);

var missed = 0;
foreach (var type in suites)
{
    Console.WriteLine(type.Name);
    foreach (var figure in ((Suite)Activator.CreateInstance(type)!).Measure())
    {
        Console.WriteLine($"  {figure}");
        missed += figure.IsMet ? 0 : 1;
    }
}

Console.WriteLine(missed == 0 ? "Every target is met." : $"Targets missed: {missed}.");

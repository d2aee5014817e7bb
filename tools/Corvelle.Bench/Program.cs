/*
 * Runs each benchmark whose name contains one of the arguments, or every benchmark when there are
 * none, by starting this assembly again once per name. The child process, given the in-process
 * switch and a name, measures that benchmark and prints its figures. The press probe has a switch
 * of its own and bypasses both.
 */
using System.Diagnostics;
using System.Globalization;
using Corvelle.Bench;

const string InProcess = "--in-process";

CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
Type[] benchmarks =
    [.. typeof(IBenchmark).Assembly.GetTypes().Where(type => type.IsClass && type.IsAssignableTo(typeof(IBenchmark)))];

if (args is [PressProbe.Switch, string rate, ..])
    return PressProbe.Run(int.Parse(rate, CultureInfo.InvariantCulture), args is [_, _, PressProbe.OrdinarySwitch]);

if (args is [InProcess, string name])
{
    // The name must match exactly one class; otherwise Single throws and the child fails.
    var benchmark = (IBenchmark)Activator.CreateInstance(benchmarks.Single(type => type.Name == name))!;
    foreach (Figure figure in benchmark.Measure())
        Console.WriteLine(figure);
    return 0;
}

// The engine keeps static state, so each benchmark gets a process to itself.
Console.WriteLine(Figure.Heading);
bool crashed = false;
foreach (string wanted in benchmarks.Select(type => type.Name).Where(IsWanted).Order(StringComparer.Ordinal))
{
    using var process = Process.Start("dotnet", [typeof(IBenchmark).Assembly.Location, InProcess, wanted]);
    process.WaitForExit();
    // One failed child doesn't stop the others, but makes the final exit code 1.
    crashed |= process.ExitCode != 0;
}

return crashed ? 1 : 0;

bool IsWanted(string benchmark) =>
    args.Length == 0 || args.Any(part => benchmark.Contains(part, StringComparison.OrdinalIgnoreCase));

namespace Corvelle.Bench;

/// <summary>Measures something. Every class that implements this is found and run in a process of its own.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Measure();
}

namespace Corvelle.Tests;

/// <summary>Counts two measured times as equal when they differ by no more than a tolerance, in seconds.</summary>
public sealed class Within(double tolerance) : IEqualityComparer<double>
{
    public bool Equals(double x, double y) => Math.Abs(x - y) <= tolerance;

    public int GetHashCode(double value) => 0;
}

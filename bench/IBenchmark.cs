namespace Kaltmere.Bench;

/// <summary>A group of figures. Every class of this program that implements it is found and listed by itself.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Figures { get; }
}

namespace Pitmaw.Services.Settings;

/// <summary>The values of a remote number that keep a match playable; <see cref="RemoteRecord.Bounded{T}"/> holds it there.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RemoteRangeAttribute(double min, double max) : Attribute
{
    public double Min { get; } = min;
    public double Max { get; } = max;
}

namespace Pitmaw.Services.Analytics;

/// <summary>Event properties, kept in the order they are added (the order the back-ends receive).</summary>
public sealed class Properties : OrderedDictionary<string, object>;

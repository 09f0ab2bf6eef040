namespace Pitmaw.Match;

/// <summary>Kind of thing a falling object is; the modes and achievements count some kinds.</summary>
public enum FallingObjectType
{
    InanimateObject = 0,
    People = 1,
    Vehicle = 2,
    Building = 3,
    Animal = 4,
}

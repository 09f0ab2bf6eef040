namespace Pitmaw.Engine;

/// <summary>The picture each particle of an emitter shows, tinted with its colour.</summary>
public enum ParticleLook
{
    /// <summary>A round dot with a soft edge.</summary>
    Soft,
    /// <summary>A tongue of fire, round below and pointed above, brightest in the middle.</summary>
    Flame,
    /// <summary>A thin ring with a highlight.</summary>
    Bubble,
    /// <summary>Six arms with side branches.</summary>
    Snowflake,
    /// <summary>A bright core with a four-pointed glint.</summary>
    Spark,
    /// <summary>A five-pointed star.</summary>
    Star,
    Heart,
}

namespace Pitmaw.Progression.Skins.Catalogue;

/// <summary>The flat rim drawn round the opening.</summary>
public enum RimStyle
{
    /// <summary>One solid band.</summary>
    Band,
    /// <summary>Segments alternating the main and the accent colour.</summary>
    Stripes,
    /// <summary>Short segments with gaps between them.</summary>
    Dashes,
    /// <summary>A main band with a thin accent band outside it.</summary>
    DoubleBand,
    /// <summary>A ring of flattened beads.</summary>
    Beads,
    /// <summary>Beads of every colour that travel round the rim.</summary>
    Rainbow,
}

/// <summary>What stands on or lies beside the rim.</summary>
public enum Ornament
{
    None,
    /// <summary>Cones standing up round the rim.</summary>
    Spikes,
    /// <summary>Flat cones pointing into the opening.</summary>
    Teeth,
    /// <summary>Flat oval petals pointing out.</summary>
    Petals,
    /// <summary>Flat cog teeth round the outside.</summary>
    Cogs,
    /// <summary>Tall thin slabs leaning outwards.</summary>
    Crystals,
    /// <summary>Short round posts.</summary>
    Pillars,
    /// <summary>A low wall round the opening that rises as the hole grows.</summary>
    PipeWall,
    /// <summary>A thin ring floating over the rim, higher on a bigger hole.</summary>
    Halo,
    /// <summary>Five-pointed crown tips round the rim.</summary>
    CrownTips,
}

/// <summary>A particle effect playing round the rim.</summary>
public enum Sparkle
{
    None,
    Flames,
    Bubbles,
    Snow,
    Sparks,
    Stars,
    Hearts,
}

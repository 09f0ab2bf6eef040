namespace Pitmaw.Engine;

/// <summary>Measures text as the host will draw it. Hosts with real fonts replace the headless approximation.</summary>
public interface ITextMeasurer
{
    /// <summary>Advance width of one line of plain text.</summary>
    float MeasureWidth(string text, float fontSize, bool bold, string? font);

    /// <summary>Distance between two baselines.</summary>
    float LineHeight(float fontSize, string? font);

    /// <summary>Changes whenever measures may have changed (e.g. a font was re-baked with new characters).</summary>
    int Version => 0;
}

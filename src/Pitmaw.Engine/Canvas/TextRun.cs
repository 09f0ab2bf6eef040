namespace Pitmaw.Engine;

/// <summary>A stretch of text with one style. <see cref="Color"/> null = the text's own colour.</summary>
public readonly record struct TextRun(string Text, Color? Color = null, bool Bold = false);

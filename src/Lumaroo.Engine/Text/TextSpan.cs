namespace Lumaroo.Engine;

/// <summary>A stretch of text in one style.</summary>
public readonly record struct TextSpan(string Text, bool Bold, bool Italic, Color? Color, float? Size);

namespace VelmorEngine;

/// <summary>How a character is shown. Without a colour of its own it takes its widget's.</summary>
internal readonly record struct TextStyle(float Size, bool Bold = false, bool Italic = false, Color? Color = null);

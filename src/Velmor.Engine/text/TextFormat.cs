namespace VelmorEngine;

/// <summary>All that decides where the letters of a text fall. An infinite width never wraps.</summary>
internal readonly record struct TextFormat(Font Font, TextStyle Style, bool ReadsTags, float LineSpacing, float Width)
{
    public const int LargestSize = 1000;
}

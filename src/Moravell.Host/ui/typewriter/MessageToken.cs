namespace Drossek;

/// <summary>A typed character, or markup that shows from the start so that the text stays balanced.</summary>
/// <param name="Delay">The extra seconds of the time span that holds the character.</param>
internal readonly record struct MessageToken(string Text, bool IsMarkup, float Delay = 0);
